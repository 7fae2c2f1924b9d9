using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Lean hull of the small escort a boss summons: gentler level scaling, and a defeat that leaves only
/// an explosion and, always, its drop.
/// </summary>
public sealed class Enemy10HpCon : Component, iDamage, ITriggerEnter, ICollisionEnter
{
    public const double LevelGrowth = 0.3;

    public int maxHp = 1;
    public int currentHp;
    public int enemyLevel;
    public Template? ExplosionTemplate;
    public Template? DropTemplate;
    public bool wasDefeat;
    public GameObject? MaterialObject;
    public Material? OriginalMt;
    public Material? DmgMt;
    public AudioClip? EnemyDmgSE;
    public AudioSource? audioSource;
    public GameObject? GameDirector;

    protected override void Start()
    {
        GameDirector = FindWithTag(Tags.GameDirector);
        audioSource = GameObject.AddComponent<AudioSource>();
        enemyLevel = EnemyLevel.Read(GameDirector);
        currentHp = (int)(maxHp + maxHp * (enemyLevel - 1) * LevelGrowth);
    }

    public void TakeDamage(int damage)
    {
        currentHp -= damage;
        if (currentHp > 0)
        {
            audioSource?.PlayOneShot(EnemyDmgSE);
            StartRoutine(DmgFlash());
            return;
        }
        if (wasDefeat) return;
        wasDefeat = true;
        var at = Transform.Position;
        if (ExplosionTemplate is not null) Spawn(ExplosionTemplate, at, Quaternion.Identity);
        if (DropTemplate is not null) Spawn(DropTemplate, at, Rotation.Euler(0f, Random.Range(0, 360), 0f));
        Destroy(GameObject);
    }

    public IEnumerator<Wait> DmgFlash() => HitFlash.Run(MaterialObject, DmgMt, OriginalMt);

    public void OnTriggerEnter(Collider other) => EnemyContact.Touch(this, other.GameObject);

    public void OnCollisionEnter(Collision collision) => EnemyContact.Bump(collision.GameObject);
}
