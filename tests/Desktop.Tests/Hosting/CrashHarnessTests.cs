using System.Diagnostics;
using Weldwing.Desktop.Hosting;
using Weldwing.Engine;

namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>
/// Kills the real game with SIGKILL while it buys levels and books runs as fast as it can, and after
/// every kill checks that the profile on disk reads cleanly and is the state after some whole
/// operation. WELDWING_CRASH_KILLS sets the number of kills (tools/crash-test.sh).
/// </summary>
public class CrashHarnessTests
{
    const int RegularKills = 50;
    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);

    [SkippableFact]
    public void KilledAtRandomMoments_TheProfileIsAlwaysTheStateAfterAWholeOperation()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the kill harness sends SIGKILL and is written for Linux");
        int kills = int.TryParse(Environment.GetEnvironmentVariable("WELDWING_CRASH_KILLS"), out int n) && n > 0 ? n : RegularKills;
        var random = new Random(8);
        var problems = new List<string>();
        int purchasesSeen = 0, folders = 1, done = 0;
        var folder = Directory.CreateTempSubdirectory("weldwing-crash-");
        try
        {
            var before = ProfileState.FirstLaunch;
            for (int kill = 0; kill < kills; kill++, done++)
            {
                KillDuringDrill(folder.FullName, TimeSpan.FromMilliseconds(random.Next(0, 400)));
                var (after, trouble) = Inspect(folder.FullName);
                if (trouble is not null || after is null || !before.Reaches(after))
                {
                    problems.Add($"kill {kill}: {trouble ?? $"{after} does not follow from {before} by whole operations"}");
                    break;
                }
                if (after.L0 + after.L1 + after.L2 + after.L3 != before.L0 + before.L1 + before.L2 + before.L3) purchasesSeen++;
                before = after;
                // Once every drone is at the maximum only bookings are left: start a new player.
                if (after.AllMaxed)
                {
                    folder.Delete(recursive: true);
                    folder = Directory.CreateTempSubdirectory("weldwing-crash-");
                    before = ProfileState.FirstLaunch;
                    folders++;
                }
            }
            Report($"{done} kills over {folders} profiles ({purchasesSeen} with purchases in between): {problems.Count} torn or lost states");
            Assert.True(problems.Count == 0, string.Join("\n", problems));
            Assert.True(purchasesSeen > 0, "no kill came after a purchase: the drill bought nothing");
        }
        finally { folder.Delete(recursive: true); }
    }

    static void Report(string line)
    {
        if (Environment.GetEnvironmentVariable("WELDWING_CRASH_REPORT") is { Length: > 0 } file) File.WriteAllText(file, line + "\n");
    }

    static void KillDuringDrill(string folder, TimeSpan after)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "Weldwing.dll"), "--drill", "profile", "--data-dir", folder])
            info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        try
        {
            // The log goes to standard error too; a full pipe would stall the drill.
            game.ErrorDataReceived += (_, _) => { };
            game.BeginErrorReadLine();
            var ready = game.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(StartLimit), "the drill did not start");
            Assert.Equal(ProfileDrill.ReadyLine, ready.Result);
            Thread.Sleep(after);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>The stored state, or why the folder is not a cleanly readable profile.</summary>
    static (ProfileState? State, string? Trouble) Inspect(string folder)
    {
        var complaints = new List<string>();
        void Sink(LogLevel level, string message) { if (message.Contains(folder)) lock (complaints) complaints.Add(message); }
        Log.AddSink(Sink);
        try
        {
            var store = ProfileStore.Open(folder);
            if (complaints.Count > 0) return (null, string.Join(" / ", complaints));
            if (store.TakeRecovery() != ProfileRecovery.None) return (null, "the profile had to be recovered");
            return (ProfileState.Read(store), null);
        }
        finally { Log.RemoveSink(Sink); }
    }
}
