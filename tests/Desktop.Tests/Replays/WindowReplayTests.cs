/*
 * Drives the real program through three child processes that share one temporary data folder. The
 * first plays and leaves a replay, the second verifies it headless, and the third plays it in a
 * window and takes a screenshot. Pixels from that picture then show whether the control bar was
 * drawn.
 */
using System.Text.Json.Nodes;
using Weldwing.Desktop.Tests.Hosting;

namespace Weldwing.Desktop.Tests.Replays;

/// <summary>A run played in the real window is recorded, repeats headless in another process, and plays back in the window.</summary>
public class WindowReplayTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [SkippableFact]
    public void ARunInTheWindow_VerifiesHeadless_AndPlaysBackWithItsControlBar()
    {
        // Checked before the temporary folder is made, because Skip.If leaves the test by throwing
        // and the finally block has not been entered yet.
        var noDisplay = GameProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var data = Directory.CreateTempSubdirectory("weldwing-replay-");
        var shot = Path.Combine(data.FullName, "replay.png");
        try
        {
            var run = GameProcess.Run(Timeout, "--scene", "GameScene", "--data-dir", data.FullName, "--screenshot", Path.Combine(data.FullName, "run.png"), "--at", "4");
            Assert.True(run.ExitCode == 0, run.Errors);
            var replay = Assert.Single(Directory.GetFiles(Path.Combine(data.FullName, "replays"), "*.wwr"));

            var verify = GameProcess.Run(Timeout, "--verify-replay", replay);
            Assert.True(verify.ExitCode == 0, verify.Output + verify.Errors);
            var line = (JsonObject)JsonNode.Parse(verify.Output.Trim().Split('\n')[^1])!;
            Assert.Equal("ok", (string?)line["result"]);
            Assert.Equal((int)line["recordedScore"]!, (int)line["score"]!);

            var watch = GameProcess.Run(Timeout, "--data-dir", data.FullName, "--replay", replay, "--screenshot", shot, "--at", "2");
            Assert.True(watch.ExitCode == 0, watch.Errors);
            var picture = new Picture(shot);
            // The bar along the bottom: dark, with the lit 1x button left of the centre.
            int lit = 0;
            // The scan covers 28 rows by 48 columns, 1344 pixels in all, placed relative to the
            // bottom edge and the centre so that it follows the window size. Counting orange
            // pixels and asking for more than 200 leaves room for the label and smoothed edges.
            for (int y = picture.Height - 36; y < picture.Height - 8; y++)
                for (int x = picture.Width / 2 - 84; x < picture.Width / 2 - 36; x++)
                    if (picture[x, y] is { R: > 200, G: > 90 and < 150, B: < 90 }) lit++;
            Assert.True(lit > 200, $"no lit speed button on the replay bar ({lit} pixels)");
        }
        finally { data.Delete(recursive: true); }
    }
}
