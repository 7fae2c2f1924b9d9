using System.CommandLine;
using Weldwing.Desktop.Hosting;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop;

/// <summary>The command line: plays in a window by default; runs headless, takes screenshots or benchmarks on request.</summary>
static class Cli
{
    public static int Run(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without window or sound as fast as possible, then print a JSON summary" };
        var scene = new Option<string>("--scene") { Description = "Scene to open", DefaultValueFactory = _ => Game.Scenes.Director.SceneNames.Title };
        var seconds = new Option<float>("--seconds") { Description = "Headless: seconds of loop time to run (frames of 1/60 s)", DefaultValueFactory = _ => 10f };
        var seed = new Option<ulong?>("--seed") { Description = "Seed of the world's random source (headless default 1, window default a fresh one)" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the profile and the log (headless default: none, profile in memory)" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the window to this file, then exit" };
        var at = new Option<float>("--at") { Description = "Real seconds after start to take the screenshot", DefaultValueFactory = _ => 1f };
        var practiceBoss = new Option<int?>("--practice-boss") { Description = "Open a practice run at boss N (0 to 4); nothing is booked" };
        var bench = new Option<string?>("--bench") { Description = "Run a benchmark: physics" };
        var verifyReplay = new Option<string?>("--verify-replay") { Description = "Play a replay file headless and check it repeats the recorded run" };

        var root = new RootCommand("Weldwing: a 3D shoot-'em-up.") { headless, scene, seconds, seed, dataDir, screenshot, at, practiceBoss, bench, verifyReplay };
        root.SetAction(parse =>
        {
            if (parse.GetValue(bench) is { } benchName)
            {
                if (benchName == "physics") return Bench.PhysicsBench.Run(args);
                Console.Error.WriteLine($"No benchmark is called \"{benchName}\". Benchmarks: physics.");
                return 2;
            }
            if (parse.GetValue(verifyReplay) is { } replay) return Replays.ReplayVerifier.Run(replay);
            var options = new HostOptions
            {
                Scene = parse.GetValue(scene)!,
                Headless = parse.GetValue(headless),
                Seconds = parse.GetValue(seconds),
                Seed = parse.GetValue(seed),
                DataDir = parse.GetValue(dataDir),
                Screenshot = parse.GetValue(screenshot),
                ScreenshotAt = parse.GetValue(at),
                PracticeBoss = parse.GetValue(practiceBoss),
            };
            if (options.Seconds < 0 || options.ScreenshotAt < 0)
            {
                Console.Error.WriteLine("--seconds and --at take a number of seconds of at least 0.");
                return 2;
            }
            if (options.PracticeBoss is < 0 or > 4)
            {
                Console.Error.WriteLine("--practice-boss takes a boss number from 0 to 4.");
                return 2;
            }
            if (!GameSetup.HasScene(options.Scene)) return 2;
            return options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
        });
        return root.Parse(args).Invoke();
    }
}
