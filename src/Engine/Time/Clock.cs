namespace Weldwing.Engine;

/// <summary>
/// The running world's clock. Game time is scaled by <see cref="TimeScale"/>; real time is not.
/// Inside a physics step <see cref="DeltaTime"/> reads the fixed step length.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedStep = 0.02f;
    /// <summary>Highest accepted time scale.</summary>
    public const float MaxTimeScale = 100f;

    /// <summary>
    /// Slack in seconds when comparing a clock with a due time, so that a wait of k frames' worth of
    /// seconds ends after k frames although float frame lengths do not add up exactly.
    /// </summary>
    internal const double Tolerance = 1e-6;

    float timeScale = 1f;

    /// <summary>0 freezes game time: physics steps, game-time waits, delayed calls and scaled tweens.</summary>
    /// <remarks>Negative or NaN values read as 0.</remarks>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? MathF.Min(value, MaxTimeScale) : 0f;
    }

    /// <summary>Scaled seconds of the current frame, or the fixed step inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime => FixedStep;

    /// <summary>Game seconds since the world started (advanced by whole frames).</summary>
    public double GameTime { get; private set; }
    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }
    public long Frames { get; private set; }
    public long PhysicsSteps { get; internal set; }

    internal float FrameDelta { get; private set; }
    /// <summary>True while a physics step runs: its physics-step calls, the world's step and its contact calls.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>The clock's running totals, to start another world at the same moment.</summary>
    public ClockReading Read() => new(GameTime, RealTime, Frames, PhysicsSteps);

    /// <summary>Sets the running totals to <paramref name="reading"/>; the time scale stays.</summary>
    /// <remarks>Routines and delayed calls keep their due times: restore before a scene loads.</remarks>
    public void Restore(ClockReading reading) =>
        (GameTime, RealTime, Frames, PhysicsSteps) = (reading.GameTime, reading.RealTime, reading.Frames, reading.PhysicsSteps);

    internal void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = realDelta;
        FrameDelta = realDelta * timeScale;
        GameTime += FrameDelta;
        RealTime += realDelta;
        Frames++;
    }
}
