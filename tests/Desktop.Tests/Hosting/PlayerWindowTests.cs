/*
 * Plays the real window through Xdotool and judges it by three kinds of evidence: screenshots read
 * back as pixels, lines on standard error, and the settings file left behind. Each input test
 * starts the game on a fresh 540 × 960 data folder, pauses until the scene should accept input,
 * sends clicks or keys, and lets Finish wait for the exit. Where a test launches twice, both
 * launches share the folder, and what differs between them is what is being tested.
 */
using System.Text.Json;

namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>The window as a player meets it: its fit to any shape, pausing, quick taps, keys alone, settings kept.</summary>
[Collection(WindowCollection.Name)]
public class PlayerWindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Skip throws, so a caller runs this before it creates a folder or starts a process.
    /// </summary>
    static void RequireXdotool()
    {
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.IfNot(Xdotool.Available, "xdotool is not installed");
    }

    /// <summary>
    /// One strong channel is enough. Blue has the higher limit, so a moderately blue backdrop does
    /// not count as bright.
    /// </summary>
    static bool Bright(Raylib_cs.Color c) => c.R > 150 || c.G > 150 || c.B > 220;

    /// <summary>The portrait area a window of this size gives the game, as the host fits it.</summary>
    static (int X, int Y, int W, int H) Area(int width, int height)
    {
        // The tighter side decides. For 1280 × 720, 720 * 9 / 16 gives a width of 405 at full
        // height, starting at x = 437; for 360 × 900, 360 * 16 / 9 gives a height of 640 at full
        // width, starting at y = 130.
        int w = (int)MathF.Floor(MathF.Min(width, height * 9f / 16f));
        int h = (int)MathF.Floor(MathF.Min(height, width * 16f / 9f));
        return ((width - w) / 2, (height - h) / 2, w, h);
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(360, 900)]
    public void AWindowOfAnotherShape_ShowsTheFieldInACentredPortraitArea_AndNothingParkedBesideIt(int width, int height)
    {
        var picture = WindowTests.Screenshot("GameScene", at: "2", width: width, height: height);
        var (x, y, w, h) = Area(width, height);

        Assert.Equal((width, height), (picture.Width, picture.Height));
        // Beside (or above and below) the area only the calm backdrop: no banner, no bar, no text.
        int outside = 0;
        // The whole picture is scanned and one bright pixel outside the area is enough to fail.
        for (int py = 0; py < picture.Height; py++)
            for (int px = 0; px < picture.Width; px++)
            {
                bool inside = px >= x && px < x + w && py >= y && py < y + h;
                if (!inside && Bright(picture[px, py])) outside++;
            }
        Assert.Equal(0, outside);
        // The area holds the refitted run: the top bar across its top and the lit field below.
        Assert.True(picture.Variety() > 0.05, "the game area is one flat colour");
        int lit = 0;
        for (int py = y; py < y + h; py++)
            for (int px = x; px < x + w; px++)
                if (Bright(picture[px, py])) lit++;
        // Half a percent of the area must be bright: more than 1458 pixels for 405 × 720, more
        // than 1152 for 360 × 640.
        Assert.True(lit > w * h / 200, $"only {lit} bright pixels in the game area");
    }

    [SkippableFact]
    public void APressAndReleaseBetweenTwoFrames_StillClicks()
    {
        RequireXdotool();
        var data = GameProcess.DataDir(540, 960);
        try
        {
            var game = GameProcess.Start("--scene", "Probe", "--data-dir", data.FullName);
            var window = Xdotool.WaitForWindow(game.Id, TimeSpan.FromSeconds(30));
            Thread.Sleep(1000);
            Xdotool.Tap(window, 157, 840);
            // The probe ends on this key, so the tap has to be sent first.
            Xdotool.Key("Escape");
            var result = game.Finish(Timeout);

            Assert.Contains("Probe button clicked with \"\".", result.Errors);
        }
        finally { data.Delete(recursive: true); }
    }

    [SkippableFact]
    public void Escape_PausesARun_AndAgainResumesIt()
    {
        RequireXdotool();
        var data = GameProcess.DataDir(540, 960);
        // One picture for each launch: the first is taken while paused, the second after resuming.
        var shots = new[] { Path.Combine(data.FullName, "paused.png"), Path.Combine(data.FullName, "resumed.png") };
        try
        {
            // Both launches use the same seed and screenshot time, so the second Escape is the
            // only difference in their input.
            for (int i = 0; i < 2; i++)
            {
                var game = GameProcess.Start("--scene", "GameScene", "--seed", "1", "--data-dir", data.FullName, "--screenshot", shots[i], "--at", "7");
                var window = Xdotool.WaitForWindow(game.Id, TimeSpan.FromSeconds(30));
                Thread.Sleep(1500);
                Xdotool.Key("Escape");
                if (i == 1) Xdotool.Key("Escape");
                Assert.Equal(0, game.Finish(Timeout).ExitCode);
            }
            var paused = new Picture(shots[0]);
            var resumed = new Picture(shots[1]);

            // The pause panel's orange "resume" button, where the run itself shows nothing orange.
            static bool Orange(Raylib_cs.Color c) => c.R > 200 && c.G is > 80 and < 170 && c.B < 110;
            // Counts within the button's rectangle only, 280 × 55 = 15,400 pixels.
            static int Count(Picture p)
            {
                int n = 0;
                for (int y = 355; y < 410; y++)
                    for (int x = 130; x < 410; x++)
                        if (Orange(p[x, y])) n++;
                return n;
            }
            // 12,000 is about 78 % of the rectangle, which leaves room for the label on the
            // button. The limit of 500 below is about 3 % and tolerates a few stray orange pixels.
            Assert.True(Count(paused) > 12000, $"no pause panel ({Count(paused)} orange pixels)");
            Assert.True(Count(resumed) < 500, $"the pause panel stayed ({Count(resumed)} orange pixels)");
        }
        finally { data.Delete(recursive: true); }
    }

    [SkippableFact]
    public void KeysAlone_GoFromTheTitleIntoARun_AndQuitThroughThePauseAfterAQuestion()
    {
        RequireXdotool();
        var data = GameProcess.DataDir(540, 960);
        try
        {
            // No scene is named, so the game starts at its title.
            var game = GameProcess.Start("--data-dir", data.FullName, "--seed", "1");
            var window = Xdotool.WaitForWindow(game.Id, TimeSpan.FromSeconds(30));
            Thread.Sleep(1500);
            // The first Return leads from the title to the menu and the second from the menu into
            // a run. The pauses between them let each scene load, since a key sent too early could
            // be lost.
            Xdotool.Key("Return");
            Thread.Sleep(1500);
            Xdotool.Key("Return");
            Thread.Sleep(2000);
            Xdotool.Key("p");
            // The pause panel's last button quits; the question starts on "no", so two steps left reach "yes".
            foreach (var key in (string[])["Down", "Down", "Down", "Down", "Return", "Left", "Left", "Return"]) Xdotool.Key(key);
            var result = game.Finish(Timeout);

            // Reaching exit code 0 within the time limit shows that the quit question was answered
            // with "yes".
            Assert.Equal(0, result.ExitCode);
            Assert.Contains("Scene MenuScene loaded.", result.Errors);
            Assert.Contains("Scene GameScene loaded.", result.Errors);
        }
        finally { data.Delete(recursive: true); }
    }

    [SkippableFact]
    public void ASettingChangedInTheMenu_AndTheWindowSize_SurviveARestart()
    {
        RequireXdotool();
        var data = GameProcess.DataDir(540, 960);
        try
        {
            var game = GameProcess.Start("--scene", "MenuScene", "--data-dir", data.FullName);
            var window = Xdotool.WaitForWindow(game.Id, TimeSpan.FromSeconds(30));
            Thread.Sleep(1500);
            // The home panel's settings button, then the first row (the overall volume, 80 % by default).
            Xdotool.Click(window, 255, 114);
            // This click raises the volume by one step. The setting is stored in tenths, so 80 %
            // is 8 and the file must hold 9 afterwards.
            Xdotool.Click(window, 397, 171);
            // The first Escape leaves the settings and the second brings up the quit question,
            // where two steps left reach "yes".
            Xdotool.Key("Escape");
            Xdotool.Key("Escape");
            Xdotool.Key("Left");
            Xdotool.Key("Left");
            Xdotool.Key("Return");
            Assert.Equal(0, game.Finish(Timeout).ExitCode);

            // Read only after the game has exited, so that everything it saves on the way out is
            // in the file.
            using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.FullName, "settings.json")));
            var ints = saved.RootElement.GetProperty("ints");
            Assert.Equal(9, ints.GetProperty("masterVolume").GetInt32());
            Assert.Equal(540, ints.GetProperty("windowWidth").GetInt32());

            var shot = Path.Combine(data.FullName, "again.png");
            // The second launch gets the same folder and no size, so the 540 × 960 checked below
            // can only come from the saved settings or a matching default.
            Assert.Equal(0, GameProcess.Run(Timeout, "--scene", "MenuScene", "--data-dir", data.FullName, "--screenshot", shot, "--at", "1").ExitCode);
            var again = new Picture(shot);
            Assert.Equal((540, 960), (again.Width, again.Height));
        }
        finally { data.Delete(recursive: true); }
    }
}
