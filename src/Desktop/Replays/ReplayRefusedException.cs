namespace Weldwing.Desktop.Replays;

/// <summary>A replay that cannot be played; the message completes "The replay is …".</summary>
sealed class ReplayRefusedException(string reason) : Exception(reason);
