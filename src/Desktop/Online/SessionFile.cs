using System.Text.Json;

namespace Weldwing.Desktop.Online;

/// <summary>
/// The logged-in session, kept between launches in the data folder, readable by the user alone.
/// A session belongs to one service: a file written for another is ignored.
/// </summary>
sealed class SessionFile(string folder, string server)
{
    public const string FileName = "session.json";
    const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public sealed record Saved(string Server, string Token, string UserName);

    string PathName => Path.Combine(folder, FileName);

    public Saved? Read()
    {
        try
        {
            var saved = JsonSerializer.Deserialize<Saved>(File.ReadAllText(PathName));
            return saved is { Token.Length: > 0, UserName.Length: > 0 } && saved.Server == server ? saved : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes a temporary file created user-only, then moves it over the old one.</summary>
    public void Write(string token, string userName)
    {
        Directory.CreateDirectory(folder);
        string temp = PathName + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UserOnly;
        using (var stream = new FileStream(temp, options))
        {
            JsonSerializer.Serialize(stream, new Saved(server, token, userName));
            stream.Flush(flushToDisk: true);
        }
        // A file left from before with wider rights keeps them through Create, so narrow it.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temp, UserOnly);
        File.Move(temp, PathName, overwrite: true);
    }

    public void Delete()
    {
        try { File.Delete(PathName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
