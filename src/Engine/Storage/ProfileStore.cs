using System.Text.Json;

namespace Weldwing.Engine;

/// <summary>
/// A persistent key-value store of typed integers and reals in one JSON file; a key holds one value
/// of one type. Every set saves at once.
/// </summary>
/// <remarks>
/// A save writes a temporary file in the same folder, flushes it to disk and atomically puts it in
/// place of the old file, which is kept as a backup; an interrupted save leaves the previous file
/// whole. A save that fails is logged and the value stays in memory.
/// </remarks>
public sealed class ProfileStore
{
    public const string FileName = "profile.json";

    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, float> floats = [];
    readonly string? path;
    // Set when an unreadable file could not be moved aside: saving over it would lose it.
    bool saveBlocked;

    ProfileStore(string? path) => this.path = path;

    public string? FilePath => path;
    public string? TempPath => path is null ? null : path + ".tmp";
    public string? BackupPath => path is null ? null : path + ".bak";

    /// <summary>Raised with the key after each set has been stored and saved (diagnostics, tests).</summary>
    public event Action<string>? Saved;

    /// <summary>A store that keeps values in memory only.</summary>
    public static ProfileStore InMemory() => new(null);

    /// <summary>
    /// Opens the store <paramref name="fileName"/> in <paramref name="folder"/>. An unreadable or corrupt
    /// file is renamed aside (never deleted), reported with one log line, and the store starts from the defaults.
    /// </summary>
    public static ProfileStore Open(string folder, string fileName = FileName)
    {
        Directory.CreateDirectory(folder);
        var store = new ProfileStore(Path.Combine(Path.GetFullPath(folder), fileName));
        store.Load();
        return store;
    }

    public int GetInt(string key, int fallback) => ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback) => floats.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        Save();
        Saved?.Invoke(key);
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Only finite reals can be stored.");
        ints.Remove(key);
        floats[key] = value;
        Save();
        Saved?.Invoke(key);
    }

    void Load()
    {
        if (path is null || !File.Exists(path)) return;
        try { Parse(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            SetAside(e.GetType().Name);
        }
    }

    void Parse(byte[] content)
    {
        using var doc = JsonDocument.Parse(content);
        var root = doc.RootElement;
        foreach (var p in root.GetProperty("ints").EnumerateObject()) ints[p.Name] = p.Value.GetInt32();
        foreach (var p in root.GetProperty("floats").EnumerateObject())
        {
            float f = p.Value.GetSingle();
            if (!float.IsFinite(f)) throw new FormatException($"{p.Name} is not finite");
            ints.Remove(p.Name);
            floats[p.Name] = f;
        }
    }

    void SetAside(string reason)
    {
        string aside = path + ".corrupt";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{n}";
        try
        {
            File.Move(path!, aside);
            Log.Warning($"Profile {path} could not be read ({reason}); kept it as {aside} and started from the defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveBlocked = true;
            Log.Error($"Profile {path} could not be read ({reason}) nor moved aside ({e.GetType().Name}); started from the defaults and will not save over it.");
        }
    }

    void Save()
    {
        if (path is null || saveBlocked) return;
        try
        {
            using (var stream = new FileStream(TempPath!, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    json.WriteStartObject("ints");
                    foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(k, v);
                    json.WriteEndObject();
                    json.WriteStartObject("floats");
                    foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(k, v);
                    json.WriteEndObject();
                    json.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(TempPath!, path, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath!, path);
            DirectorySync.Flush(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Profile {path} could not be saved ({e.GetType().Name}: {e.Message}); the change is kept until the game closes.");
        }
    }
}
