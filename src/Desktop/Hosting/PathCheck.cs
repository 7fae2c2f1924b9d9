namespace Weldwing.Desktop.Hosting;

/// <summary>Checks the paths the command line names before anything is opened, each failure as one line.</summary>
static class PathCheck
{
    /// <summary>Null when <paramref name="raw"/> is a folder that exists or could be made; else why not.</summary>
    public static string? Folder(string option, string? raw)
    {
        if (string.IsNullOrWhiteSpace(raw)) return $"{option} needs a folder name.";
        if (Full(option, raw, out string full) is { } error) return error;
        if (File.Exists(full)) return $"{option} {raw} is a file, not a folder.";
        if (FileAbove(full) is { } file) return $"{option} {raw} lies under {file}, which is a file.";
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} {raw} cannot be made: {e.Message}";
        }
        return null;
    }

    /// <summary>Null when <paramref name="raw"/> names a .png file whose folder exists or could be made; else why not.</summary>
    public static string? Png(string option, string raw)
    {
        if (!raw.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"{option} takes a file name ending in .png, not \"{raw}\".";
        if (Full(option, raw, out string full) is { } error) return error;
        if (Directory.Exists(full)) return $"{option} {raw} is a folder.";
        if (FileAbove(full) is { } file) return $"{option} {raw} lies under {file}, which is a file.";
        return null;
    }

    static string? Full(string option, string raw, out string full)
    {
        try
        {
            full = Path.GetFullPath(raw);
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = "";
            return $"{option} \"{raw}\" is not a usable path.";
        }
    }

    // The nearest existing entry above the path, when it is a file rather than a folder.
    static string? FileAbove(string full)
    {
        for (var parent = Path.GetDirectoryName(full); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (Directory.Exists(parent)) return null;
            if (File.Exists(parent)) return parent;
        }
        return null;
    }
}
