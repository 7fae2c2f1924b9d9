using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>
/// What the enemy hulls share: hit points scaled by the wave's enemy level at start, a sound and a
/// flash for every hit survived, contact damage to the ship and unions, and a defeat that happens once
/// and ends with the hull's object gone.
/// </summary>
public abstract class EnemyHull(double levelGrowth) : Component, iDamage, ITriggerEnter, ICollisionEnter
{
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
    readonly HitFlash flash = new();

    protected override void Start()
    {
        GameDirector = FindWithTag(Tags.GameDirector);
        audioSource = GameObject.AddComponent<AudioSource>();
        enemyLevel = EnemyLevel.Read(GameDirector);
        currentHp = (int)(maxHp + maxHp * (enemyLevel - 1) * levelGrowth);
    }

    public void TakeDamage(int damage)
    {
        currentHp -= damage;
        if (currentHp > 0)
        {
            audioSource?.PlayOneShot(EnemyDmgSE);
            flash.Hit(this, MaterialObject, DmgMt, OriginalMt);
            return;
        }
        if (wasDefeat) return;
        wasDefeat = true;
        var at = Transform.Position;
        if (ExplosionTemplate is not null) Spawn(ExplosionTemplate, at, Quaternion.Identity);
        Defeat(at);
        Destroy(GameObject);
    }

    /// <summary>The hull's own rewards, between the explosion and the removal.</summary>
    protected abstract void Defeat(Vector3 at);

    /// <summary>The drop, turned to a random heading.</summary>
    protected void SpawnDrop(Vector3 at)
    {
        if (DropTemplate is not null) Spawn(DropTemplate, at, Rotation.Euler(0f, Random.Range(0, 360), 0f));
    }

    public void OnTriggerEnter(Collider other) => EnemyContact.Touch(this, other.GameObject);

    public void OnCollisionEnter(Collision collision) => EnemyContact.Bump(collision.GameObject);
}
