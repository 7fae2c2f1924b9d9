namespace Weldwing.Engine;

/// <summary>Handle of a running timed routine.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<Wait>> Frames = new();
    internal Component? Owner;
    internal double ResumeGame = double.NegativeInfinity;
    internal double ResumeReal = double.NegativeInfinity;
    internal Tween? AwaitedTween;

    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}
