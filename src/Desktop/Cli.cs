/*
 * Turns the argument array into one of several runs and returns the process's exit code. Run
 * declares the options, parses, and refuses at the first parse error, which includes those raised
 * by the custom parsers Seconds, PracticeBoss and Seed. Otherwise the action picks a path in a
 * fixed order: benchmark, replay check, then a HostOptions record that must pass Check and the
 * scene lookup before it goes to a drill, the headless host or the window. Refusals made here go
 * through Refuse, so they share one form and one code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Weldwing.Desktop.Hosting;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop;

/// <summary>
/// The command line: plays in a window by default; runs headless, takes screenshots or benchmarks on
/// request. A bad argument gets one line on standard error and exit code 2.
/// </summary>
static class Cli
{
    public const int BadArguments = 2;
    /// <summary>
    /// One day of loop time, about 5,184,000 frames of 1/60 s.
    /// </summary>
    public const float MaxSeconds = 86_400f;
    public const float MaxScreenshotAt = 3_600f;

    public static int Run(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without window or sound as fast as possible, then print a JSON summary" };
        var scene = new Option<string>("--scene") { Description = "Scene to open", DefaultValueFactory = _ => SceneNames.Title };
        var seconds = new Option<float>("--seconds")
        {
            Description = $"Headless: seconds of loop time to run (frames of 1/60 s), 0 to {MaxSeconds}",
            DefaultValueFactory = _ => 10f,
            CustomParser = r => Seconds(r, MaxSeconds),
        };
        // Nullable, so that a missing seed can be told from --seed 0; the default depends on
        // --headless and is chosen when the options are built.
        var seed = new Option<ulong?>("--seed")
        {
            Description = "Seed of the world's random source (headless default 1, window default a fresh one)",
            CustomParser = Seed,
        };
        var autoplay = new Option<bool>("--autoplay") { Description = "A stand-in player steers the ship and answers its level-ups" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the profile and the log (headless default: none, profile in memory)" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the window to this .png file, then exit" };
        var at = new Option<float>("--at")
        {
            Description = $"Real seconds after start to take the screenshot, 0 to {MaxScreenshotAt}",
            DefaultValueFactory = _ => 1f,
            CustomParser = r => Seconds(r, MaxScreenshotAt),
        };
        // Null means an ordinary run, while 0 is a real choice, the first boss number accepted.
        var practiceBoss = new Option<int?>("--practice-boss")
        {
            Description = "With --scene GameScene: a practice run that opens on boss N (0 to 4) and books nothing",
            CustomParser = PracticeBoss,
        };
        var bloom = new Option<bool>("--bloom") { Description = "Let bright things glow into their surroundings (a full-screen pass)" };
        var colourBlind = new Option<bool>("--colour-blind") { Description = "Paint enemy fire amber and player fire blue, apart for red-green colour blindness" };
        var noShake = new Option<bool>("--no-shake") { Description = "Keep the view still on big explosions" };
        var server = new Option<string?>("--server") { Description = "Leaderboard service URL (default: $WELDWING_SERVER, else one run inside the game)" };
        var bench = new Option<string?>("--bench") { Description = "Run a benchmark: physics, formation" };
        var verifyReplay = new Option<string?>("--verify-replay") { Description = "Play a replay file headless and check it repeats the recorded run" };
        var replayFile = new Option<string?>("--replay") { Description = "Watch a replay file in the window" };
        // Test harnesses only: "profile" loops garage purchases and result bookings until killed,
        // "fault" fails on purpose to exercise the last-chance handler.
        var drill = new Option<string?>("--drill") { Hidden = true };

        // An option has to be listed here to be recognised; one that is only declared above would
        // be refused as unknown when typed.
        var root = new RootCommand("Weldwing: a 3D shoot-'em-up.") { headless, scene, seconds, seed, autoplay, dataDir, screenshot, at, practiceBoss, bloom, colourBlind, noShake, server, bench, verifyReplay, replayFile, drill };
        var parse = root.Parse(args);
        // Values that a custom parser rejected stop here, so the fallback 0 or null it returned
        // never reaches a host. Only the first error is shown, which keeps the refusal to one
        // line.
        if (parse.Errors.Count > 0) return Refuse(parse.Errors[0].Message);
        // Runs only from parse.Invoke below. The root command's built-in --help and --version are
        // answered there instead of by this action.
        root.SetAction(result =>
        {
            // A benchmark wins over everything else on the command line, and a replay check over
            // all but that. Both return before HostOptions exists, so the path, server and scene
            // checks further down do not apply to them. The benchmarks receive the raw arguments.
            if (result.GetValue(bench) is { } benchName)
            {
                if (benchName == "physics") return Bench.PhysicsBench.Run(args);
                if (benchName == "formation") return Bench.FormationBench.Run(args);
                return Refuse($"No benchmark is called \"{benchName}\". Benchmarks: physics, formation.");
            }
            if (result.GetValue(verifyReplay) is { } replay) return Replays.ReplayVerifier.Run(replay);
            bool isHeadless = result.GetValue(headless);
            // The seed falls back only on null: --seed 0 stays 0, a headless run without one gets
            // 1 and so repeats, and a window takes the milliseconds since the system started.
            var options = new HostOptions
            {
                Scene = result.GetValue(scene)!,
                Headless = isHeadless,
                Seconds = result.GetValue(seconds),
                Seed = result.GetValue(seed) ?? (isHeadless ? 1UL : (ulong)Environment.TickCount64),
                DataDir = result.GetValue(dataDir),
                Autoplay = result.GetValue(autoplay),
                Screenshot = result.GetValue(screenshot),
                Replay = result.GetValue(replayFile),
                ScreenshotAt = result.GetValue(at),
                Drill = result.GetValue(drill),
                PracticeBoss = result.GetValue(practiceBoss),
                Bloom = result.GetValue(bloom),
                ColourBlind = result.GetValue(colourBlind),
                NoShake = result.GetValue(noShake),
                Server = result.GetValue(server),
            };
            // The palette is set process-wide, before the scene lookup or a host builds any world.
            Game.Scenes.Art.Palette.Use(options.ColourBlind);
            // Whether --data-dir was typed is passed on separately from its value, so an empty
            // value is still checked as a folder.
            if (Check(options, result.GetResult(dataDir) is not null) is { } error) return Refuse(error);
            // HasScene has already printed its own message with the scene names, so only the code
            // is returned; Refuse would add a second line.
            if (!GameSetup.HasScene(options.Scene)) return BadArguments;
            // Comes before the choice of host, so a drill runs with or without --headless.
            if (options.Drill is not null) return Drill(options);
            return options.Headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
        });
        return parse.Invoke();
    }

    /// <summary>
    /// The guarded "profile" arm must stay first, or the plain one would refuse every profile
    /// drill. For "fault", HeadlessHost throws after its first frame and LastChance turns that into
    /// exit code 70; a --seconds that rounds to no frames ends normally.
    /// </summary>
    static int Drill(HostOptions options) => options.Drill switch
    {
        "profile" when options.DataDir is not null => ProfileDrill.Run(options),
        "profile" => Refuse("--drill profile needs --data-dir."),
        "fault" => HeadlessHost.Run(options),
        _ => Refuse($"No drill is called \"{options.Drill}\"."),
    };

    /// <summary>
    /// Returns the exit code so that a caller can print and leave in a single return statement.
    /// </summary>
    static int Refuse(string message)
    {
        Console.Error.WriteLine($"{message} See --help.");
        return BadArguments;
    }

    /// <summary>
    /// Returns the first problem found, or null when the options can be used. Paths that were not
    /// asked for are skipped.
    /// </summary>
    static string? Check(HostOptions options, bool dataDirGiven)
    {
        if (dataDirGiven && PathCheck.Folder("--data-dir", options.DataDir) is { } folderError) return folderError;
        if (options.Screenshot is not null && PathCheck.Png("--screenshot", options.Screenshot) is { } shotError) return shotError;
        // ServerUrl looks at more than --server, which the help says can fall back to an
        // environment variable, so the message names the address and not the option. No URL at all
        // passes.
        if (Online.OnlineSetup.ServerUrl(options) is { } url && !Online.OnlineSetup.IsValidUrl(url))
            return $"The leaderboard service's address must be an http or https URL, not \"{url}\".";
        return null;
    }

    /// <summary>
    /// Shared by --seconds and --at, so the option's name is read from the parent result and the
    /// limit is passed in: 4000 is fine for --seconds but over the 3600 of --at.
    /// </summary>
    static float Seconds(ArgumentResult result, float max)
    {
        string name = ((OptionResult)result.Parent!).Option.Name;
        string token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The invariant culture makes "1.5" mean the same on every machine, and "1,5" is refused.
        // NaN parses but fails value >= 0, and infinity fails the upper limit. A missing token
        // became "", which does not parse.
        if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= 0 && value <= max)
            return value;
        result.AddError($"{name} takes a number of seconds from 0 to {max.ToString(CultureInfo.InvariantCulture)}, not \"{token}\".");
        return 0f;
    }

    static int? PracticeBoss(ArgumentResult result)
    {
        string token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // NumberStyles.None takes digits only, so "-1", "+1" and " 1" fail to parse and just the
        // upper bound needs a test: 4 passes, 5 is refused.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int boss) && boss <= 4) return boss;
        result.AddError($"--practice-boss takes a boss number from 0 to 4, not \"{token}\".");
        return null;
    }

    static ulong? Seed(ArgumentResult result)
    {
        string token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Digits only, over the full ulong range; a larger number overflows, fails to parse and is
        // refused, not wrapped.
        if (ulong.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out ulong value)) return value;
        result.AddError($"--seed takes a whole number from 0 to {ulong.MaxValue}, not \"{token}\".");
        return null;
    }
}
