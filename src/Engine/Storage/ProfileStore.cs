using System.Text.Json;

namespace Weldwing.Engine;

/// <summary>
/// A persistent key-value store of typed integers and reals in one JSON file; a key holds one value
/// of one type. Sets change memory; <see cref="Commit"/> puts every change since the last commit on
/// disk in one atomic replace, so the keys of one operation are stored together or not at all.
/// </summary>
/// <remarks>
/// A commit writes a temporary file in the same folder, flushes it to disk and atomically puts it in
/// place of the old file, which is kept as a backup; an interrupted commit leaves the previous file
/// whole. A commit that fails is logged and the values stay in memory.
/// Opening reads every key it can: a value of the wrong kind or out of range takes the caller's
/// default with a warning naming the key. A file that cannot be read at all is renamed aside (never
/// deleted) and the backup, when it reads, takes its place; <see cref="TakeRecovery"/> tells which.
/// </remarks>
public sealed class ProfileStore
{
    public const string FileName = "profile.json";
    const string IntSection = "ints";
    const string FloatSection = "floats";

    static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, float> floats = [];
    readonly List<string> pending = [];
    readonly HashSet<string> warnedKinds = [];
    readonly string? path;
    ProfileRecovery recovery;
    // Set when an unreadable file could not be moved aside: saving over it would lose it.
    bool saveBlocked;

    ProfileStore(string? path) => this.path = path;

    public string? FilePath => path;
    public string? TempPath => path is null ? null : path + ".tmp";
    public string? BackupPath => path is null ? null : path + ".bak";

    /// <summary>Raised with each key of a commit once the commit has been stored (diagnostics, tests).</summary>
    public event Action<string>? Saved;

    /// <summary>A store that keeps values in memory only.</summary>
    public static ProfileStore InMemory() => new(null);

    /// <summary>Opens the store <paramref name="fileName"/> in <paramref name="folder"/>, creating the folder when it is missing.</summary>
    /// <exception cref="IOException">The folder cannot be created.</exception>
    public static ProfileStore Open(string folder, string fileName = FileName)
    {
        Directory.CreateDirectory(folder);
        var store = new ProfileStore(Path.Combine(Path.GetFullPath(folder), fileName));
        store.Load();
        return store;
    }

    /// <summary>What opening had to do to an unreadable file; reports it once, then <see cref="ProfileRecovery.None"/>.</summary>
    public ProfileRecovery TakeRecovery()
    {
        var taken = recovery;
        recovery = ProfileRecovery.None;
        return taken;
    }

    /// <summary>The integer under <paramref name="key"/>; <paramref name="fallback"/> when absent or stored as a real (with a warning).</summary>
    public int GetInt(string key, int fallback)
    {
        if (ints.TryGetValue(key, out var v)) return v;
        if (floats.ContainsKey(key)) WarnKind(key, "a real", "an integer");
        return fallback;
    }

    /// <summary>The real under <paramref name="key"/>; <paramref name="fallback"/> when absent or stored as an integer (with a warning).</summary>
    public float GetFloat(string key, float fallback)
    {
        if (floats.TryGetValue(key, out var v)) return v;
        if (ints.ContainsKey(key)) WarnKind(key, "an integer", "a real");
        return fallback;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    /// <summary>Sets <paramref name="key"/> in memory; it reaches the disk with the next <see cref="Commit"/>.</summary>
    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        pending.Add(key);
    }

