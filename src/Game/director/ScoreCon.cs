using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>The run's score and its label.</summary>
public sealed class ScoreCon : Component
{
    public int currentScore;
    public GameObject? ScoreText;

    public void ScorePlus(int x)
    {
        currentScore += x;
    }
}
