using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Point mover of the gunners: flies to a random point in the far part of the field at a speed that
/// grows with the enemy level, then hands over to the enemy's <see cref="EnemyShotCon"/>.
/// </summary>
public sealed class EnemyG0MoveCon : Component, IFixedUpdate
{
    public Vector3 TargetPosition;
    public Vector3 AdvancePosition;
    public bool canMove;
    public int enemyLevel = 1;

    /// <summary>Units per physics step: 0.3, 0.5, 0.7, 0.9 for levels 1 to 4.</summary>
    public float Step => 0.1f + 0.2f * enemyLevel;

    protected override void Start()
    {
        enemyLevel = EnemyLevel.Read(World);
        MoveSet();
    }

    /// <summary>Draws a new target and starts flying to it.</summary>
    public void MoveSet()
    {
        TargetPosition = PointMove.DrawTarget(Random, 20, 50);
        canMove = true;
    }

    public void FixedUpdate()
    {
        if (!canMove || !PointMove.Step(Transform, TargetPosition, Step, out AdvancePosition)) return;
        canMove = false;
        GetComponent<EnemyShotCon>()?.ShotSelect();
    }
}
