/*
 * Asserts that the pilot beats a boss on at least four of five seeds, for each pair of drone and
 * level.
 */
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Integration;

/// <summary>How a pilot fares against the first boss, on a new drone and on a levelled one.</summary>
[Collection(ProfileCollection.Name)]
public sealed class FirstBossTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 10)]
    public void APilot_BringsDownTheWaveFiveBoss_OnMostSeeds(int drone, int level)
    {
        var bosses = new List<int>();
        for (ulong seed = 1; seed <= 5; seed++)
        {
            using var rig = new RunRig(seed, pilot: false);
            StaticList.droneID = drone;
            StaticList.droneLevel[drone] = level;
            rig.World.Scenes.LoadNow(SceneNames.Game);
            rig.Fly();
            // Stops once wave six begins, at the result panel or after 400 s. A run lost after the
            // boss fell still counts as a success.
            rig.PlayUntil(() => rig.Over || rig.Wave.countWave > 5, 400f);
            bosses.Add(RunReport.Of(rig.World)!.Value.Bosses);
        }
        Assert.True(bosses.Count(b => b > 0) >= 4, $"bosses defeated by seed: {string.Join(", ", bosses)}");
    }
}
