using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Timed gun: a volley from muzzles 0 to <see cref="shotTimes"/> every <see cref="shotCoolTime"/>
/// seconds, with a three-second rest after every (level + 4)-th volley.
/// </summary>
public sealed class EnemyShotG0Con : Component, IFixedUpdate
{
    public const float Rest = 3f;

    public float shotCoolTime = 1f;
    public Template? ShellTemplate;
    public GameObject?[] ShotPosition = [];
    public int shotTimes;
    public float countSec;
    public int shotRest;
    public int shotSpd;
    public int enemyLevel = 1;

    protected override void Start()
    {
        enemyLevel = EnemyLevel.Read(World);
        shotSpd = 100 * enemyLevel + 700;
    }

    public void FixedUpdate()
    {
        countSec += Time.FixedDeltaTime;
        if (countSec < shotCoolTime) return;
        countSec = 0f;
        for (int k = 0; k <= shotTimes; k++)
        {
            if (EnemyGun.Muzzle(ShotPosition, k) is not { } muzzle) continue;
            EnemyGun.Push(EnemyGun.Spawn(this, ShellTemplate, muzzle, muzzle.Rotation), muzzle.Forward, shotSpd);
        }
        if (shotRest++ == enemyLevel + 3)
        {
            countSec = -Rest;
            shotRest = 0;
        }
    }
}
