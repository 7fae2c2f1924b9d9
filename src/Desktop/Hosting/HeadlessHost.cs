using System.Diagnostics;
using System.Text.Json;
using Weldwing.Desktop.Replays;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Menu;

namespace Weldwing.Desktop.Hosting;

/// <summary>
/// Runs the loop without window or sound, in frames of exactly 1/60 s as fast as it can, and prints
/// one JSON line. Everything but the last two fields depends only on the scene, seed, length and pilot:
/// <c>wallSeconds</c>, the whole run's, and <c>gameSecondsPerWallSecond</c>, the loop's pace without
/// the start-up.
/// </summary>
static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public static int Run(HostOptions options)
    {
        string? folder = options.DataDir is null ? null : DataDirectory.Resolve(options.DataDir);
        using var log = LogFile.Start(folder);
        return LastChance.Run(options.Seed, () => Play(options, folder));
    }

    static int Play(HostOptions options, string? folder)
    {
        // Without a data folder a headless run leaves the player's profile alone.
        var profile = folder is null ? ProfileStore.InMemory() : GameSetup.OpenProfile(folder);
        var clock = Stopwatch.StartNew();
        var practice = GameSetup.Practice(options);
        var world = GameSetup.CreateWorld(options.Seed, profile, new SilentAudio(), options, practice: practice);
        bool quit = false;
        world.Services.Quit = () => quit = true;
        // An unattended run is recorded like a played one, so its replay can be verified.
        var recorder = options.Autoplay && folder is not null
            ? new RunRecorder(world, new ReplayLibrary(Path.Combine(folder, "replays")), autoplay: true, practice)
            : null;
        if (options.Autoplay) world.Scenes.Loaded += _ => Autopilot.Fly(world);
        world.Scenes.LoadNow(options.Scene);

        long frames = (long)MathF.Round(options.Seconds / FrameTime);
        var loop = Stopwatch.StartNew();
        for (long i = 0; i < frames && !quit; i++)
        {
            world.Tick(FrameTime);
            recorder?.AfterFrame();
            if (options.Drill == "fault") throw new InvalidOperationException("A fault drilled on purpose.");
        }
        double loopSeconds = loop.Elapsed.TotalSeconds;
        recorder?.Close();

        Console.Out.WriteLine(Summary(options.Scene, options.Seed, world, clock.Elapsed.TotalSeconds, loopSeconds));
        return 0;
    }

    static string Summary(string scene, ulong seed, World world, double wallSeconds, double loopSeconds)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", scene);
            json.WriteNumber("seed", seed);
            json.WriteNumber("gameSeconds", Math.Round(world.Clock.GameTime, 4));
            json.WriteNumber("frames", world.Clock.Frames);
            json.WriteNumber("physicsSteps", world.Clock.PhysicsSteps);
            json.WriteNumber("objects", world.ObjectCount);
            json.WriteString("currentScene", world.Scenes.Current);
            json.WriteString("state", world.StateHash().ToString("x16", System.Globalization.CultureInfo.InvariantCulture));
            if (RunReport.Of(world) is { } run)
            {
                json.WriteNumber("wave", run.Wave);
                json.WriteNumber("level", run.Level);
                json.WriteNumber("score", run.Score);
                json.WriteNumber("bossesDefeated", run.Bosses);
                json.WriteBoolean("cleared", run.Cleared);
            }
            json.WriteStartObject("log");
            json.WriteNumber("info", Log.Count(LogLevel.Info));
            json.WriteNumber("warning", Log.Count(LogLevel.Warning));
            json.WriteNumber("error", Log.Count(LogLevel.Error));
            json.WriteEndObject();
            json.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
            json.WriteNumber("gameSecondsPerWallSecond", Math.Round(world.Clock.GameTime / Math.Max(loopSeconds, 1e-9), 1));
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
