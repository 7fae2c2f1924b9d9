using Weldwing.Engine;

namespace Weldwing.Desktop.Replays;

/// <summary>
/// One stored replay as the shelf lists it; <see cref="Summary"/> is null for a run cut short by a crash,
/// whose last checkpoint (<see cref="LastStep"/>, 0 without one) shows how far it got.
/// </summary>
sealed record ReplayEntry(string Path, ReplayHeader Header, ReplaySummary? Summary, bool Marked, long LastStep = 0)
{
    public string Id => System.IO.Path.GetFileName(Path);
    public int Score => Summary?.Score ?? 0;

    /// <summary>A run cut short before its first checkpoint: nothing in it is worth watching.</summary>
    public bool Empty => Summary is null && LastStep <= Header.PhysicsSteps;

    /// <summary>The game seconds the run lasted, or for a run cut short those up to its last checkpoint.</summary>
    public double GameSeconds => Summary?.GameSeconds ?? Math.Max(0, LastStep - Header.PhysicsSteps) * (double)Clock.FixedStep;
}
