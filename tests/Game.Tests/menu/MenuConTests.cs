/*
 * Covers the menu's main controller: loading the profile on entry, the three tabs, the help pages,
 * the idle animations and the fades between scenes. MenuWorld supplies a world with the menu open,
 * optionally over a prepared in-memory profile, and tests then call the button methods directly.
 * Game state lives in the static StaticList, so the constructor resets it before each test and the
 * class joins the profile collection. Timed effects are checked just before and just after they
 * are due. Two comparers at the end allow for rounding in positions and rotations.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Menu;

[Collection(ProfileCollection.Name)]
public sealed class MenuConTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one and static values
    /// cannot leak from one test to the next.
    /// </summary>
    public MenuConTests() => MenuWorld.ResetProfile();

    [Fact]
    public void FirstLaunch_ShowsZeros_WithDronesZeroAndThreeUnlocked_AndDroneZeroEquipped()
    {
        // A leftover balance in memory, which entering the menu with an empty profile must replace
        // by zero.
        StaticList.countCoin = 77;
        var world = MenuWorld.Menu();
        var menu = world.Controller<MenuCon>();

        // Level 0 means locked, so these levels leave drones 0 and 3 unlocked.
        Assert.Equal([1, 0, 0, 1], StaticList.droneLevel);
        Assert.Equal(0, StaticList.droneID);
        Assert.Equal(0, StaticList.countCoin);
        Assert.Equal("0", menu.HighScore.Text());
        Assert.Equal("0", menu.Coin.Text());
        Assert.True(world.Controller<MenuDroneCon>().Drone[0].ActiveSelf);
    }

    [Fact]
    public void EveryEntry_LoadsTheSavedProfile_OverWhatIsInMemory()
    {
        var profile = ProfileStore.InMemory();
        profile.SetInt("highScore", 48210);
        profile.SetFloat("countCoin", 12345);
        profile.SetInt("countPlay", 23);
        profile.SetInt("droneID", 2);
        // Writes levels 3, 4, 5 and 6, all different, so that a mixed-up index would show.
        for (int i = 0; i < 4; i++) profile.SetInt($"sideLevel[{i}]", i + 3);
        // Higher than the saved score, so keeping the larger of the two would fail the test.
        StaticList.highScore = 99999;

        var world = MenuWorld.Menu(profile);
        var menu = world.Controller<MenuCon>();

        Assert.Equal(48210, StaticList.highScore);
        Assert.Equal(12345, StaticList.countCoin);
        Assert.Equal(23, StaticList.countPlay);
        Assert.Equal(2, StaticList.droneID);
        Assert.Equal([3, 4, 5, 6], StaticList.droneLevel);
        Assert.Equal("48210", menu.HighScore.Text());
        Assert.Equal("12345", menu.Coin.Text());
        var garage = world.Controller<MenuDroneCon>();
        Assert.Equal(2, garage.droneID);
        Assert.Equal(3, world.Controller<MenuNaviRoidCon>().likeNavi);
    }

    /// <summary>
    /// Valid drone numbers run from 0 to 3; the two cases lie on either side of that range.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void AProfileEquippingNoKnownDrone_OpensTheMenuWithDroneZero(int saved)
    {
        var profile = ProfileStore.InMemory();
        profile.SetInt("droneID", saved);

        var world = MenuWorld.Menu(profile);
        world.Advance(0.15f);

        Assert.Equal(0, StaticList.droneID);
        var garage = world.Controller<MenuDroneCon>();
        Assert.Equal([true, false, false, false], garage.EquipMark.Select(m => m.ActiveSelf));
        // The fallback changes only the state in memory. The stored number stays as it was until
        // something saves a new one.
        Assert.Equal(saved, profile.GetInt("droneID", 0));
    }

    /// <summary>
    /// Each row holds a tab, the camera's local position and its Euler angles in degrees. The tab
    /// also indexes the arrays in the test, so those must keep the order home, garage, how.
    /// </summary>
    public static TheoryData<int, Vector3, Vector3> Tabs => new()
    {
        { MenuCon.HomeTab, new(-12, 9, -12), new(35, 45, 0) },
        { MenuCon.GarageTab, new(-3, 23, -3.5f), new(90, 0, 0) },
        { MenuCon.HowTab, new(100, 100, 100), new(0, 60, 0) },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void EachTab_SetsItsCameraPose_ShowsItsPanel_AndLightsItsMarker(int tab, Vector3 position, Vector3 euler)
    {
        var world = MenuWorld.Menu();
        var menu = world.Controller<MenuCon>();
        // Start from another tab so that every pose is really written.
        if (tab == MenuCon.HowTab) menu.MenuCustomButton(); else menu.MenuHowButton();

        Action[] press = [menu.MenuPlayButton, menu.MenuCustomButton, menu.MenuHowButton];
        press[tab]();

        var camera = menu.MainCamera!.Transform;
        Assert.Equal(position, camera.LocalPosition);
        Assert.Equal(Rotation.Euler(euler), camera.LocalRotation, new QuaternionComparer());
        GameObject[] panels = [menu.PanelPlayMenu!, menu.PanelCustomMenu!, menu.PanelHowMenu!];
        for (int i = 0; i < 3; i++)
        {
            // Hidden panels are moved 2000 units sideways, not deactivated, so their position is
            // what tells them apart; only the markers are switched on and off.
            Assert.Equal(i == tab ? Vector3.Zero : new Vector3(2000, 0, 0), panels[i].Transform.LocalPosition);
            Assert.Equal(i == tab, menu.Marker[i].ActiveSelf);
        }
        Assert.Equal(Sounds.Click, world.LastSound());
    }

    [Fact]
    public void GarageTab_RefreshesForTheSelectedDrone_AndHomeResetsTheSelectionToTheEquippedOne()
    {
        var profile = ProfileStore.InMemory();
        profile.SetInt("sideLevel[2]", 3);
        var world = MenuWorld.Menu(profile);
        var menu = world.Controller<MenuCon>();
        var garage = world.Controller<MenuDroneCon>();

        menu.MenuCustomButton();
        garage.Side2();
        // Leaving the garage for the how tab keeps the selection. On return, drone 2 is still
        // chosen and its next level costs 3 × 1000 coins.
        menu.MenuHowButton();
        menu.MenuCustomButton();
        world.Advance(0.15f);
        Assert.True(garage.Drone[2].ActiveSelf);
        Assert.Equal("Lv 3 / 10", garage.DroneLevelText.Text());
        Assert.Equal(3000, garage.needCoin);

        menu.MenuPlayButton();
        // Going home puts the selection and the visible model back to the equipped drone at once,
        // while the garage labels wait for the delayed refresh checked below.
        Assert.Equal(0, garage.droneID);
        Assert.Equal([true, false, false, false], garage.Drone.Select(d => d.ActiveSelf));

        menu.MenuCustomButton();
        world.Advance(0.15f);
        Assert.Equal("Lv 1 / 10", garage.DroneLevelText.Text());
        Assert.Equal([true, false, false, false], garage.SelectMark.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void HowPages_ShowOnlyThePressedPage()
    {
        var world = MenuWorld.Menu();
        var menu = world.Controller<MenuCon>();
        Action[] pages = [menu.How0, menu.How1, menu.How2, menu.How3, menu.How4, menu.How5, menu.How6];

        // Page 0 comes last, so it must be shown by its button and not merely left over from the
        // start.
        foreach (int page in (int[])[3, 6, 0])
        {
            pages[page]();
            Assert.Equal(page, menu.howID);
            for (int i = 0; i < 7; i++)
            {
                Assert.Equal(i == page, menu.HowText[i].ActiveSelf);
                Assert.Equal(i == page, menu.HowImage[i].ActiveSelf);
            }
        }
        Assert.All(menu.HowImage, image => Assert.NotNull(image.GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void InputIsReleased_AfterAFifthOfASecond()
    {
        var world = MenuWorld.Menu();
        var panel = world.Controller<MenuCon>().DontTouchPanel!;
        // Checks at 0.15 and 0.25 seconds, on both sides of the 0.2 second release.
        world.Advance(0.15f);
        Assert.False(panel.IsDestroyed);
        world.Advance(0.1f);
        Assert.True(panel.IsDestroyed);
    }

    /// <summary>
    /// The ship moves from rest to its offset in 1.5 seconds and back in another 1.5; the logo
    /// grows for one second and shrinks for one. The checks fall at 1, 1.5, 2, 3 and 4.5 seconds,
    /// and the last finds the ship at its far point a second time, which shows that the motion
    /// repeats.
    /// </summary>
    [Fact]
    public void ShipBobs_AndTheLogoPulses_WithoutEnd()
    {
        var world = MenuWorld.Menu();
        var menu = world.Controller<MenuCon>();
        var ship = menu.Player!.Transform;
        var rest = ship.Position;

        var logo = menu.iTitleRect!.Transform;

        world.Advance(1f);
        // The logo's Z scale also goes to 0 at the peak and is back at 1 when the pulse ends.
        Assert.Equal(new Vector3(1.2f, 1.2f, 0), logo.LocalScale, new VectorComparer(0.02f));
        world.Advance(0.5f);
        Assert.Equal(rest + new Vector3(0.2f, 0.5f, 0), ship.Position, new VectorComparer(0.02f));
        world.Advance(0.5f);
        Assert.Equal(Vector3.One, logo.LocalScale, new VectorComparer(0.02f));
        world.Advance(1f);
        Assert.Equal(rest, ship.Position, new VectorComparer(0.02f));
        world.Advance(1.5f);
        Assert.Equal(rest + new Vector3(0.2f, 0.5f, 0), ship.Position, new VectorComparer(0.02f));
    }

    [Fact]
    public void LaunchButton_FadesIntoARun()
    {
        var world = MenuWorld.Menu();
        world.Controller<MenuCon>().LaunchButton();
        Assert.Equal(Sounds.Click, world.LastSound());
        // After 0.1 seconds the fade is still running and the menu is the current scene; the
        // change must have happened by 0.3 seconds.
        world.Advance(0.1f);
        Assert.Equal(SceneNames.Menu, world.Scenes.Current);
        world.Advance(0.2f);
        Assert.Equal(SceneNames.Game, world.Scenes.Current);
    }

    [Fact]
    public void TitleStartButton_FadesToTheMenu_AfterReleasingInput()
    {
        var world = MenuWorld.Create();
        world.Scenes.LoadNow(SceneNames.Title);
        world.Tick(MenuWorld.Frame);
        var title = world.Find("TitleController")!.GetComponent<TitleCon>()!;
        world.Advance(0.25f);
        Assert.True(title.DontTouchPanel!.IsDestroyed);

        title.StartButton();
        world.Advance(0.3f);
        Assert.Equal(SceneNames.Menu, world.Scenes.Current);
        Assert.NotNull(world.Find("MenuController"));
    }
}

/// <summary>
/// Treats vectors as equal when their distance is within the tolerance, which absorbs the error of
/// stepping an animation frame by frame.
/// </summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal can differ in their bits, so a constant is the only hash that
    /// keeps equal values on equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

/// <summary>
/// A quaternion and its negative describe the same rotation, hence the absolute value of the dot
/// product. For unit quaternions, the limit of 0.9999 allows a difference of about 1.6 degrees.
/// </summary>
internal sealed class QuaternionComparer : IEqualityComparer<Quaternion>
{
    public bool Equals(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;
    public int GetHashCode(Quaternion q) => 0;
}
