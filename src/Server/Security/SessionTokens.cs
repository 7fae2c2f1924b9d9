using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Weldwing.Server.Security;

/// <summary>Bearer tokens: 256 random bits for the client; only their SHA-256 is stored.</summary>
public static class SessionTokens
{
    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>A plain hash suffices: the token is random and long, so there is nothing to guess from it.</summary>
    public static string HashOf(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>The token of an "Authorization: Bearer ..." header, or null.</summary>
    public static string? FromHeader(string? header)
    {
        const string scheme = "Bearer ";
        if (header is null || !header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return null;
        string token = header[scheme.Length..].Trim();
        // A real token is 43 characters; anything far longer is not worth hashing.
        return token.Length is > 0 and <= 128 ? token : null;
    }
}
