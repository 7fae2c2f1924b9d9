namespace Weldwing.Game.Menu;

/// <summary>One stored run as the replays panel lists it.</summary>
public sealed record ReplayListing(string Id, DateTime StartedUtc, int DroneId, int Wave, int Score, double Seconds, bool Marked, bool Complete);

/// <summary>The stored replays, as the host keeps them; the menu lists, plays and marks them through it.</summary>
public interface IReplayShelf
{
    /// <summary>The newest runs first.</summary>
    IReadOnlyList<ReplayListing> Recent();

    /// <summary>The best runs by score.</summary>
    IReadOnlyList<ReplayListing> Best();

    /// <summary>Plays the run in the window once this frame is over; else says why it cannot be played.</summary>
    string? Watch(string id);

    /// <summary>A marked run is never deleted.</summary>
    void Mark(string id, bool marked);
}
