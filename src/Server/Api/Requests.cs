/*
 * Defines the JSON shapes of requests and responses; request fields are nullable so that handlers
 * can detect a missing one.
 */
namespace Weldwing.Server.Api;

public sealed record Credentials(string? UserName, string? Password);
/// <summary>
/// Without the nullable type, a missing score would read as a valid 0.
/// </summary>
public sealed record ScoreSubmission(long? Score);

public sealed record SessionResponse(string Token, string UserName, DateTimeOffset ExpiresAt);
public sealed record UserResponse(string UserName);
public sealed record ScoreResponse(long Best, int Rank);
public sealed record RankEntry(int Rank, string UserName, long Score);
public sealed record RankingResponse(int Board, IReadOnlyList<RankEntry> Entries, RankEntry? Me);
