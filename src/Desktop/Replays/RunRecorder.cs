using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Replays;

/// <summary>
/// Records every run the world plays: when the run scene loads it notes the random source's state and
/// the clock, starts an <see cref="InputRecorder"/>, and saves the replay every <see cref="FlushFrames"/>
/// frames and when the run scene is left, so a crash loses at most the last few seconds.
/// </summary>
sealed class RunRecorder
{
    public const int FlushFrames = 600;

    readonly World world;
    readonly ReplayLibrary? library;
    readonly bool autoplay;
    readonly PracticeRun? practice;
    readonly List<ReplayFile.Chunk> chunks = [];
    InputRecorder? tape;
    ReplayHeader? header;
    RunReport? report;
    string? path;
    int flushedBytes;
    int flushedFrames;

    /// <param name="library">Where replays go; null keeps them in memory only.</param>
    /// <param name="practice">Practice runs are not recorded: a replay starts its run from wave 1.</param>
    public RunRecorder(World world, ReplayLibrary? library, bool autoplay, PracticeRun? practice = null)
    {
        this.practice = practice;
        this.world = world;
        this.library = library;
        this.autoplay = autoplay;
        world.Scenes.Loading += OnLoading;
    }

    /// <summary>The path of the replay last written.</summary>
    public string? LastPath { get; private set; }

    /// <summary>After every frame: keeps the run's standing and saves on the beat.</summary>
    public void AfterFrame()
    {
        if (tape is null) return;
        report = RunReport.Of(world) ?? report;
        if (tape.FrameCount - flushedFrames >= FlushFrames) Save(final: false);
    }

    /// <summary>Ends the recording of a run still going (the window closing).</summary>
    public void Close()
    {
        if (tape is not null) Finish();
        world.Scenes.Loading -= OnLoading;
    }

    void OnLoading(string scene)
    {
        if (tape is not null) Finish();
        if (scene != SceneNames.Game || practice is { IsOn: true }) return;
        // The run reads the profile as it builds; a run opened without the menu has not read it yet.
        Profile.EnsureLoaded(world.Services.Profile);
        // The random source's state as the run begins: recording changes nothing about the run.
        ulong seed = world.Random.State;
        var clock = world.Clock.Read();
        header = new ReplayHeader(ReplayFile.CurrentBuild, seed, DateTime.UtcNow, clock.GameTime, clock.RealTime, clock.Frames, clock.PhysicsSteps,
            StaticList.droneID, [.. StaticList.droneLevel], StaticList.highScore, StaticList.countCoin, StaticList.countPlay, autoplay);
        tape = new InputRecorder(clock.PhysicsSteps);
        world.Tape = tape;
        chunks.Clear();
        flushedBytes = flushedFrames = 0;
        report = null;
        path = library?.NewPath(header.StartedUtc, seed);
    }

    void Finish()
    {
        Save(final: true);
        world.Tape = null;
        tape = null;
        LastPath = path;
        library?.Prune();
    }

    void Save(bool final)
    {
        var frames = tape!.Frames;
        if (frames.Length > flushedBytes || chunks.Count == 0)
        {
            chunks.Add(ReplayFile.Chunk.Of(frames[flushedBytes..], tape.FrameCount - flushedFrames));
            flushedBytes = frames.Length;
            flushedFrames = tape.FrameCount;
        }
        if (path is null) return;
        ReplaySummary? summary = final && report is { } r
            ? new ReplaySummary(r.Score, r.Wave, r.Level, r.Cleared, tape.FrameCount, world.Clock.GameTime - header!.GameTime)
            : null;
        try { AtomicFile.Write(path, ReplayFile.Encode(header!, chunks, tape.Checkpoints, summary)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Replay {Path.GetFileName(path)} could not be saved ({e.Message}); this run is not recorded.");
            path = null;
        }
    }
}
