using Weldwing.Engine;

namespace Weldwing.Game.Director;

/// <summary>The run's score and its label, and the count of bosses it has defeated.</summary>
/// <remarks>
/// Once the run is booked the score holds: drones and shells in flight outlive the ship, and what they
/// still collect would leave the label above a different figure from the one the result paid for.
/// </remarks>
public sealed class ScoreCon : Component
{
    public const string Prefix = "SCORE : ";

    public int currentScore;
    /// <summary>Bosses defeated in this run.</summary>
    public int countBossDefeat;
    public GameObject? ScoreText;
    bool closed;

    public void ScorePlus(int x)
    {
        if (closed) return;
        currentScore += x;
        ScoreText?.GetComponent<Label>()?.Text = Prefix + currentScore;
    }

    /// <summary>Holds the score where it stands; later gains are dropped.</summary>
    public void Close() => closed = true;
}
