using Weldwing.Desktop.Hosting;
using Weldwing.Engine;

namespace Weldwing.Desktop.Online;

/// <summary>
/// Picks the leaderboard service: the one named by --server or the WELDWING_SERVER setting, else the
/// embedded one with its database in the data folder (a temporary folder when the profile is in memory).
/// </summary>
static class OnlineSetup
{
    public const string ServerVariable = "WELDWING_SERVER";
    const string Embedded = "embedded";

    /// <summary>The service's address from the options or the environment; null for the embedded one.</summary>
    public static string? ServerUrl(HostOptions options) =>
        options.Server ?? (Environment.GetEnvironmentVariable(ServerVariable) is { Length: > 0 } s ? s : null);

    public static bool IsValidUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <param name="dataDir">The data folder, or null when the profile stays in memory.</param>
    public static IBackend Create(HostOptions options, string? dataDir, Mailbox mailbox)
    {
        if (ServerUrl(options) is { } url)
        {
            var uri = new Uri(url);
            var shared = dataDir is null ? null : new SessionFile(dataDir, uri.ToString());
            return new HttpBackend(() => Task.FromResult(uri), mailbox, shared);
        }
        string folder = dataDir ?? Path.Combine(Path.GetTempPath(), "weldwing-" + Environment.ProcessId);
        var embedded = new EmbeddedServer(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            embedded.Dispose();
            if (dataDir is null) TryDelete(folder);
        };
        var session = dataDir is null ? null : new SessionFile(dataDir, Embedded);
        return new HttpBackend(embedded.UriAsync, mailbox, session);
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
