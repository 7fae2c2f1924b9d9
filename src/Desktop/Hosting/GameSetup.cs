using Weldwing.Desktop.Probe;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Bosses;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Hosting;

/// <summary>Builds the world every host runs: services, resources and the registered scenes.</summary>
static class GameSetup
{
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
    public static World Create(HostOptions options, ulong seed, ProfileStore profile, IAudioOutput audio, ProfileStore? settings = null)
    {
        var world = CreateWorld(seed, profile, audio, options, settings, Practice(options));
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
    /// <param name="online">Where the leaderboard is, for a player's world; null (a replay) gives it none.</param>
    public static World CreateWorld(ulong seed, ProfileStore profile, IAudioOutput audio, HostOptions? online = null, ProfileStore? settings = null,
        PracticeRun? practice = null)
    {
        var services = new WorldServices { Profile = profile, Audio = audio, Settings = settings ?? ProfileStore.InMemory() };
        if (online is not null) services.Backend = Online.OnlineSetup.Create(online, DataFolder(online), services.Mailbox);
        services.Resources.AddTextFolder(Path.Combine(AppContext.BaseDirectory, "data"));
        var world = new World(seed, services);
        Register(world, practice);
        world.Scenes.Loaded += name => Log.Info($"Scene {name} loaded.");
        return world;
    }

    /// <summary>The window's data folder always; a headless run's only when --data-dir names one.</summary>
    static string? DataFolder(HostOptions options) =>
        options.Headless && options.DataDir is null ? null : DataDirectory.Resolve(options.DataDir);

    /// <summary>The profile store (or another store, <paramref name="fileName"/>) in <paramref name="folder"/>; one in memory, with an error line, when the folder cannot be used.</summary>
    public static ProfileStore OpenProfile(string folder, string fileName = ProfileStore.FileName)
    {
        try { return ProfileStore.Open(folder, fileName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Profile folder {folder} cannot be used ({e.Message}); playing on without saving.");
            return ProfileStore.InMemory();
        }
    }

    static void Register(World world, PracticeRun? practice = null)
    {
        GameScenes.Register(world, practice);
        ProbeScene.Register(world);
        CrowdScene.Register(world);
        RunScene.Register(world);
        LookScene.Register(world);
        BreakScene.Register(world);
        WaveScene.Register(world);
        ProgressionProbe.Register(world);
    }
}
