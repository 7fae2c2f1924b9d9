namespace Weldwing.Desktop.Replays;

/// <summary>What a run started from: the build that played it, its seed and clock, and the profile it flew with, and whether the pilot flew it.</summary>
sealed record ReplayHeader(
    string BuildId,
    ulong Seed,
    DateTime StartedUtc,
    double GameTime,
    double RealTime,
    long Frames,
    long PhysicsSteps,
    int DroneId,
    int[] DroneLevels,
    int HighScore,
    float Coins,
    int CountPlay,
    bool Autoplay);
