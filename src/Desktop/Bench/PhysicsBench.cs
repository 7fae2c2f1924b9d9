using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Weldwing.Desktop.Bench;

/// <summary>
/// <c>--bench physics</c>: steps the stress scene (trigger shells in flight, 60 moving enemies with
/// triggers, 40 welded blocks on a moving ship, the field's walls) in the engine and the same bodies in a
/// bare Jitter2 world doing the same work, in alternating blocks of steps on one thread, and reports the
/// mean and p99 cost of one step and their ratio: first at 1,000 shells, then for a sweep of shell counts.
/// The engine's step is timed with its contact dispatch; game code's pose and velocity writes before it
/// are not, since the engine only records them and takes them over inside the step. The bare world's
/// timing includes its pose writes, which go straight into the bodies. The last line is one JSON object.
/// </summary>
public static class PhysicsBench
{
    const int WarmUp = 500;
    const int Measured = 3000;
    const int SweepWarmUp = 200;
    const int SweepMeasured = 600;
    const int Block = 100;
    static readonly int[] Counts = [250, 500, 1000, 2000, 4000, 8000];

    readonly record struct Result(int Shells, double Mean, double P99, double BareMean, double BareP99)
    {
        public double Ratio => Mean / BareMean;
    }

    public static int Run(string[] args)
    {
        var previous = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        try
        {
            var ours = new StressScene(new StressLayout(seed: 1));
            var bare = new BareStressScene(new StressLayout(seed: 1), ours.LayersMeet);
            int collections = 0;
            var headline = Measure(ours, bare, WarmUp, Measured, () => collections = GC.CollectionCount(0));
            collections = GC.CollectionCount(0) - collections;
            Console.WriteLine($"physics bench: {StressLayout.ShellCount} trigger shells, {StressLayout.EnemyCount} moving enemies, " +
                $"{StressLayout.BlockCount} welded blocks, {StressLayout.Walls.Length} walls; {Measured} steps of {Engine.Clock.FixedStep} s after {WarmUp} warm-up steps");
            Console.WriteLine($"engine : mean {headline.Mean:F3} ms  p99 {headline.P99:F3} ms  ({ours.BodyCount} library bodies, " +
                $"{ours.TriggerEnters} trigger enters, {ours.TriggerExits} exits, {collections} gen-0 collections)");
            Console.WriteLine($"bare   : mean {headline.BareMean:F3} ms  p99 {headline.BareP99:F3} ms  ({bare.Overlaps} trigger overlaps)");
            Console.WriteLine($"ratio  : {headline.Ratio:F2} mean, {headline.P99 / headline.BareP99:F2} p99");

            var sweep = new List<Result>();
            foreach (int count in Counts)
            {
                var result = Measure(new StressScene(new StressLayout(1, count)), new BareStressScene(new StressLayout(1, count), ours.LayersMeet),
                    SweepWarmUp, SweepMeasured, null) with { Shells = count };
                sweep.Add(result);
                Console.WriteLine($"{count,5} shells: engine mean {result.Mean:F3} p99 {result.P99:F3}  bare mean {result.BareMean:F3} p99 {result.BareP99:F3}  ratio {result.Ratio:F2}");
            }
            double growth = Mean(sweep, 8000, r => r.Mean) / Mean(sweep, 1000, r => r.Mean);
            double bareGrowth = Mean(sweep, 8000, r => r.BareMean) / Mean(sweep, 1000, r => r.BareMean);
            Console.WriteLine($"8,000 shells cost {growth:F2}x the step at 1,000 (bare {bareGrowth:F2}x)");
            Console.WriteLine(Json(headline, collections, sweep, growth, bareGrowth));
            return 0;
        }
        finally { GCSettings.LatencyMode = previous; }
    }

    /// <summary>Steps both worlds in alternating blocks; <paramref name="measuring"/> runs when the warm-up ends.</summary>
    static Result Measure(StressScene ours, BareStressScene bare, int warmUp, int measured, Action? measuring)
    {
        var oursMs = new double[measured];
        var bareMs = new double[measured];
        for (int start = 0; start < warmUp + measured; start += Block)
        {
            if (start == warmUp) measuring?.Invoke();
            for (int step = start; step < start + Block; step++)
            {
                ours.Drive(step);
                long t0 = Stopwatch.GetTimestamp();
                ours.Step();
                if (step >= warmUp) oursMs[step - warmUp] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            for (int step = start; step < start + Block; step++)
            {
                long t0 = Stopwatch.GetTimestamp();
                bare.Drive(step);
                bare.Step();
                if (step >= warmUp) bareMs[step - warmUp] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
        }
        var (mean, p99) = Summary(oursMs);
        var (bareMean, bareP99) = Summary(bareMs);
        return new Result(ours.ShellCount, mean, p99, bareMean, bareP99);
    }

    static double Mean(List<Result> sweep, int shells, Func<Result, double> pick) => pick(sweep.Find(r => r.Shells == shells));

    static string Json(Result headline, int collections, List<Result> sweep, double growth, double bareGrowth)
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture,
            $"{{\"steps\":{Measured},\"shells\":{headline.Shells},\"mean_ms\":{headline.Mean:F4},\"p99_ms\":{headline.P99:F4},\"bare_mean_ms\":{headline.BareMean:F4},\"bare_p99_ms\":{headline.BareP99:F4},\"ratio\":{headline.Ratio:F3},\"ratio_p99\":{headline.P99 / headline.BareP99:F3},\"gen0_collections\":{collections},\"sweep_steps\":{SweepMeasured},\"sweep\":[");
        for (int i = 0; i < sweep.Count; i++)
        {
            var r = sweep[i];
            if (i > 0) json.Append(',');
            json.Append(CultureInfo.InvariantCulture,
                $"{{\"shells\":{r.Shells},\"mean_ms\":{r.Mean:F4},\"p99_ms\":{r.P99:F4},\"bare_mean_ms\":{r.BareMean:F4},\"bare_p99_ms\":{r.BareP99:F4},\"ratio\":{r.Ratio:F3}}}");
        }
        json.Append(CultureInfo.InvariantCulture, $"],\"mean_8000_over_1000\":{growth:F3},\"bare_mean_8000_over_1000\":{bareGrowth:F3}}}");
        return json.ToString();
    }

    static (double Mean, double P99) Summary(double[] ms)
    {
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        return (ms.Average(), sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1]);
    }
}
