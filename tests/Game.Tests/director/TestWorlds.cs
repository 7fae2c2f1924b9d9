using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Director;

static class TestWorlds
{
    public const float Frame = 1f / 60f;

    /// <summary>A seeded world that finds the shipped tables and records its sounds.</summary>
    public static World Create(ulong seed = 1)
    {
        var world = new World(seed, new WorldServices { Audio = new AudioRecorder() });
        GameTables.AddTo(world.Services.Resources);
        return world;
    }

    public static AudioRecorder Audio(this World world) => (AudioRecorder)world.Services.Audio;

    /// <summary>Advances whole physics steps of game time (at time scale 1).</summary>
    public static void Steps(this World world, int steps)
    {
        for (int i = 0; i < steps; i++) world.Tick(Clock.FixedStep);
    }

    /// <summary>The whole game scene, loaded as the scene manager loads it, with a first-launch profile and, if given, a practice.</summary>
    public static World GameScene(ulong seed = 1, PracticeRun? practice = null)
    {
        StaticList.Reset();
        var world = Create(seed);
        Profile.Load(world.Services.Profile);
        GameScenes.Register(world, practice);
        world.Scenes.LoadNow(SceneNames.Game);
        return world;
    }
}
