namespace Weldwing.Engine;

/// <summary>Handle of a running timed routine.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<Wait>> Frames = new();
    internal readonly Component Owner;
    internal readonly int OwnerEpoch;
    internal double ResumeGame = double.NegativeInfinity;
    internal double ResumeReal = double.NegativeInfinity;
    internal Tween? AwaitedTween;
    internal Routine? AwaitedRoutine;
    /// <summary>A routine waiting for this one to end, resumed in the same frame when it does.</summary>
    internal Routine? Waiter;
    internal long LastFrame;

    internal Routine(Component owner)
    {
        Owner = owner;
        OwnerEpoch = owner.GameObject.Epoch;
    }

    public bool IsDone { get; private set; }

    /// <summary>Ends the routine; it does not resume again.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Whether the owner left the live state since the routine started.</summary>
    internal bool OwnerGone => Owner.Removed || Owner.GameObject.IsDestroyed || Owner.GameObject.Epoch != OwnerEpoch;

    // Disposing runs the iterators' finally blocks, as a foreach would.
    internal void End()
    {
        IsDone = true;
        while (Frames.Count > 0) Frames.Pop().Dispose();
        AwaitedTween = null;
        AwaitedRoutine = null;
        Waiter = null;
    }
}
