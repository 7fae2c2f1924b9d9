using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;
using Raylib_cs;
using Weldwing.Desktop.Rendering;

namespace Weldwing.Desktop.Bench;

/// <summary>
/// <c>--bench formation</c>: the ship with 60 welded four-barrel blocks and all seven modules, 60
/// unkillable enemies, 30 s of game time, in two builds: heavy (union fire rate 7, a volley every
/// 0.3 s) and extreme (10, a volley every physics step). Each frame runs exactly one physics step.
/// "physics" is the physics world's step with its contact callbacks; "update" the frame's whole update
/// (the physics-step calls, which spawn the shells, the physics step, then the frame calls, routines
/// and tweens). Where a window can be opened, "frame" adds the scene's draw submission up to the GL
/// calls (gathering and batching what to draw); "draw" is the whole draw call with the GL work, which
/// on a software renderer is mostly rasterising. The last line is one JSON object.
/// </summary>
public static class FormationBench
{
    const float WarmUpSeconds = 2f;
    const float MeasuredSeconds = 30f;

    public static int Run(string[] args)
    {
        bool window = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();
        SceneRenderer? renderer = null;
        if (window)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(720, 1280, "Weldwing formation bench");
            window = Raylib.IsWindowReady();
            if (window) renderer = new SceneRenderer();
        }
        var json = new StringBuilder("{");
        try
        {
            foreach (var (name, rpd) in (ReadOnlySpan<(string, int)>)[("heavy", 7), ("extreme", 10)])
            {
                var r = Measure(rpd, renderer);
                string frame = r.FrameMean is { } fm ? FormattableString.Invariant($"frame mean {fm:F3} ms p99 {r.FrameP99:F3} ms; draw with GL mean {r.DrawMean:F3} ms") : "frame: no window";
                Console.WriteLine(FormattableString.Invariant(
                    $"{name,-8}: unionRpdUp {rpd}, {r.Blocks} blocks, {r.Modules} modules; physics step mean {r.PhysicsMean:F3} ms p99 {r.PhysicsP99:F3} ms; update mean {r.StepMean:F3} ms p99 {r.StepP99:F3} ms; {frame}; peak shells {r.PeakShells}; {r.BytesPerSecond / 1e6:F2} MB/s allocated; {r.Gen2} gen-2 collections"));
                if (json.Length > 1) json.Append(',');
                json.Append(string.Create(CultureInfo.InvariantCulture,
                    $"\"{name}\":{{\"unionRpdUp\":{rpd},\"blocks\":{r.Blocks},\"modules\":{r.Modules},\"physics_mean_ms\":{r.PhysicsMean:F4},\"physics_p99_ms\":{r.PhysicsP99:F4},\"update_mean_ms\":{r.StepMean:F4},\"update_p99_ms\":{r.StepP99:F4}," +
                    $"\"frame_mean_ms\":{Num(r.FrameMean)},\"frame_p99_ms\":{Num(r.FrameP99)},\"draw_gl_mean_ms\":{Num(r.DrawMean)},\"peak_shells\":{r.PeakShells},\"bytes_per_second\":{r.BytesPerSecond:F0},\"gen2\":{r.Gen2}}}"));
            }
        }
        finally
        {
            renderer?.Dispose();
            if (window) Raylib.CloseWindow();
        }
        Console.WriteLine(json.Append('}').ToString());
        return 0;
    }

    static string Num(double? v) => v is { } x ? x.ToString("F4", CultureInfo.InvariantCulture) : "null";

    sealed record Result(int Blocks, int Modules, double PhysicsMean, double PhysicsP99, double StepMean, double StepP99, double? FrameMean, double? FrameP99, double? DrawMean, int PeakShells, double BytesPerSecond, int Gen2);

    static Result Measure(int unionRpdUp, SceneRenderer? renderer)
    {
        var scene = new FormationScene(unionRpdUp);
        for (float t = 0; t < WarmUpSeconds; t += Engine.Clock.FixedStep) scene.Tick();
        int blocks = scene.Blocks;
        int frames = (int)MathF.Round(MeasuredSeconds / Engine.Clock.FixedStep);
        var step = new double[frames];
        var physics = new double[frames];
        int current = -1;
        long physicsStart = 0;
        scene.World.PhysicsProbe = begin =>
        {
            if (begin) physicsStart = Stopwatch.GetTimestamp();
            else if (current >= 0) physics[current] += Stopwatch.GetElapsedTime(physicsStart).TotalMilliseconds;
        };
        var frame = renderer is null ? null : new double[frames];
        var draw = renderer is null ? null : new double[frames];
        int peak = 0;
        var previous = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        int gen2 = GC.CollectionCount(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            for (int i = 0; i < frames; i++)
            {
                current = i;
                long t0 = Stopwatch.GetTimestamp();
                scene.Tick();
                step[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (renderer is not null)
                {
                    Raylib.BeginDrawing();
                    long t1 = Stopwatch.GetTimestamp();
                    int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
                    renderer.Draw(scene.World, new Rectangle(0, 0, w, h), w, h);
                    draw![i] = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
                    frame![i] = step[i] + renderer.LastPrepareSeconds * 1000;
                    Raylib.EndDrawing();
                }
                peak = Math.Max(peak, scene.Shells);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            gen2 = GC.CollectionCount(2) - gen2;
        }
        finally { GCSettings.LatencyMode = previous; }
        var (pm, pp) = Summary(physics);
        var (sm, sp) = Summary(step);
        (double, double)? f = frame is null ? null : Summary(frame);
        double? drawMean = draw?.Average();
        return new Result(blocks, scene.Modules, pm, pp, sm, sp, f?.Item1, f?.Item2, drawMean, peak, allocated / MeasuredSeconds, gen2);
    }

    static (double Mean, double P99) Summary(double[] ms)
    {
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        return (ms.Average(), sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1]);
    }
}
