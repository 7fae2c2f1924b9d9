using System.Text.Json;
using Weldwing.Engine;

namespace Weldwing.Desktop.Replays;

/// <summary>
/// The replays folder: names new recordings, lists what is stored, keeps the marks, and prunes to the
/// <see cref="KeepRecent"/> newest and the <see cref="KeepBest"/> best by score; a marked replay is
/// never deleted, a run cut short before its first checkpoint always is.
/// </summary>
sealed class ReplayLibrary(string folder)
{
    public const int KeepRecent = 20;
    public const int KeepBest = 10;
    const string MarksFile = "marked.json";

    public string Folder { get; } = folder;

    /// <summary>A fresh file name for a run started at <paramref name="startedUtc"/> with <paramref name="seed"/>.</summary>
    public string NewPath(DateTime startedUtc, ulong seed)
    {
        Directory.CreateDirectory(Folder);
        return Path.Combine(Folder, FileName(startedUtc, seed));
    }

    public static string FileName(DateTime startedUtc, ulong seed) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{startedUtc:yyyyMMdd-HHmmss}-{seed:x16}{ReplayFile.Extension}");

    /// <summary>Every readable replay, newest first; unreadable files are skipped with a warning.</summary>
    public List<ReplayEntry> List()
    {
        var entries = new List<ReplayEntry>();
        if (!Directory.Exists(Folder)) return entries;
        var marks = Marks() ?? [];
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + ReplayFile.Extension))
        {
            try
            {
                var file = ReplayFile.Decode(File.ReadAllBytes(path), headerOnly: true);
                long lastStep = file.Checkpoints.Count > 0 ? file.Checkpoints[^1].Step : 0;
                entries.Add(new ReplayEntry(path, file.Header, file.Summary, marks.Contains(Path.GetFileName(path)), lastStep));
            }
            catch (ReplayRefusedException e) { Log.Warning($"Replay {Path.GetFileName(path)} is skipped: it is {e.Message}."); }
            catch (IOException e) { Log.Warning($"Replay {Path.GetFileName(path)} could not be read ({e.Message})."); }
        }
        entries.Sort((a, b) => b.Header.StartedUtc.CompareTo(a.Header.StartedUtc));
        return entries;
    }

    /// <summary>The best <paramref name="count"/> by score, ties to the older run.</summary>
    public static List<ReplayEntry> Best(IEnumerable<ReplayEntry> entries, int count = KeepBest) =>
        entries.Where(e => e.Summary is not null)
            .OrderByDescending(e => e.Score).ThenBy(e => e.Header.StartedUtc)
            .Take(count).ToList();

    /// <summary>Deletes what the keep rule lets go, never <paramref name="keep"/> (the run being recorded).</summary>
    public void Prune(string? keep = null)
    {
        // Unreadable marks could hide a marked replay: then nothing is deleted.
        if (Marks() is null) return;
        var entries = List();
        // A run cut short before anything was recorded is never listed, so it takes no place among the kept.
        var kept = new HashSet<string>(entries.Where(e => !e.Empty).Take(KeepRecent).Select(e => e.Path));
        kept.UnionWith(Best(entries).Select(e => e.Path));
        foreach (var e in entries)
        {
            if (e.Marked || kept.Contains(e.Path) || e.Path == keep) continue;
            try { File.Delete(e.Path); }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException) { Log.Warning($"Replay {e.Id} could not be deleted ({x.Message})."); }
        }
    }

    public void SetMarked(string id, bool marked)
    {
        var marks = Marks() ?? [];
        if (!(marked ? marks.Add(id) : marks.Remove(id))) return;
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(Path.Combine(Folder, MarksFile), JsonSerializer.SerializeToUtf8Bytes(marks.Order(StringComparer.Ordinal).ToArray()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Replay marks could not be saved ({e.Message})."); }
    }

    HashSet<string>? Marks()
    {
        var path = Path.Combine(Folder, MarksFile);
        if (!File.Exists(path)) return [];
        try { return JsonSerializer.Deserialize<string[]>(File.ReadAllBytes(path))?.Where(s => s is not null).ToHashSet() ?? []; }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Replay marks in {MarksFile} could not be read ({e.Message}); old replays are kept until they can.");
            return null;
        }
    }
}
