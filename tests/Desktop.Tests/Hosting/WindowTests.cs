/*
 * Runs the game as a separate process and judges it from outside, by its exit code, its error
 * output, the replay it writes and the PNG it takes of itself. Most tests go through Screenshot,
 * which gives each run its own data folder and picture file, then count pixels in the returned
 * Picture. The input test instead starts the game, drives its window through Xdotool and reads the
 * log afterwards. Each test skips when GameProcess gives a reason why no display can be used.
 */
namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>Opens the real window (under Xvfb in CI) and checks the pictures it takes of itself.</summary>
[Collection(WindowCollection.Name)]
public class WindowTests
{
    /// <summary>
    /// Upper limit handed to GameProcess for a whole run, start-up included, so it has to stay well
    /// above the in-game seconds asked for with --at.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Runs one scene up to the given moment and returns its picture, skipping the calling test
    /// when there is no display. The fixed seed keeps runs comparable, and the extra arguments go
    /// last on the command line.
    /// </summary>
    internal static Picture Screenshot(string scene, string at = "1.5", int width = 540, int height = 960, params string[] extra)
    {
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var file = Path.Combine(Path.GetTempPath(), $"weldwing-{scene}-{Guid.NewGuid():N}.png");
        var data = GameProcess.DataDir(width, height);
        try
        {
            var result = GameProcess.Run(Timeout, ["--scene", scene, "--screenshot", file, "--at", at, "--data-dir", data.FullName, "--seed", "1", .. extra]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
            Assert.True(File.Exists(file), "no screenshot written");
            // The constructor runs before the finally block deletes the file, so Picture has to
            // read the pixels at once and not on first use.
            return new Picture(file);
        }
        finally
        {
            // File.Delete accepts a file that does not exist, so a run that failed before writing
            // its picture still reports its own assertion here.
            File.Delete(file);
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The limits leave room for shading: (130, 40, 40) still counts as red, while a grey or white
    /// pixel fails on its green and blue.
    /// </summary>
    static bool Red(Raylib_cs.Color c) => c.R > 120 && c.G < 60 && c.B < 60;
    static bool Blue(Raylib_cs.Color c) => c.B > 120 && c.R < 60 && c.G < 60;

    [SkippableFact]
    public void Probe_DrawsPlusXOnTheRight_AndMinusXOnTheLeft()
    {
        var picture = Screenshot("Probe");
        int half = picture.Width / 2;

        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // Each half holds 270 × 960 = 259,200 pixels, so 5000 is about two percent of it. The zero
        // counts further down are what catch a cube reaching over the middle.
        Assert.True(picture.Count(half, picture.Width, Red) > 5000, "the red cube at +x is not on the right");
        Assert.True(picture.Count(0, half, Blue) > 5000, "the blue cube at -x is not on the left");
        Assert.Equal(0, picture.Count(0, half, Red));
        Assert.Equal(0, picture.Count(half, picture.Width, Blue));
    }

    [SkippableFact]
    public void TypingClickingDraggingAndEscape_ReachTheScene()
    {
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.IfNot(Xdotool.Available, "xdotool is not installed");
        var data = GameProcess.DataDir(540, 960);
        try
        {
            var game = GameProcess.Start("--scene", "Probe", "--data-dir", data.FullName);
            var window = Xdotool.WaitForWindow(game.Id, TimeSpan.FromSeconds(30));
            // A visible window need not be handling input yet, so the first click waits another
            // second.
            Thread.Sleep(1000);
            // The probe's text field and button, in pixels of the 540 × 960 window.
            Xdotool.Click(window, 382, 840);
            // Backspace takes the x away again and the next typing adds the rest, so the field
            // should hold "abcあ漢" when the button is clicked.
            Xdotool.Type("abx");
            Xdotool.Key("BackSpace");
            Xdotool.Type("cあ漢");
            Xdotool.Click(window, 157, 840);
            // A drag in the top third leaves the stick alone; one below it pushes the stick right to its end.
            Xdotool.Drag(window, 270, 200, 270, 100);
            Xdotool.Drag(window, 270, 550, 420, 550);
            // Escape comes last because the inputs before it need a running game; Finish then
            // collects the exit code and the log that the assertions read.
            Xdotool.Key("Escape");
            var result = game.Finish(Timeout);

            Assert.Equal(0, result.ExitCode);
            Assert.Contains("Probe button clicked with \"abcあ漢\".", result.Errors);
            Assert.DoesNotContain("overlay clicked", result.Errors);
            // On failure this shows the last 400 characters of the log; Math.Min keeps the slice
            // valid when the log is shorter.
            Assert.True(result.Errors.Contains("Probe stick reached (1.00, 0.00)."), result.Errors[^Math.Min(400, result.Errors.Length)..]);
        }
        finally { data.Delete(recursive: true); }
    }

    [SkippableTheory]
    [InlineData(0)]
    [InlineData(4)]
    public void APracticeBoss_ComesWithItsBar(int boss)
    {
        // The banner takes three seconds; the boss enters then, and its bar runs across the top under the score.
        var picture = Screenshot("GameScene", "6", extra: ["--practice-boss", boss.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        // A lighter red than Red accepts: (230, 80, 90) passes here, but its green and blue are
        // too high there.
        static bool BarRed(Raylib_cs.Color c) => c.R > 200 && c.G is > 40 and < 120 && c.B is > 50 and < 140;
        int bar = 0;
        // The scanned strip is 25 rows by 460 columns (x from 60 to 519), 11,500 pixels, so the
        // 3000 demanded below is roughly a quarter of it.
        for (int y = 100; y < 125; y++)
            for (int x = 60; x < picture.Width - 20; x++)
                if (BarRed(picture[x, y])) bar++;
        Assert.True(bar > 3000, $"{bar} pixels of the boss bar");
        Assert.True(picture.Variety() > 0.1, "the field looks blank");
    }

    [SkippableFact]
    public void AnAutoplayedWindowRun_IsFlownByTheStandIn_AndItsReplaySaysSo()
    {
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var file = Path.Combine(Path.GetTempPath(), $"weldwing-autoplay-{Guid.NewGuid():N}.png");
        var data = GameProcess.DataDir(540, 960);
        try
        {
            // Past the first checkpoint, so the run's replay is kept when the window closes.
            var result = GameProcess.Run(Timeout, ["--scene", "GameScene", "--autoplay", "--screenshot", file, "--at", "9", "--data-dir", data.FullName, "--seed", "1"]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");

            // Assert.Single fails on no replay as well as on two, and returns the one path, whose
            // header alone is then decoded.
            var replay = Assert.Single(Directory.GetFiles(Path.Combine(data.FullName, "replays"), "*" + Weldwing.Desktop.Replays.ReplayFile.Extension));
            Assert.True(Weldwing.Desktop.Replays.ReplayFile.Decode(File.ReadAllBytes(replay), headerOnly: true).Header.Autoplay);
        }
        finally
        {
            File.Delete(file);
            data.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void TitleScreen_IsNotBlank()
    {
        var picture = Screenshot("Title", at: "2");

        Assert.True(picture.Variety() > 0.02, "the title screen is one flat colour");
    }

    [SkippableFact]
    public void AScreenshotThatCannotBeWritten_IsOneErrorLineAndExitOne()
    {
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.If(Weldwing.Engine.Tests.Storage.Tmpfs.Unavailable is not null, Weldwing.Engine.Tests.Storage.Tmpfs.Unavailable);
        using var disk = Weldwing.Engine.Tests.Storage.Tmpfs.Mount();
        // The disk must be read-only before the game starts, so that writing shot.png is the step
        // that fails.
        disk.ReadOnly();
        var data = Directory.CreateTempSubdirectory("weldwing-window-");
        try
        {
            var result = GameProcess.Run(Timeout, "--scene", "Probe", "--screenshot", Path.Combine(disk.Folder, "shot.png"), "--at", "0.5", "--data-dir", data.FullName);

            Assert.Equal(1, result.ExitCode);
            Assert.Single(result.Errors.Split('\n'), l => l.StartsWith("[error]"));
            Assert.Contains("Could not write the screenshot", result.Errors);
        }
        finally { data.Delete(recursive: true); }
    }
}
