/*
 * Checks the short enlargement that a click gives a button, and that it ends at scale one however
 * it is interrupted. Build makes a world with either ButtonCon, which scales the button itself, or
 * ButtonNaviCon, which scales the face handed to it. Tests click, advance the clock in steps of
 * 0.05 or 0.1 seconds and compare scales exactly: still enlarged after 0.05, settled after 0.1.
 * The interruptions are repeated clicks, a time scale of zero, and the button or its panel being
 * deactivated.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Tests.Menu;

[Collection(ProfileCollection.Name)]
public sealed class ButtonPressTests
{
    static readonly Vector3 Pressed = new(1.1f, 1.1f, 1f);

    /// <summary>
    /// The face exists in both variants so that the tuple is always filled, but only the navi
    /// variant connects it to the button.
    /// </summary>
    static (World World, Button Button, Transform Face) Build(bool navi)
    {
        var world = new World();
        Button button = null!;
        Transform face = null!;
        world.Build(() =>
        {
            face = world.Create("NaviFace").Transform;
            var go = world.Create("Button");
            button = go.AddComponent(new Button());
            if (navi) go.AddComponent(new ButtonNaviCon { NaviFace = face.GameObject });
            else go.AddComponent<ButtonCon>();
        });
        world.Tick(MenuWorld.Frame);
        return (world, button, face);
    }

    [Fact]
    public void Press_EnlargesTheButton_ThenSettlesAtScaleOne()
    {
        var (world, button, _) = Build(navi: false);
        button.Click();
        Assert.Equal(Pressed, button.Transform.LocalScale);
        world.Advance(0.05f);
        Assert.Equal(Pressed, button.Transform.LocalScale);
        world.Advance(0.05f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void QuickPresses_RestartTheAnimation_AndItStillEndsAtScaleOne()
    {
        var (world, button, _) = Build(navi: false);
        // Clicks fall at 0, 0.05, 0.10 and 0.15 seconds. Without a restart, the first press would
        // settle at 0.10 and the check in the second pass would fail. The last press settles at
        // 0.25, after the extra step below the loop.
        for (int i = 0; i < 4; i++)
        {
            button.Click();
            world.Advance(0.05f);
            Assert.Equal(Pressed, button.Transform.LocalScale);
        }
        world.Advance(0.05f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void UnderTimeScaleZero_ThePressStaysEnlarged_UntilTimeRunsAgain()
    {
        var (world, button, _) = Build(navi: false);
        world.Clock.TimeScale = 0;
        button.Click();
        // A full second is ten times the press length, so only the stopped time scale can keep the
        // button enlarged.
        world.Advance(1f);
        Assert.Equal(Pressed, button.Transform.LocalScale);

        world.Clock.TimeScale = 1;
        world.Advance(0.1f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void NaviButton_BouncesTheFace_NotItself()
    {
        var (world, button, face) = Build(navi: true);
        button.Click();
        Assert.Equal(Pressed, face.LocalScale);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        world.Advance(0.1f);
        Assert.Equal(Vector3.One, face.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ButtonHiddenMidPress_LeavesNothingEnlarged(bool navi)
    {
        var (world, button, face) = Build(navi);
        var bounced = navi ? face : button.Transform;
        button.Click();
        button.GameObject.SetActive(false);
        // The press length passes while the button is inactive, so the animation cannot be relied
        // on to restore the scale.
        world.Advance(0.1f);
        button.GameObject.SetActive(true);

        Assert.Equal(Vector3.One, bounced.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressThatClosesItsOwnPanel_LeavesNoWarningAndNothingEnlarged(bool navi)
    {
        var world = new World();
        Button button = null!;
        GameObject panel = null!;
        world.Build(() =>
        {
            panel = world.Create("Panel");
            var face = world.Create("NaviFace");
            face.Transform.SetParent(panel.Transform);
            var go = world.Create("Button");
            go.Transform.SetParent(panel.Transform);
            button = go.AddComponent(new Button());
            // This listener is added before the press component, so the click can deactivate the
            // whole panel before the press animation begins. That case must not log a problem.
            button.AddListener(() => panel.SetActive(false));
            if (navi) go.AddComponent(new ButtonNaviCon { NaviFace = face });
            else go.AddComponent<ButtonCon>();
        });
        world.Tick(MenuWorld.Frame);
        using var log = new LogCapture();

        button.Click();
        world.Advance(0.1f);
        // The panel is shown again before the check, because a leftover scale would matter to the
        // player only then.
        panel.SetActive(true);

        Assert.Empty(log.Problems);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}
