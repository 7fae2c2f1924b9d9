namespace Weldwing.Desktop.Replays;

/// <summary>How a recorded run ended.</summary>
readonly record struct ReplaySummary(int Score, int Wave, int Level, bool Cleared, long Frames, double GameSeconds);
