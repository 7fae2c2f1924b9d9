/*
 * Serves the account routes: creating a user, opening and closing a session, and naming the
 * caller. Sign-up and log-in each read a bounded body, take a permit for the name's key, and only
 * then do password work, so a refused attempt costs no hashing. Sign-up opens no session; the
 * client has to log in to get a token. Log-out and the current-user route rely on Sessions to turn
 * that token back into a user.
 */
using Microsoft.Extensions.Options;
using Weldwing.Server.Security;
using Weldwing.Server.Storage;

namespace Weldwing.Server.Api;

/// <summary>Sign-up, log-in, log-out and the current user.</summary>
static class AccountEndpoints
{
    /// <summary>
    /// Ties the route to a rate-limiter policy; one must be registered under this exact name, or
    /// requests to the route fail.
    /// </summary>
    public const string SignUpPolicy = "sign-up";
    public const string LogInPolicy = "log-in";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/v1/accounts", SignUpAsync).RequireRateLimiting(SignUpPolicy);
        routes.MapPost("/v1/sessions", LogInAsync).RequireRateLimiting(LogInPolicy);
        routes.MapDelete("/v1/sessions/current", LogOutAsync);
        routes.MapGet("/v1/me", MeAsync);
    }

    static async Task<IResult> SignUpAsync(HttpContext context, Store store, PasswordHasher hasher, AccountLimits limits,
        IOptions<LeaderboardOptions> options, TimeProvider time)
    {
        var (body, error) = await BoundedJson.ReadAsync<Credentials>(context.Request, options.Value.MaxBodyBytes);
        if (error is not null) return error.ToResult();
        // ReadAsync returns either a value or an error, so body is set here; absent fields become
        // empty strings and go on to the checks below.
        string name = body!.UserName ?? "", password = body.Password ?? "";
        if (!UserNames.IsValid(name)) return ApiError.InvalidUserName.ToResult();
        if (!Passwords.IsValid(password)) return ApiError.InvalidPassword.ToResult();
        string key = UserNames.KeyOf(name);
        // This permit is counted per name key and comes on top of the route's own policy.
        using var lease = await limits.SignUp.AcquireAsync(key);
        if (!lease.IsAcquired) return Refusals.TooMany(context, lease);
        string hash = await hasher.HashAsync(password);
        long? id = await store.CreateUserAsync(name, key, hash, time.GetUtcNow().ToUnixTimeMilliseconds());
        // The store's insert decides whether the name is free: a null id means taken, so no
        // separate lookup is made beforehand.
        return id is null ? ApiError.NameTaken.ToResult() : Results.Created("/v1/me", new UserResponse(name));
    }

    static async Task<IResult> LogInAsync(HttpContext context, Store store, PasswordHasher hasher, AccountLimits limits,
        IOptions<LeaderboardOptions> options, TimeProvider time)
    {
        var (body, error) = await BoundedJson.ReadAsync<Credentials>(context.Request, options.Value.MaxBodyBytes);
        if (error is not null) return error.ToResult();
        string name = body!.UserName ?? "", password = body.Password ?? "";
        // Names that could never exist get the same answer as a wrong password, after the same work.
        string key = name.Length <= UserNames.MaxLength ? UserNames.KeyOf(name) : "";
        using var lease = await limits.LogIn.AcquireAsync(key);
        if (!lease.IsAcquired) return Refusals.TooMany(context, lease);
        var user = key.Length > 0 ? await store.FindUserAsync(key) : null;
        // VerifyAsync has to stay first: testing user for null before it would skip the password
        // work for unknown names and make their answer quicker.
        if (!await hasher.VerifyAsync(user?.PasswordHash, password) || user is null)
            return ApiError.WrongCredentials.ToResult();
        // Log-in is where the plain password is at hand and proven right, so an outdated hash is
        // replaced here.
        if (hasher.NeedsRehash(user.PasswordHash))
            await store.UpdatePasswordHashAsync(user.Id, await hasher.HashAsync(password));

        string token = SessionTokens.NewToken();
        var now = time.GetUtcNow();
        var expires = now.AddDays(options.Value.SessionDays);
        // The store gets only the token's hash; the token itself goes out in the response below
        // and cannot be read back later.
        await store.CreateSessionAsync(SessionTokens.HashOf(token), user.Id, now.ToUnixTimeMilliseconds(), expires.ToUnixTimeMilliseconds());
        return Results.Ok(new SessionResponse(token, user.Name, expires));
    }

    static async Task<IResult> LogOutAsync(HttpContext context, Sessions sessions, Store store)
    {
        var (user, tokenHash) = await sessions.AuthenticateAsync(context);
        if (user is null) return Sessions.Refused(context);
        // AuthenticateAsync gives a hash whenever it gives a user, so it is not null here. Only
        // the session of this token ends.
        await store.DeleteSessionAsync(tokenHash!);
        return Results.NoContent();
    }

    static async Task<IResult> MeAsync(HttpContext context, Sessions sessions)
    {
        var (user, _) = await sessions.AuthenticateAsync(context);
        return user is null ? Sessions.Refused(context) : Results.Ok(new UserResponse(user.UserName));
    }
}
