/*
 * Checks the log file over whole runs of the game: rotation at start, the record of a crash, and
 * play on a disk that cannot be written. Most cases go through Probe, a half-second headless run
 * into the instance's temporary data folder. The disk cases instead mount a small Tmpfs, spoil it
 * before the start, and look for the log on standard error.
 */
using Weldwing.Engine.Tests.Storage;

namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>The log never stops the game, keeps the previous run, and carries the last words of a crash.</summary>
public sealed class LogFileTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    /// <summary>
    /// xUnit creates an instance for each case, so every case starts with an empty folder and
    /// Dispose removes it.
    /// </summary>
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("weldwing-log-");

    public void Dispose() => data.Delete(recursive: true);

    string LogPath => Path.Combine(data.FullName, "weldwing.log");

    static GameProcess.Result Probe(string folder, params string[] more) =>
        GameProcess.Run(Timeout, ["--headless", "--scene", "Probe", "--seconds", "0.5", "--data-dir", folder, .. more]);

    [Fact]
    public void TheNextRun_KeepsThePreviousLogAsLogDotOne()
    {
        Assert.Equal(0, Probe(data.FullName, "--seed", "11").ExitCode);
        // Must be read before the second run, which moves this text to weldwing.log.1.
        var first = File.ReadAllText(LogPath);

        Assert.Equal(0, Probe(data.FullName, "--seed", "12").ExitCode);

        Assert.Equal(first, File.ReadAllText(LogPath + ".1"));
        Assert.Contains("Scene Probe loaded.", File.ReadAllText(LogPath));
    }

    [Fact]
    public void AnUnexpectedException_IsLoggedWithBuildAndSeed_AndTheGameExitsSeventy()
    {
        var result = Probe(data.FullName, "--seed", "42", "--drill", "fault");

        Assert.Equal(70, result.ExitCode);
        var log = File.ReadAllText(LogPath);
        // The build may be any text without a comma, but the seed has to be the one passed in.
        Assert.Matches(@"Unexpected failure \(build [^,]+, seed 42\)", log);
        Assert.Contains("A fault drilled on purpose.", log);
    }

    public static TheoryData<bool> Disks => new() { true, false };

    [SkippableTheory]
    [MemberData(nameof(Disks))]
    public void OnAReadOnlyOrFullDisk_TheGamePlaysOn_LoggingToStandardErrorAndSayingSoOnce(bool readOnly)
    {
        // The skip has to come before the mount, which needs Tmpfs to be available.
        Skip.If(Tmpfs.Unavailable is not null, Tmpfs.Unavailable);
        using var disk = Tmpfs.Mount("64k");
        // Written while the disk still takes writes, so the game finds a previous log that it
        // would normally rotate.
        File.WriteAllText(Path.Combine(disk.Folder, "weldwing.log"), "the run before\n");
        if (readOnly) disk.ReadOnly();
        else
        {
            // 1 << 20 is 1,048,576 bytes, far more than the 65,536 the disk holds. The write is
            // meant to fail part-way, and the IOException is expected.
            try { File.WriteAllBytes(Path.Combine(disk.Folder, "filler"), new byte[1 << 20]); }
            catch (IOException) { }
        }

        var result = GameProcess.Run(Timeout, "--headless", "--scene", "MenuScene", "--seconds", "1", "--data-dir", disk.Folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("\"frames\":60", result.Output);
        // Assert.Single fails on none and on two, so the notice must come exactly once.
        Assert.Single(result.Errors.Split('\n'), l => l.Contains("Logging to standard error only"));
        Assert.Contains("Scene MenuScene loaded.", result.Errors);
        // This is how .NET begins a stack trace line, so the problem must be reported without one.
        Assert.DoesNotContain("   at ", result.Errors);
    }
}
