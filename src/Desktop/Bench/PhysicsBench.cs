using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Weldwing.Desktop.Bench;

/// <summary>
/// <c>--bench physics</c>: steps the stress scene (1,000 trigger shells in flight, 60 moving enemies with
/// triggers, 40 welded blocks on a moving ship, the field's walls) in the engine and the same bodies in a
/// bare Jitter2 world, in alternating blocks of steps on one thread, and reports the mean and p99 cost of
/// one step and their ratio. The engine's step is timed with its contact dispatch; game code's pose and
/// velocity writes before it are not, since the engine only records them. The bare world's timing
/// includes its position and velocity sets, which is where the library does that work. The last line is
/// one JSON object.
/// </summary>
public static class PhysicsBench
{
    const int WarmUp = 500;
    const int Measured = 3000;
    const int Block = 100;

    public static int Run(string[] args)
    {
        var layout = new StressLayout(seed: 1);
        var ours = new StressScene(layout);
        var bare = new BareStressScene(layout);
        var oursMs = new double[Measured];
        var bareMs = new double[Measured];
        var previous = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        int collections = 0;
        try
        {
            for (int start = 0; start < WarmUp + Measured; start += Block)
            {
                if (start == WarmUp) collections = GC.CollectionCount(0);
                for (int step = start; step < start + Block; step++)
                {
                    ours.Drive(step);
                    long t0 = Stopwatch.GetTimestamp();
                    ours.Step();
                    if (step >= WarmUp) oursMs[step - WarmUp] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                }
                for (int step = start; step < start + Block; step++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    bare.Drive(step);
                    bare.Step();
                    if (step >= WarmUp) bareMs[step - WarmUp] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                }
            }
            collections = GC.CollectionCount(0) - collections;
        }
        finally { GCSettings.LatencyMode = previous; }

        var (oursMean, oursP99) = Summary(oursMs);
        var (bareMean, bareP99) = Summary(bareMs);
        Console.WriteLine($"physics bench: {StressLayout.ShellCount} trigger shells, {StressLayout.EnemyCount} moving enemies, " +
            $"{StressLayout.BlockCount} welded blocks, {StressLayout.Walls.Length} walls; {Measured} steps of {Engine.Clock.FixedStep} s after {WarmUp} warm-up steps");
        Console.WriteLine($"engine : mean {oursMean:F3} ms  p99 {oursP99:F3} ms  ({ours.BodyCount} library bodies, " +
            $"{ours.TriggerEnters} trigger enters, {ours.TriggerExits} exits, {collections} gen-0 collections)");
        Console.WriteLine($"bare   : mean {bareMean:F3} ms  p99 {bareP99:F3} ms");
        Console.WriteLine($"ratio  : {oursMean / bareMean:F2} mean, {oursP99 / bareP99:F2} p99");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"steps\":{Measured},\"mean_ms\":{oursMean:F4},\"p99_ms\":{oursP99:F4},\"bare_mean_ms\":{bareMean:F4},\"bare_p99_ms\":{bareP99:F4},\"ratio\":{oursMean / bareMean:F3},\"ratio_p99\":{oursP99 / bareP99:F3}}}"));
        return 0;
    }

    static (double Mean, double P99) Summary(double[] ms)
    {
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        return (ms.Average(), sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1]);
    }
}
