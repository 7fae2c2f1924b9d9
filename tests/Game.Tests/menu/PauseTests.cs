/*
 * Checks pausing inside a full run built by RunRig: what stops it, what resumes it and what
 * leaving does. Key presses and focus loss are fed through the world's input a frame at a time,
 * and the effects are read from the clock, the volume and the panels. Advance keeps feeding frames
 * while the time scale is 0, so a test can tell stopped game time from a world that is not
 * ticking.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Tests.Integration;

namespace Weldwing.Game.Tests.Menu;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because StaticList is shared
/// by the whole process.
/// </summary>
[Collection(ProfileCollection.Name)]
public sealed class PauseTests
{
    /// <summary>
    /// One frame down and one frame up, so a second call counts as a new press and not as a held
    /// key.
    /// </summary>
    static void Press(World world, Key key)
    {
        world.Input.SetKey(key, isPressed: true, isHeld: true);
        world.Tick(TestWorlds.Frame);
        world.Input.SetKey(key, isPressed: false, isHeld: false);
        world.Tick(TestWorlds.Frame);
    }

    static void LoseFocus(World world)
    {
        world.Input.FocusLost = true;
        world.Tick(TestWorlds.Frame);
        world.Input.FocusLost = false;
        world.Tick(TestWorlds.Frame);
    }

    /// <summary>
    /// Single throws unless exactly one object in the world carries a PauseCon.
    /// </summary>
    static PauseCon Pause(World world) => world.Objects.Select(o => o.GetComponent<PauseCon>()).Single(p => p is not null)!;

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Pause)]
    public void TheKey_StopsTheRunWithThePanelAndLowerSound_AndAgainResumesItWhereItWas(Key key)
    {
        using var rig = new RunRig(seed: 1, pilot: false);
        rig.World.Advance(1f);
        var pause = Pause(rig.World);
        // The physics step count is the measure of frozen time: it must not move during the two
        // seconds below, and must grow again after the resume.
        long steps = rig.World.Clock.PhysicsSteps;

        Press(rig.World, key);
        rig.World.Advance(2f);

        Assert.True(pause.IsPaused);
        Assert.True(pause.PausePanel!.ActiveSelf);
        Assert.Equal(0f, rig.World.Clock.TimeScale);
        Assert.Equal(PauseCon.DuckedVolume, rig.World.Services.Volume);
        Assert.Equal(steps, rig.World.Clock.PhysicsSteps);

        Press(rig.World, key);
        rig.World.Advance(0.5f);

        Assert.False(pause.PausePanel.ActiveSelf);
        Assert.Equal(1f, rig.World.Clock.TimeScale);
        Assert.Equal(1f, rig.World.Services.Volume);
        Assert.True(rig.World.Clock.PhysicsSteps > steps);
    }

    [Fact]
    public void LosingFocus_Pauses_ButNeverResumes_AndAResumeGivesBackAFrozenCardOfferItsFreeze()
    {
        using var rig = new RunRig(seed: 1, pilot: false);
        rig.World.Advance(1f);
        var pause = Pause(rig.World);
        // Stands for a card offer that has already frozen time. Resume must bring back this 0 and
        // not a fixed 1.
        rig.World.Clock.TimeScale = 0f;

        LoseFocus(rig.World);
        // A second loss would resume the run if losing focus toggled the pause as the key does.
        LoseFocus(rig.World);
        Assert.True(pause.IsPaused);

        pause.Resume();
        Assert.Equal(0f, rig.World.Clock.TimeScale);
    }

    [Fact]
    public void BackToTheMenu_AsksFirst_AndLeavingBooksNothing()
    {
        using var rig = new RunRig(seed: 1, pilot: false);
        rig.World.Advance(1f);
        var pause = Pause(rig.World);
        rig.Score.ScorePlus(500);
        Press(rig.World, Key.Escape);

        pause.MenuButton();
        Assert.True(pause.Confirm!.IsOpen);
        // With the question open, Escape closes only the question; the run underneath stays
        // paused.
        Press(rig.World, Key.Escape);
        Assert.False(pause.Confirm.IsOpen);
        Assert.True(pause.IsPaused);

        pause.MenuButton();
        pause.Confirm.Yes();
        // Gives the scene change time to finish. The time scale must be back at 1, or the menu
        // would start frozen.
        rig.World.Advance(1f);

        Assert.Equal(SceneNames.Menu, rig.World.Scenes.Current);
        Assert.Equal(1f, rig.World.Clock.TimeScale);
        Assert.Equal(0, StaticList.countPlay);
        Assert.Equal(0f, StaticList.countCoin);
    }

    [Fact]
    public void OnceTheResultIsUp_TheBackKeyPausesNothing()
    {
        using var rig = new RunRig(seed: 1, pilot: false);
        rig.World.Advance(1f);
        rig.Result.GameOver();
        rig.World.Advance(1.5f);

        Press(rig.World, Key.Escape);

        Assert.False(Pause(rig.World).IsPaused);
    }

    [Theory]
    [InlineData("Pause1")]   // settings
    [InlineData("Pause2")]   // menu, whose question is then answered no
    public void APressOnThePausedPanels_SettlesBackToSizeWhileTimeStandsStill(string name)
    {
        using var rig = new RunRig(seed: 1, pilot: false);
        rig.World.Advance(1f);
        var pause = Pause(rig.World);
        Press(rig.World, Key.Escape);
        var button = rig.World.Find(name)!.GetComponent<Button>()!;

        button.Click();
        // The click enlarges the button at once. It must shrink back with the time scale at 0, so
        // the settling cannot depend on scaled time.
        Assert.Equal(1.1f, button.Transform.LocalScale.X, 3);
        rig.World.Advance(0.2f);
        // Both are closed so that one body serves both buttons, whichever panel the click opened.
        pause.Confirm!.Close();
        pause.Settings!.Close();
        rig.World.Advance(0.2f);

        Assert.Equal(0f, rig.World.Clock.TimeScale);
        Assert.Equal(System.Numerics.Vector3.One, button.Transform.LocalScale);
    }
}
