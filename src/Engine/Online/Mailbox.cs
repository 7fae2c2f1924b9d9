using System.Collections.Concurrent;

namespace Weldwing.Engine;

/// <summary>Hands work from other threads to the game thread: posted calls run at the start of the next frame.</summary>
public sealed class Mailbox
{
    readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Safe from any thread.</summary>
    public void Post(Action call) => posted.Enqueue(call);

    /// <summary>Runs what was posted before this call began; what those calls post waits for the next frame.</summary>
    internal void Deliver()
    {
        for (int n = posted.Count; n > 0 && posted.TryDequeue(out var call); n--) call();
    }
}
