/*
 * Runs the leaderboard service until shutdown, or the load bench when --bench is among the
 * arguments.
 */
using Weldwing.Server.Bench;

namespace Weldwing.Server;

public sealed class Program
{
    Program() { }

    public static async Task<int> Main(string[] args)
    {
        if (args.Contains("--bench")) return await LoadBench.RunAsync(args);
        await using var app = LeaderboardApp.Build(args);
        await app.StartAsync();
        // Read after the start, when a port configured as 0 has its real number.
        foreach (string url in app.Urls) Console.WriteLine($"Weldwing leaderboard listening on {url}");
        await app.WaitForShutdownAsync();
        return 0;
    }
}
