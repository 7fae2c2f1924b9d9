/*
 * Checks score submission and ranking through the HTTP API: the best score is kept, bad bodies are
 * refused, and ties, the list's length and the caller's own row come out right. Every test runs
 * once per store with a fresh ServiceFactory, so the ranking holds just the players that test
 * signs up.
 */
using System.Net;
using System.Text.Json;

namespace Weldwing.Server.Tests;

public class BoardTests
{
    [SkippableTheory]
    [MemberData(nameof(ServiceFactory.Stores), MemberType = typeof(ServiceFactory))]
    public async Task Submit_KeepsEachUsersBest(string store)
    {
        using var service = new ServiceFactory(store);
        var api = service.Api();
        string token = await api.NewUser("gina");

        long[] bests = [];
        // The best goes 500, 500, 700, 700: the lower 300 and 0 must not replace it. As the sole
        // player, gina stays at rank 1 throughout.
        foreach (int score in new[] { 500, 300, 700, 0 })
        {
            var json = await Api.Json(await api.Submit(token, score));
            bests = [.. bests, json.GetProperty("best").GetInt64()];
            Assert.Equal(1, json.GetProperty("rank").GetInt32());
        }
        Assert.Equal([500, 500, 700, 700], bests);
    }

    /// <summary>
    /// Pairs each store with nine bodies, 18 cases in all. 2147483648 is one above the largest
    /// 32-bit integer.
    /// </summary>
    public static TheoryData<string, string> BadScores()
    {
        var data = new TheoryData<string, string>();
        foreach (string store in ServiceFactory.Stores)
            foreach (string body in new[] { """{"score":-1}""", """{"score":2147483648}""", """{"score":1.5}""", """{"score":"12"}""",
                         """{"score":null}""", "{}", "[]", "not json", "" })
                data.Add(store, body);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(BadScores))]
    public async Task Submit_RefusesAnythingButAWholeNumberARunCanMake(string store, string body)
    {
        using var service = new ServiceFactory(store);
        var api = service.Api();
        string token = await api.NewUser("hank");
        var response = await api.SendRaw(HttpMethod.Post, "/v1/boards/0/scores", body, token);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // Either code will do, as some bodies hold a bad score and others are not a usable object
        // at all.
        Assert.Contains((await Api.Json(response)).GetProperty("code").GetString(), new[] { "invalid-score", "invalid-body" });
        // The account exists but has no score, so an empty list also shows that players without
        // one are not listed.
        Assert.Equal(0, (await Api.Json(await api.Ranking())).GetProperty("entries").GetArrayLength());
    }

    [SkippableTheory]
    [MemberData(nameof(ServiceFactory.Stores), MemberType = typeof(ServiceFactory))]
    public async Task Submit_NeedsASessionAndBoardZero(string store)
    {
        using var service = new ServiceFactory(store);
        var api = service.Api();
        string token = await api.NewUser("ivan");
        await Problems.Is(await api.Submit(null, 5), HttpStatusCode.Unauthorized, "not-logged-in");
        await Problems.Is(await api.Submit(token, 5, board: "1"), HttpStatusCode.NotFound, "unknown-board");
        // Read as a number, -0 would equal 0, yet it must not reach board 0.
        await Problems.Is(await api.Ranking(board: "-0"), HttpStatusCode.NotFound, "unknown-board");
        // The largest accepted score, one below the value refused in BadScores.
        Assert.Equal(HttpStatusCode.OK, (await api.Submit(token, 2147483647)).StatusCode);
    }

    [SkippableTheory]
    [MemberData(nameof(ServiceFactory.Stores), MemberType = typeof(ServiceFactory))]
    public async Task Ranking_ListsTheTop100WithSharedRanks_AndTheCallersRankFarBelow(string store)
    {
        using var service = new ServiceFactory(store);
        var api = service.Api();
        // 101 players at 1000..1100 with two at 1050, then one far below.
        for (int i = 0; i <= 100; i++)
            await api.Submit(await api.NewUser($"p{i:000}"), 1000 + (i == 51 ? 50 : i));
        string last = await api.NewUser("last");
        await api.Submit(last, 3);

        var ranking = await Api.Json(await api.Ranking(last));
        var entries = ranking.GetProperty("entries").EnumerateArray().ToList();
        // 102 players have scores, so p000 and last fall off the list.
        Assert.Equal(100, entries.Count);
        Assert.Equal(("p100", 1100L, 1), Row(entries[0]));
        // p050 and p051 share 1050 and rank 50; the next one down is 52nd.
        Assert.Equal(("p050", 1050L, 50), Row(entries[49]));
        // Both the names and the submissions run p050 then p051, so either could decide the order
        // of this tie. The 49 players p052 to p100 score higher, hence rank 50.
        Assert.Equal(("p051", 1050L, 50), Row(entries[50]));
        Assert.Equal(("p049", 1049L, 52), Row(entries[51]));
        // The caller's row comes apart from the entries, and 101 better players give rank 102.
        Assert.Equal(("last", 3L, 102), Row(ranking.GetProperty("me")));

        var anonymous = await Api.Json(await api.Ranking());
        // The property must be present with a JSON null; GetProperty throws if it is missing.
        Assert.Equal(JsonValueKind.Null, anonymous.GetProperty("me").ValueKind);
        // A bad token is refused, not treated as an anonymous caller.
        await Problems.Is(await api.Ranking("not-a-token"), HttpStatusCode.Unauthorized, "not-logged-in");
    }

    static (string, long, int) Row(JsonElement e) =>
        (e.GetProperty("userName").GetString()!, e.GetProperty("score").GetInt64(), e.GetProperty("rank").GetInt32());
}
