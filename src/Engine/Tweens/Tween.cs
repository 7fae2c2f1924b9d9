namespace Weldwing.Engine;

/// <summary>
/// An animation over a duration, built fluently and started by the runner on its next tick.
/// Settings may only change before it starts; a tween inside a sequence takes its timing from it.
/// </summary>
public abstract class Tween
{
    float delay;
    int loops = 1;
    int loopsDone;
    bool forward = true;
    float elapsed;
    Action? completed;

    protected Tween(float duration)
    {
        if (duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), "A tween cannot last less than zero seconds.");
        Duration = duration;
    }

    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.Default;
    public float Flashes { get; private set; } = 1f;
    public LoopType LoopType { get; private set; }
    public bool Unscaled { get; private set; }
    public bool IsDone { get; private set; }
    internal bool Started { get; private set; }
    internal bool InSequence { get; set; }

    /// <summary>Total time including every loop; infinite when looping without end.</summary>
    internal float TotalDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

    public Tween SetEase(Ease ease, float flashes = 1f)
    {
        Unstarted();
        Ease = ease;
        Flashes = flashes;
        return this;
    }

    /// <summary><paramref name="count"/> plays in all; -1 loops without end.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Unstarted();
        if (this is Sequence) throw new InvalidOperationException("A sequence plays once.");
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), "Loops are -1 (endless) or at least 1.");
        if (InSequence && count < 0) throw new InvalidOperationException("An endless tween cannot sit inside a sequence.");
        loops = count;
        LoopType = type;
        return this;
    }

    /// <summary>Runs on real time, so it keeps moving while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unstarted();
        if (InSequence) throw new InvalidOperationException("A tween inside a sequence runs on the sequence's time.");
        Unscaled = unscaled;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Unstarted();
        delay = seconds;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (complete) { if (!Started) Begin(); Apply(EndProgress()); }
        IsDone = true;
        if (complete) completed?.Invoke();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; returns the time left over after the end.</summary>
    internal virtual float Advance(float dt)
    {
        if (IsDone) return dt;
        if (!Alive()) { IsDone = true; return 0; }
        if (delay > 0)
        {
            float used = MathF.Min(delay, dt);
            delay -= used;
            dt -= used;
            if (delay > 0) return 0;
        }
        if (!Started) Begin();
        while (true)
        {
            float room = Duration - elapsed;
            if (dt < room) { elapsed += dt; Apply(Progress()); return 0; }
            dt -= room;
            elapsed = Duration;
            Apply(Progress());
            loopsDone++;
            if (loops >= 0 && loopsDone >= loops) { IsDone = true; completed?.Invoke(); return dt; }
            elapsed = 0;
            if (LoopType == LoopType.Yoyo) forward = !forward;
            else Rewind();
            if (Duration <= 0) { if (loops < 0) return 0; }
        }
    }

    protected void Begin()
    {
        Started = true;
        Capture();
    }

    /// <summary>Ends the tween and reports completion.</summary>
    protected void Finish()
    {
        IsDone = true;
        completed?.Invoke();
    }

    float Progress()
    {
        float t = Duration <= 0 ? 1f : elapsed / Duration;
        if (!forward) t = 1f - t;
        return Easing.Evaluate(Ease, t, Flashes);
    }

    float EndProgress() => Easing.Evaluate(Ease, LoopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0 ? 0f : 1f, Flashes);

    void Unstarted()
    {
        if (Started) throw new InvalidOperationException("A tween cannot be changed once it has started.");
    }

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void Capture();
    /// <summary>Writes the value at eased progress <paramref name="p"/>.</summary>
    protected abstract void Apply(float p);
    /// <summary>Returns to the start value for a restarting loop.</summary>
    protected virtual void Rewind() { }
    /// <summary>False once the target is gone, which ends the tween quietly.</summary>
    protected virtual bool Alive() => true;
}
