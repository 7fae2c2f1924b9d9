namespace Weldwing.Engine;

/// <summary>What a timed routine yields to pause itself. A routine resumes at the earliest in the next frame.</summary>
public abstract class Wait
{
    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Resume once <paramref name="seconds"/> of game time have passed (frozen at time scale 0).</summary>
    public static Wait Seconds(float seconds) => new GameWait(seconds);

    /// <summary>Resume once <paramref name="seconds"/> of real time have passed.</summary>
    public static Wait Realtime(float seconds) => new RealWait(seconds);

    /// <summary>Run <paramref name="routine"/> to its end as part of this routine, then resume.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new NestedWait(routine);

    /// <summary>Resume when the separately started <paramref name="routine"/> has ended.</summary>
    public static Wait For(Routine routine) => new RoutineWait(routine);

    /// <summary>Resume when <paramref name="tween"/> has completed or been stopped.</summary>
    public static Wait For(Tween tween) => new TweenWait(tween);

    internal sealed class FrameWait : Wait;
    internal sealed class GameWait(float seconds) : Wait { public float Length { get; } = seconds; }
    internal sealed class RealWait(float seconds) : Wait { public float Length { get; } = seconds; }
    internal sealed class NestedWait(IEnumerator<Wait> routine) : Wait { public IEnumerator<Wait> Routine { get; } = routine; }
    internal sealed class RoutineWait(Routine routine) : Wait { public Routine Routine { get; } = routine; }
    internal sealed class TweenWait(Tween tween) : Wait { public Tween Tween { get; } = tween; }
}
