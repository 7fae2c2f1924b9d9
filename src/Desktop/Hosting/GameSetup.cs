using Weldwing.Desktop.Probe;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Bosses;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Hosting;

/// <summary>Builds the world both hosts run: services, resources, the registered scenes and the log sinks.</summary>
static class GameSetup
{
    const string LogFileName = "weldwing.log";

    /// <summary>False (after a message naming the scenes) when no scene is called <paramref name="scene"/>.</summary>
    public static bool HasScene(string scene)
    {
        var world = new World();
        Register(world);
        if (world.Scenes.Has(scene)) return true;
        Console.Error.WriteLine($"No scene is called \"{scene}\". Scenes: {string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal))}.");
        return false;
    }

    /// <summary>Creates the world and opens <see cref="HostOptions.Scene"/> (which must exist).</summary>
    public static World Create(HostOptions options, ulong seed, ProfileStore profile, IAudioOutput audio)
    {
        var world = CreateWorld(seed, profile, audio, Practice(options));
        world.Scenes.LoadNow(options.Scene);
        return world;
    }

    /// <summary>The practice the command line asked for (unset for an ordinary run).</summary>
    public static PracticeRun Practice(HostOptions options)
    {
        var practice = new PracticeRun();
        if (options.PracticeBoss is { } boss) BossRoster.Practise(practice, boss);
        return practice;
    }

    /// <summary>A world with the services and every scene, before any scene loads; the scenes share <paramref name="practice"/>.</summary>
    public static World CreateWorld(ulong seed, ProfileStore profile, IAudioOutput audio, PracticeRun? practice = null)
    {
        var services = new WorldServices { Profile = profile, Audio = audio };
        services.Resources.AddTextFolder(Path.Combine(AppContext.BaseDirectory, "data"));
        var world = new World(seed, services);
        Register(world, practice);
        world.Scenes.Loaded += name => Log.Info($"Scene {name} loaded.");
        return world;
    }

    static void Register(World world, PracticeRun? practice = null)
    {
        GameScenes.Register(world, practice);
        ProbeScene.Register(world);
        CrowdScene.Register(world);
    }

    /// <summary>Sends log lines to standard error and, when a folder is given, to a fresh log file there.</summary>
    public static IDisposable StartLog(string? folder)
    {
        StreamWriter? file = null;
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
            file = new StreamWriter(Path.Combine(folder, LogFileName), append: false) { AutoFlush = true };
        }
        void Sink(LogLevel level, string message)
        {
            var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
            Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
        Log.AddSink(Sink);
        return new LogSession(Sink, file);
    }

    sealed class LogSession(Action<LogLevel, string> sink, StreamWriter? file) : IDisposable
    {
        public void Dispose()
        {
            Log.RemoveSink(sink);
            file?.Dispose();
        }
    }
}
