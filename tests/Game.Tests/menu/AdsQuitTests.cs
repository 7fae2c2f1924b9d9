/*
 * Exercises the ad placeholder, the ads button toggle and the Escape key, partly on small
 * hand-built worlds and partly on the registered title and menu scenes. Each test builds its
 * world, ticks one frame before acting, and then moves time with Advance or keys with SetKey.
 * Quitting goes through the Quit callback in WorldServices, so a test can count quits in a local
 * variable instead of ending the process. Log checks open a LogCapture after the setup, so they
 * cover only what the tested calls write.
 */
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Menu;

// Shares the profile collection so that no other test writes to the debug log meanwhile.
[Collection(ProfileCollection.Name)]
public sealed class AdsQuitTests
{
    /// <summary>
    /// The callback given to Build assigns the locals, so they hold real objects only after Build
    /// returns. The layer is created first because AdsCon receives it as VideoLayer.
    /// </summary>
    static (World World, AdsCon Ads, Transform Layer) Ads()
    {
        var world = new World();
        AdsCon ads = null!;
        Transform layer = null!;
        world.Build(() =>
        {
            layer = world.Create("AdsLayer").Transform;
            ads = world.Create("Ads").AddComponent(new AdsCon { VideoLayer = layer });
        });
        world.Tick(MenuWorld.Frame);
        return (world, ads, layer);
    }

    /// <summary>
    /// Gives null both before a video opens and after it closes; destroyed objects are skipped in
    /// case the layer still lists them.
    /// </summary>
    static GameObject? Video(Transform layer) =>
        layer.Children.Select(c => c.GameObject).FirstOrDefault(g => g.Name == "AdVideo" && !g.IsDestroyed);

    [Fact]
    public void ShowAds_BeforeAnAdIsReady_DoesNothingAndWritesNothing()
    {
        var (_, ads, layer) = Ads();
        using var log = new LogCapture();

        ads.ShowAds();

        Assert.Empty(log.Lines);
        Assert.Null(Video(layer));
    }

    [Fact]
    public void ShowAds_WhenReady_PlaysAPlaceholderVideoThatClosesItself_EvenWhilePaused()
    {
        var (world, ads, layer) = Ads();
        world.Advance(LocalAds.LoadSeconds);
        // Time stops only after the ad has loaded, so the pause covers the video's opening and
        // closing.
        world.Clock.TimeScale = 0;
        using var log = new LogCapture();

        ads.ShowAds();
        // The second call comes while the first video is open and must add neither a log line nor
        // another child.
        ads.ShowAds();

        Assert.Equal(["IsReady完了"], log.Lines);
        Assert.Single(layer.Children, c => c.GameObject.Name == "AdVideo");
        // The two steps land 0.5 seconds before the video's end and 0.1 seconds after it.
        world.Advance(LocalAds.VideoSeconds - 0.5f);
        Assert.NotNull(Video(layer));
        world.Advance(0.6f);
        Assert.Null(Video(layer));
        Assert.Equal(0, StaticList.countCoin);
    }

    [Fact]
    public void AdsButton_StartsHidden_AndEachMenuOpenToggles()
    {
        var world = new World();
        Button adsButton = null!;
        DisableButton toggle = null!;
        world.Build(() =>
        {
            adsButton = world.Create("AdsButton").AddComponent(new Button());
            toggle = world.Create("Menu").AddComponent(new DisableButton { disableAdsButton = adsButton });
        });
        world.Tick(MenuWorld.Frame);
        Assert.False(adsButton.GameObject.ActiveSelf);

        toggle.MenuOpen();
        Assert.True(adsButton.GameObject.ActiveSelf);
        toggle.MenuOpen();
        Assert.False(adsButton.GameObject.ActiveSelf);
        Assert.False(toggle.check);
    }

    [Fact]
    public void Escape_QuitsOnceWhenItGoesDown()
    {
        int quits = 0;
        var world = new World(services: new WorldServices { Quit = () => quits++ });
        world.Build(() => world.Create("Quit").AddComponent<Quit>());
        world.Tick(MenuWorld.Frame);
        Assert.Equal(0, quits);

        world.Input.SetKey(Key.Escape, isPressed: true, isHeld: true);
        world.Tick(MenuWorld.Frame);
        // Pressed is false while held stays true, as in the second frame of a long press. A
        // component reacting to the held state would quit twice.
        world.Input.SetKey(Key.Escape, isPressed: false, isHeld: true);
        world.Tick(MenuWorld.Frame);

        Assert.Equal(1, quits);
    }

    [Theory]
    [InlineData(SceneNames.Title)]
    [InlineData(SceneNames.Menu)]
    public void TitleAndMenu_AskBeforeTheBackKeyQuits_AndCarryScreenFit(string scene)
    {
        int quits = 0;
        var world = new World(services: new WorldServices { Quit = () => quits++, Screen = new Screen { Width = 1080, Height = 2400 } });
        GameScenes.Register(world);
        world.Scenes.LoadNow(scene);
        world.Tick(MenuWorld.Frame);
        var confirm = world.Objects.Select(o => o.GetComponent<ConfirmCon>()).Single(c => c is not null)!;
        // Press and release each get their own frame, so every call counts as a new press.
        void Back()
        {
            world.Input.SetKey(Key.Escape, isPressed: true, isHeld: true);
            world.Tick(MenuWorld.Frame);
            world.Input.SetKey(Key.Escape, isPressed: false, isHeld: false);
            world.Tick(MenuWorld.Frame);
        }

        Back();
        Assert.True(confirm.IsOpen);
        Back();
        Assert.False(confirm.IsOpen);
        // The third press opens the dialog again, so Yes answers an open question; until then no
        // press has quit.
        Back();
        Assert.Equal(0, quits);
        confirm.Yes();

        Assert.Equal(1, quits);
        // A height of 0.9 covers 2160 of the 2400 pixel rows, twice the width of 1080.
        Assert.Equal(0.9f, world.Find("Main Camera")!.GetComponent<Camera>()!.Viewport.Height, 5);
    }

    [Theory]
    [InlineData("RankingPanel")]
    [InlineData("PanelReplays")]
    [InlineData("PracticePanel")]
    public void BackInTheMenu_ClosesAnOpenPanel_BeforeItAsksToQuit(string name)
    {
        var world = new World(services: new WorldServices { Quit = () => { } });
        GameScenes.Register(world);
        world.Scenes.LoadNow(SceneNames.Menu);
        world.Tick(MenuWorld.Frame);
        var confirm = world.Objects.Select(o => o.GetComponent<ConfirmCon>()).Single(c => c is not null)!;
        var panel = world.Objects.First(o => o.Name == name);
        // The panel is opened directly, without its menu button. The single press that follows
        // must be used up by closing it, leaving the quit dialog shut.
        panel.SetActive(true);

        world.Input.SetKey(Key.Escape, isPressed: true, isHeld: true);
        world.Tick(MenuWorld.Frame);

        Assert.False(panel.ActiveSelf);
        Assert.False(confirm.IsOpen);
    }
}
