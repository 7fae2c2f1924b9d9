/*
 * Moves an enemy once per physics step in one of two ways, chosen by moveID. Below 6, the position
 * is computed afresh from the entry point and the time since entry; from 6 up, Steer nudges the
 * current position instead. Start and wall hits both call Enter, which makes the current position
 * the new entry point, so a path can be swapped at a wall without a jump.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Path mover with two clocks (patterns 0 to 5: lines, diagonals, a sine weave, a braking curve),
/// pursuit of the ship (6, and 8 beyond 10 units) and the approach to a stop point (7).
/// </summary>
public sealed class EnemyMove : Component, IFixedUpdate, ICollisionEnter
{
    /// <summary>Both clocks start here, so a path's time is the origin clock minus this.</summary>
    public const float ClockStart = -10f;
    public const float PursueTurn = 0.1f;
    /// <summary>
    /// Distance per physics step, not per second, so pursuit speed depends on the physics rate.
    /// </summary>
    public const float PursueStep = 0.1f;
    public const float PursueRange = 10f;
    /// <summary>
    /// Share of the remaining gap closed per step, so the approach slows as it nears: a gap of 10
    /// becomes 9.5, then 9.025.
    /// </summary>
    public const float StopApproach = 0.05f;
    public const int StopCount = 6;

    public float moveID;
    public float entryX;
    public float entryZ;
    public float countSecOrigin;
    public float countSecEntry;
    public float moveX;
    public float moveZ;
    public float spdX = 1f;
    public float spdZ = 1f;
    public GameObject? Player;
    public GameObject?[] StopPosition = new GameObject?[StopCount];
    public int columnNumber;

    protected override void Start()
    {
        Player = FindWithTag(Tags.Player);
        Enter();
        for (int i = 0; i < StopCount; i++) StopPosition[i] = World.Find($"StopPosition ({i})");
    }

    public void FixedUpdate()
    {
        if (moveID >= 6f)
        {
            Steer();
            return;
        }
        float o = countSecOrigin, e = countSecEntry, t = o - e;
        switch (moveID)
        {
            case 1f: moveX = entryX; moveZ = entryZ - 10f * spdX * t; break;
            case 2f: moveX = entryX + 10f * spdX * t; moveZ = entryZ; break;
            case 3f: moveX = entryX + 10f * spdX * t; moveZ = entryZ - 5f * spdZ * t; break;
            case -3f: moveX = entryX - 10f * spdX * t; moveZ = entryZ - 5f * spdZ * t; break;
            // Subtracting the sine at entry makes the sideways offset zero at t = 0.
            case 4f: moveX = entryX + 10f * spdX * (MathF.Sin(o) - MathF.Sin(e)); moveZ = entryZ - 10f * spdZ * t; break;
            // With spdZ 1, z falls 9.5 in the first second (0.5 * (81 - 100)), bottoms out 50
            // below entry when the clock reaches 0, then climbs again.
            case 5f: moveX = entryX + 10f * spdX * t; moveZ = entryZ + 0.5f * spdZ * (o * o - e * e); break;
        }
        Transform.Position = new Vector3(moveX, 0f, moveZ);
        // The clock runs under every path number, so the mirrored diagonal −3 moves like 3 does.
        countSecOrigin += Time.FixedDeltaTime;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.Wall)) return;
        // Must come before the new path runs, or it would be measured from the old entry point.
        Enter();
        switch (moveID)
        {
            case 2f: moveID = 3f; spdX = -spdX; break;
            case 3f: moveID = 2f; spdX = -spdX; break;
            case -3f: moveID = 2f; break;
            case 4f: moveID = 2.5f; break;
            case 4.5f: moveID = 2f; break;
        }
    }

    void Steer()
    {
        switch (moveID)
        {
            case 6f: Pursue(); break;
            case 7f:
                // An out-of-range column or an absent stop point leaves the enemy in place.
                if (columnNumber >= 0 && columnNumber < StopPosition.Length && StopPosition[columnNumber] is { IsDestroyed: false } stop)
                    Transform.Position += (stop.Transform.Position - Transform.Position) * StopApproach;
                break;
            case 8f:
                if (Player is not null && Vector3.Distance(Player.Transform.Position, Transform.Position) > PursueRange) Pursue();
                break;
        }
    }

    void Pursue()
    {
        if (Player is null) return;
        var look = Rotation.LookRotation(Player.Transform.Position - Transform.Position);
        // Turns only part of the way, then advances along the new facing, so the chase curves.
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, look, PursueTurn);
        Transform.Position += Transform.Forward * PursueStep;
    }

    void Enter()
    {
        var p = Transform.Position;
        entryX = p.X;
        entryZ = p.Z;
        countSecOrigin = countSecEntry = ClockStart;
    }
}
