/*
 * Assembles the title scene: sprites, camera and backdrop, the floating ship, music, the
 * controller and finally the interface. The controller comes before the canvas because the start
 * button binds to TitleCon's handler. The overlay panels are built last, adding their components
 * to the same controller object, and Quit receives the two they return.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Ship;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The title scene: the logo over the ship in space, and one start button that fades to the menu.</summary>
public static class TitleScene
{
    public static void Build(World world)
    {
        MenuSprites.Register(world.Services.Resources);
        var camera = MenuBackdrop.Camera(world, new Vector3(-7, 5, -9), new Vector3(22, 38, 0));
        MenuBackdrop.Build(world);
        var ship = world.Create("TitleShip");
        ship.Transform.LocalEulerAngles = new Vector3(0, -130, 10);
        DroneModels.Build(world, 0, ship.Transform);
        // Moves 0.4 units up from the current position in an endless loop. The flash ease with 2
        // goes out and back within each 2.5 s, so the restart does not jump.
        ship.Transform.TweenMove(new Vector3(0, 0.4f, 0), 2.5f).SetRelative().SetEase(Ease.InOutFlash, 2).SetLoops(-1, LoopType.Restart);

        var music = world.Create("BGM");
        music.AddComponent(new AudioSource { Clip = Sounds.MenuMusic, Loop = true, PlayOnAwake = true });

        var controller = world.Create("TitleController");
        var title = controller.AddComponent<TitleCon>();
        var quit = controller.AddComponent<Quit>();
        controller.AddComponent<DeviceSize>();

        var canvas = MenuWidgets.Canvas(world, "Canvas").Transform;
        MenuWidgets.Text("Logo", canvas, new Vector2(0, 390), new Vector2(700, 120), "WELDWING", 110, MenuTheme.Accent);
        MenuWidgets.Text("Tagline", canvas, new Vector2(0, 305), new Vector2(700, 40), "― くっつけて、撃ちまくれ ―", MenuTheme.Body, MenuTheme.Text);
        // The caption stays empty because the button carries two lines of its own, added below as
        // its children.
        var start = MenuWidgets.Button("StartButton", canvas, new Vector2(0, -380), new Vector2(480, 120), MenuTheme.Launch, "", 0, title.StartButton);
        MenuWidgets.Text("StartText", start.Transform, new Vector2(0, 8), new Vector2(480, 64), "スタート", 52, Color.White);
        MenuWidgets.Text("StartSub", start.Transform, new Vector2(0, -40), new Vector2(480, 24), "CLICK OR PRESS ENTER", MenuTheme.Small, Color.Hex(0xFFE3D0));
        var hint = MenuWidgets.Text("Hint", canvas, new Vector2(0, -500), new Vector2(600, 30), "スタートを押してはじめよう", MenuTheme.Small, MenuTheme.TextDim);
        hint.GameObject.AddComponent<Blink>();
        MenuWidgets.Text("Copyright", canvas, new Vector2(0, -600), new Vector2(600, 24), "© WELDWING PROJECT", 16, MenuTheme.TextDim);
        // Created after the rest of this canvas so that it lies over the start button and can
        // swallow its presses.
        title.DontTouchPanel = MenuWidgets.InputBlocker("DontTouchPanel", canvas);
        (quit.Settings, quit.Confirm) = OverlayPanels.Build(world, controller);
    }
}
