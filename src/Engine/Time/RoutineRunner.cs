/*
 * Drives iterator bodies that pause by yielding Wait objects. Start runs a body at once up to its
 * first pause, then parks it in a list that the next Tick merges into the running ones. Tick
 * resumes each routine whose wait is over; Advance does the stepping and records the new wait on
 * the Routine, where IsDue tests it against the clock. Tick compares frame numbers and clock
 * totals, so the clock must have begun its frame first.
 */
namespace Weldwing.Engine;

/// <summary>Steps timed routines once per frame, after the frame calls.</summary>
internal sealed class RoutineRunner(Clock clock)
{
    readonly List<Routine> running = [];
    readonly List<Routine> started = [];

    public int Count => running.Count + started.Count;

    /// <remarks>
    /// On an inactive object nothing runs. An object already destroyed but not yet removed still
    /// runs the first part (a hit on a dying hull still flashes); the rest never comes.
    /// </remarks>
    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        // Marking the current frame as already played keeps a Tick later in this frame from
        // resuming the routine again.
        var routine = new Routine(owner) { LastFrame = clock.Frames };
        if (owner.Removed || owner.GameObject.IsRemoved || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner.GetType().Name} on {owner.GameObject.Name} did not start: the object is not active.");
            body.Dispose();
            routine.End();
            return routine;
        }
        routine.Frames.Push(body);
        Advance(routine);
        // Bodies may start routines while Tick enumerates the running list, so new ones wait here
        // instead of changing that list.
        if (!routine.IsDone) started.Add(routine);
        return routine;
    }

    public void Tick()
    {
        running.AddRange(started);
        started.Clear();
        long frame = clock.Frames;
        foreach (var r in running)
        {
            if (r.IsDone || r.OwnerGone) { r.End(); continue; }
            if (r.LastFrame == frame || !IsDue(r)) continue;
            Resume(r, frame);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    public void Clear()
    {
        foreach (var r in running) r.End();
        foreach (var r in started) r.End();
        running.Clear();
        started.Clear();
    }

    // A routine that ends hands over to the one waiting for it, so that one does not lose a frame.
    void Resume(Routine r, long frame)
    {
        while (true)
        {
            r.LastFrame = frame;
            // Read before Advance, because End clears Waiter when the routine finishes.
            var waiter = r.Waiter;
            Advance(r);
            if (!r.IsDone || waiter is null || waiter.IsDone || waiter.AwaitedRoutine != r || waiter.LastFrame == frame || waiter.OwnerGone) return;
            r = waiter;
        }
    }

    /// <summary>
    /// Unused due times are negative infinity and pass at once. A 0.5 s game wait yielded at game
    /// time 2 sets ResumeGame to 2.5.
    /// </summary>
    bool IsDue(Routine r) =>
        clock.GameTime + Clock.Tolerance >= r.ResumeGame
        && clock.RealTime + Clock.Tolerance >= r.ResumeReal
        && r.AwaitedTween is not { IsDone: false }
        && r.AwaitedRoutine is not { IsDone: false };

    void Advance(Routine r)
    {
        r.ResumeGame = r.ResumeReal = double.NegativeInfinity;
        r.AwaitedTween = null;
        r.AwaitedRoutine = null;
        while (r.Frames.Count > 0)
        {
            var top = r.Frames.Peek();
            // A finished nested body is popped and the loop carries on with its parent in the same
            // call, so nesting costs no extra frame.
            if (!top.MoveNext()) { r.Frames.Pop().Dispose(); continue; }
            if (r.IsDone) { r.End(); return; }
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
                case Wait.RoutineWait o:
                    r.AwaitedRoutine = o.Routine;
                    // There is one Waiter slot: a later waiter replaces an earlier one, which
                    // still resumes through IsDue in Tick.
                    if (!o.Routine.IsDone) o.Routine.Waiter = r;
                    return;
                case Wait.TweenWait t:
                    r.AwaitedTween = t.Tween;
                    return;
                default:
                    var yielded = top.Current?.GetType().Name ?? "null";
                    // Ending first disposes the whole stack and marks the routine done, so it is
                    // not resumed after the throw.
                    r.End();
                    throw new InvalidOperationException($"A routine of {r.Owner.GetType().Name} yielded {yielded}; yield a Wait.");
            }
        }
        r.End();
    }
}
