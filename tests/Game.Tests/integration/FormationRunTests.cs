/*
 * Asserts that the number of objects tagged HitBoxU reaches ten at some moment on at least six of
 * eight seeds.
 */
using Weldwing.Game.Director;

namespace Weldwing.Game.Tests.Integration;

/// <summary>Runs flown by the test pilot, which catches free blocks between threats.</summary>
[Collection(ProfileCollection.Name)]
public sealed class FormationRunTests
{
    [Fact]
    public void APilotedRun_GrowsAFormationOfTenBlocks_OnMostSeeds()
    {
        var peaks = new List<int>();
        for (ulong seed = 1; seed <= 8; seed++)
        {
            using var rig = new RunRig(seed);
            int peak = 0;
            // The condition also records the peak. PlayUntil evaluates it before each one-second
            // slice and once more at the end, which Math.Max makes harmless.
            rig.PlayUntil(() =>
            {
                peak = Math.Max(peak, rig.World.CountWithTag(Tags.HitBoxU));
                return rig.Over || peak >= 10;
            }, 300f);
            peaks.Add(peak);
        }
        Assert.True(peaks.Count(p => p >= 10) >= 6, $"largest formation per seed: {string.Join(", ", peaks)}");
    }
}
