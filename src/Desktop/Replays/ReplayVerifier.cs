/*
 * Checks that a recording still reproduces on this build, as a command with an exit code. Run
 * loads the file, hands it to Verify and prints the Outcome; a refused file gives a line on
 * standard error and no JSON. Verify replays through a ReplaySession, whose Start overwrites the
 * process-wide StaticList values, and they stay that way afterwards. Outcome then judges the run
 * from the player's tallies and the last report.
 */
using System.Text.Json;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Desktop.Replays;

/// <summary>
/// Plays a replay headless to its last frame and prints one JSON line: ok when every checkpoint's
/// state hash and the final score, wave, level and clear match the recording; else the first
/// physics step that differs.
/// </summary>
static class ReplayVerifier
{
    public static int Run(string path)
    {
        ReplayFile file;
        try { file = ReplaySession.Load(path); }
        catch (ReplayRefusedException e)
        {
            Console.Error.WriteLine($"The replay {path} is {e.Message}.");
            return 1;
        }
        var outcome = Verify(file);
        Console.Out.WriteLine(outcome.Json(path));
        return outcome.Ok ? 0 : 1;
    }

    public static Outcome Verify(ReplayFile file)
    {
        var session = ReplaySession.Start(file, new SilentAudio());
        // RunReport.Of may return null for a frame; the last report obtained is then kept.
        RunReport? report = null;
        try
        {
            while (session.Step()) report = RunReport.Of(session.World) ?? report;
        }
        catch (InvalidDataException)
        {
            return new Outcome(file, session.Player, report, Damaged: true);
        }
        return new Outcome(file, session.Player, report, Damaged: false);
    }

    public sealed record Outcome(ReplayFile File, InputPlayer Player, RunReport? Report, bool Damaged)
    {
        /// <summary>
        /// A run recorded without a summary has nothing to compare and counts as matching; frames
        /// and game seconds are not compared.
        /// </summary>
        public bool SummaryMatches => File.Summary is not { } s
            || (Report is { } r && r.Score == s.Score && r.Wave == s.Wave && r.Level == s.Level && r.Cleared == s.Cleared);

        /// <summary>
        /// The absence of a desync is not enough: with 10 checkpoints recorded and 9 passed, the
        /// result is still not ok.
        /// </summary>
        public bool Ok => !Damaged && Player.DesyncStep is null && Player.CheckpointsPassed == File.Checkpoints.Count && SummaryMatches;

        public string Json(string path)
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteString("replay", Path.GetFileName(path));
                // A mismatched summary also prints desync, then without a desyncStep.
                json.WriteString("result", Ok ? "ok" : Damaged ? "damaged" : "desync");
                // Counted from the run's own start: step 1500 in a run whose header says 1200 is
                // printed as 300.
                if (Player.DesyncStep is { } step) json.WriteNumber("desyncStep", step - File.Header.PhysicsSteps);
                json.WriteNumber("checkpoints", Player.CheckpointsPassed);
                json.WriteNumber("checkpointsRecorded", File.Checkpoints.Count);
                json.WriteNumber("frames", Player.FramesPlayed);
                json.WriteNumber("score", Report?.Score ?? 0);
                json.WriteNumber("wave", Report?.Wave ?? 0);
                json.WriteNumber("level", Report?.Level ?? 0);
                json.WriteBoolean("cleared", Report?.Cleared ?? false);
                if (File.Summary is { } s) json.WriteNumber("recordedScore", s.Score);
                json.WriteEndObject();
            }
            return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
        }
    }
}
