/*
 * Pins down when destruction takes effect: marking, disabling and loss of lookups happen at once,
 * while OnDestroy and removal from the world wait for the end of the frame. Probe components write
 * their callbacks to the shared events list as "id.Callback", with "p" when no Id is given, and a
 * Probe without Events stays silent. Most tests tick once to get Awake and Start over with, clear
 * the list, then compare what follows in exact order. A tick of 0.005 s is shorter than the 0.02 s
 * physics step, so it shows frame calls only.
 */
using System.Numerics;

namespace Weldwing.Engine.Tests.Core;

public class DestroyTests
{
    readonly World world = new();
    readonly List<string> events = [];

    [Fact]
    public void Destroy_MarksAtOnce_DisablesAtOnce_AndRemovesWithOnDestroyAtTheEndOfTheFrame()
    {
        var parent = world.Create("Enemy");
        parent.Tag = "Enemy";
        parent.AddComponent(new Probe { Events = events, Id = "body" });
        var child = world.Create("Gun", parent.Transform);
        child.AddComponent(new Probe { Events = events, Id = "gun" });
        bool stillListedDuringFrame = false;
        world.Create("Killer").AddComponent(new Probe
        {
            Id = "killer",
            OnUpdate = p =>
            {
                // Frames already counts the running frame, so 2 means the second tick, after the
                // log has been cleared.
                if (p.Time.Frames != 2) return;
                p.Destroy(parent);
                stillListedDuringFrame = p.World.Objects.Contains(child);
                events.Add($"destroyed {parent.IsDestroyed}/{child.IsDestroyed}, tagged {p.World.CountWithTag("Enemy")}");
            },
        });
        world.Tick(0.005f);
        events.Clear();

        world.Tick(0.005f);

        Assert.True(stillListedDuringFrame);
        Assert.Equal(["body.Update", "gun.Update", "body.OnDisable", "gun.OnDisable", "destroyed True/True, tagged 0", "body.OnDestroy", "gun.OnDestroy"], events);
        Assert.DoesNotContain(parent, world.Objects);
        Assert.DoesNotContain(child, world.Objects);
    }

    /// <summary>
    /// Creation order decides who updates first. A victim that runs first has had its Update before
    /// the kill, and one that runs second gets none. The extra 0.05 s tick spans physics steps as
    /// well, to show that nothing arrives later.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectDestroyedInAFrameCall_GetsNoFurtherCallsThatFrame_WhicheverRunsFirst(bool victimFirst)
    {
        Probe victim = new() { Events = events, Id = "victim" };
        Probe killer = new() { Id = "killer", OnUpdate = p => { if (p.Time.Frames == 2) p.Destroy(victim.GameObject); } };
        if (victimFirst) { world.Create("V").AddComponent(victim); world.Create("K").AddComponent(killer); }
        else { world.Create("K").AddComponent(killer); world.Create("V").AddComponent(victim); }
        world.Tick(0.005f);
        events.Clear();

        world.Tick(0.005f);
        world.Tick(0.05f);

        var expected = victimFirst ? new[] { "victim.Update", "victim.OnDisable", "victim.OnDestroy" } : ["victim.OnDisable", "victim.OnDestroy"];
        Assert.Equal(expected, events);
    }

    [Fact]
    public void AnObjectDestroyedInAPhysicsStep_GetsNoLaterStepsOrFrameCallThatFrame()
    {
        var shell = world.Create("Shell");
        // PhysicsSteps counts finished steps, so it reads 1 during the second step. The 0.1 s tick
        // has time for about five steps, yet only two FixedUpdate calls may appear, and no Update.
        shell.AddComponent(new Probe { Events = events, OnFixedUpdate = p => { if (p.Time.PhysicsSteps == 1) p.Destroy(p.GameObject); } });
        world.Tick(0.005f);
        events.Clear();

        world.Tick(0.1f);

        Assert.Equal(["p.FixedUpdate", "p.FixedUpdate", "p.OnDisable", "p.OnDestroy"], events);
    }

