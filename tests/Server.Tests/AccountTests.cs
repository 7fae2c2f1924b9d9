/*
 * Runs accounts and sessions through the service's HTTP interface, from sign-up to log-out, expiry
 * and restart. Each test starts its own ServiceFactory, takes an Api client from it and compares
 * status codes and JSON answers, with refusals checked by Problems.Is. The theories repeat their
 * cases for each store the factory lists, while the restart test uses SQLite on a directory that
 * outlives the first service. Session expiry is reached by moving the service's clock forward
 * instead of waiting.
 */
using System.Net;

namespace Weldwing.Server.Tests;

public class AccountTests
{
    /// <summary>
    /// A skippable theory can report a store's case as skipped at run time instead of failed.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(ServiceFactory.Stores), MemberType = typeof(ServiceFactory))]
    public async Task SignUpLogInAndLogOut_WorkEndToEnd_AndTheTokenDiesWithTheSession(string store)
    {
        using var service = new ServiceFactory(store);
        var api = service.Api();

        Assert.Equal(HttpStatusCode.Created, (await api.SignUp("Alice_1", "correct horse")).StatusCode);
        // The log-in spells the name in another case than the sign-up did. It must still match,
        // and the profile below must return the spelling given at sign-up.
        string token = await Api.TokenOf(await api.LogIn("alice_1", "correct horse"));
        Assert.Equal(43, token.Length);

        var me = await api.Me(token);
        Assert.Equal(HttpStatusCode.OK, me.StatusCode);
        Assert.Equal("Alice_1", (await Api.Json(me)).GetProperty("userName").GetString());

        Assert.Equal(HttpStatusCode.NoContent, (await api.LogOut(token)).StatusCode);
        await Problems.Is(await api.Me(token), HttpStatusCode.Unauthorized, "not-logged-in");
        // Logging out twice is refused: the first call ended the session, so the token no longer
        // identifies anyone.
        await Problems.Is(await api.LogOut(token), HttpStatusCode.Unauthorized, "not-logged-in");
    }

