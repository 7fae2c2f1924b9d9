/*
 * Checks coroutines written as iterators of Wait and started on a component. StartRoutine runs the
 * iterator at once up to its first yield, and the world resumes it in a later frame when the
 * yielded wait is over. Tests move time by hand and read the routine's IsDone, or the events list,
 * where scripts note their steps, often with the frame number. Other cases cover what ends a
 * routine early: stopping it, destroying its component or object, or deactivating the object or
 * its parent.
 */
using System.Numerics;

namespace Weldwing.Engine.Tests.Time;

public class RoutineTests
{
    readonly World world = new();
    readonly List<string> events = [];
    readonly Probe owner;

    public RoutineTests() => owner = world.Create("Owner").AddComponent(new Probe());

    /// <summary>
    /// Length times frame rate gives the frames: 0.3 s at 30 fps is 9, and rounding in the summed
    /// frame times must not add a tenth. A zero wait still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 60, 6)]
    [InlineData(0.5f, 60, 30)]
    [InlineData(1f, 60, 60)]
    [InlineData(0.1f, 50, 5)]
    [InlineData(0.3f, 30, 9)]
    [InlineData(0f, 60, 1)]
    public void AGameTimeWait_EndsAfterItsLengthInWholeFrames(float seconds, int fps, int frames)
    {
        var routine = owner.StartRoutine(Once(Wait.Seconds(seconds)));

        Assert.Equal(frames, world.Until(() => routine.IsDone, 1f / fps));
    }

    [Fact]
    public void AFrameWait_ResumesInEachFollowingFrame_NeverTwiceInOne()
    {
        var frames = new List<long>();
        owner.StartRoutine(EveryFrame(frames));

        world.Advance(4 * Frames.At60);

        // Five entries for four frames, because the first is written inside StartRoutine, at frame
        // 0.
        Assert.Equal([0L, 1, 2, 3, 4], frames);
    }

    [Fact]
    public void AtTimeScaleZero_RealTimeWaitsRun_AndGameTimeWaitsHold()
    {
        var game = owner.StartRoutine(Once(Wait.Seconds(0.5f)));
        var real = owner.StartRoutine(Once(Wait.Realtime(0.5f)));
        world.Clock.TimeScale = 0;

        Assert.Equal(30, world.Until(() => real.IsDone));
        world.Advance(2f);
        Assert.False(game.IsDone);
    }

    [Fact]
    public void NestedRoutinesRunInline_WaitsForStartedRoutinesAndTweensHoldTheCaller()
    {
        var mover = world.Create("Mover").Transform;
        owner.StartRoutine(Script());

        world.Advance(2f);

        // Inner starts in frame 0 together with its caller. At 60 fps 0.1 s is 6 frames and 1 s is
        // 60, and each wait begins in the frame where the last one ended: 6, then 6 + 6 = 12, then
        // 12 + 60 = 72.
        Assert.Equal(["start", "inner 0", "inner done 6", "other done 12", "tween done 72"], events);

        IEnumerator<Wait> Inner()
        {
            events.Add($"inner {owner.Time.Frames}");
            yield return Wait.Seconds(0.1f);
            events.Add($"inner done {owner.Time.Frames}");
        }

        IEnumerator<Wait> Script()
        {
            events.Add("start");
            yield return Wait.For(Inner());
            var other = owner.StartRoutine(Once(Wait.Seconds(0.1f)));
            yield return Wait.For(other);
            events.Add($"other done {owner.Time.Frames}");
            yield return Wait.For(mover.TweenMove(Vector3.One, 1f));
            events.Add($"tween done {owner.Time.Frames}");
        }
    }

    [Fact]
    public void YieldingSomethingOtherThanAWait_Throws()
    {
        // No tick is needed, since StartRoutine itself runs as far as the bad yield.
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Bad()));

        static IEnumerator<Wait> Bad() { yield return null!; }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy component")]
    [InlineData("stop")]
    public void ARoutine_EndsWhenItsObjectGoesAway_OrWhenStopped_AndRunsItsFinallyBlock(string how)
    {
        var parent = world.Create("Parent");
        var child = world.Create("Child", parent.Transform);
        var probe = child.AddComponent(new Probe());
        var routine = probe.StartRoutine(Ticking());
        world.Advance(0.1f);

        switch (how)
        {
            case "destroy": world.Destroy(child); break;
            // Switching back on at once leaves the object active before the next frame, so the
            // routine must have ended for good and not merely paused.
            case "deactivate": child.SetActive(false); child.SetActive(true); break;
            case "deactivate parent": parent.SetActive(false); parent.SetActive(true); break;
            case "destroy component": world.Destroy(probe); break;
            case "stop": routine.Stop(); break;
        }
        // Only ticks are in the list here: one from the start and one for each of the six frames,
        // 7 in all. The equality below therefore also requires that the finally block has not run
        // yet, even after Stop; it runs during the Advance that follows.
        int before = events.Count;
        world.Advance(0.5f);

        Assert.Equal(before, events.Count(e => e == "tick"));
        Assert.Equal("finally", events[^1]);
        Assert.True(routine.IsDone);

        IEnumerator<Wait> Ticking()
        {
            try
            {
                while (true)
                {
                    events.Add("tick");
                    yield return Wait.Frame;
                }
            }
            finally { events.Add("finally"); }
        }
    }

    [Fact]
    public void DisablingTheComponent_DoesNotStopItsRoutines()
    {
        var routine = owner.StartRoutine(Once(Wait.Seconds(0.1f)));
        owner.Enabled = false;

        world.Advance(0.2f);

        Assert.True(routine.IsDone);
    }

    [Fact]
    public void OnAnObjectDestroyedThisFrame_ARoutineRunsToItsFirstWaitOnly()
    {
        // The routine's first part still runs, inside StartRoutine, although the object has
        // already been told to go. The object is gone before the 0.065 s wait ends, so the rest is
        // not reached.
        world.Destroy(owner.GameObject);

        owner.StartRoutine(Flash());
        world.Advance(0.5f);

        Assert.Equal(["flash on"], events);

        IEnumerator<Wait> Flash()
        {
            events.Add("flash on");
            yield return Wait.Seconds(0.065f);
            events.Add("flash off");
        }
    }

    [Fact]
    public void OnAnInactiveObject_ARoutineDoesNotStart()
    {
        owner.GameObject.SetActive(false);

        var routine = owner.StartRoutine(Once(Wait.Frame));

        // Nothing is ticked before this check, so the routine has to come back already done.
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void ARoutineStartedByARoutine_BeginsNowButResumesOnlyInLaterFrames()
    {
        owner.StartRoutine(Outer());

        world.Advance(3 * Frames.At60);

        // The inner routine joins during frame 1 and writes its first entry there. A second "inner
        // 1" would mean that the same frame had also resumed it.
        Assert.Equal(["outer 1", "inner 1", "inner 2", "inner 3"], events);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.Frame;
            events.Add($"outer {owner.Time.Frames}");
            owner.StartRoutine(Inner());
        }

        IEnumerator<Wait> Inner()
        {
            while (true)
            {
                events.Add($"inner {owner.Time.Frames}");
                yield return Wait.Frame;
            }
        }
    }

    static IEnumerator<Wait> Once(Wait wait)
    {
        yield return wait;
    }

    IEnumerator<Wait> EveryFrame(List<long> frames)
    {
        while (true)
        {
            frames.Add(world.Clock.Frames);
            yield return Wait.Frame;
        }
    }
}
