using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>
/// The main enemy gun: one of eight scripted firing patterns chosen by <see cref="enemyID"/>. Most
/// run when the enemy's <see cref="EnemyG0MoveCon"/> arrives and end by asking it for a new point;
/// the mine trail (4) and the escort's slow fire (10) start with the gun.
/// </summary>
public sealed class EnemyShotCon : Component, IFixedUpdate
{
    public const float RollDegrees = 2f;
    public const int ChargedForce = 4000;
    public const int SprayForce = 600;
    public const int Repeats = 100;

    public int enemyID;
    public bool canFace = true;
    public Template? ShellTemplate;
    public GameObject?[] ShotPosition = [];
    public GameObject? RedLine;
    public GameObject? Player;
    public int enemyLevel = 1;
    public int shotTimes;
    public int shotSpd;
    public float shotWait;
    public AudioSource? audioSource;
    public AudioClip? ShotSE;
    public bool canRoll;

    protected override void Start()
    {
        Player = FindWithTag(Tags.Player);
        enemyLevel = EnemyLevel.Read(World);
        audioSource = GetComponent<AudioSource>();
        if (enemyID is 4 or 10) ShotSelect();
    }

    public void FixedUpdate()
    {
        if (Player is not null && canFace) EnemyGun.Face(Transform, Player.Transform.Position);
        if (enemyID == 2 && canRoll) Transform.Rotate(new Vector3(0f, RollDegrees, 0f));
    }

    /// <summary>Sets the pattern's values for the enemy level and starts its routine beside any that runs.</summary>
    public void ShotSelect()
    {
        int l = enemyLevel;
        switch (enemyID)
        {
            case 1:
                shotTimes = 2 * l;
                shotSpd = 100 * l + 700;
                StartRoutine(Enemy1Shot());
                break;
            case 2:
                shotTimes = 5 * l;
                shotSpd = SprayForce;
                StartRoutine(Enemy2Shot());
                break;
            case 3:
                shotSpd = 2000 * l + 5000;
                shotWait = 1f - 0.1f * l;
                StartRoutine(Enemy3Shot());
                break;
            case 4:
                shotWait = 1f - 0.1f * l;
                StartRoutine(Enemy4Shot());
                break;
            case 5:
                StartRoutine(Enemy5Shot());
                break;
            case 6:
                shotWait = 2f - 0.2f * l;
                StartRoutine(Enemy6Shot());
                break;
            case 7:
                shotTimes = 1;
                shotSpd = 100;
                StartRoutine(Enemy1Shot());
                break;
            case 10:
                StartRoutine(Enemy10Shot());
                break;
        }
    }

    /// <summary>A burst from muzzle 0 along the enemy's facing (patterns 1 and 7).</summary>
    IEnumerator<Wait> Enemy1Shot()
    {
        for (int i = 0; i < shotTimes; i++)
        {
            audioSource?.PlayOneShot(ShotSE);
            EnemyGun.Fire(this, ShellTemplate, Muzzle(0), Transform.Forward, shotSpd);
            yield return Wait.Seconds(0.3f);
        }
        yield return Wait.Seconds(1f);
        NewPoint();
    }

    /// <summary>A silent spiral: the body turns while every muzzle fires along its own axis.</summary>
    IEnumerator<Wait> Enemy2Shot()
    {
        canRoll = true;
        yield return Wait.Seconds(1f);
        for (int i = 0; i < shotTimes; i++)
        {
            for (int m = 0; m < ShotPosition.Length; m++)
                if (Muzzle(m) is { } muzzle) EnemyGun.Fire(this, ShellTemplate, muzzle, muzzle.Forward, shotSpd);
            yield return Wait.Seconds(0.02f);
        }
        yield return Wait.Seconds(1f);
        canRoll = false;
        NewPoint();
    }

    /// <summary>Aims with the red line, freezes the aim for the second half, then fires one fast shell.</summary>
    IEnumerator<Wait> Enemy3Shot()
    {
        RedLine?.SetActive(true);
        yield return Wait.Seconds(shotWait);
        canFace = false;
        yield return Wait.Seconds(shotWait);
        RedLine?.SetActive(false);
        audioSource?.PlayOneShot(ShotSE);
        EnemyGun.Fire(this, ShellTemplate, Muzzle(0), Transform.Forward, shotSpd);
        yield return Wait.Seconds(1f);
        canFace = true;
        NewPoint();
    }

    /// <summary>Drops unpushed shells where the enemy is, one every <see cref="shotWait"/> seconds.</summary>
    IEnumerator<Wait> Enemy4Shot()
    {
        for (int i = 0; i < Repeats; i++)
        {
            if (ShellTemplate is not null) Spawn(ShellTemplate, Transform.Position, Quaternion.Identity);
            yield return Wait.Seconds(shotWait);
        }
    }

    /// <summary>Two shells held at muzzles 0 and 1, then launched together along the enemy's facing.</summary>
    IEnumerator<Wait> Enemy5Shot()
    {
        yield return Wait.Seconds(1f);
        var first = EnemyGun.Spawn(this, ShellTemplate, Muzzle(0), EnemyGun.ShellRotation);
        var second = EnemyGun.Spawn(this, ShellTemplate, Muzzle(1), EnemyGun.ShellRotation);
        bool launched = false;
        try
        {
            yield return Wait.Seconds(1.5f);
            audioSource?.PlayOneShot(ShotSE);
            // A held shell that was shot away in the meantime is simply not launched.
            var forward = Transform.Forward;
            EnemyGun.Push(first, forward, ChargedForce);
            EnemyGun.Push(second, forward, ChargedForce);
            launched = true;
        }
        finally
        {
            // The routine ends early only with its enemy. Held shells left unlaunched would stand in the
            // field for good, since nothing but a hit or the field's boundary removes them.
            if (!launched)
            {
                if (first is not null) Destroy(first);
                if (second is not null) Destroy(second);
            }
        }
        yield return Wait.Seconds(2f);
        NewPoint();
    }

    /// <summary>Self-driven shells from muzzles 0 and 1 in their own facing; the enemy stays where it is.</summary>
    IEnumerator<Wait> Enemy6Shot()
    {
        for (int i = 0; i < Repeats; i++)
        {
            for (int m = 0; m < 2; m++)
            {
                audioSource?.PlayOneShot(ShotSE);
                if (Muzzle(m) is { } muzzle) EnemyGun.Spawn(this, ShellTemplate, muzzle, muzzle.Rotation);
                yield return Wait.Seconds(0.2f);
            }
            yield return Wait.Seconds(shotWait);
        }
    }

    /// <summary>The escort's slow fire: a shell every three to five seconds.</summary>
    IEnumerator<Wait> Enemy10Shot()
    {
        for (int i = 0; i < Repeats; i++)
        {
            yield return Wait.Seconds(3f + Random.Range(0f, 2f));
            audioSource?.PlayOneShot(ShotSE);
            EnemyGun.Fire(this, ShellTemplate, Muzzle(0), Transform.Forward, SprayForce);
        }
    }

    Transform? Muzzle(int index) => EnemyGun.Muzzle(ShotPosition, index);

    void NewPoint() => GetComponent<EnemyG0MoveCon>()?.MoveSet();
}
