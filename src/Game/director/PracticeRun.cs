namespace Weldwing.Game.Director;

/// <summary>
/// The practice the menu (or the command line) chose for the next runs: the wave to start at and,
/// optionally, the one boss to meet there. One per world, handed to the scenes that set and read it;
/// entering the menu ends it, so a plain launch is a booked run again.
/// </summary>
public sealed class PracticeRun
{
    /// <summary>The waves a practice can start at.</summary>
    public static readonly int[] StartWaves = [1, 5, 10, 15, 20];

    /// <summary>First wave of the run; 0 when no practice is chosen.</summary>
    public int startWave;
    /// <summary>Boss behaviour to meet on the start wave, or -1 for whatever its slot brings.</summary>
    public int boss = -1;

    public bool IsOn => startWave > 0;

    public void AtWave(int wave)
    {
        startWave = wave;
        boss = -1;
    }

    /// <summary>Starts on the wave of <paramref name="bossWave"/>'s slot and meets boss <paramref name="behaviour"/> there.</summary>
    public void AtBoss(int behaviour, int bossWave)
    {
        startWave = bossWave;
        boss = behaviour;
    }

    public void Clear()
    {
        startWave = 0;
        boss = -1;
    }
}
