using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Path mover with a point flight: patterns 2 to 4 follow paths switched at walls; pattern 1 flies to
/// a random point and fires the enemy's <see cref="Enemy2Con"/> once on arrival.
/// </summary>
public sealed class Enemy2MoveCon : Component, IFixedUpdate, ICollisionEnter
{
    /// <summary>Units per physics step of the point flight.</summary>
    public const float PointStep = 0.5f;

    public float moveID;
    public float entryX;
    public float entryZ;
    public float countSec;
    public float moveX;
    public float moveZ;
    public float spdX;
    public float spdZ;
    public Vector3 TargetPosition;
    public Vector3 AdvancePosition;
    public bool canMove;

    protected override void Start()
    {
        Enter();
        MakeMove();
    }

    /// <summary>Draws a new target; only pattern 1 flies to it.</summary>
    public void MakeMove()
    {
        TargetPosition = PointMove.DrawTarget(Random, 0, 50);
        canMove = true;
    }

    public void FixedUpdate()
    {
        if (moveID == 1f)
        {
            if (!canMove) return;
            if (!PointMove.Step(Transform, TargetPosition, PointStep, out AdvancePosition)) return;
            canMove = false;
            GetComponent<Enemy2Con>()?.Shot();
            return;
        }
        float t = countSec;
        switch (moveID)
        {
            case 2f: moveX = entryX + spdX * MathF.Sin(t); moveZ = entryZ - spdZ * t; break;
            case 3f: moveX = entryX + spdX * t; moveZ = entryZ; break;
            case -3f: moveX = entryX - spdX * t; moveZ = entryZ; break;
            case 4f: moveX = entryX + spdX * t; moveZ = entryZ - spdZ * t; break;
        }
        Transform.Position = new Vector3(moveX, 0f, moveZ);
        countSec += Time.FixedDeltaTime;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.Wall)) return;
        switch (moveID)
        {
            // Pattern 5 has no path: the enemy stays where it touched the wall.
            case 3f: moveID = 5f; break;
            case -3f: moveID = 4f; break;
            case 4f: spdX = -spdX; break;
            default: return;
        }
        Enter();
    }

    void Enter() => EntryClock.Restart(Transform, out entryX, out entryZ, out countSec);
}
