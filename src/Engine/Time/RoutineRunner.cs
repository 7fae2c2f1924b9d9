namespace Weldwing.Engine;

/// <summary>Steps timed routines once per frame, after the frame calls.</summary>
internal sealed class RoutineRunner(Clock clock)
{
    readonly List<Routine> running = [];
    readonly List<Routine> started = [];

    public int Count => running.Count + started.Count;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine { Owner = owner };
        if (!owner.IsLive) { routine.IsDone = true; return routine; }
        routine.Frames.Push(body);
        Advance(routine);
        if (!routine.IsDone) started.Add(routine);
        return routine;
    }

    public void Tick()
    {
        running.AddRange(started);
        started.Clear();
        foreach (var r in running)
        {
            if (r.IsDone) continue;
            if (r.Owner is { IsLive: false }) { r.IsDone = true; continue; }
            if (clock.GameTime < r.ResumeGame || clock.RealTime < r.ResumeReal) continue;
            if (r.AwaitedTween is { IsDone: false }) continue;
            Advance(r);
        }
        running.RemoveAll(r => r.IsDone);
    }

    public void Clear()
    {
        foreach (var r in running) r.IsDone = true;
        foreach (var r in started) r.IsDone = true;
        running.Clear();
        started.Clear();
    }

    void Advance(Routine r)
    {
        r.ResumeGame = r.ResumeReal = double.NegativeInfinity;
        r.AwaitedTween = null;
        while (r.Frames.Count > 0)
        {
            var top = r.Frames.Peek();
            if (!top.MoveNext()) { r.Frames.Pop(); continue; }
            if (r.IsDone) return;
            switch (top.Current)
            {
                case Wait.FrameWait:
                    return;
                case Wait.GameWait g:
                    r.ResumeGame = clock.GameTime + g.Length;
                    return;
                case Wait.RealWait w:
                    r.ResumeReal = clock.RealTime + w.Length;
                    return;
                case Wait.NestedWait n:
                    r.Frames.Push(n.Routine);
                    continue;
                case Wait.TweenWait t:
                    r.AwaitedTween = t.Tween;
                    return;
                default:
                    throw new InvalidOperationException($"A routine yielded {top.Current?.GetType().Name ?? "null"}; yield a Wait.");
            }
        }
        r.IsDone = true;
    }
}
