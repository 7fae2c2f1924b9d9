using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Weldwing.Server.Storage;

public sealed record UserRow(long Id, string Name, string PasswordHash);
public sealed record SessionUser(long UserId, string UserName);
public sealed record RankRow(int Rank, string UserName, long Score);

/// <summary>
/// Every query the service makes, parameterised, on SQLite or PostgreSQL. Nothing is cached in memory,
/// so any number of instances can share one PostgreSQL.
/// </summary>
public sealed class Store : IAsyncDisposable
{
    readonly DbDataSource source;
    // SQLite takes one writer at a time and makes the others sleep and retry; queueing them here instead
    // keeps write latency even. PostgreSQL needs no such gate.
    readonly SemaphoreSlim? writer;
    public Dialect Dialect { get; }

    Store(DbDataSource source, Dialect dialect)
    {
        this.source = source;
        Dialect = dialect;
        if (dialect == Dialect.Sqlite) writer = new SemaphoreSlim(1);
    }

    async Task<T> WriteAsync<T>(Func<DbConnection, Task<T>> work)
    {
        if (writer != null) await writer.WaitAsync();
        try
        {
            await using var c = await source.OpenConnectionAsync();
            // In WAL mode NORMAL survives a crash of the process; only a power cut may lose the last commits.
            if (writer != null) await c.ExecuteAsync("PRAGMA synchronous=NORMAL");
            return await work(c);
        }
        finally { writer?.Release(); }
    }

    public static Store Open(string? postgres, string dataDir)
    {
        if (!string.IsNullOrWhiteSpace(postgres))
            return new Store(NpgsqlDataSource.Create(postgres), Dialect.Postgres);
        Directory.CreateDirectory(dataDir);
        var sqlite = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, "leaderboard.db"),
            Pooling = true,
            // Writers wait for each other this long (seconds) instead of failing at once.
            DefaultTimeout = 30,
            ForeignKeys = true,
        };
        return new Store(SqliteFactory.Instance.CreateDataSource(sqlite.ToString()), Dialect.Sqlite);
    }

    public async Task MigrateAsync()
    {
        await using var c = await source.OpenConnectionAsync();
        await Schema.MigrateAsync(c, Dialect);
    }

    /// <summary>The new user's id, or null when the name is taken (in any case).</summary>
    public Task<long?> CreateUserAsync(string name, string nameKey, string passwordHash, long now) =>
        WriteAsync(c => c.ExecuteScalarAsync<long?>(
            """
            INSERT INTO users (name, name_key, password_hash, created_at) VALUES (@name, @nameKey, @passwordHash, @now)
            ON CONFLICT (name_key) DO NOTHING RETURNING id
            """, new { name, nameKey, passwordHash, now }));

    public async Task<UserRow?> FindUserAsync(string nameKey)
    {
        await using var c = await source.OpenConnectionAsync();
        return await c.QuerySingleOrDefaultAsync<UserRow>(
            "SELECT id AS Id, name AS Name, password_hash AS PasswordHash FROM users WHERE name_key = @nameKey", new { nameKey });
    }

    public Task UpdatePasswordHashAsync(long userId, string passwordHash) =>
        WriteAsync(c => c.ExecuteAsync("UPDATE users SET password_hash = @passwordHash WHERE id = @userId", new { userId, passwordHash }));

    /// <summary>Stores a new session and drops the user's expired ones.</summary>
    public Task CreateSessionAsync(string tokenHash, long userId, long now, long expiresAt) =>
        WriteAsync(async c =>
        {
            await c.ExecuteAsync("DELETE FROM sessions WHERE user_id = @userId AND expires_at <= @now", new { userId, now });
            return await c.ExecuteAsync(
                "INSERT INTO sessions (token_hash, user_id, created_at, expires_at) VALUES (@tokenHash, @userId, @now, @expiresAt)",
                new { tokenHash, userId, now, expiresAt });
        });

    public async Task<SessionUser?> FindSessionAsync(string tokenHash, long now)
    {
        await using var c = await source.OpenConnectionAsync();
        return await c.QuerySingleOrDefaultAsync<SessionUser>(
            """
            SELECT s.user_id AS UserId, u.name AS UserName FROM sessions s JOIN users u ON u.id = s.user_id
            WHERE s.token_hash = @tokenHash AND s.expires_at > @now
            """, new { tokenHash, now });
    }

    public Task DeleteSessionAsync(string tokenHash) =>
        WriteAsync(c => c.ExecuteAsync("DELETE FROM sessions WHERE token_hash = @tokenHash", new { tokenHash }));

    /// <summary>Keeps the user's best on the board; returns that best.</summary>
    public Task<long> SubmitScoreAsync(int board, long userId, long score, long now) =>
        WriteAsync(async c =>
        {
            await c.ExecuteAsync(
                """
                INSERT INTO scores (board, user_id, score, achieved_at) VALUES (@board, @userId, @score, @now)
                ON CONFLICT (board, user_id) DO UPDATE SET score = excluded.score, achieved_at = excluded.achieved_at
                WHERE excluded.score > scores.score
                """, new { board, userId, score, now });
            return await c.ExecuteScalarAsync<long>(
                "SELECT score FROM scores WHERE board = @board AND user_id = @userId", new { board, userId });
        });

    /// <summary>The best <paramref name="count"/> rows; equal scores share a rank, the earlier one listed first.</summary>
    public async Task<List<RankRow>> TopAsync(int board, int count)
    {
        await using var c = await source.OpenConnectionAsync();
        var rows = (await c.QueryAsync<(string Name, long Score)>(
            """
            SELECT u.name, s.score FROM scores s JOIN users u ON u.id = s.user_id
            WHERE s.board = @board ORDER BY s.score DESC, s.achieved_at, s.user_id LIMIT @count
            """, new { board, count })).AsList();
        var ranked = new List<RankRow>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            int rank = i > 0 && rows[i].Score == rows[i - 1].Score ? ranked[i - 1].Rank : i + 1;
            ranked.Add(new RankRow(rank, rows[i].Name, rows[i].Score));
        }
        return ranked;
    }

    /// <summary>The user's rank and best on the board, or null when they have no score there.</summary>
    public async Task<RankRow?> OwnRankAsync(int board, long userId)
    {
        await using var c = await source.OpenConnectionAsync();
        var own = (await c.QueryAsync<(string Name, long Score)>(
            "SELECT u.name, s.score FROM scores s JOIN users u ON u.id = s.user_id WHERE s.board = @board AND s.user_id = @userId",
            new { board, userId })).AsList();
        if (own.Count == 0) return null;
        var row = own[0];
        long above = await c.ExecuteScalarAsync<long>(
            "SELECT COUNT(*) FROM scores WHERE board = @board AND score > @score", new { board, score = row.Score });
        return new RankRow((int)above + 1, row.Name, row.Score);
    }

    public async ValueTask DisposeAsync()
    {
        await source.DisposeAsync();
        writer?.Dispose();
    }
}
