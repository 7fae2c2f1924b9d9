using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>Point mover that flies once to a random point in the far half of the field and stays there.</summary>
public sealed class Enemy6MoveCon : Component, IFixedUpdate
{
    public const float PointStep = 0.5f;

    public Vector3 TargetPosition;
    public Vector3 AdvancePosition;
    public bool canMove;

    protected override void Start() => MakeMove();

    public void MakeMove()
    {
        TargetPosition = PointMove.DrawTarget(Random, 30, 50);
        canMove = true;
    }

    public void FixedUpdate()
    {
        if (canMove && PointMove.Step(Transform, TargetPosition, PointStep, out AdvancePosition)) canMove = false;
    }
}
