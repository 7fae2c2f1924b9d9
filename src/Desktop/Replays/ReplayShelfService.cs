using Weldwing.Game.Menu;

namespace Weldwing.Desktop.Replays;

/// <summary>The menu's view of the replay library; a run asked for is kept until the window host takes it.</summary>
sealed class ReplayShelfService(ReplayLibrary library) : IReplayShelf
{
    /// <summary>The replay the player asked to watch, read and checked, if any.</summary>
    public ReplayFile? Requested { get; set; }

    /// <summary>The newest runs, leaving out those cut short before anything was recorded.</summary>
    public IReadOnlyList<ReplayListing> Recent() => library.List().Where(e => !e.Empty).Take(ReplayLibrary.KeepRecent).Select(Listing).ToList();

    public IReadOnlyList<ReplayListing> Best() => ReplayLibrary.Best(library.List()).Select(Listing).ToList();

    public string? Watch(string id)
    {
        try { Requested = ReplaySession.Load(Path.Combine(library.Folder, Path.GetFileName(id))); }
        catch (ReplayRefusedException e) { return $"This replay is {e.Message}."; }
        return null;
    }

    public void Mark(string id, bool marked) => library.SetMarked(Path.GetFileName(id), marked);

    static ReplayListing Listing(ReplayEntry e) =>
        new(e.Id, e.Header.StartedUtc, e.Header.DroneId, e.Summary?.Wave ?? 0, e.Score, e.GameSeconds, e.Marked, e.Summary is not null);
}