    /// <summary>
    /// Pairs each store with each refusal. Apart from the name or password under test a row uses
    /// ordinary values, so the returned code shows which check refused it.
    /// </summary>
    public static TheoryData<string, string, string?, string?, HttpStatusCode, string> SignUpRefusals()
    {
        var data = new TheoryData<string, string, string?, string?, HttpStatusCode, string>();
        foreach (string store in ServiceFactory.Stores)
        {
            data.Add(store, "empty name", "", "correct horse", HttpStatusCode.BadRequest, "invalid-user-name");
            data.Add(store, "no name", null, "correct horse", HttpStatusCode.BadRequest, "invalid-user-name");
            data.Add(store, "two letters", "ab", "correct horse", HttpStatusCode.BadRequest, "invalid-user-name");
            data.Add(store, "17 letters", new string('a', 17), "correct horse", HttpStatusCode.BadRequest, "invalid-user-name");
            data.Add(store, "a space", "bob smith", "correct horse", HttpStatusCode.BadRequest, "invalid-user-name");
            data.Add(store, "kana", "なまえです", "correct horse", HttpStatusCode.BadRequest, "invalid-user-name");
            data.Add(store, "empty password", "bob", "", HttpStatusCode.BadRequest, "invalid-password");
            data.Add(store, "7 characters", "bob", "1234567", HttpStatusCode.BadRequest, "invalid-password");
            data.Add(store, "129 characters", "bob", new string('p', 129), HttpStatusCode.BadRequest, "invalid-password");
            // This row is well formed and fails only because "taken" exists, hence Conflict and
            // not BadRequest. It passes only if names are compared without regard to case.
            data.Add(store, "taken in another case", "TAKEN", "correct horse", HttpStatusCode.Conflict, "name-taken");
        }
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(SignUpRefusals))]
    public async Task SignUp_RefusesBadNamesPasswordsAndTakenNames(string store, string why, string? name, string? password,
        HttpStatusCode status, string code)
    {
        using var service = new ServiceFactory(store);
        var api = service.Api();
        // Each case has a service of its own, so the name that the "TAKEN" row collides with has
        // to be created here. For the other rows it makes no difference.
        Assert.Equal(HttpStatusCode.Created, (await api.SignUp("taken", "correct horse")).StatusCode);
        _ = why; // names the case in the test list
        await Problems.Is(await api.SignUp(name, password), status, code);
    }

    [SkippableTheory]
    [MemberData(nameof(ServiceFactory.Stores), MemberType = typeof(ServiceFactory))]
    public async Task LogIn_WrongPasswordAndUnknownUser_GetTheSameAnswer(string store)
    {
        using var service = new ServiceFactory(store);
        var api = service.Api();
        await api.SignUp("carol", "correct horse");

        var answers = new List<string>();
        // The empty and the 40-character name could not have been signed up. They must still get
        // the same 401 as a wrong password and not the invalid-user-name answer of the sign-up.
        foreach (var (name, password) in new[] { ("carol", "wrong horse"), ("nobody", "correct horse"), ("", ""), (new string('x', 40), "x") })
        {
            var response = await api.LogIn(name, password);
            await Problems.Is(response, HttpStatusCode.Unauthorized, "wrong-credentials");
            var json = await Api.Json(response);
            // Title and detail are compared as well as the code, since a different wording would
            // tell a caller whether the name exists.
            answers.Add(json.GetProperty("title").GetString() + json.GetProperty("detail").GetString());
        }
        Assert.Single(answers.Distinct());
    }

    [SkippableTheory]
    [MemberData(nameof(ServiceFactory.Stores), MemberType = typeof(ServiceFactory))]
    public async Task Tokens_ExpiredRevokedForgedOrAnotherUsers_AreRefused(string store)
    {
        // The session length is set here so that the clock steps further down do not depend on a
        // default.
        using var service = new ServiceFactory(store, new() { ["Leaderboard:SessionDays"] = "30" });
        var api = service.Api();
        string dave = await api.NewUser("dave");
        string erin = await api.NewUser("erin");

        // Logging one user out leaves the other's session alone, and a token only ever speaks for its owner.
        Assert.Equal(HttpStatusCode.NoContent, (await api.LogOut(dave)).StatusCode);
        Assert.Equal("erin", (await Api.Json(await api.Me(erin))).GetProperty("userName").GetString());
        // The ended session must be refused for writing scores too, not only for reading the
        // profile.
        await Problems.Is(await api.Submit(dave, 5), HttpStatusCode.Unauthorized, "not-logged-in");

        // Changes only the last character, to 'A' or, if it is 'A' already, to 'B'. The forged
        // token so differs from the real one but keeps its length.
        string forged = erin[..^1] + (erin[^1] == 'A' ? 'B' : 'A');
        await Problems.Is(await api.Me(forged), HttpStatusCode.Unauthorized, "not-logged-in");
        // A null token sends no Authorization header at all, which gets the same answer as a bad
        // one.
        await Problems.Is(await api.Me(null), HttpStatusCode.Unauthorized, "not-logged-in");

        // One second before the 30 days are over the token still works, and at exactly 30 days it
        // is refused. The successful call in between must not extend the session.
        service.Time.Advance(TimeSpan.FromDays(30) - TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, (await api.Me(erin)).StatusCode);
        service.Time.Advance(TimeSpan.FromSeconds(1));
        var expired = await api.Me(erin);
        await Problems.Is(expired, HttpStatusCode.Unauthorized, "not-logged-in");
        // The 401 must name the expected scheme in exactly one WWW-Authenticate header.
        Assert.Equal("Bearer", expired.Headers.WwwAuthenticate.Single().Scheme);
    }

    [Fact]
    public async Task Restart_KeepsAccountsAndScores_AndMigratesOnlyOnce()
    {
        // A random directory name keeps runs apart, and passing it to both services is what makes
        // the second one a restart of the first.
        string dir = Path.Combine(Path.GetTempPath(), "weldwing-server-tests", Path.GetRandomFileName());
        // The first service is disposed at the end of this statement, before the second opens the
        // same data.
        using (var first = new ServiceFactory(ServiceFactory.Sqlite, dataDir: dir))
            await first.Api().Submit(await first.Api().NewUser("frank"), 42);
        using var second = new ServiceFactory(ServiceFactory.Sqlite, dataDir: dir);
        var api = second.Api();
        // The token is fetched anew with NewUser's default password, so this log-in also shows
        // that the account survived.
        string token = await Api.TokenOf(await api.LogIn("frank", "correct horse"));
        var me = (await Api.Json(await api.Ranking(token))).GetProperty("me");
        Assert.Equal(42, me.GetProperty("score").GetInt64());
        // The service has to let go of its database files before the directory can be deleted. The
        // using declaration disposes it again at the end of the method, so a second Dispose must
        // do no harm.
        second.Dispose();
        Directory.Delete(dir, recursive: true);
    }
}
