/*
 * Tests the wave director, WaveCon, inside a WaveScene that has no spawner. The first tick starts
 * a wave; after that a test plays the spawner's part by setting finishWave, mostly through
 * FinishWave, and the next physics step moves on if no enemy is left. Three clocks are kept apart:
 * the banner and navigator run on real time, the boss warning on game time, and the timed union
 * release on physics steps. The tests freeze the time scale to tell them apart.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Tests.Director;

public class WaveConTests
{
    [Fact]
    public void FirstWave_BeginsWhenTheDirectorStarts_WithItsBannerAndALineFromRowOne()
    {
        var scene = new WaveScene();
        var csv = scene.World.FindWithTag(Tags.GameDirector)!.GetComponent<CSVReader>()!;

        scene.World.Tick(TestWorlds.Frame);

        Assert.Equal(1, scene.Wave.countWave);
        Assert.Equal(1, scene.Wave.enemyLevel);
        Assert.Equal("WAVE 1", scene.Banner);
        // The slice 1..6 leaves out its end, so it covers columns 1 to 5, the wave lines of row 1.
        Assert.Contains(scene.NaviLine, csv.csvDatas3[1][1..6]);
    }

    [Fact]
    public void NavigatorLine_IsDrawnFromAllFiveColumnsOfTheWavesRow()
    {
        var seen = new HashSet<string>();
        // Each seed gives one draw. With five equally likely lines, 80 draws would miss one of
        // them about once in ten million, and fixed seeds make the result repeatable.
        for (ulong seed = 1; seed <= 80; seed++)
        {
            var scene = new WaveScene(seed);
            scene.World.Tick(TestWorlds.Frame);
            seen.Add(scene.NaviLine);
        }
        var row = TestTables.Load(CSVReader.NaviRoidBattle)[1];
        Assert.Equal(row[1..6].ToHashSet(), seen);
    }

    [Fact]
    public void Banner_SlidesInHoldsAndLeavesOnRealTime_ThenTheNavigatorFolds_WhileTheGameIsFrozen()
    {
        var scene = new WaveScene();
        // Freezing before the first tick proves that the banner needs no game time at all.
        scene.World.Clock.TimeScale = 0f;
        scene.World.Tick(TestWorlds.Frame);
        Assert.InRange(scene.BannerAt.X, -250f, -240f);

        scene.World.Advance(0.5f);
        Assert.InRange(scene.BannerAt.X, -249f, -1f);
        Assert.InRange(scene.NaviScale.Y, 0.01f, 0.99f);

        // About 1.05 seconds in, the slide is complete; the banner then holds until at least 1.9
        // seconds.
        scene.World.Advance(0.55f);
        Assert.Equal(new Vector3(0f, 100f, 0f), scene.BannerAt);
        Assert.Equal(Vector3.One, scene.NaviScale);

        scene.World.Advance(0.85f);
        Assert.Equal(new Vector3(0f, 100f, 0f), scene.BannerAt);
        Assert.Equal(Vector3.One, scene.NaviScale);

        scene.World.Advance(1.15f);
        // The banner leaves on the side opposite to its entry, and the navigator folds by its
        // height alone.
        Assert.Equal(new Vector3(250f, 100f, 0f), scene.BannerAt);
        Assert.Equal(new Vector3(1f, 0f, 1f), scene.NaviScale);
    }

    [Fact]
    public void EnemyLevel_FollowsTheWaveTable_AndStaysPastWaveTwenty()
    {
        var scene = new WaveScene();
        scene.World.Tick(TestWorlds.Frame);
        var levels = new List<int> { scene.Wave.enemyLevel };
        while (scene.Wave.countWave < 23)
        {
            scene.FinishWave();
            levels.Add(scene.Wave.enemyLevel);
        }

        // The level rises on waves 6, 11 and 16, the first after each boss; wave 21 would be the
        // next in that pattern but stays at 4.
        int[] expected = [1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 4, 4, 4, 4, 4, 4, 4, 4];
        Assert.Equal(expected, levels);
        Assert.Equal("WAVE 23", scene.Banner);
    }

    [Fact]
    public void EveryFourthWave_AsksTheBackdropForASkyObstacle()
    {
        var scene = new WaveScene();
        // The loop ends on wave 22, short of 24, so 20 is the last multiple of four in the list.
        scene.World.Tick(TestWorlds.Frame);
        while (scene.Wave.countWave < 22) scene.FinishWave();

        // The first comes from the backdrop's own start.
        Assert.Equal([1, 4, 8, 12, 16, 20], scene.SkyObstacles);
    }

    [Fact]
    public void NextWave_WaitsForTheSpawnerAndForTheLastEnemy()
    {
        var scene = new WaveScene();
        scene.World.Tick(TestWorlds.Frame);
        var enemy = scene.World.Create("Straggler");
        enemy.Tag = Tags.Enemy;

        // The finish flag is still off here, so the wave must stay whatever the number of enemies.
        scene.World.Advance(5f);
        Assert.Equal(1, scene.Wave.countWave);

        scene.Wave.finishWave = true;
        scene.World.Advance(5f);
        Assert.Equal(1, scene.Wave.countWave);
        // The flag must survive the wait, since the spawner's message is not repeated while the
        // straggler lives.
        Assert.True(scene.Wave.finishWave);

        scene.World.Destroy(enemy);
        scene.World.Steps(2);
        Assert.Equal(2, scene.Wave.countWave);
        // Starting a wave clears the flag; if it stayed set, the empty field would start another
        // wave on each step.
        Assert.False(scene.Wave.finishWave);

        scene.World.Advance(5f);
        Assert.Equal(2, scene.Wave.countWave);
    }

    [Fact]
    public void WithoutUnionSkills_NoUnionEverAppears()
    {
        // Both union counts default to 0, so neither a wave start nor the timer may release a
        // block.
        var scene = new WaveScene();
        scene.World.Tick(TestWorlds.Frame);
        scene.World.Advance(35f);
        scene.FinishWave();
        scene.World.Advance(35f);

        Assert.Empty(scene.Unions);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 15)]
    public void EachWaveStart_ReleasesFiveBlocksPerBatch_AtTheFarEdgeTurnedByTheirOffset(int batches, int blocks)
    {
        var scene = new WaveScene(seed: 7, countUnionWave: batches);
        scene.World.Tick(TestWorlds.Frame);
        Assert.Equal(blocks, scene.Unions.Count);

        scene.FinishWave();
        // The second wave adds the same number again, so the count is per wave start and earlier
        // blocks remain listed.
        Assert.Equal(2 * blocks, scene.Unions.Count);
        foreach (var union in scene.Unions)
        {
            var p = union.Transform.Position;
            Assert.Equal(60f, p.Z);
            Assert.Equal(0f, p.Y);
            Assert.InRange(p.X, -16f, 16f);
            Assert.Equal(MathF.Round(p.X), p.X);
            // The turn about Y equals the X position: a block at X = -16 is turned by -16, and one
            // at 0 looks straight ahead.
            var facing = Rotation.Euler(0f, p.X, 0f);
            Assert.True(Rotation.Angle(facing, union.Transform.Rotation) < 0.01f);
        }
    }

    [Fact]
    public void TimedRelease_SendsItsCountEveryFiveHundredSteps_AndStopsWhileFrozen()
    {
        var scene = new WaveScene(countUnionTime: 3);
        // Stopping one step short and then adding one pins the release to steps 500 and 1000
        // exactly.
        scene.World.Steps(499);
        Assert.Empty(scene.Unions);
        scene.World.Steps(1);
        Assert.Equal(3, scene.Unions.Count);
        scene.World.Steps(499);
        Assert.Equal(3, scene.Unions.Count);
        scene.World.Steps(1);
        Assert.Equal(6, scene.Unions.Count);

        scene.World.Clock.TimeScale = 0f;
        scene.World.Advance(30f);
        Assert.Equal(6, scene.Unions.Count);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(14, true)]
    [InlineData(19, true)]
    [InlineData(24, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(20, false)]
    public void BossWaves_SlideTheWarningOnGameTime_AndSoundItHalfASecondIn(int before, bool warns)
    {
        // The first tick adds one to this number, so 4 starts wave 5 and warns, while 5 starts
        // wave 6 and doesn't.
        var scene = new WaveScene(countWave: before);
        var parked = scene.WarningAt;
        scene.World.Tick(TestWorlds.Frame);
        var audio = scene.World.Audio();

        // With the first frame this is about 0.47 seconds, and the next advance brings it to 0.57,
        // on either side of the half second.
        scene.World.Advance(0.45f);
        Assert.Equal(0, audio.Count(Sounds.Warning));
        scene.World.Advance(0.1f);
        Assert.Equal(warns ? 1 : 0, audio.Count(Sounds.Warning));

        scene.World.Advance(1f);
        if (warns) Assert.InRange(scene.WarningAt.X, -399f, 399f);
        else Assert.Equal(parked, scene.WarningAt);

        scene.World.Advance(1.5f);
        Assert.Equal(warns ? new Vector3(400f, 150f, 0f) : parked, scene.WarningAt);
        // Counting again after the slide has ended shows that the sound plays once per warning.
        Assert.Equal(warns ? 1 : 0, audio.Count(Sounds.Warning));
    }

    [Fact]
    public void Warning_StandsStillWhileTheGameIsFrozen()
    {
        // Wave 5 is a boss wave, so a warning is due and only the frozen time scale can hold it at
        // its start.
        var scene = new WaveScene(countWave: 4);
        scene.World.Clock.TimeScale = 0f;
        scene.World.Advance(3f);

        Assert.Equal(new Vector3(-400f, 150f, 0f), scene.WarningAt);
        Assert.Equal(0, scene.World.Audio().Count(Sounds.Warning));
    }
}
