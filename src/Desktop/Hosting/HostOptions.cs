using Weldwing.Game.Scenes.Director;
namespace Weldwing.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
sealed record HostOptions
{
    public string Scene { get; init; } = Game.Scenes.Director.SceneNames.Title;
    public bool Headless { get; init; }
    /// <summary>Seconds of loop time a headless run lasts.</summary>
    public float Seconds { get; init; } = 10f;
    /// <summary>The world's seed: given, or 1 headless, or a fresh one for a window.</summary>
    public ulong Seed { get; init; } = 1;
    public string? DataDir { get; init; }
    /// <summary>Headless: a stand-in player flies every scene that has a stick.</summary>
    public bool Autoplay { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>A replay file to play in the window at once.</summary>
    public string? Replay { get; init; }
    /// <summary>Real seconds after start at which the screenshot is taken.</summary>
    public float ScreenshotAt { get; init; } = 1f;
    /// <summary>Boss (0 to 4) a practice run opens on; null for an ordinary run.</summary>
    public int? PracticeBoss { get; init; }
    /// <summary>Looks: the bloom pass, the colour-blind palette, a still view on big blasts.</summary>
    public bool Bloom { get; init; }
    public bool ColourBlind { get; init; }
    public bool NoShake { get; init; }
    /// <summary>The leaderboard service's address; null: the setting, else the embedded service.</summary>
    public string? Server { get; init; }
    /// <summary>A test harness's drill ("profile", "fault"), or null to play.</summary>
    public string? Drill { get; init; }
}
