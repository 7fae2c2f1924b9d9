using Weldwing.Engine;

namespace Weldwing.Game.Director;

/// <summary>The run's score and its label.</summary>
public sealed class ScoreCon : Component
{
    public const string Prefix = "SCORE : ";

    public int currentScore;
    public GameObject? ScoreText;

    public void ScorePlus(int x)
    {
        currentScore += x;
        ScoreText?.GetComponent<Label>()?.Text = Prefix + currentScore;
    }
}
