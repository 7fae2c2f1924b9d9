namespace Weldwing.Engine;

/// <summary>Handle of a delayed or repeating call.</summary>
public sealed class Delayed
{
    internal Component? Owner;
    internal Action Action = () => { };
    internal double Due;
    internal float Interval;

    public bool IsDone { get; internal set; }

    public void Cancel() => IsDone = true;
}
