namespace Weldwing.Engine;

/// <summary>Tweens and pauses played one after another; it plays once and completes with its last step.</summary>
public sealed class Sequence : Tween
{
    readonly List<Tween?> steps = [];
    readonly List<float> pauses = [];
    int index;
    float pauseLeft;

    internal Sequence() : base(0) { }

    /// <summary>Plays <paramref name="tween"/> after everything appended so far.</summary>
    public Sequence Append(Tween tween)
    {
        Growable();
        if (tween.InSequence || tween.Started) throw new InvalidOperationException("A tween can join one sequence, before it starts.");
        if (float.IsPositiveInfinity(tween.TotalDuration)) throw new InvalidOperationException("An endless tween cannot sit inside a sequence.");
        if (tween.Unscaled) throw new InvalidOperationException("A tween inside a sequence runs on the sequence's time.");
        tween.InSequence = true;
        steps.Add(tween);
        pauses.Add(0);
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before what comes next.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Growable();
        steps.Add(null);
        pauses.Add(seconds);
        return this;
    }

    internal override float Advance(float dt)
    {
        if (IsDone) return dt;
        if (!Started) { Begin(); pauseLeft = pauses.Count > 0 ? pauses[0] : 0; }
        while (index < steps.Count)
        {
            var step = steps[index];
            if (step is null)
            {
                float used = MathF.Min(pauseLeft, dt);
                pauseLeft -= used;
                dt -= used;
                if (pauseLeft > 0) return 0;
            }
            else
            {
                dt = step.Advance(dt);
                if (!step.IsDone) return 0;
            }
            index++;
            if (index < steps.Count) pauseLeft = pauses[index];
        }
        Finish();
        return dt;
    }

    protected override void Capture() { }

    protected override void Apply(float p) { }

    void Growable()
    {
        if (Started) throw new InvalidOperationException("A sequence cannot grow once it has started.");
    }
}
