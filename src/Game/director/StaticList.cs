namespace Weldwing.Game.Director;

/// <summary>The player's profile in memory, shared by every scene for the life of the process.</summary>
public static class StaticList
{
    public static int highScore;
    public static float countCoin;
    public static int[] droneLevel = new int[4];
    public static int droneID;
    public static int countPlay;

    /// <summary>Back to the state of a fresh process: every field 0, no profile loaded.</summary>
    internal static void Reset()
    {
        highScore = 0;
        countCoin = 0;
        droneLevel = new int[4];
        droneID = 0;
        countPlay = 0;
        Profile.Forget();
    }
}
