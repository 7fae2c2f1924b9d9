namespace Weldwing.Engine;

/// <summary>
/// Runs numbered read-only batches on the runtime's pool threads beside the calling thread, which takes
/// batches too and returns when all are done. Each batch writes only its own results, so what the batches
/// find does not depend on which thread ran which, nor when.
/// </summary>
/// <remarks>
/// One run at a time for the whole process: a caller that finds a run going (another world on another
/// thread) is told so and does the work itself. A helper claims a batch by one compare-and-swap on a word
/// holding the run's number, its batch count and the next batch, so a helper that wakes late, after its
/// run ended, can never take a batch of the next run.
/// </remarks>
sealed class QueryCrew : IThreadPoolWorkItem
{
    const int Bits = 20;
    const long Field = (1L << Bits) - 1;
    /// <summary>Most batches in one run.</summary>
    public const int MaxBatches = (int)Field;

    static readonly QueryCrew Crew = new();
    static readonly Lock Gate = new();

    /// <summary>Pool threads asked to help: one per other core this process may run on.</summary>
    public static readonly int Helpers = Math.Clamp(Environment.ProcessorCount - 1, 0, 7);

    Action<int>? work;
    long run;
    long state;
    int done;
    Exception? fault;

    /// <summary>Runs <paramref name="work"/> for batches 0 to <paramref name="batches"/> − 1, in any order, on up to <see cref="Helpers"/> + 1 threads.</summary>
    /// <returns>False, with nothing run, if the crew is busy with another caller's run.</returns>
    public static bool TryRun(int batches, Action<int> work)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(batches, MaxBatches);
        if (!Gate.TryEnter()) return false;
        try
        {
            Crew.Run(batches, work);
            return true;
        }
        finally { Gate.Exit(); }
    }

    void Run(int batches, Action<int> job)
    {
        work = job;
        done = 0;
        fault = null;
        run = (run + 1) & ((1L << (64 - 2 * Bits - 1)) - 1);
        Volatile.Write(ref state, (run << (2 * Bits)) | ((long)batches << Bits));
        // Game code stays on the one game thread; only these read-only batches, whose results the caller
        // takes in a fixed order, may run on other threads.
#pragma warning disable RS0030
        for (int i = Math.Min(Helpers, batches - 1); i > 0; i--) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
#pragma warning restore RS0030
        Drain();
        var spin = new SpinWait();
        while (Volatile.Read(ref done) < batches) spin.SpinOnce(sleep1Threshold: -1);
        work = null;
        if (fault is { } f) throw new AggregateException(f);
    }

    void IThreadPoolWorkItem.Execute() => Drain();

    /// <summary>Takes batches of the run going when it was called until none is left.</summary>
    void Drain()
    {
        long s = Volatile.Read(ref state);
        long ownRun = s >> (2 * Bits);
        while (true)
        {
            if ((s >> (2 * Bits)) != ownRun) return;
            long next = s & Field, count = (s >> Bits) & Field;
            if (next >= count) return;
            // Read before the claim: a successful claim proves the run, and so its work, had not moved on.
            var job = work;
            long seen = Interlocked.CompareExchange(ref state, s + 1, s);
            if (seen != s) { s = seen; continue; }
            try { job!((int)next); }
            catch (Exception e) { fault ??= e; }
            Interlocked.Increment(ref done);
            s = Volatile.Read(ref state);
        }
    }
}
