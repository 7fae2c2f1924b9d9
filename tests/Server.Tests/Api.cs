/*
 * Wraps the service's HTTP routes for the tests, one method per operation. The operations go
 * through Send, which builds the request, adds the optional token and address headers and returns
 * the raw response, so a test can check refusals as well as successes. NewUser, TokenOf and Json
 * shorten the way from a response to a usable value, and Problems checks the common form of an
 * error answer.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Weldwing.Server.Tests;

/// <summary>The service's operations as a client calls them.</summary>
public sealed class Api(HttpClient http)
{
    public HttpClient Http => http;

    /// <summary>
    /// The parameter names become the JSON property names, so renaming one changes the request. A
    /// null is sent as a JSON null and not left out.
    /// </summary>
    public Task<HttpResponseMessage> SignUp(string? userName, string? password, string? address = null) =>
        Send(HttpMethod.Post, "/v1/accounts", new { userName, password }, null, address);

    public Task<HttpResponseMessage> LogIn(string? userName, string? password, string? address = null) =>
        Send(HttpMethod.Post, "/v1/sessions", new { userName, password }, null, address);

    public Task<HttpResponseMessage> LogOut(string? token) => Send(HttpMethod.Delete, "/v1/sessions/current", null, token);
    public Task<HttpResponseMessage> Me(string? token) => Send(HttpMethod.Get, "/v1/me", null, token);
    /// <summary>
    /// The score is an object and the board a string, so tests can also send values of the wrong
    /// type.
    /// </summary>
    public Task<HttpResponseMessage> Submit(string? token, object? score, string board = "0") =>
        Send(HttpMethod.Post, $"/v1/boards/{board}/scores", new { score }, token);
    public Task<HttpResponseMessage> Ranking(string? token = null, string board = "0") =>
        Send(HttpMethod.Get, $"/v1/boards/{board}/ranking", null, token);

    /// <summary>Signs up and logs in; returns the token.</summary>
    public async Task<string> NewUser(string userName, string password = "correct horse")
    {
        // Checking the sign-up here makes a failed setup show at its cause and not later as a
        // refused log-in.
        Assert.Equal(HttpStatusCode.Created, (await SignUp(userName, password)).StatusCode);
        return await TokenOf(await LogIn(userName, password));
    }

    public static async Task<string> TokenOf(HttpResponseMessage response)
    {
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await Json(response)).GetProperty("token").GetString()!;
    }

    /// <summary>
    /// The document is deliberately left undisposed: the returned element reads from its memory and
    /// would fail after a Dispose.
    /// </summary>
    public static async Task<JsonElement> Json(HttpResponseMessage response) =>
        JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;

    /// <summary>
    /// Takes the body as text, so a test can send JSON that no serializer would write.
    /// </summary>
    public Task<HttpResponseMessage> SendRaw(HttpMethod method, string path, string body, string? token = null) =>
        Send(method, path, new StringContent(body, Encoding.UTF8, "application/json"), token);

    async Task<HttpResponseMessage> Send(HttpMethod method, string path, object? body, string? token, string? address = null)
    {
        var request = new HttpRequestMessage(method, path);
        // Ready-made content from SendRaw must be tested for first, or it would be serialized as
        // an ordinary object.
        if (body is HttpContent content) request.Content = content;
        else if (body != null) request.Content = JsonContent.Create(body);
        // Adding without validation lets a malformed token reach the service, where the header's
        // own parser could throw first.
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        if (address != null) request.Headers.Add(ServiceFactory.AddressHeader, address);
        // SendAsync buffers the body by default, so a test may read the same response again after
        // Problems.Is has done so.
        return await http.SendAsync(request);
    }
}

static class Problems
{
    /// <summary>Asserts a problem-details answer with its code, a Japanese detail and an English title.</summary>
    public static async Task Is(HttpResponseMessage response, HttpStatusCode status, string code)
    {
        Assert.Equal(status, response.StatusCode);
        // MediaType leaves out parameters, so a charset in the header does not matter.
        Assert.Equal("application/problem+json", response.Content.Headers.ContentType?.MediaType);
        var json = await Api.Json(response);
        Assert.Equal(code, json.GetProperty("code").GetString());
        // U+3040 is where the hiragana block starts, with katakana and the common kanji above it.
        // One such character marks the detail as Japanese, and a single one in the title fails the
        // next check.
        Assert.Contains(json.GetProperty("detail").GetString()!, c => c >= '\u3040');
        Assert.DoesNotContain(json.GetProperty("title").GetString()!, c => c >= '\u3040');
    }
}
