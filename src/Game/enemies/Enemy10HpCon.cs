using System.Numerics;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Lean hull of the small escort a boss summons: gentler level scaling, and a defeat that leaves only
/// an explosion and, always, its drop.
/// </summary>
public sealed class Enemy10HpCon() : EnemyHull(LevelGrowth)
{
    public const double LevelGrowth = 0.3;

    protected override void Defeat(Vector3 at) => SpawnDrop(at);
}
