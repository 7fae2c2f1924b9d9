using System.Numerics;

namespace Weldwing.Game.Director;

/// <summary>Where things enter and stand on the play field (x right, y up, z from the ship towards the enemies).</summary>
public static class Field
{
    public const float EnemySpawnZ = 60f;
    /// <summary>
    /// How far the ship itself may fly: well short of the enemies' entry line, so it can never sit
    /// behind them where its forward gun misses everything and nothing reaches it.
    /// </summary>
    public const float ShipFarZ = 42f;
    public const int EnemyMinX = -17;
    public const int EnemyMaxX = 17;

    public static readonly Vector3 BossSpawn = new(0f, 0f, 60f);

    public const float UnionSpawnZ = 60f;
    public const int UnionMinX = -16;
    public const int UnionMaxX = 16;

    public static readonly Vector3 BeaconLeft = new(-22f, 0f, 66f);
    public static readonly Vector3 BeaconRight = new(22f, 0f, 66f);

    public const float ObstacleZ = 500f;
    public const int ObstacleMinX = -20;
    public const int ObstacleMaxX = 20;
    public const int ObstacleMinY = -150;
    public const int ObstacleMaxY = -51;

    public static readonly Vector3 SkyObstacle = new(50f, -20f, 100f);
}
