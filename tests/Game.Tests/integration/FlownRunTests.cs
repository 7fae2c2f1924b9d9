/*
 * Checks long simulated runs from three sides: object counts stay bounded while play goes on, a
 * lost run is booked and its buttons lead to the right scene, and one seed reproduces one run.
 * Each test builds its own RunRig and advances its world by hand. The bounded-play test samples
 * the world every five seconds through the helpers below, while the result test plays until the
 * panel appears, then clicks a button and inspects the scene that follows.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Integration;

/// <summary>Whole runs flown by the autopilot on real physics, from the first wave to the result and beyond.</summary>
[Collection(ProfileCollection.Name)]
public sealed class FlownRunTests
{
    [Fact]
    public void FourMinutesOfPlay_ClearWavesAndScore_WhileTheKillVolumesKeepEveryKindOfObjectBounded()
    {
        using var rig = new RunRig(seed: 3, invincible: true);
        int floorTiles = rig.Count("FloorTile");
        var peaks = new Dictionary<string, int>();
        var quietest = new List<int>();
        var shellsBefore = new Dictionary<GameObject, Vector3>();
        var standing = new List<string>();
        int scoreAfterAMinute = 0;
        for (int minute = 0; minute < 4; minute++)
        {
            // Keeps the lowest of the minute's twelve samples, so a short burst of objects does
            // not count as growth. Starting at int.MaxValue lets the first sample replace it.
            int quiet = int.MaxValue;
            for (int slice = 0; slice < 12; slice++)
            {
                rig.World.Advance(5f);
                Assert.Empty(rig.Strays());
                // The dictionary carries each sample's shell positions to the next one, so a shell
                // must hold its spot for a whole five-second slice to be reported.
                standing.AddRange(LeftStanding(rig.World, shellsBefore));
                foreach (var tag in (string[])[Tags.Shell, Tags.EnemyShell, Tags.Enemy, Tags.Union, Tags.HitBoxU, Tags.Scrap])
                    peaks[tag] = Math.Max(peaks.GetValueOrDefault(tag), rig.World.CountWithTag(tag));
                foreach (var name in (string[])["ExpCube", "Beacon", "Obs", "SkyObs", "FloorTile"])
                    peaks[name] = Math.Max(peaks.GetValueOrDefault(name), rig.Count(name));
                quiet = Math.Min(quiet, OutsideTheBlocks(rig.World));
            }
            // The last of these four minima may exceed the highest of the first three by at most
            // 60: after 200, 230 and 210, a fourth of 290 passes and 291 fails.
            quietest.Add(quiet);
            if (minute == 0) scoreAfterAMinute = rig.Score.currentScore;
        }

        Assert.InRange(scoreAfterAMinute, 1, int.MaxValue);
        Assert.True(rig.Score.currentScore > scoreAfterAMinute, "the score keeps rising");
        Assert.True(rig.Wave.countWave >= 4, $"reached wave {rig.Wave.countWave}");
        Assert.InRange(peaks[Tags.Shell], 1, 400);
        Assert.InRange(peaks[Tags.EnemyShell], 1, 300);
        Assert.InRange(peaks[Tags.Enemy], 1, 60);
        Assert.InRange(peaks["ExpCube"], 1, 80);
        // Free blocks (a wave's three batches of five land at once), the formation and falling scrap.
        Assert.InRange(peaks[Tags.Union], 1, 45);
        Assert.InRange(peaks[Tags.HitBoxU] + peaks[Tags.Scrap], 0, 80);
        Assert.InRange(peaks["Beacon"], 2, 12);
        Assert.InRange(peaks["Obs"], 1, 3);
        Assert.InRange(peaks["SkyObs"], 0, 2);
        // The peak alone would miss tiles that vanish and the final count alone would miss a
        // passing surplus, so both must equal the number at the start.
        Assert.Equal((floorTiles, floorTiles), (peaks["FloorTile"], rig.Count("FloorTile")));
        Assert.Empty(standing);
        // A leak shows as a floor that keeps rising; one busy last minute is play, not a leak. Blocks are
        // bounded above, and a growing formation would raise the floor by a dozen objects a block.
        Assert.True(quietest[^1] <= quietest.Take(quietest.Count - 1).Max() + 60, $"quietest object counts by minute: {string.Join(", ", quietest)}");
    }

    /// <summary>
    /// Counts live objects, children included, except those whose topmost parent is a block, a
    /// formation part or scrap. Climbing to the root matters because a block's child parts need not
    /// carry the block's own tag.
    /// </summary>
    static int OutsideTheBlocks(World world)
    {
        int count = 0;
        foreach (var go in world.Objects)
        {
            var root = go.Transform;
            while (root.Parent is not null) root = root.Parent;
            if (!go.IsDestroyed && !(root.GameObject.CompareTag(Tags.Union) || root.GameObject.CompareTag(Tags.HitBoxU) || root.GameObject.CompareTag(Tags.Scrap))) count++;
        }
        return count;
    }

    [Theory]
    [InlineData("ReplayButton")]
    [InlineData("MenuButton")]
    public void ARunFlownToItsEnd_BooksTheResult_AndItsButtonLeavesForItsScene(string button)
    {
        using var rig = new RunRig(seed: 4);
        var firstDirector = rig.Director;
        // Both upgrades are raised on purpose: the replay branch later expects them back at zero,
        // which would prove nothing if they had never changed.
        rig.Director.GetComponent<SkillManager>()!.dropRateUp = 3;
        rig.Ship.GetComponent<PlayerCon>()!.moveSpdUp = 2;

        Assert.True(rig.PlayUntil(() => rig.Over, 1800f), "the ship is lost within thirty minutes");
        // Shells still in flight may score in the second before the panel; the result keeps the score at the loss.
        int score = rig.Result.currentScore;
        Assert.InRange(score, 1, rig.Score.currentScore);
        Assert.Equal(score.ToString(), rig.World.Find("ResultScore")!.GetComponent<Label>()!.Text);
        // The rig starts from a first-launch profile, so one run gives a play count of 1 and a
        // high score equal to its score. Coins use integer division before the cast: a score of
        // 1234 pays 123, not 123.4.
        Assert.Equal((1, (float)(score / 10), score), (StaticList.countPlay, StaticList.countCoin, StaticList.highScore));
        var store = rig.World.Services.Profile;
        // The same three values must also have reached the profile store, not just the static
        // fields.
        Assert.Equal((1, (float)(score / 10), score), (store.GetInt(Profile.CountPlay, 0), store.GetFloat(Profile.CountCoin, 0f), store.GetInt(Profile.HighScore, 0)));
        Assert.NotNull(rig.World.Find("HighScoreUpdate"));
        Assert.Equal(0f, rig.World.Clock.TimeScale);

        var press = rig.World.Find(button)!.GetComponent<Button>()!;
        rig.World.Advance(1.6f);
        press.Click();
        Assert.True(rig.World.Scenes.IsFading);
        // The click only starts a fade; the new scene is in place by the end of this half second.
        rig.World.Advance(0.5f);

        Assert.Equal(1f, rig.World.Clock.TimeScale);
        if (button == "MenuButton")
        {
            Assert.Equal(SceneNames.Menu, rig.World.Scenes.Current);
            Assert.Null(rig.World.FindWithTag(Tags.GameDirector));
            return;
        }
        Assert.Equal(SceneNames.Game, rig.World.Scenes.Current);
        // The rig looks its director up by tag on each access, so it now yields the new scene's
        // object while firstDirector still refers to the old one.
        Assert.NotSame(firstDirector, rig.Director);
        Assert.True(firstDirector.IsDestroyed);
        Assert.Equal((1, 0), (rig.Wave.countWave, rig.Score.currentScore));
        Assert.All(Counters(rig.Director.GetComponent<SkillManager>()!), c => Assert.Equal(0, c));
        Assert.Equal(0f, rig.Ship.GetComponent<PlayerCon>()!.moveSpdUp);
        Assert.Equal(1f, rig.Hull.currentHp);
        Assert.Null(rig.World.Find("GameOverPanel"));
        rig.Fly();
        rig.World.Advance(20f);
        Assert.True(rig.Score.currentScore > 0, "the new run plays");
    }

    [Fact]
    public void OneSeed_FlownTwice_GivesTheSameRun()
    {
        // Each run disposes its rig before returning, so the second starts with the static profile
        // reset. The compared text holds every top-level object's pose and the next random draw,
        // so even a small drift shows.
        static string Run()
        {
            using var rig = new RunRig(seed: 5, invincible: true);
            rig.World.Advance(90f);
            return rig.State();
        }

        string first = Run();
        Assert.Equal(first, Run());
    }

    /// <summary>Enemy shells at the very spot they held one sample earlier: no bomb or mine waits that long, so nothing will remove them.</summary>
    static IEnumerable<string> LeftStanding(World world, Dictionary<GameObject, Vector3> before)
    {
        var shells = new List<GameObject>();
        world.FindAllWithTag(Tags.EnemyShell, shells);
        var now = shells.ToDictionary(s => s, s => s.Transform.Position);
        // Positions are compared exactly, so a shell that moved at all is left out, as is one seen
        // for the first time. The list is built before the dictionary is refilled, since a lazy
        // query would compare the new positions with themselves.
        var standing = now.Where(s => before.TryGetValue(s.Key, out var p) && p == s.Value).Select(s => $"{s.Key.Name} at {s.Value}").ToList();
        before.Clear();
        foreach (var (shell, at) in now) before[shell] = at;
        return standing;
    }

    /// <summary>
    /// Reads the public fields by reflection, so a new counter is covered without touching the
    /// test. A true bool counts as 1; a field of another type yields 0, so the caller's zero check
    /// speaks only for int and bool fields.
    /// </summary>
    static IEnumerable<int> Counters(SkillManager skills) =>
        typeof(SkillManager).GetFields().Select(f => f.GetValue(skills) switch { int i => i, bool b => b ? 1 : 0, _ => 0 });
}
