using System.Text.Json;
using System.Text.Json.Serialization;

namespace Weldwing.Server.Api;

/// <summary>Reads a JSON body of at most a set size, whatever the host's own limit (none under the test host).</summary>
static class BoundedJson
{
    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        // A score sent as the string "12" is a malformed request, not a score.
        NumberHandling = JsonNumberHandling.Strict,
    };

    public static async Task<(T? Value, ApiError? Error)> ReadAsync<T>(HttpRequest request, int maxBytes) where T : class
    {
        if (request.ContentLength > maxBytes) return (null, ApiError.BodyTooLarge);
        var buffer = new byte[maxBytes + 1];
        int length = 0;
        while (length < buffer.Length)
        {
            int read = await request.Body.ReadAsync(buffer.AsMemory(length), request.HttpContext.RequestAborted);
            if (read == 0) break;
            length += read;
        }
        if (length > maxBytes) return (null, ApiError.BodyTooLarge);
        try
        {
            var value = JsonSerializer.Deserialize<T>(buffer.AsSpan(0, length), Options);
            return value is null ? (null, ApiError.InvalidBody) : (value, null);
        }
        catch (JsonException) { return (null, ApiError.InvalidBody); }
    }
}
