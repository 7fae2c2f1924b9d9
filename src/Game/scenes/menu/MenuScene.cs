/*
 * Assembles the menu world in dependency order. Images are registered first, then come the camera,
 * backdrop and ship, then one controller object carrying most of the menu's components. The panel
 * builders run after that, because they bind buttons to those components and write widget
 * references back into them. A last group of steps connects objects that exist only once the
 * panels are built. The scene's running behaviour lives in the components, not here.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Ship;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>
/// The menu scene: the hangar in space with the ship model, and the home, garage and how-to panels
/// under one tab bar, and the ranking board over them. It opens on the home layout.
/// </summary>
public static class MenuScene
{
    /// <summary>The menu ship turns its nose to the left of the home view.</summary>
    public const float ShipYaw = -90f;

    /// <remarks>Entering the menu ends any <paramref name="practice"/>: its launch button starts a booked run.</remarks>
    public static void Build(World world, PracticeRun practice)
    {
        practice.Clear();
        var resources = world.Services.Resources;
        MenuSprites.Register(resources);
        // Reading Pictures paints them on the first visit; later visits register the kept sprites
        // again with the resources in use.
        foreach (var picture in MenuHowPages.Pictures) resources.AddImage(picture);

        // Taken from the same table of tab poses that MenuCon holds, so the opening view agrees
        // with the home tab's entry.
        var home = MenuCon.CameraPoses[MenuCon.HomeTab];
        var camera = MenuBackdrop.Camera(world, home.Position, home.Euler);
        MenuBackdrop.Build(world);
        MenuBackdrop.HangarPad(world);
        var ship = world.Create("MenuShip");
        ship.Transform.LocalEulerAngles = new Vector3(0, ShipYaw, 0);
        var drones = new GameObject[DroneModels.Count];
        // Models are children of the ship, so they follow its turn. Their index is the drone
        // number that the garage cards use.
        for (int i = 0; i < drones.Length; i++) drones[i] = DroneModels.Build(world, i, ship.Transform);

        var music = world.Create("BGM");
        music.AddComponent(new AudioSource { Clip = Sounds.MenuMusic, Loop = true, PlayOnAwake = true });

        var controller = world.Create("MenuController");
        controller.AddComponent<AudioSource>();
        var menu = controller.AddComponent(new MenuCon { MainCamera = camera, Player = ship, ClickSE = Sounds.Click });
        controller.AddComponent<MenuCsvReader>();
        var navi = controller.AddComponent<MenuNaviRoidCon>();
        var garage = controller.AddComponent(new MenuDroneCon
        {
            Drone = drones,
            SelectSE = Sounds.Click,
            EquipSE = Sounds.Purchase,
            LevelUpSE = Sounds.LevelUp,
            LockSE = Sounds.Refuse,
        });
        // Receives the same PracticeRun that was cleared at the top, so a run chosen here is
        // written to a fresh state.
        var drill = controller.AddComponent(new MenuPracticeCon { Practice = practice, ClickSE = Sounds.Click });
        var ads = controller.AddComponent<AdsCon>();
        var adsToggle = controller.AddComponent<DisableButton>();
        var quit = controller.AddComponent<Quit>();
        controller.AddComponent<DeviceSize>();
        var ranking = controller.AddComponent<RankingRunCon>();
        var board = controller.AddComponent<RankingBoardCon>();
        var account = controller.AddComponent<AccountButtonCon>();
        var notice = controller.AddComponent<ProfileNoticeCon>();

        var canvas = MenuWidgets.Canvas(world, "Canvas").Transform;
        (quit.Settings, quit.Confirm) = OverlayPanels.Build(world, controller);
        // Needs quit.Settings, assigned on the line before, because the home panel binds its
        // settings button to that object's Open method.
        menu.PanelPlayMenu = MenuHomePanel.Build(canvas, menu, navi, ads, adsToggle, ranking, account, quit.Settings, drill);
        menu.PanelCustomMenu = MenuGaragePanel.Build(canvas, garage);
        menu.PanelHowMenu = MenuHowPanel.Build(canvas, menu);
        // The garage and how-to panels are moved to the hidden position rather than deactivated,
        // so their objects stay active while out of view.
        menu.PanelCustomMenu.Transform.LocalPosition = MenuCon.Hidden;
        menu.PanelHowMenu.Transform.LocalPosition = MenuCon.Hidden;
        MenuTabBar.Build(canvas, menu);
        MenuRankingPanel.Build(canvas, board);
        var replays = MenuReplaysPanel.Build(canvas);
        // Added here because the home panel is built before the replays controller exists. It
        // spans x -270 to -70, which leaves 4 units before the settings button.
        MenuWidgets.Button("ReplaysButton", menu.PanelPlayMenu.Transform, new Vector2(-170, 488), new Vector2(200, 52), MenuTheme.Card, "リプレイ", MenuTheme.Small, replays.Open);
        notice.NoticePanel = MenuWidgets.Decor("ProfileNotice", canvas, new Vector2(0, 250), new Vector2(660, 96), MenuTheme.CardRaised, MenuTheme.Corner).GameObject;
        notice.NoticeText = MenuWidgets.Text("ProfileNoticeText", notice.NoticePanel.Transform, Vector2.Zero, new Vector2(620, 80), "", MenuTheme.Body, MenuTheme.Text, wrap: true).GameObject;
        ads.VideoLayer = MenuWidgets.Rect("AdsLayer", canvas, Vector2.Zero, new Vector2(720, 1280)).Transform;
        MenuPracticePanel.Build(canvas, drill);
        // The array copies the references as they are now, so it must follow the three builders
        // that set them; earlier, it would hold nulls.
        quit.Panels = [board.Panel, replays.Panel, drill.PracticePanel];
        // Created after the other canvas children. Keep it last when adding a panel, so that it
        // still follows them in the canvas.
        menu.DontTouchPanel = MenuWidgets.InputBlocker("DontTouchPanel", canvas);
    }
}
