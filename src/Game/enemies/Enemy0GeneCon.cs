/*
 * Draws one path for the whole squad, then a routine spawns the members in turn, hands each that
 * path and finally removes the launcher.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>Squad launcher: a column of five side-sliding enemies entering from one side, half a second apart.</summary>
public sealed class Enemy0GeneCon : Component
{
    public const int Members = 5;
    public const float Interval = 0.5f;
    public const int EntryX = 15;
    public static readonly Quaternion MemberRotation = Rotation.Euler(-20f, 180f, 0f);

    public Template? Enemy0;
    public GameObject? Enemy;
    public int moveID;
    public int x;

    protected override void Start()
    {
        moveID = Random.Range(1, 4);
        // Paths 1 and 3 of Enemy0MoveCon run towards +x, so they start at -15; the others run
        // towards -x from 15.
        x = moveID is 1 or 3 ? -EntryX : EntryX;
        StartRoutine(Enemy0Gene());
    }

    IEnumerator<Wait> Enemy0Gene()
    {
        for (int i = 0; i < Members; i++)
        {
            if (Enemy0 is not null)
            {
                Enemy = Spawn(Enemy0, new Vector3(x, 0f, Field.EnemySpawnZ), MemberRotation);
                if (Enemy.GetComponent<Enemy0MoveCon>() is { } mover) mover.moveID = moveID;
            }
            yield return Wait.Seconds(Interval);
        }
        // A wait follows the fifth member too, so this comes about 2.5 seconds after the first
        // spawn.
        Destroy(GameObject);
    }
}
