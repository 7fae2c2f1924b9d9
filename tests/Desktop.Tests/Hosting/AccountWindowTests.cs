/*
 * Drives the login scene of the real game with clicks and keys sent through Xdotool. The tests see
 * no game state directly, so they follow progress by polling weldwing.log in a temporary data
 * folder. Each test makes its own folder, starts the game on the login scene, acts, waits for the
 * log line that proves a step took effect, and leaves through the menu's quit question so that the
 * exit code can be checked. The waits order the steps: input sent before the expected line appears
 * could reach the wrong scene.
 */
using System.Diagnostics;

namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>Signs up, logs in and logs out in the real window, against the service the game runs inside itself.</summary>
[Collection(WindowCollection.Name)]
public class AccountWindowTests
{
    // Points of the 540 × 960 window (the 720 × 1280 layout at three quarters).
    const int FieldX = 270, UserNameY = 330, PassWordY = 420;
    /// <summary>
    /// Both buttons sit in one row. Window points are layout points times 0.75, so 510 here is 680
    /// in the 1280-high layout.
    /// </summary>
    const int LoginX = 161, SigninX = 379, ButtonsY = 510;
    /// <summary>
    /// This point belongs to the scene shown after logging in, so it is clicked only once the log
    /// names the logged-in user.
    /// </summary>
    const int LogoutX = 270, LogoutY = 435;

    [SkippableFact]
    public void SignUp_LogIn_ToLogOut_ThenLogOut_BackToLogin()
    {
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.IfNot(Xdotool.Available, "xdotool is not installed");
        var data = GameProcess.DataDir(540, 960);
        string log = Path.Combine(data.FullName, "weldwing.log");
        string session = Path.Combine(data.FullName, "session.json");
        try
        {
            var game = GameProcess.Start("--scene", "Loginsignin", "--data-dir", data.FullName);
            var window = Xdotool.WaitForWindow(game.Id, TimeSpan.FromSeconds(30));
            // No log line is awaited at this point, so a fixed pause gives the scene time to take
            // its first click.
            Thread.Sleep(1000);
            Xdotool.Click(window, FieldX, UserNameY);
            Xdotool.Type("pilot01");
            Xdotool.Click(window, FieldX, PassWordY);
            Xdotool.Type("correct horse");
            Xdotool.Click(window, SigninX, ButtonsY);
            // The account must exist before the login click. Both fields keep their text, so the
            // login below uses the same name and password without retyping.
            WaitForLine(log, "新規登録に成功");
            Xdotool.Click(window, LoginX, ButtonsY);
            WaitForLine(log, "ログイン中のユーザー: pilot01");
            Assert.True(File.Exists(session), "no session saved after logging in");
            // File.GetUnixFileMode is not supported on Windows. Elsewhere the mode must be exactly
            // owner read and write, so any group or other bit fails the test.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(session));
            Thread.Sleep(500);
            Xdotool.Click(window, LogoutX, LogoutY);
            // The login scene was already loaded once at start, so a plain search would match that
            // old line at once. Searching from the log-out message accepts only the second load.
            WaitForLine(log, "Scene Loginsignin loaded.", after: "ログアウトに成功");
            // The back key leads back to the menu; there it asks first, on "no", two steps left is "yes".
            Xdotool.Key("Escape");
            WaitForLine(log, "Scene MenuScene loaded.", after: "ログアウトに成功");
            foreach (var key in (string[])["Escape", "Left", "Left", "Return"]) Xdotool.Key(key);
            // The session file and the full error output are checked after the exit, when the game
            // can no longer change either.
            var result = game.Finish(TimeSpan.FromMinutes(1));

            Assert.Equal(0, result.ExitCode);
            Assert.Contains("ログインに成功", result.Errors);
            Assert.Contains("Scene LogOut loaded.", result.Errors);
            Assert.False(File.Exists(session), "the session outlived the log-out");
            // The log also goes to standard error, so this proves that the typed password was not
            // written there.
            Assert.DoesNotContain("correct horse", result.Errors);
        }
        finally { data.Delete(recursive: true); }
    }

    /// <summary>
    /// Only the user name field is clicked; the password field and the sign-up button are reached
    /// by keys alone.
    /// </summary>
    [SkippableFact]
    public void EnterEndsTyping_AndTheArrowsThenMoveOnToTheNextFieldAndTheButtons()
    {
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.IfNot(Xdotool.Available, "xdotool is not installed");
        var data = GameProcess.DataDir(540, 960);
        try
        {
            var game = GameProcess.Start("--scene", "Loginsignin", "--data-dir", data.FullName);
            var window = Xdotool.WaitForWindow(game.Id, TimeSpan.FromSeconds(30));
            Thread.Sleep(1000);
            Xdotool.Click(window, FieldX, UserNameY);
            Xdotool.Type("pilot02");
            // The first Return ends typing in the name field, Down moves to the password field,
            // and the second Return starts typing there.
            foreach (var key in (string[])["Return", "Down", "Return"]) Xdotool.Key(key);
            Xdotool.Type("correct horse");
            // Down from the password reaches the buttons under it (not the way back), then Right is sign-up.
            foreach (var key in (string[])["Return", "Down", "Right", "Return"]) Xdotool.Key(key);
            string log = Path.Combine(data.FullName, "weldwing.log");
            WaitForLine(log, "新規登録に成功");
            Xdotool.Key("Escape");
            WaitForLine(log, "Scene MenuScene loaded.", after: "新規登録に成功");
            foreach (var key in (string[])["Escape", "Left", "Left", "Return"]) Xdotool.Key(key);
            Assert.Equal(0, game.Finish(TimeSpan.FromMinutes(1)).ExitCode);
        }
        finally { data.Delete(recursive: true); }
    }

    /// <summary>Waits for <paramref name="line"/> in the game's log (after <paramref name="after"/>, when given).</summary>
    static void WaitForLine(string log, string line, string? after = null)
    {
        // The log is read afresh about every 200 ms for up to 30 seconds, which tolerates a slow
        // start without making a fast run wait.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            string text = ReadShared(log);
            // While the anchor text is missing IndexOf gives -1 and the loop keeps waiting. Once
            // found, its first occurrence is where the search for the line begins.
            int from = after is null ? 0 : text.IndexOf(after, StringComparison.Ordinal);
            if (from >= 0 && text.IndexOf(line, from, StringComparison.Ordinal) >= 0) return;
            Thread.Sleep(200);
        }
        // The log is read once more so that the failure message shows its latest content.
        Assert.Fail($"the log never showed \"{line}\":\n{ReadShared(log)}");
    }

    static string ReadShared(string path)
    {
        // The game may not have created its log yet. Empty text lets the caller poll again instead
        // of failing on a missing file.
        if (!File.Exists(path)) return "";
        // The game may still hold the log open for writing, so the reader has to share write
        // access or the open could be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
