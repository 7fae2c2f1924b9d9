using System.Globalization;
using System.Text.Json;

namespace Weldwing.Engine;

/// <summary>
/// A persistent key-value store of typed integers and reals in one JSON file. Every set saves at
/// once: the new content goes to a temporary file in the same folder, is flushed to disk, and then
/// atomically replaces the old file, so an interrupted save leaves the previous file intact.
/// </summary>
public sealed class ProfileStore
{
    const string FileName = "profile.json";
    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, float> floats = [];
    readonly string? path;

    ProfileStore(string? path) => this.path = path;

    public string? FilePath => path;

    /// <summary>Raised with the key after each set has been stored and saved (diagnostics, tests).</summary>
    public event Action<string>? Saved;

    /// <summary>A store that keeps values in memory only.</summary>
    public static ProfileStore InMemory() => new(null);

    /// <summary>
    /// Opens the store in <paramref name="folder"/>. An unreadable or corrupt file is renamed aside
    /// (never deleted), reported with one log line, and the store starts empty.
    /// </summary>
    public static ProfileStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = new ProfileStore(Path.Combine(folder, FileName));
        store.Load();
        return store;
    }

    public int GetInt(string key, int fallback) => ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback) => floats.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ints[key] = value;
        Save();
        Saved?.Invoke(key);
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Only finite reals can be stored.");
        floats[key] = value;
        Save();
        Saved?.Invoke(key);
    }

    void Load()
    {
        if (path is null || !File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            var parsedInts = new Dictionary<string, int>();
            var parsedFloats = new Dictionary<string, float>();
            foreach (var p in root.GetProperty("ints").EnumerateObject()) parsedInts[p.Name] = p.Value.GetInt32();
            foreach (var p in root.GetProperty("floats").EnumerateObject())
            {
                float f = p.Value.GetSingle();
                if (!float.IsFinite(f)) throw new FormatException($"{p.Name} is not finite");
                parsedFloats[p.Name] = f;
            }
            foreach (var (k, v) in parsedInts) ints[k] = v;
            foreach (var (k, v) in parsedFloats) floats[k] = v;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            var aside = SetAside();
            Log.Warning($"Profile {path} could not be read ({e.GetType().Name}); kept it as {aside} and started from the defaults.");
        }
    }

    string SetAside()
    {
        string stamp = DateTimeOffset.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = path + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(aside); n++) aside = path + ".corrupt-" + stamp + "-" + n;
        try { File.Move(path!, aside); }
        catch (IOException) { return path!; }
        return aside;
    }

    void Save()
    {
        if (path is null) return;
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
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
            json.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
