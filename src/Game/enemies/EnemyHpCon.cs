using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Hull of the enemies the spawner and the squads release: hit points scaled by the wave's enemy
/// level, a flash per hit, contact damage to the ship and unions, and on defeat an explosion, maybe a
/// drop, experience cubes and score.
/// </summary>
public sealed class EnemyHpCon : Component, iDamage, ITriggerEnter, ICollisionEnter
{
    /// <summary>Extra hit points per enemy level above 1, as a share of <see cref="maxHp"/>.</summary>
    public const double LevelGrowth = 0.6;
    /// <summary>Half the side of the square around the enemy that its cubes land in.</summary>
    public const float CubeSpread = 2.5f;

    public int maxHp = 1;
    public int currentHp;
    public int enemyLevel;
    public Template? ExplosionTemplate;
    public Template? DropTemplate;
    public Template? ExpCubeTemplate;
    public int countExpCube;
    public int countScore;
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
        int roll = Random.Range(0, 9);
        if (roll < DropRateUp() + 2 && DropTemplate is not null)
            Spawn(DropTemplate, at, Rotation.Euler(0f, Random.Range(0, 360), 0f));
        for (int i = 0; i < countExpCube; i++)
        {
            float a = Random.Range(-CubeSpread, CubeSpread);
            float b = Random.Range(-CubeSpread, CubeSpread);
            if (ExpCubeTemplate is not null) Spawn(ExpCubeTemplate, at + new Vector3(a, 0f, b), Quaternion.Identity);
        }
        GameDirector?.GetComponent<ScoreCon>()?.ScorePlus(countScore);
        Destroy(GameObject);
    }

    public IEnumerator<Wait> DmgFlash() => HitFlash.Run(MaterialObject, DmgMt, OriginalMt);

    public void OnTriggerEnter(Collider other) => EnemyContact.Touch(this, other.GameObject);

    public void OnCollisionEnter(Collision collision) => EnemyContact.Bump(collision.GameObject);

    int DropRateUp() => GameDirector?.GetComponent<SkillManager>()?.dropRateUp ?? 0;
}
