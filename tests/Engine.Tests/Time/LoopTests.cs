/*
 * Checks how the world turns frame time into scaled game time, fixed physics steps and real time.
 * The tests set the clock's scale or add probe components, move the world with Tick for one frame
 * or Advance for a span, and then read the clock or what the probes recorded. The expected counts
 * follow from a physics step of 0.02 s, which is paced by game time and not by the frame rate.
 */
using System.Numerics;

namespace Weldwing.Engine.Tests.Time;

public class LoopTests
{
    readonly World world = new();

    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(144)]
    public void OneSecond_RunsFiftyPhysicsSteps_AtAnyFrameRate(int fps)
    {
        world.Advance(1f, 1f / fps);

        Assert.Equal(50, world.Clock.PhysicsSteps);
        Assert.Equal(fps, world.Clock.Frames);
    }

    /// <summary>
    /// Only whole steps run: a quarter second of game time holds 12.5 of them, so the count is 12.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(0.25f, 12)]
    [InlineData(2f, 100)]
    public void TheTimeScale_ScalesGameTimeAndPhysicsSteps_NotRealTime(float scale, int steps)
    {
        world.Clock.TimeScale = scale;

        world.Advance(1f);

        Assert.Equal(steps, world.Clock.PhysicsSteps);
        Assert.Equal(scale, world.Clock.GameTime, 4);
        Assert.Equal(1.0, world.Clock.RealTime, 4);
    }

    [Fact]
    public void TimeScaleZero_FreezesPhysicsStepsGameTimeWaitsDelayedCallsAndScaledTweens_ButNotRealTimeOnes()
    {
        var host = world.Create("Host");
        var body = host.AddComponent(new Probe());
        var scaled = world.Create("Scaled").Transform;
        var unscaled = world.Create("Unscaled").Transform;
        int gameWaits = 0, realWaits = 0, delayed = 0;
        body.StartRoutine(Repeat(() => Wait.Seconds(0.1f), () => gameWaits++));
        body.StartRoutine(Repeat(() => Wait.Realtime(0.1f), () => realWaits++));
        body.InvokeRepeating(() => delayed++, 0.1f, 0.1f);
        scaled.TweenMove(Vector3.UnitX, 1f).SetEase(Ease.Linear);
        unscaled.TweenMove(Vector3.UnitX, 1f).SetEase(Ease.Linear).SetUnscaled();

        // Freezing comes after the routines, calls and tweens are set up, so those already waiting
        // must hold too. Half a second of real time then fits five 0.1 s waits and half of the
        // unscaled tween.
        world.Clock.TimeScale = 0f;
        world.Advance(0.5f);

        Assert.Equal(0, world.Clock.PhysicsSteps);
        Assert.Equal(0.0, world.Clock.GameTime);
        Assert.Equal((0, 5, 0), (gameWaits, realWaits, delayed));
        Assert.Equal(0f, scaled.Position.X);
        Assert.Equal(0.5f, unscaled.Position.X, 3);
        Assert.Equal(0f, world.Clock.DeltaTime);
        Assert.Equal(Frames.At60, world.Clock.UnscaledDeltaTime);
    }

    [Fact]
    public void InsideAPhysicsStep_DeltaTimeIsTheFixedStep_AndInAFrameTheScaledFrameTime()
    {
        float inStep = 0, inFrame = 0;
        world.Create("A").AddComponent(new Probe
        {
            OnFixedUpdate = p => inStep = p.Time.DeltaTime,
            OnUpdate = p => inFrame = p.Time.DeltaTime,
        });
        world.Clock.TimeScale = 0.5f;

        world.Tick(0.1f);

        // 0.1 s at half scale is 0.05 s of game time. The frame sees all of it, while a physics
        // step run within it sees 0.02.
        Assert.Equal((0.02f, 0.05f), (inStep, inFrame));
    }

    [Fact]
    public void AHugeFrame_IsClampedToTheCatchUpLimit()
    {
        world.Tick(5f);

        Assert.Equal(World.MaxStepsPerFrame, world.Clock.PhysicsSteps);
        Assert.Equal(World.MaxFrameTime, world.Clock.GameTime, 5);
    }

    [Fact]
    public void PhysicsStepsBeyondTheCapInOneFrame_AreDropped_NotCarriedIntoLaterFrames()
    {
        // Four times the longest frame asks for more steps than the cap allows. The next frame
        // adds only 0.01 s, less than one step, so a higher count afterwards would mean that a
        // backlog was carried over.
        world.Clock.TimeScale = 4f;
        world.Tick(World.MaxFrameTime);
        Assert.Equal(World.MaxStepsPerFrame, world.Clock.PhysicsSteps);

        world.Clock.TimeScale = 1f;
        world.Tick(0.01f);

        Assert.Equal(World.MaxStepsPerFrame, world.Clock.PhysicsSteps);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void ANonsenseFrameTime_AdvancesNothing(float delta)
    {
        world.Tick(delta);

        Assert.Equal((0.0, 0.0, 0L), (world.Clock.GameTime, world.Clock.RealTime, world.Clock.PhysicsSteps));
    }

    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(1e9f, Clock.MaxTimeScale)]
    public void TheTimeScale_StaysWithinItsRange(float asked, float kept)
    {
        world.Clock.TimeScale = asked;

        Assert.Equal(kept, world.Clock.TimeScale);
    }

    [Fact]
    public void TwoWorldsWithOneSeed_PlayTheSameRun()
    {
        static string Run(ulong seed)
        {
            var world = new World(seed);
            var shell = new Template("Shell", root => root.AddComponent(new Probe
            {
                OnFixedUpdate = p => p.Transform.Position += new Vector3(p.Random.Range(-1f, 1f), 0, 0.5f),
            }));
            world.Create("Gun").AddComponent(new Probe
            {
                OnFixedUpdate = p =>
                {
                    // Both bounds can be drawn, so a shell appears on average in one step out of
                    // four.
                    if (p.Random.Range(0, 3) == 0) p.Spawn(shell, new Vector3(p.Random.Range(-17, 17), 0, 60), Rotation.Euler(0, 180, 0));
                },
            });
            world.Advance(3f);
            // The text lists the objects' positions in order, so a different number of shells, a
            // different order or a small drift each make two runs unequal.
            return string.Join(";", world.Objects.Select(o => o.Transform.Position.ToString()));
        }

        Assert.Equal(Run(42), Run(42));
        Assert.NotEqual(Run(42), Run(43));
    }

    [Fact]
    public void TickingInsideATick_IsRefused()
    {
        world.Create("A").AddComponent(new Probe { OnUpdate = p => p.World.Tick(0.01f) });

        // The inner Tick's exception has to pass out through the outer Tick, which must still
        // clear its ticking state on the way.
        Assert.Throws<InvalidOperationException>(() => world.Tick(0.01f));
        Assert.False(world.IsTicking);
    }

    static IEnumerator<Wait> Repeat(Func<Wait> wait, Action then)
    {
        // The action runs only after a wait has ended, and the factory is asked for a new wait on
        // each pass.
        while (true)
        {
            yield return wait();
            then();
        }
    }
}
