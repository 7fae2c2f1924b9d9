using Weldwing.Game.Scenes.Director;
namespace Weldwing.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
sealed record HostOptions
{
    public string Scene { get; init; } = Game.Scenes.Director.SceneNames.Title;
    public bool Headless { get; init; }
    /// <summary>Seconds of loop time a headless run lasts.</summary>
    public float Seconds { get; init; } = 10f;
    /// <summary>Null: a headless run takes 1, a window a fresh seed.</summary>
    public ulong? Seed { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Real seconds after start at which the screenshot is taken.</summary>
    public float ScreenshotAt { get; init; } = 1f;
    /// <summary>Boss (0 to 4) a practice run opens on; null for an ordinary run.</summary>
    public int? PracticeBoss { get; init; }
}
