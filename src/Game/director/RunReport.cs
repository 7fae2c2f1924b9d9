using Weldwing.Engine;
using Weldwing.Game.Progression;

namespace Weldwing.Game.Director;

/// <summary>Where a run stands: its score, wave, level and whether the game was cleared.</summary>
public readonly record struct RunReport(int Score, int Wave, int Level, bool Cleared)
{
    /// <summary>The run in <paramref name="world"/>, or null outside a run.</summary>
    public static RunReport? Of(World world)
    {
        if (world.FindWithTag(Tags.GameDirector) is not { } director) return null;
        return new RunReport(
            director.GetComponent<ScoreCon>()?.currentScore ?? 0,
            director.GetComponent<WaveCon>()?.countWave ?? 0,
            director.GetComponent<ExpCon>()?.nowLevel ?? 0,
            director.GetComponent<GameOverCon>()?.GameClearNavi?.ActiveSelf ?? false);
    }
}
