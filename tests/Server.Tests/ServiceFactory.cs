/*
 * Hosts the service in-process for tests and gives each instance its own storage, clock and log
 * capture. The constructor gathers settings and, for PostgreSQL, creates a schema; the host itself
 * starts when a client is first created, and ConfigureWebHost then hands it those settings and the
 * test services. Requests pass AddressFromHeader before the service's own pipeline, and log events
 * end up in LogLines. Dispose stops the host first and then removes the storage.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Npgsql;

namespace Weldwing.Server.Tests;

/// <summary>
/// The real service on the test host, on a fresh database: SQLite in a temporary folder, or a schema of
/// its own in the PostgreSQL named by WELDWING_TEST_PG. Password hashing is cheap here, and the limits are
/// high unless a test sets them.
/// </summary>
public sealed class ServiceFactory : WebApplicationFactory<Program>
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    /// <summary>Requests carrying this header come from that address, so tests can play several clients.</summary>
    public const string AddressHeader = "X-Test-Address";

    /// <summary>
    /// An empty variable counts as unset.
    /// </summary>
    public static string? PostgresConnection => Environment.GetEnvironmentVariable("WELDWING_TEST_PG") is { Length: > 0 } s ? s : null;

    readonly string store;
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "weldwing-server-tests", Path.GetRandomFileName());
    /// <summary>
    /// Stays null for SQLite, which tells Dispose that there is no schema to drop.
    /// </summary>
    readonly string? schema;
    readonly Dictionary<string, string?> settings;
    /// <summary>
    /// A folder passed in by the caller is left on disk, so another factory can open the same data
    /// afterwards.
    /// </summary>
    readonly bool ownsDataDir;
    bool disposed;

    /// <summary>
    /// Stands still at this instant until a test advances it.
    /// </summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Concurrent because requests may log from several threads at once.
    /// </summary>
    public ConcurrentQueue<string> LogLines { get; } = new();

    public ServiceFactory(string store, Dictionary<string, string?>? settings = null, string? dataDir = null)
    {
        this.store = store;
        if (dataDir != null) this.dataDir = dataDir;
        ownsDataDir = dataDir is null;
        this.settings = new()
        {
            ["Leaderboard:DataDir"] = this.dataDir,
            ["Leaderboard:HashMemoryKiB"] = "8",
            ["Leaderboard:HashIterations"] = "1",
            ["Leaderboard:LogInPerIpPerMinute"] = "10000",
            ["Leaderboard:LogInPerAccountPer5Minutes"] = "10000",
            ["Leaderboard:SignUpPerIpPerHour"] = "10000",
            ["Leaderboard:SignUpPerNamePer5Minutes"] = "10000",
            ["Leaderboard:ScoresPerAccountPerMinute"] = "10000",
        };
        // A null setting falls back to the shipped default.
        foreach (var (k, v) in settings ?? [])
            if (v is null) this.settings.Remove(k);
            else this.settings[k] = v;
        if (store == Postgres)
        {
            // With WELDWING_REQUIRE_PG set to 1 a missing database fails the test instead of
            // skipping it, so a run meant to cover PostgreSQL cannot pass without it.
            if (PostgresConnection is null && Environment.GetEnvironmentVariable("WELDWING_REQUIRE_PG") == "1")
                throw new InvalidOperationException("WELDWING_REQUIRE_PG is set but WELDWING_TEST_PG names no database");
            // Skips by throwing, which SkippableTheory and SkippableFact report as skipped; under
            // a plain Fact it would count as a failure.
            Skip.If(PostgresConnection is null, "WELDWING_TEST_PG is not set");
            // A letter followed by hex digits is a valid identifier without quotes. It goes into
            // the SQL text directly because identifiers cannot be parameters.
            schema = "t_" + Guid.NewGuid().ToString("N");
            using var c = new NpgsqlConnection(PostgresConnection);
            c.Open();
            using var cmd = new NpgsqlCommand($"CREATE SCHEMA {schema}", c);
            cmd.ExecuteNonQuery();
            // The search path makes unqualified table names resolve to this schema, so tests can
            // share one database.
            this.settings["ConnectionStrings:Postgres"] = new NpgsqlConnectionStringBuilder(PostgresConnection) { SearchPath = schema }.ToString();
        }
    }

    public static TheoryData<string> Stores => [Sqlite, Postgres];

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        foreach (var (k, v) in settings) builder.UseSetting(k, v);
        builder.ConfigureServices(services =>
        {
            services.AddSingleton<TimeProvider>(Time);
            services.AddSingleton<IStartupFilter, AddressFromHeader>();
            // Trace lowers the default minimum level, but filter rules in the configuration still
            // take precedence.
            services.AddLogging(b => b.SetMinimumLevel(LogLevel.Trace).AddProvider(new QueueLoggerProvider(LogLines)));
        });
    }

    public Api Api() => new(CreateClient());

    protected override void Dispose(bool disposing)
    {
        // The host must stop before its folder and schema are removed, or it could still be using
        // them.
        base.Dispose(disposing);
        if (!disposing || disposed) return;
        disposed = true;
        // Pooled connections keep the database file open, and on Windows an open file cannot be
        // deleted. This clears the pools of the whole process, not just this factory's.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // A folder that is still in use, or was never created, does not fail the test:
        // DirectoryNotFoundException is an IOException too.
        if (ownsDataDir)
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        if (schema != null)
        {
            using var c = new NpgsqlConnection(PostgresConnection);
            c.Open();
            using var cmd = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", c);
            cmd.ExecuteNonQuery();
        }
    }

    sealed class AddressFromHeader : IStartupFilter
    {
        public Action<Microsoft.AspNetCore.Builder.IApplicationBuilder> Configure(Action<Microsoft.AspNetCore.Builder.IApplicationBuilder> next) => app =>
        {
            // Registered before next builds the service's pipeline, so everything in there,
            // including the limits per address, sees the replaced address.
            app.Use(nextMiddleware => context =>
            {
                // Matches exactly one value; with none or several the connection's address stays
                // as it was. Text that is not an address makes Parse throw.
                if (context.Request.Headers[AddressHeader] is [{ } address]) context.Connection.RemoteIpAddress = IPAddress.Parse(address);
                return nextMiddleware(context);
            });
            next(app);
        };
    }

    sealed class QueueLoggerProvider(ConcurrentQueue<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new QueueLogger(lines);
        public void Dispose() { }
    }

    sealed class QueueLogger(ConcurrentQueue<string> lines) : ILogger
    {
        /// <summary>
        /// Scopes are dropped, so values held just in a scope do not reach LogLines.
        /// </summary>
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            lines.Enqueue(formatter(state, exception) + " " + exception);
            // Structured values are queued one by one as well, so a secret passed as a log
            // argument is found even if the formatted message does not show it.
            if (state is IEnumerable<KeyValuePair<string, object?>> values)
                foreach (var (k, v) in values) lines.Enqueue($"{k}={v}");
        }
    }
}
