/*
 * Plays practice runs through the simulated game and checks where they start, how they end and
 * what they leave in the profile. Most tests fill a PracticeRun with a boss or a wave, hand it to
 * a RunRig and advance that world by simulated seconds before reading its state. The practice
 * panel test instead clicks the real menu buttons, so the choice has to travel from the menu scene
 * into the game scene. Fixed seeds keep the runs repeatable.
 */
using Weldwing.Engine;
using Weldwing.Game.Bosses;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Bosses;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Tests.Integration;

namespace Weldwing.Game.Tests.Bosses;

/// <summary>
/// Classes in one xUnit collection run one after another; these tests need that because they read
/// and reset the static StaticList.
/// </summary>
[Collection(ProfileCollection.Name)]
public sealed class PracticeRunTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void APracticeBoss_ComesOnItsWave_FightsForFifteenSecondsWithoutAComplaint_AndTheRunBooksNothing(int boss)
    {
        var practice = new PracticeRun();
        // The choice is written into the PracticeRun before the rig receives it, and the log
        // capture opens before the rig so that complaints made while the scene is built count too.
        BossRoster.Practise(practice, boss);
        using var log = new LogCapture();
        using var rig = new RunRig(seed: 3, pilot: false, invincible: true, practice: practice);
        rig.World.Advance(5f);
        Assert.Equal(BossRoster.WaveOf(boss), rig.Wave.countWave);
        Assert.Equal(1, rig.Count("Boss" + boss));
        Assert.True(rig.World.Find("BossHpUI")!.ActiveSelf);
        int shells = 0;
        // Samples once a second and keeps the peak, since shells seen in one second may be gone by
        // the last.
        for (int s = 0; s < 15; s++)
        {
            rig.World.Advance(1f);
            shells = Math.Max(shells, rig.World.CountWithTag(Tags.EnemyShell));
        }
        Assert.True(shells > 0);
        Assert.Equal(1, rig.Count("Boss" + boss));
        Assert.Empty(log.Mentioning("Boss"));

        rig.Result.GameOver();
        rig.World.Advance(1.1f);
        Assert.Equal((0, 0f, 0), (StaticList.countPlay, StaticList.countCoin, StaticList.highScore));
        Assert.True(rig.World.Find("PracticeText")!.ActiveInHierarchy);
        Assert.Equal(0f, rig.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void ABossFight_IsTheSameTwiceWithOneSeed(int boss)
    {
        // Each call builds and disposes its own rig, so the first fight has ended before the
        // second begins and only the shared seed ties them together.
        string Fight()
        {
            var practice = new PracticeRun();
            BossRoster.Practise(practice, boss);
            using var rig = new RunRig(seed: 9, invincible: true, practice: practice);
            rig.World.Advance(25f);
            return rig.State();
        }
        Assert.Equal(Fight(), Fight());
    }

    [Fact]
    public void TheLastBossFalling_ClearsTheRun_WithTheClearMusic()
    {
        var practice = new PracticeRun();
        BossRoster.Practise(practice, 4);
        using var rig = new RunRig(seed: 2, pilot: false, invincible: true, practice: practice);
        rig.World.Advance(5f);
        // Single throws unless exactly one object carries a BossHpCon, so this line also proves
        // that the boss has arrived within five seconds.
        var hull = rig.World.Objects.Select(o => o.GetComponent<BossHpCon>()).Single(h => h is not null)!;
        hull.TakeDamage((int)hull.maxHp);
        rig.World.Advance(1.1f);
        Assert.True(rig.Result.GameClearNavi!.ActiveInHierarchy);
        Assert.True(rig.Result.ClearBGM!.ActiveSelf);
        Assert.False(rig.Result.GameOverBGM!.ActiveSelf);
        Assert.Equal(0f, rig.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(20)]
    public void APracticeWave_StartsTheRunThere_WithTheBudgetARunWouldHaveGrownTo(int wave)
    {
        var practice = new PracticeRun();
        practice.AtWave(wave);
        using var rig = new RunRig(seed: 1, pilot: false, practice: practice);
        rig.World.Advance(0.1f);
        Assert.Equal(wave, rig.Wave.countWave);
        // The expected budgets are 16 at wave 1, 24 at wave 10 and 32 at wave 20, which takes the
        // default arm.
        Assert.Equal(wave switch { 1 => 16, 10 => 24, _ => 32 }, rig.Director.GetComponent<Game.Enemies.EnemyGenerate>()!.nextPointMax);
    }

    [Fact]
    public void ThePracticePanel_LaunchesARunAtTheChosenBoss_AndTheMenuLaunchAfterwardsIsARunFromWaveOne()
    {
        StaticList.Reset();
        var world = Menu.MenuWorld.Create();
        GameTables.AddTo(world.Services.Resources);
        world.Scenes.LoadNow(SceneNames.Menu);
        world.Tick(Menu.MenuWorld.Frame);
        world.Find("PracticeButton")!.GetComponent<Button>()!.Click();
        Assert.True(world.Find("PracticePanel")!.ActiveSelf);
        world.Find("PracticeBoss3")!.GetComponent<Button>()!.Click();
        world.Advance(0.5f);
        Assert.Equal(SceneNames.Game, world.Scenes.Current);
        world.Advance(5f);
        Assert.Equal(10, world.FindWithTag(Tags.GameDirector)!.GetComponent<WaveCon>()!.countWave);
        Assert.NotNull(world.Find("Boss3"));

        // StaticList is left alone between the two launches, so a boss choice that outlived its
        // run would show up here as wave 10 instead of wave 1.
        world.Scenes.LoadNow(SceneNames.Menu);
        world.Find("LaunchButton")!.GetComponent<Button>()!.Click();
        world.Advance(0.5f);
        Assert.Equal(1, world.FindWithTag(Tags.GameDirector)!.GetComponent<WaveCon>()!.countWave);
        StaticList.Reset();
    }
}