    /// <inheritdoc cref="SetInt"/>
    /// <exception cref="ArgumentOutOfRangeException">The value is not finite.</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Only finite reals can be stored.");
        ints.Remove(key);
        floats[key] = value;
        pending.Add(key);
    }

    /// <summary>Stores every key set since the last commit in one replace of the file.</summary>
    /// <returns>False when the file could not be written (logged; the values stay in memory).</returns>
    public bool Commit()
    {
        if (pending.Count == 0) return true;
        string[] keys = [.. pending];
        pending.Clear();
        if (path is not null && !Write()) return false;
        foreach (var key in keys) Saved?.Invoke(key);
        return true;
    }

    void WarnKind(string key, string stored, string asked)
    {
        if (warnedKinds.Add(key))
            Log.Warning($"Profile key \"{key}\" in {path ?? "memory"} is stored as {stored} but read as {asked}; it reads as its default.");
    }

    void Load()
    {
        if (path is null || !File.Exists(path)) return;
        if (Read(path, out string reason)) return;
        bool restored = File.Exists(BackupPath) && Read(BackupPath!, out _);
        recovery = restored ? ProfileRecovery.RestoredFromBackup : ProfileRecovery.StartedFresh;
        string outcome = restored ? $"restored the backup {BackupPath}" : "started from the defaults";
        string? aside = SetAside();
        if (aside is not null)
            Log.Warning($"Profile {path} could not be read ({reason}); kept it as {aside} and {outcome}.");
        else
        {
            saveBlocked = true;
            Log.Error($"Profile {path} could not be read ({reason}) nor moved aside; {outcome} and will not save over it.");
        }
    }

    /// <summary>Reads every readable key of <paramref name="file"/>; false, with nothing kept, when the file is not a profile at all.</summary>
    bool Read(string file, out string reason)
    {
        ints.Clear();
        floats.Clear();
        try
        {
            ReadOnlyMemory<byte> content = File.ReadAllBytes(file);
            // Editors on some platforms start a UTF-8 file with a byte-order mark; the parser refuses it.
            if (content.Span.StartsWith(Utf8Bom)) content = content[Utf8Bom.Length..];
            using var doc = JsonDocument.Parse(content);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = $"the top level is {doc.RootElement.ValueKind}, not an object";
                return false;
            }
            ReadSection(file, doc.RootElement, IntSection, ReadInt);
            ReadSection(file, doc.RootElement, FloatSection, ReadFloat);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            reason = e.Message;
            return false;
        }
    }

    void ReadSection(string file, JsonElement root, string section, Func<string, JsonElement, bool> read)
    {
        if (!root.TryGetProperty(section, out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"Profile {file} has no \"{section}\" object; its keys read as their defaults.");
            return;
        }
        foreach (var p in entries.EnumerateObject())
            if (!read(p.Name, p.Value))
                Log.Warning($"Profile key \"{p.Name}\" in {file} holds {Shorten(p.Value.GetRawText())}, not {(section == IntSection ? "a 32-bit integer" : "a finite real")}; it reads as its default.");
    }

    bool ReadInt(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int v)) return false;
        floats.Remove(key);
        ints[key] = v;
        return true;
    }

    bool ReadFloat(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double d)) return false;
        float f = (float)d;
        if (!float.IsFinite(f)) return false;
        ints.Remove(key);
        floats[key] = f;
        return true;
    }

    static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "…";

    /// <summary>Renames the unreadable file to a free ".corrupt" name; null when it cannot be moved.</summary>
    string? SetAside()
    {
        string aside = path + ".corrupt";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{n}";
        try
        {
            // A plain rename: the no-overwrite move falls back to a copy when the source cannot be
            // linked (an immutable file), which would leave a new copy behind at every launch.
            File.Move(path!, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    bool Write()
    {
        if (saveBlocked) return false;
        try
        {
            using (var stream = new FileStream(TempPath!, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    json.WriteStartObject(IntSection);
                    foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(k, v);
                    json.WriteEndObject();
                    json.WriteStartObject(FloatSection);
                    foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(k, v);
                    json.WriteEndObject();
                    json.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            // After a recovery the file is absent and the backup is the only good copy: a plain
            // move keeps it, where a replace would rotate it away.
            if (File.Exists(path)) File.Replace(TempPath!, path, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath!, path!);
            DirectorySync.Flush(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Profile {path} could not be saved ({e.GetType().Name}: {e.Message}); the change is kept until the game closes.");
            try { File.Delete(TempPath!); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
