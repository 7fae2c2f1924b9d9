/*
 * Checks that work posted to the world's mailbox from other threads runs on the thread that ticks,
 * in the next frame and in posting order.
 */
namespace Weldwing.Engine.Tests.Core;

public class MailboxTests
{
    [Fact]
    public async Task Posts_FromAnyThread_RunOnTheTickingThreadAtTheNextFrame_AndTheirOwnPostsWaitAFrame()
    {
        var world = new World();
        var ran = new List<(string What, int Thread)>();
        void Note(string what) { lock (ran) ran.Add((what, Environment.CurrentManagedThreadId)); }
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => world.Services.Mailbox.Post(() => Note("worker")))));
        world.Services.Mailbox.Post(() =>
        {
            Note("first");
            world.Services.Mailbox.Post(() => Note("posted by first"));
        });
        // The four worker posts were awaited before "first" was queued, so "first" must come
        // fifth. Nothing may run before a tick.
        Assert.Empty(ran);

        // Read after the await, because the test may have resumed on a different thread from the
        // one it began on.
        int ticking = Environment.CurrentManagedThreadId;
        world.Tick(1f / 60f);
        Assert.Equal(5, ran.Count);
        Assert.Equal("first", ran[^1].What);
        Assert.All(ran, r => Assert.Equal(ticking, r.Thread));

        world.Tick(1f / 60f);
        Assert.Equal("posted by first", ran[^1].What);
    }
}
