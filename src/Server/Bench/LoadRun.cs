/*
 * Simulates concurrent players over HTTP, times their requests, and then checks that accepted
 * scores can be read back. RunAsync sends one untimed client through the whole round, discards its
 * samples, and starts the others on one shared clock. Each client signs up, logs in, then
 * alternates score submissions with ranking reads. SendAsync records these requests in the shared
 * samples dictionary under a lock; RunAsync summarises it without the lock, which works only
 * because every client has finished by then.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Weldwing.Server.Bench;

/// <summary>One bench run against one started service: the clients, their timings, and the final check.</summary>
sealed class LoadRun(Uri baseUri, int clients, TimeSpan duration)
{
    /// <summary>A client stops after this many requests even if time is left.</summary>
    const int MaxRequestsPerClient = 5000;

    // A thousand sign-ups queue for their password hashes for most of the run, so a request may wait that long.
    readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = clients + 8 })
    {
        BaseAddress = baseUri,
        Timeout = duration + TimeSpan.FromSeconds(60),
    };
    /// <summary>
    /// Timings by operation name, shared by all running clients.
    /// </summary>
    readonly Dictionary<string, List<Sample>> samples = [];

    /// <summary>
    /// Status 0 means that no HTTP response arrived.
    /// </summary>
    record struct Sample(double Ms, HttpStatusCode Status);

    public async Task<StoreResult> RunAsync(string store)
    {
        // One client's whole round first, untimed, so the timings start warm (code compiled, pools open).
        await ClientAsync(-1, Stopwatch.StartNew(), TimeSpan.FromSeconds(1));
        // Drops the warm-up samples, which would otherwise count towards the totals and
        // percentiles.
        samples.Clear();

        var clock = Stopwatch.StartNew();
        var deadline = clock.Elapsed + duration;
        var finals = await Task.WhenAll(Enumerable.Range(0, clients).Select(i => ClientAsync(i, clock, deadline)));
        // The deadline only stops new rounds, so this also covers requests still in flight when it
        // passed and can exceed the duration.
        double wall = clock.Elapsed.TotalSeconds;

        // Every score the service accepted must show as that user's entry.
        int missing = 0, accepted = 0;
        // These reads bypass SendAsync, so they affect neither the timings nor the request count.
        // At most one miss is counted per client, however many of its scores were accepted.
        foreach (var (token, best, count) in finals)
        {
            accepted += count;
            // A client that never logged in, or had no score accepted, has no entry to look for.
            if (token is null || count == 0) continue;
            using var request = Request(HttpMethod.Get, "/v1/boards/0/ranking", token, null);
            using var response = await http.SendAsync(request);
            var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
            if (!json.TryGetProperty("me", out var me) || me.ValueKind != JsonValueKind.Object || me.GetProperty("score").GetInt64() != best)
                missing++;
        }

        var ops = new Dictionary<string, OperationResult>();
        int requests = 0, failed = 0;
        foreach (var (name, list) in samples)
        {
            // Percentile needs ascending order.
            var ms = list.Select(s => s.Ms).Order().ToArray();
            int ok = list.Count(s => (int)s.Status is >= 200 and < 300);
            int limited = list.Count(s => s.Status == HttpStatusCode.TooManyRequests);
            // Whatever is neither 2xx nor 429 counts as failed, including status 0: of 100
            // requests with 90 ok and 7 limited, 3 failed.
            ops[name] = new OperationResult(list.Count, ok, limited, list.Count - ok - limited,
                Math.Round(Percentile(ms, 0.50), 2), Math.Round(Percentile(ms, 0.99), 2));
            requests += list.Count;
            failed += list.Count - ok - limited;
        }
        return new StoreResult(store, requests, Math.Round(wall, 2), Math.Round(requests / wall, 1), ops, accepted, missing, failed);
    }

    /// <summary>
    /// Best is the highest accepted score, or -1 if none was. A failed sign-up or log-in ends the
    /// client with a null token.
    /// </summary>
    async Task<(string? Token, long Best, int Accepted)> ClientAsync(int index, Stopwatch clock, TimeSpan deadline)
    {
        // Seeding with the index makes a client submit the same sequence of scores in every run.
        var random = new Random(index);
        string name = $"bench{index:0000}";
        var credentials = new { userName = name, password = "bench password " + index };
        using (var signUp = await SendAsync("signUp", HttpMethod.Post, "/v1/accounts", null, credentials, clock))
            if (signUp is not { IsSuccessStatusCode: true }) return (null, 0, 0);
        using var login = await SendAsync("logIn", HttpMethod.Post, "/v1/sessions", null, credentials, clock);
        if (login is not { IsSuccessStatusCode: true }) return (null, 0, 0);
        string token = JsonDocument.Parse(await login.Content.ReadAsStringAsync()).RootElement.GetProperty("token").GetString()!;

        long best = -1;
        int accepted = 0;
        // Counting starts at 2 for the sign-up and log-in already sent, and each round adds two
        // requests. The last round has n = 4998, which brings the total to exactly 5000.
        for (int n = 2; n < MaxRequestsPerClient && clock.Elapsed < deadline; n += 2)
        {
            long score = random.Next(0, 1_000_000);
            using (var submit = await SendAsync("submitScore", HttpMethod.Post, "/v1/boards/0/scores", token, new { score }, clock))
                if (submit is { IsSuccessStatusCode: true })
                {
                    accepted++;
                    // Lower scores are accepted too, but the board keeps only the user's highest,
                    // so that is what the final check compares.
                    best = Math.Max(best, score);
                }
            (await SendAsync("ranking", HttpMethod.Get, "/v1/boards/0/ranking", token, null, clock))?.Dispose();
        }
        return (token, best, accepted);
    }

    /// <summary>
    /// Returns null when the request fails or times out; otherwise the caller must dispose the
    /// response.
    /// </summary>
    async Task<HttpResponseMessage?> SendAsync(string op, HttpMethod method, string path, string? token, object? body, Stopwatch clock)
    {
        using var request = Request(method, path, token, body);
        var start = clock.Elapsed;
        HttpResponseMessage? response = null;
        HttpStatusCode status;
        try
        {
            response = await http.SendAsync(request);
            status = response.StatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            status = 0;
        }
        // Taken before the lock, so waiting for other clients to record is not part of the
        // measured time.
        var sample = new Sample((clock.Elapsed - start).TotalMilliseconds, status);
        // Clients resume on different threads, and neither the dictionary nor its lists allow
        // concurrent writes.
        lock (samples)
        {
            if (!samples.TryGetValue(op, out var list)) samples[op] = list = [];
            list.Add(sample);
        }
        return response;
    }

    /// <summary>
    /// Builds a new message per call, because HttpClient refuses to send the same one twice.
    /// </summary>
    static HttpRequestMessage Request(HttpMethod method, string path, string? token, object? body)
    {
        var request = new HttpRequestMessage(method, path);
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (body != null) request.Content = JsonContent.Create(body);
        return request;
    }

    /// <summary>
    /// Nearest-rank percentile. With 5 values, p = 0.50 gives ceil(2.5) - 1 = index 2, the middle
    /// one; with 10 values, p = 0.99 gives index 9, the largest.
    /// </summary>
    static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
