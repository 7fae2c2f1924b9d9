/*
 * Covers replays inside one process: recording and verifying, refusing bad files, and pruning and
 * listing the library. RecordedRun or the Write helper puts files in a temporary folder, and
 * ReplaySession, ReplayLibrary or ReplayShelfService reads them back. The class joins the
 * collection that does not run in parallel because the profile a run uses ends up in static state,
 * which one test reads directly.
 */
using Weldwing.Desktop.Replays;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Desktop.Tests.Replays;

[Collection(nameof(ProcessWideState))]
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own empty folder and
    /// Dispose removes it afterwards.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("weldwing-replays-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void RecordedRun_PlaysBackHeadless_WithEveryCheckpointAndTheSameSummary()
    {
        var (path, _) = RecordedRun.Record(folder, seed: 2, frames: 3600);

        var file = ReplaySession.Load(path);
        var outcome = ReplayVerifier.Verify(file);

        // Playback is judged at checkpoints, so the count is checked first: a file without them
        // could match without having compared anything.
        Assert.True(file.Checkpoints.Count >= 3, $"{file.Checkpoints.Count} checkpoints");
        Assert.Equal(3600, file.FrameCount);
        Assert.NotNull(file.Summary);
        Assert.Null(outcome.Player.DesyncStep);
        Assert.Equal(file.Checkpoints.Count, outcome.Player.CheckpointsPassed);
        Assert.True(outcome.SummaryMatches);
        Assert.True(outcome.Ok);
        Assert.Equal(file.Summary!.Value.Score, outcome.Report!.Value.Score);
    }

    /// <summary>
    /// Verify is handed only the loaded file, not the profile. The last assertion reads the drone
    /// and its level from process-wide static fields once playback is over.
    /// </summary>
    [Fact]
    public void RecordedRun_WithAnotherDroneEquippedAndLevelled_PlaysBackAsRecorded()
    {
        var profile = ProfileStore.InMemory();
        profile.SetInt(Profile.DroneID, 1);
        profile.SetInt(Profile.SideLevel[1], 4);
        var (path, _) = RecordedRun.Record(folder, seed: 5, frames: 900, profile: profile);

        var outcome = ReplayVerifier.Verify(ReplaySession.Load(path));

        Assert.Null(outcome.Player.DesyncStep);
        Assert.True(outcome.Ok);
        Assert.Equal((1, 4), (StaticList.droneID, StaticList.droneLevel[1]));
    }

    /// <summary>
    /// Two recordings share a seed and differ in one frame's stick input. Playback must agree up to
    /// that frame and fail at the first checkpoint after it, which shows that a checkpoint notices
    /// a single changed input.
    /// </summary>
    [Fact]
    public void OneFlippedInput_DivergesAtACheckpointAfterTheFlip()
    {
        const int flip = 700;
        var plain = ReplaySession.Load(RecordedRun.Record(folder, seed: 2, frames: 2400).Path);
        var (flippedPath, stepAtFlip) = RecordedRun.Record(folder, seed: 2, frames: 2400, flipAt: flip);
        var flipped = ReplaySession.Load(flippedPath);
        // The flipped run's inputs are judged against the plain run's checkpoints and summary.
        var mixed = new ReplayFile
        {
            Header = plain.Header, FrameCount = flipped.FrameCount, Frames = flipped.Frames,
            Checkpoints = plain.Checkpoints, Summary = plain.Summary,
        };

        var outcome = ReplayVerifier.Verify(mixed);

        Assert.False(outcome.Ok);
        Assert.True(outcome.Player.DesyncStep > stepAtFlip, $"desync at {outcome.Player.DesyncStep}, flip near step {stepAtFlip}");
        // stepAtFlip counts the steps finished before the flipped frame, so a checkpoint at
        // exactly that step still belongs to the shared part. The seven frame lengths sum to about
        // 0.125 s, so 700 frames last about 12.5 s, or some 626 steps of 0.02 s: room for two
        // checkpoints 300 steps apart.
        int before = plain.Checkpoints.Count(c => c.Step <= stepAtFlip);
        Assert.True(before >= 2, $"{before} checkpoints before the flip");
        Assert.Equal(before, outcome.Player.CheckpointsPassed);
    }

    /// <summary>
    /// Each entry holds a label for the failure message, a function that spoils the bytes of a good
    /// file, and a part of the expected reason. The last entry overwrites the byte at index 4,
    /// which must be reported as a newer version and not as damage.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refusals => new()
    {
        { "one byte changed", b => { b[b.Length / 2] ^= 0x20; return b; }, "damaged or cut short" },
        { "cut short", b => b[..(b.Length * 2 / 3)], "damaged or cut short" },
        { "not a replay", _ => "{\"highScore\": 5}"u8.ToArray(), "not a replay file" },
        { "a newer format", b => { b[4] = 9; return b; }, "newer version" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void DamagedOrForeignFiles_AreRefusedWithTheirReason(string what, Func<byte[], byte[]> spoil, string reason)
    {
        var (path, _) = RecordedRun.Record(folder, seed: 3, frames: 120);
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        var refused = Assert.Throws<ReplayRefusedException>(() => ReplaySession.Load(path));
        Assert.True(refused.Message.Contains(reason), $"{what}: {refused.Message}");
    }

    [Fact]
    public void AReplayFromAnotherBuild_IsRefused()
    {
        var path = Path.Combine(folder, "other" + ReplayFile.Extension);
        File.WriteAllBytes(path, ReplayFile.Encode(Header(DateTime.UtcNow) with { BuildId = "another" }, [], [], null));

        var refused = Assert.Throws<ReplayRefusedException>(() => ReplaySession.Load(path));
        Assert.Contains("another build", refused.Message);
    }

    /// <summary>
    /// The ten high scores fall on days 0, 2 to 18 and the newest twenty are days 20 to 39, so the
    /// two groups don't overlap. With day 1 marked, 31 runs stay and the nine odd days from 3 to 19
    /// go.
    /// </summary>
    [Fact]
    public void Pruning_KeepsTheNewestTwenty_TheBestTen_AndEveryMarkedReplay()
    {
        var library = new ReplayLibrary(folder);
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // 40 runs, one a day; the older half scores highest on its even days.
        for (int day = 0; day < 40; day++)
        {
            int score = day < 20 && day % 2 == 0 ? 10_000 + day : day;
            Write(library, start.AddDays(day), score);
        }
        library.SetMarked(Name(start.AddDays(1)), true);

        library.Prune();

        var kept = library.List().Select(e => e.Id).ToHashSet();
        var expected = Enumerable.Range(20, 20).Select(d => Name(start.AddDays(d)))
            .Concat(Enumerable.Range(0, 10).Select(i => Name(start.AddDays(2 * i))))
            .Append(Name(start.AddDays(1)))
            .ToHashSet();
        Assert.Equal(expected.Order(), kept.Order());
    }

    /// <summary>
    /// Scores rise with time here, so the best ten are among the newest twenty and a normal prune
    /// would leave 20 of the 35. When the marks can't be read, nobody can tell which runs the
    /// player wanted kept, so all 35 must stay.
    /// </summary>
    [Fact]
    public void UnreadableMarks_DeleteNothing()
    {
        var library = new ReplayLibrary(folder);
        for (int i = 0; i < 35; i++) Write(library, new DateTime(2026, 2, 1, 0, 0, 0, DateTimeKind.Utc).AddHours(i), i);
        File.WriteAllText(Path.Combine(folder, "marked.json"), "{ not json");

        library.Prune();

        Assert.Equal(35, library.List().Count);
    }

    [Fact]
    public void RunsCutShort_ListTheLengthTheyReached_AndThoseWithNothingInThemAreNeitherListedNorKept()
    {
        var library = new ReplayLibrary(folder);
        var start = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        Write(library, start, 700);
        // Killed a minute in (checkpoints every 300 steps, from step 100), and killed before the first checkpoint.
        var header = Header(start.AddHours(1)) with { PhysicsSteps = 100 };
        File.WriteAllBytes(library.NewPath(header.StartedUtc, 1),
            ReplayFile.Encode(header, [], [.. Enumerable.Range(1, 10).Select(i => new Checkpoint(100 + 300 * i, 0))], null));
        File.WriteAllBytes(library.NewPath(start.AddHours(2), 1), ReplayFile.Encode(Header(start.AddHours(2)), [], [], null));

        // The newest run comes first. The killed run's last checkpoint is at step 3100 and it
        // began at step 100, so 3000 steps of 0.02 s make 60 seconds. Having no summary makes it
        // incomplete.
        var listed = new ReplayShelfService(library).Recent();

        Assert.Equal([(false, 60.0), (true, 0.0)], listed.Select(l => (l.Complete, Math.Round(l.Seconds, 3))));
        library.Prune();
        Assert.Equal([Name(start.AddHours(1)), Name(start)], library.List().Select(e => e.Id));
    }

    static ReplayHeader Header(DateTime started) =>
        new(ReplayFile.CurrentBuild, 1, started, 0, 0, 0, 0, 0, [0, 0, 0, 0], 0, 0, 0, false);

    /// <summary>
    /// Passes the same 1 as Write does, so the result equals the Id the library lists for that run.
    /// </summary>
    static string Name(DateTime started) => ReplayLibrary.FileName(started, 1);

    /// <summary>
    /// Writes a run with no frames or checkpoints. The summary alone makes it count as complete and
    /// carries the score that pruning ranks by.
    /// </summary>
    static void Write(ReplayLibrary library, DateTime started, int score) =>
        File.WriteAllBytes(library.NewPath(started, 1), ReplayFile.Encode(Header(started), [], [], new ReplaySummary(score, 1, 1, false, 0, 0)));
}
