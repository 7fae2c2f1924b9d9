namespace Weldwing.Engine;

/// <summary>Advances live tweens once per frame, on game or real time as each asks.</summary>
internal sealed class TweenRunner(Clock clock)
{
    readonly List<Tween> running = [];
    readonly List<Tween> added = [];

    public int Count => running.Count + added.Count;

    public T Add<T>(T tween) where T : Tween
    {
        added.Add(tween);
        return tween;
    }

    public void Tick()
    {
        running.AddRange(added);
        added.Clear();
        foreach (var t in running)
        {
            // A tween appended to a sequence after creation is driven by that sequence only.
            if (t.IsDone || t.InSequence) continue;
            t.Advance(t.Unscaled ? clock.UnscaledDeltaTime : clock.FrameDelta);
        }
        running.RemoveAll(static t => t.IsDone || t.InSequence);
    }

    public void Clear()
    {
        foreach (var t in running) t.Kill();
        foreach (var t in added) t.Kill();
        running.Clear();
        added.Clear();
    }
}
