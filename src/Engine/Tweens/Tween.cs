namespace Weldwing.Engine;

/// <summary>
/// An animation over a duration, built fluently (see <see cref="TweenOptions"/>) and advanced by the
/// world from its next tick, on game time unless set unscaled. Settings may only change before it
/// starts; a tween inside a sequence takes its timing from the sequence.
/// </summary>
/// <remarks>A tween whose target object is destroyed ends quietly, without its completion callback.</remarks>
public abstract class Tween
{
    double delayLeft;
    int loops = 1;
    int loopsDone;
    bool forward = true;
    double elapsed;
    Action? completed;

    private protected Tween(float duration)
    {
        if (!(duration >= 0) || float.IsPositiveInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), "A tween lasts a finite number of seconds, zero or more.");
        Duration = duration;
    }

    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.Default;
    public float Flashes { get; private set; } = 1f;
    /// <summary>Plays in all; -1 without end.</summary>
    public int Loops => loops;
    public LoopType LoopType { get; private set; }
    public bool Unscaled { get; private set; }
    public bool IsDone { get; private set; }
    internal bool Started { get; private set; }
    internal bool InSequence { get; set; }

    /// <summary>Total time including every loop; infinite when looping without end.</summary>
    internal double TotalDuration => loops < 0 ? double.PositiveInfinity : delayLeft + (double)Duration * loops;

    internal void ChangeEase(Ease ease, float flashes)
    {
        Unstarted();
        if (this is Sequence) throw new InvalidOperationException("A sequence plays each step with that step's own ease.");
        Ease = ease;
        Flashes = flashes;
    }

    internal void ChangeLoops(int count, LoopType type)
    {
        Unstarted();
        if (this is Sequence) throw new InvalidOperationException("A sequence plays once.");
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), "Loops are -1 (endless) or at least 1.");
        if (InSequence && count < 0) throw new InvalidOperationException("An endless tween cannot sit inside a sequence.");
        loops = count;
        LoopType = type;
    }

    internal void ChangeUnscaled(bool unscaled)
    {
        Unstarted();
        if (InSequence) throw new InvalidOperationException("A tween inside a sequence runs on the sequence's time.");
        Unscaled = unscaled;
    }

    internal void ChangeDelay(float seconds)
    {
        Unstarted();
        if (!(seconds >= 0) || float.IsPositiveInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "A delay is a finite number of seconds, zero or more.");
        delayLeft = seconds;
    }

    internal void AddCompletion(Action action) => completed += action;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (complete && !Started) Begin();
        IsDone = true;
        Stop(complete);
        if (complete) completed?.Invoke();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; returns the time left over after the end.</summary>
    internal double Advance(double dt)
    {
        if (IsDone) return dt;
        if (!Alive()) { IsDone = true; return 0; }
        if (delayLeft > 0)
        {
            double used = Math.Min(delayLeft, dt);
            delayLeft -= used;
            dt -= used;
            if (delayLeft > Clock.Tolerance) return 0;
            delayLeft = 0;
        }
        if (!Started) Begin();
        return Play(dt);
    }

    private protected virtual double Play(double dt)
    {
        while (true)
        {
            double room = Duration - elapsed;
            if (dt + Clock.Tolerance < room)
            {
                elapsed += dt;
                Apply(Progress());
                return 0;
            }
            dt = Math.Max(0, dt - room);
            elapsed = Duration;
            Apply(Progress());
            loopsDone++;
            if (loops >= 0 && loopsDone >= loops)
            {
                Finish();
                return dt;
            }
            elapsed = 0;
            if (LoopType == LoopType.Yoyo) forward = !forward;
            else Rewind();
            // An endless loop of (almost) no length plays once per tick instead of spinning.
            if (loops < 0 && Duration <= Clock.Tolerance) return 0;
        }
    }

    /// <summary>Jumps to the end when <paramref name="complete"/>; a sequence also ends its remaining steps.</summary>
    private protected virtual void Stop(bool complete)
    {
        if (complete) Apply(Easing.Evaluate(Ease, EndsAtStart() ? 0f : 1f, Flashes));
    }

    private protected void Begin()
    {
        Started = true;
        Capture();
    }

    /// <summary>Ends the tween and reports completion.</summary>
    private protected void Finish()
    {
        IsDone = true;
        completed?.Invoke();
    }

    /// <summary>Ends the tween without reporting completion.</summary>
    private protected void Abandon()
    {
        IsDone = true;
        Stop(complete: false);
    }

    internal bool TargetAlive => Alive();

    bool EndsAtStart() => LoopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0;

    float Progress()
    {
        float t = Duration <= 0 ? 1f : (float)(elapsed / Duration);
        if (!forward) t = 1f - t;
        return Easing.Evaluate(Ease, t, Flashes);
    }

    private protected void Unstarted()
    {
        if (Started) throw new InvalidOperationException("A tween cannot be changed once it has started.");
    }

    /// <summary>Reads the start value from the target.</summary>
    private protected abstract void Capture();
    /// <summary>Writes the value at eased progress <paramref name="p"/>.</summary>
    private protected abstract void Apply(float p);
    /// <summary>Returns to the start value for a restarting loop.</summary>
    private protected virtual void Rewind() { }
    /// <summary>False once the target is gone, which ends the tween quietly.</summary>
    private protected virtual bool Alive() => true;
}
