using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Path mover of the side-sliding enemies: sideways slides and diagonals towards the ship whose speed
/// grows with the enemy level, switched at every wall its trigger volume enters.
/// </summary>
public sealed class Enemy0MoveCon : Component, IFixedUpdate, ITriggerEnter
{
    /// <summary>Share of the speed with which the diagonals descend.</summary>
    public const float Descent = 0.7f;

    public float moveID;
    public float entryX;
    public float entryZ;
    public float countSec;
    public float moveX;
    public float moveZ;
    public int spdX;
    public int spdZ;

    protected override void Start()
    {
        spdX = spdZ = 3 * EnemyLevel.Read(World) + 7;
        Enter();
    }

    public void FixedUpdate()
    {
        float t = countSec;
        switch (moveID)
        {
            case 0f: moveX = entryX; moveZ = entryZ; break;
            case 1f: moveX = entryX + spdX * t; moveZ = entryZ; break;
            case 2f: moveX = entryX - spdX * t; moveZ = entryZ; break;
            case 3f: moveX = entryX + spdX * t; moveZ = entryZ - Descent * spdZ * t; break;
            case 4f: moveX = entryX - spdX * t; moveZ = entryZ - Descent * spdZ * t; break;
        }
        Transform.Position = new Vector3(moveX, 0f, moveZ);
        countSec += Time.FixedDeltaTime;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Wall)) return;
        float next = moveID switch { 1f => 4f, 2f => 3f, 3f => 2f, 4f => 1f, _ => float.NaN };
        if (float.IsNaN(next)) return;
        moveID = next;
        Enter();
    }

    void Enter() => EntryClock.Restart(Transform, out entryX, out entryZ, out countSec);
}
