using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>Straight advance towards the near end along the world's −z, at a speed its squad raises.</summary>
public sealed class EnemyAdvanceCon : Component, IFixedUpdate
{
    /// <summary>The template number whose enemies always advance at their own fixed speed.</summary>
    public const int FixedSpeedID = 9;
    public const float FixedSpdUp = 3f;

    public float enemySpdUp;
    public int enemyID;
    public bool canMove;

    /// <summary>Units per physics step.</summary>
    public float Step => 0.3f + 0.1f * enemySpdUp;

    protected override void Start()
    {
        if (enemyID == FixedSpeedID) enemySpdUp = FixedSpdUp;
        canMove = true;
    }

    public void FixedUpdate()
    {
        if (canMove) Transform.Position -= new Vector3(0f, 0f, Step);
    }
}
