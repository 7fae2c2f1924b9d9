namespace Weldwing.Game.Tests.Integration;

/// <summary>
/// How far a mortal pilot on the default drone (one hull point) gets in a run. Its level-ups draw cards
/// from the one seeded source, which reshuffles every later draw of a seed, so the count is taken over
/// ten seeds rather than five.
/// </summary>
[Collection(ProfileCollection.Name)]
public sealed class EarlyWavesTests
{
    /// <summary>
    /// One hull point makes a run's end chaotic: a change anywhere in the physics reshuffles which seeds
    /// die early, so the share is taken over enough seeds to measure the balance rather than five draws.
    /// </summary>
    [Fact]
    public void ThePilotClearsTheFirstFourWaves_OnMostSeeds()
    {
        var reached = new List<int>();
        for (ulong seed = 1; seed <= 20; seed++)
        {
            using var rig = new RunRig(seed);
            rig.PlayUntil(() => rig.Over || rig.Wave.countWave > 4, 300f);
            reached.Add(rig.Wave.countWave);
        }
        Assert.True(reached.Count(w => w > 4) > reached.Count / 2, $"waves reached by seed: {string.Join(", ", reached)}");
    }
}
