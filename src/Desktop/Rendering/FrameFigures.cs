using System.Diagnostics;
using Weldwing.Engine;

namespace Weldwing.Desktop.Rendering;

/// <summary>
/// The game's own CPU per frame, measured in the window: the world's tick, the scene's preparation
/// (gathering renderers and bursts into instance lists) and its hand-over to the GPU, with the
/// managed bytes the scene's drawing allocated. Written to the log when the window closes.
/// </summary>
sealed class FrameFigures
{
    const int Capacity = 1 << 16;
    // The first second holds the JIT, the first uploads and the first use of every look; it is left out.
    const int WarmUp = 60;
    readonly double[] tick = new double[Capacity], prepare = new double[Capacity], submit = new double[Capacity];
    int count, peakInstances;
    long drawAllocated;
    long started, allocatedBefore;

    public void BeginFrame() => started = Stopwatch.GetTimestamp();

    public void AfterTick()
    {
        if (count < Capacity) tick[count] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public void BeforeScene()
    {
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        started = Stopwatch.GetTimestamp();
    }

    public void AfterScene(SceneRenderer scene)
    {
        double total = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (count >= WarmUp) drawAllocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        peakInstances = Math.Max(peakInstances, scene.LastInstances);
        if (count >= Capacity) return;
        prepare[count] = scene.LastPrepareSeconds * 1000;
        submit[count] = total - prepare[count];
        count++;
    }

    public void Report()
    {
        int skip = Math.Min(WarmUp, count);
        int n = count - skip;
        if (n <= 0) return;
        Log.Info($"Frame CPU over {n} frames (mean / p99 ms): tick {Figure(tick, skip, n)}, scene prepare {Figure(prepare, skip, n)}, " +
            $"scene submit {Figure(submit, skip, n)}; up to {peakInstances} instances; scene drawing allocated {drawAllocated} bytes in all.");
    }

    static string Figure(double[] samples, int skip, int n)
    {
        var span = samples.AsSpan(skip, n);
        double mean = 0;
        foreach (var s in span) mean += s;
        var sorted = span.ToArray();
        Array.Sort(sorted);
        return $"{mean / n:0.00} / {sorted[Math.Min(n - 1, (int)(n * 0.99))]:0.00}";
    }
}
