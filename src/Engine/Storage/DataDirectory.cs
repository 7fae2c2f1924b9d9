namespace Weldwing.Engine;

/// <summary>Where the profile, settings and log live: the platform's per-user data folder, or an override.</summary>
public static class DataDirectory
{
    public const string AppFolder = "Weldwing";

    /// <summary>
    /// <paramref name="overridePath"/> when given; else $XDG_DATA_HOME/Weldwing (or ~/.local/share/Weldwing)
    /// on Linux, ~/Library/Application Support/Weldwing on macOS, %LOCALAPPDATA%\Weldwing on Windows.
    /// </summary>
    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string root = "";
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else if (OperatingSystem.IsMacOS())
        {
            if (home.Length > 0) root = Path.Combine(home, "Library", "Application Support");
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) root = xdg;
            else if (home.Length > 0) root = Path.Combine(home, ".local", "share");
        }
        // Without a home folder (a service account, a bare container) a relative path would land in the working folder.
        if (string.IsNullOrEmpty(root)) root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root)) root = Path.GetTempPath();
        return Path.Combine(root, AppFolder);
    }
}
