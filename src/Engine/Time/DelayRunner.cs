namespace Weldwing.Engine;

/// <summary>Fires delayed and repeating calls on game time, once per frame after the routines.</summary>
internal sealed class DelayRunner(Clock clock)
{
    readonly List<Delayed> calls = [];
    readonly List<Delayed> added = [];

    public Delayed Add(Component? owner, Action action, float delay, float interval)
    {
        var d = new Delayed { Owner = owner, Action = action, Due = clock.GameTime + delay, Interval = interval };
        added.Add(d);
        return d;
    }

    public void Tick()
    {
        calls.AddRange(added);
        added.Clear();
        foreach (var d in calls)
        {
            if (d.IsDone) continue;
            if (d.Owner is not null && d.Owner.GameObject.IsDestroyed) { d.IsDone = true; continue; }
            if (clock.GameTime < d.Due) continue;
            if (d.Interval > 0) d.Due += d.Interval;
            else d.IsDone = true;
            d.Action();
        }
        calls.RemoveAll(d => d.IsDone);
    }

    public void Clear()
    {
        calls.Clear();
        added.Clear();
    }
}
