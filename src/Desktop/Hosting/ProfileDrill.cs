using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Hosting;

/// <summary>
/// A test harness's drill: on the real menu scene and profile folder, levels drones in the garage and
/// books results through the real components, one after another as fast as it can, until killed.
/// Which operation comes next depends only on the profile, so a checker can replay the chain from
/// any stored state and tell whether a state it finds on disk is one the chain passes through.
/// </summary>
static class ProfileDrill
{
    public const string ReadyLine = "drilling";
    /// <summary>Ends a drill nobody kills.</summary>
    public const int MaxOperations = 100_000;
    public const int BookedScore = 5_000;

    /// <summary>The drone to level next (when affordable and below the maximum, lowest number first), else -1: book a run.</summary>
    public static int NextPurchase(float coins, IReadOnlyList<int> levels)
    {
        for (int drone = 0; drone < levels.Count; drone++)
            if (levels[drone] < MenuDroneCon.MaxLevel && coins >= MenuDroneCon.Price(drone, levels[drone])) return drone;
        return -1;
    }

    /// <summary>The score of the next booked run: varied, so the high score moves now and then.</summary>
    public static int NextScore(int countPlay) => BookedScore + 7 * (countPlay % 100);

    public static int Run(HostOptions options)
    {
        string folder = DataDirectory.Resolve(options.DataDir);
        using var log = LogFile.Start(folder);
        return LastChance.Run(options.Seed, () => Drill(options, folder));
    }

    static int Drill(HostOptions options, string folder)
    {
        var world = GameSetup.Create(options with { Scene = SceneNames.Menu }, options.Seed, ProfileStore.Open(folder), new SilentAudio());
        world.Tick(HeadlessHost.FrameTime);
        var garage = world.Find("MenuController")!.GetComponent<MenuDroneCon>()!;
        Action[] select = [garage.Side0, garage.Side1, garage.Side2, garage.Side3];
        Console.Out.WriteLine(ReadyLine);
        Console.Out.Flush();

        for (int i = 0; i < MaxOperations; i++)
        {
            int drone = NextPurchase(StaticList.countCoin, StaticList.droneLevel);
            if (drone >= 0)
            {
                select[drone]();
                garage.DroneLevelUp();
            }
            else Book(world);
            world.Tick(HeadlessHost.FrameTime);
        }
        return 0;
    }

    static void Book(World world)
    {
        var run = world.Create("DrillRun");
        var score = run.AddComponent<ScoreCon>();
        var result = run.AddComponent<GameOverCon>();
        score.ScorePlus(NextScore(StaticList.countPlay));
        result.GameOver();
        world.Destroy(run);
    }
}
