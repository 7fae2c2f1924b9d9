/*
 * Runs the service over HTTP with hostile input and checks that it answers with the right refusal
 * and leaves its data intact. Tests that take a store run on SQLite and PostgreSQL; those on
 * limits, forwarded addresses and logging use SQLite alone. Every test builds its own
 * ServiceFactory, so accounts and counters start empty. The factory sets limits of 10000, which
 * tests about limits override or remove. Within such a test the order of requests matters, since
 * earlier ones use up later budgets.
 */
using System.Net;

namespace Weldwing.Server.Tests;

public class AttackTests
{
    [SkippableTheory]
    [MemberData(nameof(ServiceFactory.Stores), MemberType = typeof(ServiceFactory))]
    public async Task SqlMetacharacters_AreOnlyText(string store)
    {
        using var service = new ServiceFactory(store);
        var api = service.Api();
        const string sneaky = "' OR '1'='1'; DROP TABLE users; --";
        // The same text gets different answers: sign-up refuses the malformed name with 400, while
        // log-in gives the 401 it gives for a wrong password, so it does not tell why it failed.
        await Problems.Is(await api.SignUp(sneaky, "correct horse"), HttpStatusCode.BadRequest, "invalid-user-name");
        await Problems.Is(await api.LogIn(sneaky, sneaky), HttpStatusCode.Unauthorized, "wrong-credentials");
        await Problems.Is(await api.LogIn("mallory", "' OR '1'='1"), HttpStatusCode.Unauthorized, "wrong-credentials");

        // As a password it is just a password.
        string token = await api.NewUser("mallory", sneaky);
        await Problems.Is(await api.LogIn("mallory", "' OR ''='"), HttpStatusCode.Unauthorized, "wrong-credentials");
        await Problems.Is(await api.Me("' OR 1=1 --"), HttpStatusCode.Unauthorized, "not-logged-in");
        await Problems.Is(await api.Ranking(board: "0 OR 1=1"), HttpStatusCode.NotFound, "unknown-board");
        Assert.Equal(HttpStatusCode.OK, (await api.Submit(token, 9)).StatusCode);
        // One entry proves that the users table survived the DROP TABLE text and that the refused
        // sign-up left nothing on the board.
        Assert.Equal(1, (await Api.Json(await api.Ranking())).GetProperty("entries").GetArrayLength());
    }

    [SkippableTheory]
    [MemberData(nameof(ServiceFactory.Stores), MemberType = typeof(ServiceFactory))]
    public async Task TenKilobyteFields_AreRefusedUnread(string store)
    {
        using var service = new ServiceFactory(store);
        var api = service.Api();
        string big = new('a', 10_000);
        // The account exists before the oversized requests, so the score below comes with a valid
        // token and its 413 cannot be confused with a 401.
        string token = await api.NewUser("oscar");

        await Problems.Is(await api.SignUp(big, "correct horse"), HttpStatusCode.RequestEntityTooLarge, "body-too-large");
        await Problems.Is(await api.SignUp("oscar2", big), HttpStatusCode.RequestEntityTooLarge, "body-too-large");
        await Problems.Is(await api.LogIn(big, "correct horse"), HttpStatusCode.RequestEntityTooLarge, "body-too-large");
        await Problems.Is(await api.LogIn("oscar", big), HttpStatusCode.RequestEntityTooLarge, "body-too-large");
        // Ten thousand digits are still well-formed JSON, so the body is refused for its size and
        // not its syntax.
        await Problems.Is(await api.SendRaw(HttpMethod.Post, "/v1/boards/0/scores", $$"""{"score":{{new string('9', 10_000)}}}""", token),
            HttpStatusCode.RequestEntityTooLarge, "body-too-large");
        // An oversized token or board gets the same answer as any unknown one, 401 or 404, not
        // 413.
        await Problems.Is(await api.Me(big), HttpStatusCode.Unauthorized, "not-logged-in");
        await Problems.Is(await api.Ranking(board: big), HttpStatusCode.NotFound, "unknown-board");
        Assert.Equal(HttpStatusCode.OK, (await api.Me(token)).StatusCode);
    }

