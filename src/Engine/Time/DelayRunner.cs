namespace Weldwing.Engine;

/// <summary>Fires delayed and repeating calls on game time, once per frame after the routines.</summary>
internal sealed class DelayRunner(Clock clock)
{
    readonly List<Delayed> calls = [];
    readonly List<Delayed> added = [];

    public int Count => calls.Count + added.Count;

    public Delayed Add(Component? owner, Action action, float delay, float interval)
    {
        var d = new Delayed { Owner = owner, Action = action, Due = clock.GameTime + delay, Interval = interval };
        added.Add(d);
        return d;
    }

    // A repeating call fires as many times as its interval fits, so the count does not depend on the frame rate.
    public void Tick()
    {
        calls.AddRange(added);
        added.Clear();
        foreach (var d in calls)
        {
            while (!d.IsDone)
            {
                if (d.Owner is { IsDestroyed: true }) { d.IsDone = true; break; }
                if (clock.GameTime + Clock.Tolerance < d.Due) break;
                if (d.Interval > 0) d.Due += d.Interval;
                else d.IsDone = true;
                d.Action();
            }
        }
        calls.RemoveAll(static d => d.IsDone);
    }

    public void Clear()
    {
        foreach (var d in calls) d.IsDone = true;
        foreach (var d in added) d.IsDone = true;
        calls.Clear();
        added.Clear();
    }
}
