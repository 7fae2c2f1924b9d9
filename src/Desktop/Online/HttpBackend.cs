using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Weldwing.Engine;

namespace Weldwing.Desktop.Online;

/// <summary>
/// The game's client of the leaderboard service. Requests run on the thread pool; their answers are posted
/// to the world's mailbox, so every callback and every change of the session happens on the game thread.
/// </summary>
sealed class HttpBackend : IBackend
{
    /// <summary>How long a request may take before the player is told the service does not answer.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    const string NotLoggedIn = "ログインしていません";
    const string Unreachable = "サーバーに接続できません";
    const string NoAnswer = "サーバーの応答がありません";

    readonly HttpClient http = new() { Timeout = Timeout };
    readonly Func<Task<Uri>> server;
    readonly Mailbox mailbox;
    readonly SessionFile? file;
    string? token;

    public string? CurrentUser { get; private set; }

    /// <param name="server">The service's address; may start it (the embedded service) on first call.</param>
    /// <param name="file">Where the session persists; null keeps it in memory.</param>
    public HttpBackend(Func<Task<Uri>> server, Mailbox mailbox, SessionFile? file)
    {
        this.server = server;
        this.mailbox = mailbox;
        this.file = file;
        if (file?.Read() is { } saved)
        {
            token = saved.Token;
            CurrentUser = saved.UserName;
            CheckSession();
        }
    }

    record Reply(HttpStatusCode Status, JsonElement Body, string? Error)
    {
        public bool Ok => Error is null;
    }

    public void LogIn(string userName, string password, Action<BackendError?> done) =>
        Start(HttpMethod.Post, "/v1/sessions", new { userName, password }, null, reply =>
        {
            if (reply.Ok)
            {
                Remember(reply.Body.GetProperty("token").GetString()!, reply.Body.GetProperty("userName").GetString()!);
            }
            done(ErrorOf(reply));
        });

    public void SignUp(string userName, string password, Action<BackendError?> done) =>
        Start(HttpMethod.Post, "/v1/accounts", new { userName, password }, null, reply => done(ErrorOf(reply)));

    public void LogOut(Action<BackendError?> done)
    {
        if (token is null) { Post(() => done(new BackendError(NotLoggedIn))); return; }
        Start(HttpMethod.Delete, "/v1/sessions/current", null, token, reply =>
        {
            // A session the service no longer knows is as logged out as one it just ended.
            if (reply.Ok || reply.Status == HttpStatusCode.Unauthorized)
            {
                Forget();
                done(null);
            }
            else done(ErrorOf(reply));
        });
    }

    public void SubmitScore(int board, int score, Action<BackendError?> done)
    {
        if (token is null) { Post(() => done(new BackendError(NotLoggedIn))); return; }
        Start(HttpMethod.Post, $"/v1/boards/{board}/scores", new { score }, token, reply => done(ErrorOf(reply)));
    }

    public void FetchRanking(int board, Action<Ranking?, BackendError?> done) =>
        Start(HttpMethod.Get, $"/v1/boards/{board}/ranking", null, token, reply =>
        {
            if (!reply.Ok) { done(null, ErrorOf(reply)); return; }
            var top = reply.Body.GetProperty("entries").EnumerateArray().Select(RowOf).ToList();
            var me = reply.Body.GetProperty("me");
            done(new Ranking(top, me.ValueKind == JsonValueKind.Object ? RowOf(me) : null), null);
        });

    /// <summary>Asks whether a session saved by an earlier launch is still good; drops it if not.</summary>
    void CheckSession() =>
        Start(HttpMethod.Get, "/v1/me", null, token, reply =>
        {
            if (reply.Ok && token is not null) Remember(token, reply.Body.GetProperty("userName").GetString()!);
        });

    static RankRow RowOf(JsonElement e) =>
        new(e.GetProperty("rank").GetInt32(), e.GetProperty("userName").GetString()!, e.GetProperty("score").GetInt64());

    static BackendError? ErrorOf(Reply reply) => reply.Error is null ? null : new BackendError(reply.Error);

    void Remember(string newToken, string userName)
    {
        token = newToken;
        CurrentUser = userName;
        try { file?.Write(newToken, userName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save the session: {e.Message}");
        }
    }

    void Forget()
    {
        token = null;
        CurrentUser = null;
        file?.Delete();
    }

    void Post(Action call) => mailbox.Post(call);

    /// <summary>Sends off the game thread; <paramref name="done"/> runs on it, after a refused token has been dropped.</summary>
    void Start(HttpMethod method, string path, object? body, string? bearer, Action<Reply> done)
    {
        _ = Task.Run(async () =>
        {
            var reply = await SendAsync(method, path, body, bearer);
            Post(() =>
            {
                if (bearer is not null && bearer == token && reply.Status == HttpStatusCode.Unauthorized) Forget();
                done(reply);
            });
        });
    }

    async Task<Reply> SendAsync(HttpMethod method, string path, object? body, string? bearer)
    {
        try
        {
            using var request = new HttpRequestMessage(method, new Uri(await server(), path));
            if (bearer is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            if (body is not null) request.Content = JsonContent.Create(body);
            using var response = await http.SendAsync(request);
            string text = await response.Content.ReadAsStringAsync();
            var json = ParseOrEmpty(text);
            if (response.IsSuccessStatusCode) return new Reply(response.StatusCode, json, null);
            string message = json.ValueKind == JsonValueKind.Object && json.TryGetProperty("detail", out var d) && d.GetString() is { Length: > 0 } detail
                ? detail : $"サーバーエラー (HTTP {(int)response.StatusCode})";
            return new Reply(response.StatusCode, json, message);
        }
        catch (TaskCanceledException) { return new Reply(0, default, NoAnswer); }
        catch (Exception e) when (e is HttpRequestException or IOException or JsonException)
        {
            return new Reply(0, default, Unreachable);
        }
        catch (Exception e)
        {
            // The embedded service failed to start, or something else no request should survive.
            Log.Warning($"Leaderboard request failed: {e.Message}");
            return new Reply(0, default, Unreachable);
        }
    }

    static JsonElement ParseOrEmpty(string text)
    {
        try { return text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone(); }
        catch (JsonException) { return default; }
    }
}