    [Fact]
    public async Task BruteForceLogIn_Gets429WithRetryAfter_PerAddressAndPerAccount()
    {
        // The shipped limits.
        using var service = new ServiceFactory(ServiceFactory.Sqlite, new()
        {
            ["Leaderboard:LogInPerIpPerMinute"] = null,
            ["Leaderboard:LogInPerAccountPer5Minutes"] = null,
            ["Leaderboard:SignUpPerIpPerHour"] = null,
            ["Leaderboard:SignUpPerNamePer5Minutes"] = null,
        });
        var api = service.Api();
        await api.SignUp("victim", "correct horse", "10.0.0.1");

        // One address trying many names.
        var statuses = new List<HttpStatusCode>();
        // Each guess uses a new name, so the address limit alone can trip: 20 attempts reach the
        // password check and the last 5 get 429.
        for (int i = 0; i < 25; i++) statuses.Add((await api.LogIn($"guess{i}", "password", "10.0.0.2")).StatusCode);
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.Unauthorized, 20), statuses.Take(20));
        Assert.All(statuses.Skip(20), s => Assert.Equal(HttpStatusCode.TooManyRequests, s));

        // Many addresses trying one account: the account's limit holds even for its right password.
        for (int i = 0; i < 10; i++)
            Assert.Equal(HttpStatusCode.Unauthorized, (await api.LogIn("victim", $"guess{i}", $"10.1.0.{i}")).StatusCode);
        // The ten failures above came from ten addresses and used up the account's limit of 10.
        // This eleventh attempt has a fresh address and upper-case letters, so the count must
        // follow the account whatever the case of its name.
        var refused = await api.LogIn("VICTIM", "correct horse", "10.2.0.1");
        await Problems.Is(refused, HttpStatusCode.TooManyRequests, "too-many-requests");
        // A comparison with null is false, so this also fails when the header is missing or holds
        // a date instead of a delay.
        Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero);

        // Sign-ups from one address.
        for (int i = 0; i < 9; i++) Assert.Equal(HttpStatusCode.Created, (await api.SignUp($"new{i}", "correct horse", "10.0.0.1")).StatusCode);
        // The first sign-up and the nine above make 10 from this address; this is the eleventh.
        var tooMany = await api.SignUp("new9", "correct horse", "10.0.0.1");
        await Problems.Is(tooMany, HttpStatusCode.TooManyRequests, "too-many-requests");
        Assert.NotNull(tooMany.Headers.RetryAfter);

        // One name tried from many addresses: its own limit of 5 counts the first sign-up too.
        var attempts = new List<HttpStatusCode>();
        for (int i = 0; i < 6; i++) attempts.Add((await api.SignUp("victim", "correct horse", $"10.3.0.{i}")).StatusCode);
        // The first sign-up plus four conflicts make 5, so the fifth and sixth tries here are
        // refused. Conflicts therefore count as attempts.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.Conflict, 4), HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], attempts);
    }

    [Fact]
    public async Task BehindAKnownBalancer_EachForwardedPlayerHasTheirOwnLimit_AndOthersCannotForgeOne()
    {
        using var service = new ServiceFactory(ServiceFactory.Sqlite, new()
        {
            ["Leaderboard:LogInPerIpPerMinute"] = "2",
            ["Leaderboard:KnownProxies:0"] = "10.9.9.9",
        });
        var http = service.CreateClient();
        async Task<HttpStatusCode> LogIn(string from, string forwardedFor)
        {
            // No user x exists, so an attempt within the limit gives 401 and one beyond it 429.
            // The account limit stays at 10000 and cannot interfere.
            var request = new HttpRequestMessage(HttpMethod.Post, "/v1/sessions") { Content = System.Net.Http.Json.JsonContent.Create(new { userName = "x", password = "y" }) };
            // The first header sets the address the connection seems to come from; the second is
            // what that peer claims about its client.
            request.Headers.Add(ServiceFactory.AddressHeader, from);
            request.Headers.Add("X-Forwarded-For", forwardedFor);
            return (await http.SendAsync(request)).StatusCode;
        }

        // Four requests arrive through one balancer with a limit of 2. Counted by connection
        // address, the third would already be refused.
        foreach (string player in new[] { "203.0.113.1", "203.0.113.2" })
            for (int i = 0; i < 2; i++) Assert.Equal(HttpStatusCode.Unauthorized, await LogIn("10.9.9.9", player));
        Assert.Equal(HttpStatusCode.TooManyRequests, await LogIn("10.9.9.9", "203.0.113.1"));

        // Anyone else's X-Forwarded-For is ignored: a new header each time does not buy new attempts.
        for (int i = 0; i < 2; i++) Assert.Equal(HttpStatusCode.Unauthorized, await LogIn("198.51.100.7", $"203.0.113.{10 + i}"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await LogIn("198.51.100.7", "203.0.113.99"));
    }

    [Fact]
    public async Task ScoreSubmissions_AreRateLimitedPerAccount()
    {
        using var service = new ServiceFactory(ServiceFactory.Sqlite, new() { ["Leaderboard:ScoresPerAccountPerMinute"] = "3" });
        var api = service.Api();
        string token = await api.NewUser("quinn");
        // Scores 0, 1 and 2 use up the limit of 3 and leave a best of 2.
        for (int i = 0; i < 3; i++) Assert.Equal(HttpStatusCode.OK, (await api.Submit(token, i)).StatusCode);
        await Problems.Is(await api.Submit(token, 99), HttpStatusCode.TooManyRequests, "too-many-requests");
        // A best of 2 shows that the refused 99 was not stored.
        Assert.Equal(2, (await Api.Json(await api.Ranking(token))).GetProperty("me").GetProperty("score").GetInt64());
    }

    [Fact]
    public async Task ServerLog_HoldsNoPasswordOrToken()
    {
        using var service = new ServiceFactory(ServiceFactory.Sqlite);
        var api = service.Api();
        const string password = "hunter2-secret-words";
        string token = await api.NewUser("rita", password);
        // The right and the wrong password both end in secret-words, so one search below covers
        // both.
        await api.LogIn("rita", "wrong-secret-words");
        await api.Me(token);
        await api.Submit(token, 10);
        await api.Ranking(token);
        await api.LogOut(token);
        // The token is used once more after log-out, so the log of a rejected token is checked
        // too.
        await api.Me(token);

        // Assert.All passes on an empty collection, so without this line a broken log capture
        // would go unnoticed.
        Assert.NotEmpty(service.LogLines);
        Assert.All(service.LogLines, line =>
        {
            Assert.DoesNotContain("secret-words", line);
            Assert.DoesNotContain(token, line);
            // The first 12 characters are searched for as well, which catches a token logged in
            // shortened form.
            Assert.DoesNotContain(token[..12], line);
        });
    }
}
