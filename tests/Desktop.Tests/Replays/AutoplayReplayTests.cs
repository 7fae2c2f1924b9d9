/*
 * Runs the game in child processes to show that recording leaves an autoplay run unchanged and
 * that its file replays elsewhere. Two runs with the same arguments, one of them also given a data
 * folder, must print the same final state. A third process then verifies the single replay file
 * found in that folder.
 */
using System.Text.Json.Nodes;
using Weldwing.Desktop.Tests.Hosting;

namespace Weldwing.Desktop.Tests.Replays;

public class AutoplayReplayTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Only the last output line is parsed, so the process may print other lines before it. The
    /// trim keeps a trailing newline from making that last line empty.
    /// </summary>
    static JsonObject LastLine(GameProcess.Result result) => (JsonObject)JsonNode.Parse(result.Output.Trim().Split('\n')[^1])!;

    [Fact]
    public void AnUnattendedRun_IsRecordedUnchanged_AndItsReplayVerifiesInAnotherProcess()
    {
        var data = Directory.CreateTempSubdirectory("weldwing-autoplay-");
        try
        {
            string[] run = ["--headless", "--scene", "GameScene", "--autoplay", "--seconds", "90", "--seed", "6"];
            var recorded = GameProcess.Run(Timeout, [.. run, "--data-dir", data.FullName]);
            var plain = GameProcess.Run(Timeout, run);
            Assert.True(recorded.ExitCode == 0 && plain.ExitCode == 0, recorded.Errors + plain.Errors);
            // Recording must not change the run it records.
            Assert.Equal((string?)LastLine(plain)["state"], (string?)LastLine(recorded)["state"]);

            var replay = Assert.Single(Directory.GetFiles(Path.Combine(data.FullName, "replays"), "*.wwr"));
            var verify = GameProcess.Run(Timeout, "--verify-replay", replay);
            var line = LastLine(verify);
            Assert.True(verify.ExitCode == 0, verify.Output + verify.Errors);
            Assert.Equal("ok", (string?)line["result"]);
            // An "ok" reached with hardly any checkpoints would prove little about the 90 seconds.
            Assert.True((int)line["checkpoints"]! >= 10, line.ToJsonString());
        }
        finally { data.Delete(recursive: true); }
    }
}
