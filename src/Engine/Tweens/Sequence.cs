namespace Weldwing.Engine;

/// <summary>Tweens and pauses played one after another; it plays once and completes with its last step.</summary>
/// <remarks>When the target of the step due to play is destroyed, the sequence ends without its completion callback.</remarks>
public sealed class Sequence : Tween
{
    readonly List<Tween?> steps = [];
    readonly List<float> pauses = [];
    int index;
    double pauseElapsed;

    internal Sequence() : base(0) { }

    /// <summary>Plays <paramref name="tween"/> after everything appended so far.</summary>
    public Sequence Append(Tween tween)
    {
        Unstarted();
        if (tween == this || tween.InSequence || tween.Started) throw new InvalidOperationException("A tween can join one sequence, before it starts.");
        if (double.IsPositiveInfinity(tween.TotalDuration)) throw new InvalidOperationException("An endless tween cannot sit inside a sequence.");
        if (tween.Unscaled) throw new InvalidOperationException("A tween inside a sequence runs on the sequence's time.");
        tween.InSequence = true;
        steps.Add(tween);
        pauses.Add(0);
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before what comes next.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Unstarted();
        if (!(seconds >= 0) || float.IsPositiveInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "An interval is a finite number of seconds, zero or more.");
        steps.Add(null);
        pauses.Add(seconds);
        return this;
    }

    private protected override double Play(double dt)
    {
        while (index < steps.Count)
        {
            var step = steps[index];
            if (step is null)
            {
                double left = pauses[index] - pauseElapsed;
                if (dt + Clock.Tolerance < left)
                {
                    pauseElapsed += dt;
                    return 0;
                }
                dt = Math.Max(0, dt - left);
            }
            else
            {
                // A step whose target is gone ends the whole sequence quietly, like a lone tween.
                if (!step.TargetAlive) { Abandon(); return 0; }
                dt = step.Advance(dt);
                if (!step.IsDone) return 0;
            }
            index++;
            pauseElapsed = 0;
        }
        Finish();
        return dt;
    }

    private protected override void Stop(bool complete)
    {
        for (; index < steps.Count; index++) steps[index]?.Kill(complete);
    }

    private protected override void Capture() { }

    private protected override void Apply(float p) { }
}
