namespace Weldwing.Desktop.Replays;

/// <summary>One stored replay as the shelf lists it; <see cref="Summary"/> is null for a run cut short by a crash.</summary>
sealed record ReplayEntry(string Path, ReplayHeader Header, ReplaySummary? Summary, bool Marked)
{
    public string Id => System.IO.Path.GetFileName(Path);
    public int Score => Summary?.Score ?? 0;
}
