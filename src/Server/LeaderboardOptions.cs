namespace Weldwing.Server;

/// <summary>The service's settings, bound from the "Leaderboard" configuration section.</summary>
public sealed class LeaderboardOptions
{
    public const string Section = "Leaderboard";

    /// <summary>Folder of the SQLite database; empty: the per-user data folder's Weldwing/server.</summary>
    public string DataDir { get; set; } = "";

    /// <summary>Argon2id cost. The defaults are OWASP's first recommendation (19 MiB, 2 passes, 1 lane).</summary>
    public int HashMemoryKiB { get; set; } = 19 * 1024;
    public int HashIterations { get; set; } = 2;

    public int SessionDays { get; set; } = 30;

    /// <summary>Every request body the service reads is far smaller; anything larger is refused unread.</summary>
    public int MaxBodyBytes { get; set; } = 4096;

    public int LogInPerIpPerMinute { get; set; } = 20;
    public int LogInPerAccountPer5Minutes { get; set; } = 10;
    public int SignUpPerIpPerHour { get; set; } = 10;
    public int SignUpPerNamePer5Minutes { get; set; } = 5;
    public int ScoresPerAccountPerMinute { get; set; } = 30;

    /// <summary>
    /// Addresses of the load balancers in front of this instance. Only from these is X-Forwarded-For
    /// believed, so the per-address limits count players, not the balancer.
    /// </summary>
    public string[] KnownProxies { get; set; } = [];

    public string ResolveDataDir()
    {
        if (!string.IsNullOrWhiteSpace(DataDir)) return Path.GetFullPath(DataDir);
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root)) root = Path.GetTempPath();
        return Path.Combine(root, "Weldwing", "server");
    }
}
