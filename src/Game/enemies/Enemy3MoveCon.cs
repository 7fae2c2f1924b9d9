using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>Point mover of the spinners: flies to a random point and starts its <see cref="Enemy3Con"/> volleys there.</summary>
public sealed class Enemy3MoveCon : Component, IFixedUpdate
{
    public const float PointStep = 0.5f;

    public Vector3 TargetPosition;
    public Vector3 AdvancePosition;
    public bool canMove;

    protected override void Start() => MakeMove();

    /// <summary>Draws a new target and starts flying to it.</summary>
    public void MakeMove()
    {
        TargetPosition = PointMove.DrawTarget(Random, 0, 50);
        canMove = true;
    }

    public void FixedUpdate()
    {
        if (!canMove || !PointMove.Step(Transform, TargetPosition, PointStep, out AdvancePosition)) return;
        canMove = false;
        if (GetComponent<Enemy3Con>() is { } gun) gun.StartRoutine(gun.Shot());
    }
}
