/*
 * Runs scenes without a window and judges them by the JSON summary the game prints as its last
 * output line. Summary starts the game, insists on exit code 0 and parses that line. The
 * repeatability tests compare whole summaries or their state value between separate processes,
 * after WithoutWallTime has removed the fields that depend on the machine's speed. The others
 * check frame counts, progress, the log file and the refusal of an unknown scene.
 */
using System.Text.Json.Nodes;

namespace Weldwing.Desktop.Tests.Hosting;

public class HeadlessRunTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    static JsonObject Summary(params string[] args)
    {
        var result = GameProcess.Run(Timeout, ["--headless", .. args]);
        // Checked before parsing, so that a failed run reports its error output rather than a JSON
        // error.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        // Trim comes first because the final line break would otherwise leave an empty last
        // element.
        var line = result.Output.Trim().Split('\n')[^1];
        return (JsonObject)JsonNode.Parse(line)!;
    }

    [Theory]
    [InlineData("Title")]
    [InlineData("MenuScene")]
    [InlineData("GameScene")]
    [InlineData("Loginsignin")]
    [InlineData("LogOut")]
    [InlineData("Probe")]
    public void TwoRunsWithOneSeed_PrintTheSameSummary_ApartFromWallTime(string scene)
    {
        var first = Summary("--scene", scene, "--seconds", "4", "--seed", "7");
        var second = Summary("--scene", scene, "--seconds", "4", "--seed", "7");

        // The removal must precede the comparison, as the objects are changed in place. It also
        // proves that both fields were there, since Remove returns false for a missing one.
        Assert.True(WithoutWallTime(first) && WithoutWallTime(second));
        Assert.Equal(first.ToJsonString(), second.ToJsonString());
        Assert.Equal(scene, (string?)first["scene"]);
        Assert.Equal(7, (int)first["seed"]!);
        // 4 seconds at 60 frames each make 240.
        Assert.Equal(240, (int)first["frames"]!);
        Assert.Equal(0, (int)first["log"]!["error"]!);
    }

    static bool WithoutWallTime(JsonObject summary) => summary.Remove("wallSeconds") && summary.Remove("gameSecondsPerWallSecond");

    [Fact]
    public void AnAutoplayedRun_RepeatsItself_AndFliesTheShip()
    {
        string[] args = ["--scene", "GameScene", "--seconds", "6", "--seed", "7"];
        var flown = Summary([.. args, "--autoplay"]);
        var again = Summary([.. args, "--autoplay"]);
        var idle = Summary(args);

        // Read before the next line removes the field.
        Assert.True((double)flown["gameSecondsPerWallSecond"]! > 0);
        Assert.True(WithoutWallTime(flown) && WithoutWallTime(again) && WithoutWallTime(idle));
        Assert.Equal(flown.ToJsonString(), again.ToJsonString());
        // If autoplay steered nothing, both runs would share seed and length and end in the same
        // state.
        Assert.NotEqual((string?)idle["state"], (string?)flown["state"]);
    }

    [Fact]
    public void AFiveMinuteFlownRun_EndsInOneState_InEveryLaunch()
    {
        // Each launch seeds its own hashing; a broad phase that leaned on it parted one run in four here.
        string[] args = ["--scene", "GameScene", "--seconds", "300", "--seed", "1", "--autoplay"];
        // Three separate processes are needed, because a hash seed stays the same within one
        // process.
        var states = Enumerable.Range(0, 3).Select(_ => (string?)Summary(args)["state"]).ToList();

        Assert.All(states, s => Assert.Equal(states[0], s));
    }

    [Fact]
    public void AnAutoplayedRun_AnswersItsLevelUps_SoTheRunGoesOn()
    {
        var flown = Summary("--scene", "GameScene", "--seconds", "100", "--seed", "3", "--autoplay");

        Assert.True((int)flown["level"]! >= 3, flown.ToJsonString());
        // Each offer holds game time for a few real seconds; an unanswered one would hold it for good.
        Assert.True((double)flown["gameSeconds"]! > 85, flown.ToJsonString());
        // The sum is zero only if both counts are, so the run logged neither warnings nor errors.
        Assert.Equal(0, (int)flown["log"]!["warning"]! + (int)flown["log"]!["error"]!);
    }

    [Fact]
    public void Summary_CountsFramesAndPhysicsStepsOfTheRequestedLength()
    {
        var summary = Summary("--scene", "Probe", "--seconds", "2");

        // Frames and physics run at different rates: 2 seconds give 120 frames at 60 a second but
        // 100 steps at 50 a second.
        Assert.Equal(120, (int)summary["frames"]!);
        Assert.Equal(100, (int)summary["physicsSteps"]!);
        Assert.Equal(2.0, (double)summary["gameSeconds"]!, 3);
        // No seed was passed, so this is the default.
        Assert.Equal(1, (int)summary["seed"]!);
        Assert.True((int)summary["objects"]! > 0);
    }

    [Fact]
    public void ARunsSummary_GivesItsScoreWaveAndLevel_AndOtherScenesHaveNone()
    {
        var run = Summary("--scene", "GameScene", "--seconds", "40", "--seed", "1");
        var menu = Summary("--scene", "MenuScene", "--seconds", "1");

        Assert.True((int)run["level"]! >= 2, run.ToJsonString());
        Assert.True((int)run["wave"]! >= 1 && (int)run["score"]! > 0, run.ToJsonString());
        Assert.False((bool)run["cleared"]!);
        // The indexer gives null for a property that is missing as well as for one that is null,
        // so either form passes.
        Assert.Null(menu["level"]);
    }

    [Fact]
    public void UnknownScene_ExitsWithAnErrorNamingTheScenes()
    {
        // Summary would fail on a non-zero exit, so the process is run directly.
        var result = GameProcess.Run(Timeout, "--headless", "--scene", "NoSuchScene");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("NoSuchScene", result.Errors);
        Assert.Contains("Probe", result.Errors);
    }

    [Fact]
    public void DataDir_ReceivesTheLogFile()
    {
        var dir = Directory.CreateTempSubdirectory("weldwing-test-");
        try
        {
            // The summary is not needed, but the call still asserts a clean exit before the file
            // is looked for.
            Summary("--scene", "Probe", "--seconds", "0.5", "--data-dir", dir.FullName);
            Assert.True(File.Exists(Path.Combine(dir.FullName, "weldwing.log")));
        }
        finally { dir.Delete(recursive: true); }
    }
}