    [Fact]
    public void DelayedDestroy_CountsGameTime_AndWaitsWhileTimeIsFrozen()
    {
        var effect = world.Create("Effect");
        world.Destroy(effect, 0.5f);

        world.Clock.TimeScale = 0f;
        world.Advance(1f);
        Assert.False(effect.IsDestroyed);

        world.Clock.TimeScale = 1f;
        // Until ticks at 60 frames a second here: the full 0.5 s delay takes 30 frames, so the
        // frozen second before it counted for nothing.
        int frames = world.Until(() => effect.IsDestroyed);
        Assert.Equal(30, frames);
    }

    /// <summary>
    /// Spawn still returns an object, but a destroyed one whose Awake has not run. Callers that
    /// spawn under a parent must be ready for that.
    /// </summary>
    [Fact]
    public void AnObjectSpawnedUnderADyingParent_IsBornDestroyed_AndNeverCalled()
    {
        var parent = world.Create("Parent");
        world.Destroy(parent);
        var late = world.Spawn(new Template("Late", root => root.AddComponent(new Probe { Events = events })), Vector3.Zero, Quaternion.Identity, parent.Transform);
        Assert.True(late.IsDestroyed);

        world.Tick(0.005f);

        Assert.Equal(0, world.ObjectCount);
        Assert.Empty(events);
    }

    [Fact]
    public void DestroyedChildLeavesItsLiveParentAtTheEndOfTheFrame()
    {
        var parent = world.Create("Ship");
        var kept = world.Create("Kept", parent.Transform);
        var lost = world.Create("Lost", parent.Transform);

        world.Destroy(lost);
        // The child list is left alone until the end of the frame, so code walking it during the
        // frame does not see it shrink.
        Assert.Equal(2, parent.Transform.Children.Count);
        world.Tick(0.005f);

        Assert.Equal([kept.Transform], parent.Transform.Children);
    }

    [Fact]
    public void DestroyingAComponent_StopsItsCallsAndLookups_AndLeavesTheObject()
    {
        var block = world.Create("Block");
        var joint = block.AddComponent(new Probe { Events = events });
        world.Tick(0.005f);
        events.Clear();

        // Disabling and the failed lookup are immediate, but the component leaves the Components
        // list only during the tick that follows.
        world.Destroy(joint);
        bool foundAfterDestroy = block.GetComponent<Probe>() is not null;
        world.Tick(0.05f);

        Assert.False(foundAfterDestroy);
        Assert.True(joint.IsDestroyed);
        Assert.False(joint.Enabled);
        Assert.False(block.IsDestroyed);
        Assert.Empty(block.Components);
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], events);
    }

    /// <summary>
    /// The first object is destroyed between ticks, so its OnDisable comes before the frame's
    /// updates, and the other object still gets its Update. The other one is then destroyed from
    /// within OnDestroy, and the same end-of-frame pass must pick it up. The debris spawned there
    /// survives.
    /// </summary>
    [Fact]
    public void OnDestroy_MayDestroyAndSpawnMore_AndEverythingDestroyedThatFrameIsGone()
    {
        var other = world.Create("Other");
        other.AddComponent(new Probe { Events = events, Id = "other" });
        var first = world.Create("First");
        first.AddComponent(new Probe
        {
            Events = events,
            Id = "first",
            OnDestroyed = p => { p.Destroy(other); p.Spawn(new Template("Debris", _ => { }), Vector3.Zero, Quaternion.Identity); },
        });
        world.Tick(0.005f);
        events.Clear();
        world.Destroy(first);

        world.Tick(0.005f);

        Assert.Equal(["Debris"], world.Objects.Select(o => o.Name));
        Assert.Equal(["first.OnDisable", "other.Update", "first.OnDestroy", "other.OnDisable", "other.OnDestroy"], events);
    }
}
