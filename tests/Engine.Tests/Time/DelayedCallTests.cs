/*
 * Checks callbacks that a component schedules on its world with Invoke and InvokeRepeating. xUnit
 * builds a new instance for each case, so each starts with a fresh world and owner. Tests schedule
 * first, then move time by hand with Advance or Until, and compare counters that the callbacks
 * raise.
 */
namespace Weldwing.Engine.Tests.Time;

public class DelayedCallTests
{
    readonly World world = new();
    readonly Probe owner;

    public DelayedCallTests() => owner = world.Create("Owner").AddComponent(new Probe());

    /// <summary>
    /// Delay times frame rate gives the frame count, 3 s at 60 fps being 180, except that a zero
    /// delay still waits for the next frame.
    /// </summary>
    [Theory]
    [InlineData(3f, 60, 180)]
    [InlineData(0.1f, 50, 5)]
    [InlineData(0f, 60, 1)]
    public void ADelayedCall_FiresOnceAfterItsDelayInWholeFrames(float delay, int fps, int frames)
    {
        int calls = 0;
        var call = owner.Invoke(() => calls++, delay);

        Assert.Equal(frames, world.Until(() => calls > 0, 1f / fps));
        world.Advance(1f);
        Assert.Equal(1, calls);
        Assert.True(call.IsDone);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ARepeatingCall_FiresAsOftenAsItsIntervalFits_WhateverTheFrameRate(int fps)
    {
        int slow = 0, fast = 0;
        owner.InvokeRepeating(() => slow++, 0.5f, 0.25f);
        owner.InvokeRepeating(() => fast++, 0f, 0.005f);

        world.Advance(2f, 1f / fps);

        // Both ends count: 0.5 to 2 s in steps of 0.25 is 7 calls, and 0 to 2 s in steps of 0.005
        // is 401. At 30 fps a frame spans more than six fast intervals, so one frame has to fire
        // several times.
        Assert.Equal((7, 401), (slow, fast));
    }

    [Fact]
    public void DelayedCalls_WaitWhileTimeIsFrozen()
    {
        int calls = 0;
        owner.Invoke(() => calls++, 0.5f);
        world.Clock.TimeScale = 0;
        world.Advance(3f);
        Assert.Equal(0, calls);

        world.Clock.TimeScale = 1;
        world.Advance(0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Cancelling_StopsACall_AndDestroyingTheOwnerStopsAllOfItsCalls()
    {
        int cancelled = 0, orphaned = 0;
        owner.Invoke(() => cancelled++, 0.1f).Cancel();
        var repeating = owner.InvokeRepeating(() => orphaned++, 0.1f, 0.1f);
        // Calls fall at 0.1, 0.2 and 0.3 s, so three happen before the owner goes.
        world.Advance(0.35f);
        world.Destroy(owner.GameObject);
        world.Advance(1f);

        Assert.Equal((0, 3), (cancelled, orphaned));
        Assert.True(repeating.IsDone);
    }

    [Fact]
    public void DelayedCalls_StillFireWhileTheOwnerIsInactive()
    {
        int calls = 0;
        owner.Invoke(() => calls++, 0.1f);
        owner.GameObject.SetActive(false);

        world.Advance(0.2f);

        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ARepeatingCallWithoutAPositiveInterval_IsRefused(float interval)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => owner.InvokeRepeating(() => { }, 0f, interval));
    }
}
