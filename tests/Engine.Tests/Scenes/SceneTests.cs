/*
 * Checks how scenes replace one another: at the end of a frame, through a fade, or not at all when
 * the request is invalid. The constructor loads an "Old" scene full of running timers and ticks
 * once, and each test then moves to "New" or provokes a refusal. Probes write their callbacks to
 * the shared events list, while oldTimers counts whatever the old scene's timers still do;
 * AssertOldSceneGone uses both to show that nothing outlived the load.
 */
using System.Numerics;

namespace Weldwing.Engine.Tests.Scenes;

public class SceneTests
{
    readonly World world = new();
    readonly List<string> events = [];
    int oldTimers;

    public SceneTests()
    {
        world.Scenes.Register("Old", w =>
        {
            var keeper = w.Create("Keeper");
            keeper.AddComponent(new Probe
            {
                Events = events,
                Id = "old",
                OnStart = p =>
                {
                    p.StartRoutine(Forever());
                    p.InvokeRepeating(() => oldTimers++, 0.1f, 0.1f);
                    // Unscaled, so this tween would go on running even with the time scale at
                    // zero.
                    p.Transform.TweenMove(Vector3.One, 5f).SetUnscaled().OnComplete(() => oldTimers++);
                    p.World.Destroy(p.World.Create("Late"), 1f);
                },
                OnDestroyed = p => p.World.Create("MadeWhileLeaving"),
            });
        });
        world.Scenes.Register("New", w => w.Create("Fresh").AddComponent(new Probe { Events = events, Id = "new" }));
        world.Scenes.LoadNow("Old");
        // Start runs in this tick and sets the timers going; the events of the setup are then
        // cleared so that tests see just their own.
        world.Tick(Frames.At60);
        events.Clear();
    }

    IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.Frame;
            oldTimers++;
        }
    }

    void AssertOldSceneGone()
    {
        Assert.Equal("New", world.Scenes.Current);
        Assert.Equal(["Fresh"], world.Objects.Select(o => o.Name));
        Assert.Equal(0, world.Routines.Count);
        Assert.Equal(0, world.Delays.Count);
        Assert.Equal(0, world.Tweens.Count);
        Assert.Contains("old.OnDestroy", events);
        int timersAtLoad = oldTimers;
        // Six seconds outlast the longest old timer, the 5 s tween, so a survivor would have
        // raised the count by then.
        world.Advance(6f);
        Assert.Equal(timersAtLoad, oldTimers);
    }

    [Fact]
    public void Load_AtTheEndOfTheFrame_DestroysEveryObjectAndTimerOfTheOldScene_AndBuildsTheNew()
    {
        world.Clock.TimeScale = 0;
        world.Create("Caller").AddComponent(new Probe { OnUpdate = p => p.World.Scenes.Load("New") });

        world.Tick(Frames.At60);

        // "new.Start" is missing because the new scene is built after the frame's updates, and
        // Start waits for the next tick.
        Assert.Equal(["old.Update", "old.OnDisable", "old.OnDestroy", "new.Awake", "new.OnEnable"], events);
        Assert.Equal(1f, world.Clock.TimeScale);
        AssertOldSceneGone();
    }

    [Fact]
    public void LoadWithFade_DarkensOverRealTime_LoadsWhenBlack_ThenLightensAsLong()
    {
        // Scaled time stands still, so the fade can advance only on real time.
        world.Clock.TimeScale = 0;
        world.Scenes.LoadWithFade("New", 0.2f);

        world.Advance(6 * Frames.At60);
        Assert.Equal(0.5f, world.Scenes.FadeAlpha, 3);
        Assert.True(world.Scenes.IsFading);
        Assert.Equal("Old", world.Scenes.Current);
        // 0.2 s at 60 frames a second is 12 frames: six brought the alpha to 0.5, and six more
        // reach black and load the scene.
        Assert.Equal(6, world.Until(() => world.Scenes.Current == "New"));
        Assert.Equal(1f, world.Scenes.FadeAlpha);

        int framesToClear = world.Until(() => !world.Scenes.IsFading);

        Assert.Equal(12, framesToClear);
        Assert.Equal(0f, world.Scenes.FadeAlpha);
        AssertOldSceneGone();
    }

    [Fact]
    public void ASecondFadeWhileOneDarkens_IsIgnored_AndAPlainLoadOvertakesIt_LighteningFromWhereItWas()
    {
        world.Scenes.LoadWithFade("New", 0.2f);
        world.Advance(6 * Frames.At60);
        world.Scenes.LoadWithFade("Old", 0.2f);

        world.Scenes.Load("New");
        world.Tick(Frames.At60);

        Assert.Equal("New", world.Scenes.Current);
        // The alpha is still the 6/12 reached before the load; another frame of darkening would
        // have made it 7/12, about 0.583.
        Assert.Equal(0.5f, world.Scenes.FadeAlpha, 3);
        world.Advance(1f);
        Assert.False(world.Scenes.IsFading);
        // Had the ignored fade been queued, "Old" would be current again after this second.
        Assert.Equal("New", world.Scenes.Current);
    }

    [Fact]
    public void UnknownScenes_AndBuildingInsideATick_AreRefused()
    {
        Assert.Throws<ArgumentException>(() => world.Scenes.Load("Nowhere"));
        Assert.Throws<ArgumentException>(() => world.Scenes.LoadWithFade("Nowhere", 0.2f));
        world.Create("Caller").AddComponent(new Probe { OnUpdate = p => p.World.Scenes.LoadNow("New") });

        Assert.Throws<InvalidOperationException>(() => world.Tick(Frames.At60));
    }
}
