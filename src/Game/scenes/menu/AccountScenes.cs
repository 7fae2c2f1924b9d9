/*
 * Builds the two account scenes in code, from an empty world to wired widgets. Each public builder
 * first calls the shared setup, which returns the canvas to place widgets on and hands out the
 * controller object. The builder then adds its own component to that controller and passes the
 * component's methods to the buttons as click handlers. The builders hold no account logic
 * themselves: they only connect widgets to components.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>
/// The account scenes over the starfield: "Loginsignin" (name and password fields, log-in and sign-up
/// buttons, the status line) and "LogOut" (the log-out button); both show the current user and lead back to the menu.
/// </summary>
public static class AccountScenes
{
    public static void BuildLogin(World world)
    {
        var canvas = Common(world, "ログイン / 新規登録", out var controller);
        // Created before the widgets because the fields and status text are assigned to it and
        // both buttons bind its methods.
        var login = controller.AddComponent<Loginsignin>();

        MenuWidgets.Text("UserNameCaption", canvas, new Vector2(0, 250), new Vector2(560, 30), "ユーザー名", MenuTheme.Small, MenuTheme.TextDim, TextAlign.Left);
        login.UserName = Field("UserName", canvas, new Vector2(0, 200), "3から16文字の英数字", password: false);
        MenuWidgets.Text("PassWordCaption", canvas, new Vector2(0, 130), new Vector2(560, 30), "パスワード", MenuTheme.Small, MenuTheme.TextDim, TextAlign.Left);
        login.PassWord = Field("PassWord", canvas, new Vector2(0, 80), "8文字以上", password: true);

        // The buttons are 270 wide and centred at -145 and 145, so they span -280 to -10 and 10 to
        // 280: together the 560 width of the fields, with a gap of 20.
        MenuWidgets.Button("LoginButton", canvas, new Vector2(-145, -40), new Vector2(270, 90), MenuTheme.Launch, "ログイン", MenuTheme.Heading, login.Login);
        MenuWidgets.Button("SigninButton", canvas, new Vector2(145, -40), new Vector2(270, 90), MenuTheme.CardRaised, "新規登録", MenuTheme.Heading, login.Signin);
        // Starts empty and wraps within 600 by 90; the component is given the text's GameObject,
        // not the text itself.
        login.Debug_Text = MenuWidgets.Text("Debug_Text", canvas, new Vector2(0, -150), new Vector2(600, 90), "", MenuTheme.Body, MenuTheme.Text, wrap: true).GameObject;
    }

    public static void BuildLogOut(World world)
    {
        var canvas = Common(world, "ログアウト", out var controller);
        var logout = controller.AddComponent<Logout>();
        MenuWidgets.Button("LogoutButton", canvas, new Vector2(0, 60), new Vector2(400, 100), MenuTheme.Launch, "ログアウト", MenuTheme.Heading, logout.Logout_user);
    }

    /// <summary>The camera, backdrop, heading, current-user label and back button both scenes share.</summary>
    static Transform Common(World world, string heading, out GameObject controller)
    {
        MenuSprites.Register(world.Services.Resources);
        MenuBackdrop.Camera(world, new Vector3(-7, 5, -9), new Vector3(22, 38, 0));
        MenuBackdrop.Build(world);
        controller = world.Create("AccountController");
        // Added first because both the quit component and the back button take its BackToMenu, so
        // the two ways out lead to the same place.
        var back = controller.AddComponent<AccountButtonCon>();
        var quit = controller.AddComponent(new Quit { Back = back.BackToMenu });
        controller.AddComponent<DeviceSize>();
        (quit.Settings, quit.Confirm) = OverlayPanels.Build(world, controller);

        var canvas = MenuWidgets.Canvas(world, "Canvas").Transform;
        // Centred at 40 and 720 high, the card spans -320 to 400. The label above ends at 283 and
        // the back button starts at -220, so a scene's own widgets must fit between those.
        MenuWidgets.Panel("Card", canvas, new Vector2(0, 40), new Vector2(660, 720), MenuTheme.Backdrop);
        MenuWidgets.Text("Heading", canvas, new Vector2(0, 350), new Vector2(600, 60), heading, MenuTheme.Title, MenuTheme.Accent);
        var user = MenuWidgets.Text("CurrentUser_Text", canvas, new Vector2(0, 300), new Vector2(600, 34), "", MenuTheme.Body, MenuTheme.Text).GameObject;
        controller.AddComponent(new getCurrentUser { CurrentUser_Text = user });
        MenuWidgets.Button("BackButton", canvas, new Vector2(0, -260), new Vector2(300, 80), MenuTheme.Card, "メニューへ戻る", MenuTheme.Body, back.BackToMenu);
        return canvas;
    }

    static TextInput Field(string name, Transform canvas, Vector2 position, string placeholder, bool password)
    {
        var go = MenuWidgets.Panel(name, canvas, position, new Vector2(560, 70), Color.Hex(0xF2F6FF, 0.96f), 12).GameObject;
        // Both fields stop at 64 characters; the lengths named in the placeholders are only hints
        // here.
        return go.AddComponent(new TextInput { Placeholder = placeholder, Password = password, MaxLength = 64, FontSize = 30 });
    }
}
