namespace Weldwing.Game.Menu;

/// <summary>The host's replays for the life of the process, like the profile record; null where runs are not kept (headless, tests).</summary>
public static class ReplayShelf
{
    public static IReplayShelf? Current { get; set; }
}
