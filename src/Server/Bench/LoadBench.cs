using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Npgsql;

namespace Weldwing.Server.Bench;

/// <summary>
/// `--bench [--clients N] [--seconds S]`: the service on loopback under N clients for S seconds, each
/// signing up, logging in, then submitting scores and reading the ranking until time is up. Runs on SQLite,
/// and on PostgreSQL too when WELDWING_BENCH_PG (or WELDWING_TEST_PG) names one; prints one JSON line.
/// </summary>
/// <remarks>
/// Every client comes from 127.0.0.1, so the per-address limits are lifted here; the per-account ones stay
/// as shipped and their refusals are counted apart from failures.
/// </remarks>
static class LoadBench
{
    public static async Task<int> RunAsync(string[] args)
    {
        int clients = IntArg(args, "--clients", 1000);
        int seconds = IntArg(args, "--seconds", 30);
        if (clients < 1 || seconds < 1)
        {
            Console.Error.WriteLine("--clients and --seconds take whole numbers of at least 1.");
            return 2;
        }
        var results = new List<StoreResult> { await RunStoreAsync("sqlite", null, clients, seconds) };
        string? pg = Environment.GetEnvironmentVariable("WELDWING_BENCH_PG") is { Length: > 0 } b ? b
            : Environment.GetEnvironmentVariable("WELDWING_TEST_PG") is { Length: > 0 } t ? t : null;
        if (pg != null) results.Add(await RunStoreAsync("postgres", pg, clients, seconds));

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            bench = "server",
            clients,
            seconds,
            cores = Environment.ProcessorCount,
            stores = results,
        }, new JsonSerializerOptions(JsonSerializerDefaults.Web)));
        return results.All(r => r.MissingScores == 0 && r.Failed == 0) ? 0 : 1;
    }

    static async Task<StoreResult> RunStoreAsync(string store, string? postgres, int clients, int seconds)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "weldwing-bench-" + Path.GetRandomFileName());
        string? schema = null;
        var settings = new Dictionary<string, string?>
        {
            ["Urls"] = "http://127.0.0.1:0",
            ["Logging:LogLevel:Default"] = "Warning",
            ["Leaderboard:DataDir"] = dataDir,
            ["Leaderboard:LogInPerIpPerMinute"] = int.MaxValue.ToString(CultureInfo.InvariantCulture),
            ["Leaderboard:SignUpPerIpPerHour"] = int.MaxValue.ToString(CultureInfo.InvariantCulture),
        };
        if (postgres != null)
        {
            schema = "bench_" + Guid.NewGuid().ToString("N");
            await ExecuteAsync(postgres, $"CREATE SCHEMA {schema}");
            settings["ConnectionStrings:Postgres"] = new NpgsqlConnectionStringBuilder(postgres) { SearchPath = schema, MaxPoolSize = 200 }.ToString();
        }
        try
        {
            await using var app = LeaderboardApp.Build([], b =>
            {
                b.Configuration.Sources.Clear();
                b.Configuration.AddInMemoryCollection(settings);
            });
            await app.StartAsync();
            var run = new LoadRun(new Uri(app.Urls.First()), clients, TimeSpan.FromSeconds(seconds));
            var result = await run.RunAsync(store);
            await app.StopAsync();
            return result;
        }
        finally
        {
            if (schema != null) await ExecuteAsync(postgres!, $"DROP SCHEMA IF EXISTS {schema} CASCADE");
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    static async Task ExecuteAsync(string connection, string sql)
    {
        await using var c = new NpgsqlConnection(connection);
        await c.OpenAsync();
        await using var cmd = new NpgsqlCommand(sql, c);
        await cmd.ExecuteNonQueryAsync();
    }

    static int IntArg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
