/*
 * Turns a bearer token into a user by hashing it and looking up that hash as of the current time,
 * and builds the 401 answer for when that fails.
 */
using Weldwing.Server.Security;
using Weldwing.Server.Storage;

namespace Weldwing.Server.Api;

/// <summary>Finds the live session of a request's bearer token.</summary>
public sealed class Sessions(Store store, TimeProvider time)
{
    /// <summary>
    /// No usable token gives (null, null); a token without a live session gives a null user with
    /// its hash.
    /// </summary>
    public async Task<(SessionUser? User, string? TokenHash)> AuthenticateAsync(HttpContext context)
    {
        string? token = SessionTokens.FromHeader(context.Request.Headers.Authorization);
        if (token is null) return (null, null);
        string hash = SessionTokens.HashOf(token);
        return (await store.FindSessionAsync(hash, time.GetUtcNow().ToUnixTimeMilliseconds()), hash);
    }

    public static IResult Refused(HttpContext context)
    {
        context.Response.Headers.WWWAuthenticate = "Bearer";
        return ApiError.NotLoggedIn.ToResult();
    }
}
