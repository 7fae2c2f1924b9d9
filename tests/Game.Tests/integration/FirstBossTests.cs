using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Integration;

/// <summary>How a pilot on a levelled drone fares against the first boss.</summary>
[Collection(ProfileCollection.Name)]
public sealed class FirstBossTests
{
    [Fact]
    public void APilotOnTheTopDrone_BringsDownTheWaveFiveBoss_OnMostSeeds()
    {
        var bosses = new List<int>();
        for (ulong seed = 1; seed <= 5; seed++)
        {
            using var rig = new RunRig(seed, pilot: false);
            StaticList.droneID = 3;
            StaticList.droneLevel[3] = 10;
            rig.World.Scenes.LoadNow(SceneNames.Game);
            rig.Fly();
            rig.PlayUntil(() => rig.Over || rig.Wave.countWave > 5, 400f);
            bosses.Add(RunReport.Of(rig.World)!.Value.Bosses);
        }
        Assert.True(bosses.Count(b => b > 0) >= 4, $"bosses defeated by seed: {string.Join(", ", bosses)}");
    }
}
