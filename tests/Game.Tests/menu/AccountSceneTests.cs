/*
 * Tests the login and logout scenes against a fake backend that answers only when told to. Open
 * installs the backend, loads the scene and runs one frame. A test then calls the scene's
 * component, releases the answer by the index of the call and ticks again, because an answer takes
 * effect in the next frame. The outcome is read from the status label, the captured log and the
 * current scene.
 */
using Weldwing.Engine;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Menu;

public sealed class AccountSceneTests
{
    const float Frame = MenuWorld.Frame;

    /// <summary>
    /// The backend goes in before the scene loads, so the scene's components meet the fake from
    /// their first frame. A null user means that nobody is logged in.
    /// </summary>
    static (World World, FakeBackend Backend) Open(string scene, string? user = null)
    {
        var world = MenuWorld.Create();
        var backend = new FakeBackend(world) { CurrentUser = user };
        world.Services.Backend = backend;
        world.Scenes.LoadNow(scene);
        world.Tick(Frame);
        return (world, backend);
    }

    static T Account<T>(World world) where T : Component => world.Find("AccountController")!.GetComponent<T>()!;

    /// <summary>
    /// Looks the component up on each call, so it works only while the login scene is loaded.
    /// </summary>
    static string Status(World world) => Account<Loginsignin>(world).Debug_Text.Text();

    [Fact]
    public void LogIn_SendsTheTypedTextsUnchanged_ShowsAFailure_ThenLoadsLogOutOnSuccess()
    {
        using var log = new LogCapture();
        var (world, backend) = Open(SceneNames.Login);
        var login = Account<Loginsignin>(world);

        login.Login();
        // The index follows the order of the calls: 0 is this login with empty fields, 1 and 2 are
        // the two presses below. An answer without a text means success.
        backend.Answer(0, "ユーザー名またはパスワードが違います");
        world.Tick(Frame);
        Assert.Equal("ログインに失敗: ユーザー名またはパスワードが違います", Status(world));
        Assert.Contains("ログインに失敗: ユーザー名またはパスワードが違います", log.Lines);
        Assert.Equal(SceneNames.Login, world.Scenes.Current);

        login.UserName!.Text = "pilot";
        login.PassWord!.Text = "correct horse";
        login.Login();
        // Both presses reach the backend, which leaves one answer outstanding after the first has
        // already changed the scene.
        login.Login();
        Assert.Equal(["login /", "login pilot/correct horse", "login pilot/correct horse"], backend.Calls);

        // Taken before the answer, since the tick that writes the success text also leaves the
        // login scene, and Status could then no longer find the component.
        var status = login.Debug_Text;
        backend.Answer(1);
        world.Tick(Frame);
        Assert.Equal("ログインに成功！", status.Text());
        Assert.Contains("ログインに成功", log.Lines);
        Assert.Equal(SceneNames.LogOut, world.Scenes.Current);
        world.Tick(Frame);
        Assert.Contains("ログイン中のユーザー: pilot", log.Lines);

        // The second press's answer finds the scene gone and changes nothing.
        backend.Answer(2);
        world.Tick(Frame);
        Assert.Equal(SceneNames.LogOut, world.Scenes.Current);
    }

    [Fact]
    public void Answers_ArriveInTheFrameAfterTheyCame_NotBefore()
    {
        var (world, backend) = Open(SceneNames.Login);
        Account<Loginsignin>(world).Signin();
        backend.Answer(0);
        // The answer has been given but no frame has run, so the label must still be empty.
        Assert.Equal("", Status(world));
        world.Tick(Frame);
        Assert.Equal("新規登録に成功", Status(world));
    }

    [Theory]
    [InlineData(null, "新規登録に成功")]
    [InlineData("このユーザー名は既に使われています", "新規登録に失敗: このユーザー名は既に使われています")]
    public void SignUp_ShowsTheOutcome_AndNeverChangesTheScene(string? error, string shown)
    {
        using var log = new LogCapture();
        var (world, backend) = Open(SceneNames.Login);
        var login = Account<Loginsignin>(world);
        login.UserName!.Text = "newbie";
        // An empty password is passed on as it is, hence the call recorded as "signup newbie/".
        login.PassWord!.Text = "";
        login.Signin();
        backend.Answer(0, error);
        world.Tick(Frame);

        Assert.Equal(["signup newbie/"], backend.Calls);
        Assert.Equal(shown, Status(world));
        Assert.Contains(shown, log.Lines);
        Assert.Contains("newbie", log.Lines);
        // Runs one more frame before checking the scene, so a change made a frame late would show
        // too.
        world.Tick(Frame);
        Assert.Equal(SceneNames.Login, world.Scenes.Current);
    }

    [Fact]
    public void CurrentUserLabel_FollowsTheBackendEveryFrame()
    {
        var (world, backend) = Open(SceneNames.Login);
        var label = world.Find("CurrentUser_Text");
        Assert.Equal("CurrentUser: nothing", label.Text());
        backend.CurrentUser = "ace";
        world.Tick(Frame);
        // The two texts differ in their spacing: there is a blank after the colon for "nothing"
        // but none before a name.
        Assert.Equal("CurrentUser:ace", label.Text());
    }

    [Fact]
    public void LogOut_NamesTheUser_LogsAFailureOnly_AndReturnsToLoginOnSuccess()
    {
        using var log = new LogCapture();
        var (world, backend) = Open(SceneNames.LogOut, user: "ace");
        Assert.Contains("ログイン中のユーザー: ace", log.Lines);
        var logout = Account<Logout>(world);

        logout.Logout_user();
        // A failed logout is checked first because it must leave the scene in place, which lets
        // the same component try again.
        backend.Answer(0, "サーバーに接続できません");
        world.Tick(Frame);
        Assert.Contains("ログアウトに失敗: サーバーに接続できません", log.Lines);
        Assert.Equal(SceneNames.LogOut, world.Scenes.Current);

        logout.Logout_user();
        backend.Answer(1);
        world.Tick(Frame);
        Assert.Contains("ログアウトに成功", log.Lines);
        Assert.Equal(SceneNames.Login, world.Scenes.Current);
    }

    [Fact]
    public void LogOutScene_WithNobodyLoggedIn_SaysSo()
    {
        using var log = new LogCapture();
        Open(SceneNames.LogOut);
        Assert.Contains("未ログインまたは取得に失敗", log.Lines);
    }

    [Theory]
    [InlineData(SceneNames.Login, null)]
    [InlineData(SceneNames.LogOut, "ace")]
    public void TheBackKey_ClosesTheSettingsFirst_ThenGoesBackToTheMenu_WithoutAskingToQuit(string scene, string? user)
    {
        var (world, _) = Open(scene, user);
        var settings = Account<SettingsCon>(world);
        // One call is a full key stroke: a frame with the key down, then a frame with it up.
        // Without the release, the second call would continue a held key instead of pressing it
        // anew.
        void Back()
        {
            world.Input.SetKey(Key.Escape, isPressed: true, isHeld: true);
            world.Tick(Frame);
            world.Input.SetKey(Key.Escape, isPressed: false, isHeld: false);
            world.Tick(Frame);
        }
        // With the settings open, the first stroke must be used up on closing them, leaving the
        // scene as it was; only the second one leaves.
        settings.Open();

        Back();
        Assert.False(settings.IsOpen);
        Assert.Equal(scene, world.Scenes.Current);

        Back();
        Assert.False(Account<ConfirmCon>(world).IsOpen);
        // Gives the change of scene time to finish before the menu is expected.
        world.Advance(1f);
        Assert.Equal(SceneNames.Menu, world.Scenes.Current);
    }
}
