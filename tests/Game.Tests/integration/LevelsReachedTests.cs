using Weldwing.Game.Progression;

namespace Weldwing.Game.Tests.Integration;

/// <summary>The growth loop over a long run: cubes taken, levels gained, every offer answered and the run going on.</summary>
[Collection(ProfileCollection.Name)]
public sealed class LevelsReachedTests
{
    [Fact]
    public void AnUnhurtPilot_ReachesLevelFiveWithinFifteenMinutes_AnsweringEveryOffer()
    {
        var reached = new List<string>();
        for (ulong seed = 1; seed <= 3; seed++)
        {
            using var rig = new RunRig(seed, invincible: true);
            var exp = rig.Director.GetComponent<ExpCon>()!;
            var skills = rig.Director.GetComponent<SkillManager>()!;
            rig.PlayUntil(() => exp.nowLevel >= 5 && !skills.offerOpen, 900f);
            reached.Add($"level {exp.nowLevel} at wave {rig.Wave.countWave}, {rig.World.Clock.GameTime:F0} s");
            Assert.True(exp.nowLevel >= 5 && rig.World.Clock.TimeScale == 1f, $"seed {seed}: {reached[^1]}");
        }
    }
}
