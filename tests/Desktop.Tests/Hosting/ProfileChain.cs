using Weldwing.Desktop.Hosting;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;

namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>The profile as the drill changes it, and the chain of states the drill passes through.</summary>
sealed record ProfileState(int HighScore, float Coins, int Plays, int Drone, int L0, int L1, int L2, int L3)
{
    public static readonly ProfileState FirstLaunch = new(0, 0, 0, 0, 1, 0, 0, 1);

    int[] Levels => [L0, L1, L2, L3];
    public bool AllMaxed => Levels.All(l => l == MenuDroneCon.MaxLevel);
    // Every operation raises either the play count or one level.
    int Progress => Plays + L0 + L1 + L2 + L3;

    public static ProfileState Read(ProfileStore store) => new(
        store.GetInt(Profile.HighScore, 0), store.GetFloat(Profile.CountCoin, 0), store.GetInt(Profile.CountPlay, 0), store.GetInt(Profile.DroneID, 0),
        store.GetInt(Profile.SideLevel[0], 1), store.GetInt(Profile.SideLevel[1], 0), store.GetInt(Profile.SideLevel[2], 0), store.GetInt(Profile.SideLevel[3], 1));

    /// <summary>The state after the drill's next operation: one level bought, or one run booked.</summary>
    public ProfileState Next()
    {
        var levels = Levels;
        int drone = ProfileDrill.NextPurchase(Coins, levels);
        if (drone >= 0)
        {
            float price = MenuDroneCon.Price(drone, levels[drone]);
            levels[drone]++;
            return this with { Coins = Coins - price, L0 = levels[0], L1 = levels[1], L2 = levels[2], L3 = levels[3] };
        }
        int score = ProfileDrill.NextScore(Plays);
        return this with { Coins = Coins + score / 10, HighScore = Math.Max(HighScore, score), Plays = Plays + 1 };
    }

    /// <summary>Whether <paramref name="found"/> is this state or one the drill reaches from it by whole operations.</summary>
    public bool Reaches(ProfileState found)
    {
        for (var s = this; s.Progress <= found.Progress; s = s.Next())
            if (s == found) return true;
        return false;
    }
}
