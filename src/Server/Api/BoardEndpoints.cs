using Microsoft.Extensions.Options;
using Weldwing.Server.Security;
using Weldwing.Server.Storage;

namespace Weldwing.Server.Api;

/// <summary>Scores and the ranking of the one board the game has, board 0.</summary>
static class BoardEndpoints
{
    /// <summary>
    /// The game keeps a run's score in a signed 32-bit integer, so no honest run reports more. No tighter
    /// bound holds: a boss that keeps calling escorts can be fought for as long as the player lasts.
    /// </summary>
    public const long MaxScore = int.MaxValue;

    const int TopCount = 100;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/v1/boards/{board}/scores", SubmitAsync);
        routes.MapGet("/v1/boards/{board}/ranking", RankingAsync);
    }

    static bool IsBoard(string board) => board == "0";

    static async Task<IResult> SubmitAsync(string board, HttpContext context, Sessions sessions, Store store,
        AccountLimits limits, IOptions<LeaderboardOptions> options, TimeProvider time)
    {
        if (!IsBoard(board)) return ApiError.UnknownBoard.ToResult();
        var (user, _) = await sessions.AuthenticateAsync(context);
        if (user is null) return Sessions.Refused(context);
        var (body, error) = await BoundedJson.ReadAsync<ScoreSubmission>(context.Request, options.Value.MaxBodyBytes);
        if (error is not null) return error.ToResult();
        if (body!.Score is not (>= 0 and <= MaxScore)) return ApiError.InvalidScore.ToResult();
        using var lease = await limits.Scores.AcquireAsync(user.UserId);
        if (!lease.IsAcquired) return Refusals.TooMany(context, lease);
        await store.SubmitScoreAsync(0, user.UserId, body.Score.Value, time.GetUtcNow().ToUnixTimeMilliseconds());
        var own = await store.OwnRankAsync(0, user.UserId);
        return Results.Ok(new ScoreResponse(own!.Score, own.Rank));
    }

    /// <summary>Open to anyone; with a valid token the caller's own rank comes too, however far down.</summary>
    static async Task<IResult> RankingAsync(string board, HttpContext context, Sessions sessions, Store store)
    {
        if (!IsBoard(board)) return ApiError.UnknownBoard.ToResult();
        var top = await store.TopAsync(0, TopCount);
        RankEntry? me = null;
        if (SessionTokens.FromHeader(context.Request.Headers.Authorization) is not null)
        {
            var (user, _) = await sessions.AuthenticateAsync(context);
            if (user is null) return Sessions.Refused(context);
            if (await store.OwnRankAsync(0, user.UserId) is { } own) me = new RankEntry(own.Rank, own.UserName, own.Score);
        }
        return Results.Ok(new RankingResponse(0, top.ConvertAll(r => new RankEntry(r.Rank, r.UserName, r.Score)), me));
    }
}
