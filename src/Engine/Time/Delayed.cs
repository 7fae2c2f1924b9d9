namespace Weldwing.Engine;

/// <summary>Handle of a delayed or repeating call.</summary>
public sealed class Delayed
{
    internal Component? Owner;
    internal Action Action = () => { };
    internal double Due;
    internal float Interval;

    /// <summary>True once a one-off call has fired, or the call was cancelled or lost its owner.</summary>
    public bool IsDone { get; internal set; }

    public void Cancel() => IsDone = true;
}
