using Weldwing.Engine;

namespace Weldwing.Game.Director;

/// <summary>The run's score and its label, and the count of bosses it has defeated.</summary>
public sealed class ScoreCon : Component
{
    public const string Prefix = "SCORE : ";

    public int currentScore;
    /// <summary>Bosses defeated in this run.</summary>
    public int countBossDefeat;
    public GameObject? ScoreText;

    public void ScorePlus(int x)
    {
        currentScore += x;
        ScoreText?.GetComponent<Label>()?.Text = Prefix + currentScore;
    }
}
