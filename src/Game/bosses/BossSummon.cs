using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Bosses;

/// <summary>How bosses call in side-sliding enemies.</summary>
static class BossSummon
{
    /// <summary>Tilted nose-up, facing the near end.</summary>
    public static readonly Quaternion Rotation = Engine.Rotation.Euler(-20f, 180f, 0f);

    /// <summary>Spawns <paramref name="enemy"/> at <paramref name="at"/> sliding by pattern <paramref name="moveID"/> (1 towards +x, 2 towards −x).</summary>
    public static void Escort(Component boss, Template? enemy, Transform? at, float moveID)
    {
        if (enemy is null || at is null) return;
        boss.Spawn(enemy, at.Position, Rotation).GetComponent<Enemy0MoveCon>()?.moveID = moveID;
    }
}
