using Weldwing.Engine;
using Weldwing.Game.Progression;

namespace Weldwing.Game.Director;

/// <summary>Where a run stands: its score, wave, level, whether the game was cleared and how many bosses fell.</summary>
public readonly record struct RunReport(int Score, int Wave, int Level, bool Cleared, int Bosses)
{
    /// <summary>The run in <paramref name="world"/>, or null outside a run.</summary>
    public static RunReport? Of(World world)
    {
        if (world.FindWithTag(Tags.GameDirector) is not { } director) return null;
        return new RunReport(
            director.GetComponent<ScoreCon>()?.currentScore ?? 0,
            director.GetComponent<WaveCon>()?.countWave ?? 0,
            director.GetComponent<ExpCon>()?.nowLevel ?? 0,
            director.GetComponent<GameOverCon>()?.GameClearNavi?.ActiveSelf ?? false,
            director.GetComponent<ScoreCon>()?.countBossDefeat ?? 0);
    }
}
