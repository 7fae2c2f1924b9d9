using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Path mover: a sine weave towards the ship, sideways slides and shallow diagonals, switched on each
/// physical collision with a wall.
/// </summary>
public sealed class Enemy1MoveCon : Component, IFixedUpdate, ICollisionEnter
{
    /// <summary>Share of <see cref="spdZ"/> with which pattern 4 descends.</summary>
    public const float Descent = 0.5f;

    public float moveID;
    public float entryX;
    public float entryZ;
    public float countSec;
    public float moveX;
    public float moveZ;
    public float spdX;
    public float spdZ;

    protected override void Start() => Enter();

    public void FixedUpdate()
    {
        float t = countSec;
        switch (moveID)
        {
            case 1f:
                // Pattern 1 leaves the enemy wherever something else puts it.
                countSec += Time.FixedDeltaTime;
                return;
            case 2f: moveX = entryX + spdX * MathF.Sin(t); moveZ = entryZ - spdZ * t; break;
            case 3f: moveX = entryX + spdX * t; moveZ = entryZ; break;
            case -3f: moveX = entryX - spdX * t; moveZ = entryZ; break;
            case 4f: moveX = entryX + spdX * t; moveZ = entryZ - Descent * spdZ * t; break;
        }
        Transform.Position = new Vector3(moveX, 0f, moveZ);
        countSec += Time.FixedDeltaTime;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.Wall)) return;
        switch (moveID)
        {
            case 3f: moveID = 4f; spdX = -spdX; break;
            case -3f: moveID = 4f; break;
            case 4f: moveID = 3f; spdX = -spdX; break;
            default: return;
        }
        Enter();
    }

    void Enter() => EntryClock.Restart(Transform, out entryX, out entryZ, out countSec);
}
