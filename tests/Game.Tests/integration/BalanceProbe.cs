/*
 * Plays twenty seeded runs for each pair of drone and level and writes one line per seed to the
 * test output. It asserts nothing, so a case fails only when something throws.
 */
using Weldwing.Game.Bosses;
using Weldwing.Game.Director;
using Xunit.Abstractions;

namespace Weldwing.Game.Tests.Integration;

[Collection(ProfileCollection.Name)]
public sealed class BalanceProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 10)]
    public void Table(int drone, int level)
    {
        var lines = new List<string>();
        for (ulong seed = 1; seed <= 20; seed++)
        {
            using var rig = new RunRig(seed, pilot: false);
            // Disposing the rig resets StaticList, so both values are set again for every seed.
            StaticList.droneID = drone;
            StaticList.droneLevel[drone] = level;
            // reload the scene so the ship reads the drone
            rig.World.Scenes.LoadNow(Scenes.Director.SceneNames.Game);
            // The pilot joins only after the reload, because a scene load would take an earlier
            // one away.
            rig.Fly();
            int bosses = 0;
            var seen = new HashSet<BossHpCon>();
            for (int t = 0; t < 1800 && !rig.Over; t++)
            {
                rig.World.Advance(1f);
                foreach (var o in rig.World.Objects)
                    if (o.GetComponent<BossHpCon>() is { wasDefeat: true } h && seen.Add(h)) bosses++;
            }
            lines.Add($"seed {seed}: wave {rig.Wave.countWave} bosses {bosses} cleared {rig.Result.GameClearNavi?.ActiveSelf} score {rig.Score.currentScore} t {rig.World.Clock.GameTime:F0}");
        }
        output.WriteLine(string.Join("\n", lines));
    }
}
