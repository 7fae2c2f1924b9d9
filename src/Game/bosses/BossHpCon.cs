/*
 * Tracks a boss's hit points and settles what its defeat leaves behind. Start fills the hull from
 * maxHp and finds the bar through the director object; TakeDamage lowers both and calls Defeat
 * once the points run out. Defeat spawns the drops and credits the score before it destroys the
 * boss. OnTriggerEnter works the other way, dealing damage to what the boss touches.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Bosses;

/// <summary>
/// Hull of a boss: hit points shown on the boss bar, a flash per hit, a one-point ram on the ship and
/// unions, and a defeat that runs once: explosion, five blocks, fifteen cubes, a heal cube, the score
/// and, on the last boss, the end of the run as cleared.
/// </summary>
public sealed class BossHpCon : Component, iDamage, ITriggerEnter
{
    public const int DropUnions = 5;
    public const int DropCubes = 15;
    /// <summary>Half the side of the square the drops land in.</summary>
    public const float DropSpread = 5f;
    public const int RamDamage = 1;

    /// <summary>
    /// Must be set before Start copies it; until then currentHp holds its default 0, and a hit
    /// would bring on the defeat.
    /// </summary>
    public float maxHp;
    public float currentHp;
    public Template? ExplosionTemplate;
    public Template? UnionTemplate;
    public Template? ExpCubeTemplate;
    public Template? HealCubeTemplate;
    public int countScore;
    public GameObject? Parent;
    public bool wasDefeat;
    public bool GameClearFlag;
    public Material? OriginalMt;
    public Material? DmgMt;
    public AudioSource? audioSource;
    public AudioClip? EnemyDmgSE;
    public GameObject? GameDirector;
    public Image? BossHpSlider;
    readonly HitFlash flash = new();
    public GameObject? BossHpUI;

    protected override void Start()
    {
        GameDirector = FindWithTag(Tags.GameDirector);
        audioSource = GameObject.AddComponent<AudioSource>();
        currentHp = maxHp;
        // A missing link anywhere in this chain leaves the bar null, and the boss then fights
        // without one.
        BossHpUI = GameDirector?.GetComponent<EnemyGenerate>()?.BossHpUI;
        BossHpUI?.SetActive(true);
        BossHpSlider = BossHpUI?.GetComponent<Image>();
        BossHpSlider?.FillAmount = 1f;
    }

    public void TakeDamage(int damage)
    {
        currentHp -= damage;
        // Clamped because the last hit can overshoot: 3 points less 5 gives -2, shown as an empty
        // bar.
        BossHpSlider?.FillAmount = Math.Clamp(currentHp / maxHp, 0f, 1f);
        audioSource?.PlayOneShot(EnemyDmgSE);
        flash.Hit(this, GameObject, DmgMt, OriginalMt);
        if (currentHp > 0f || wasDefeat) return;
        Defeat();
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        // The ship's damage handler is looked up on the root of its hierarchy, a union's on the
        // touched object itself.
        if (go.CompareTag(Tags.HitBoxP)) go.Transform.Root.GameObject.GetComponent<iDamage>()?.TakeDamage(RamDamage);
        else if (go.CompareTag(Tags.HitBoxU)) go.GetComponent<iDamage>()?.TakeDamage(RamDamage);
    }

    void Defeat()
    {
        // Raised first, so that further hits before the object is gone leave TakeDamage early
        // instead of dropping everything twice.
        wasDefeat = true;
        var at = Transform.Position;
        if (ExplosionTemplate is not null) Spawn(ExplosionTemplate, at, Quaternion.Identity);
        BossHpUI?.SetActive(false);
        for (int i = 0; i < DropUnions; i++)
        {
            // Yaw and offset are drawn even without a template, so a missing one does not shift
            // the later draws made here.
            int yaw = Random.Range(0, 360);
            var offset = Scatter();
            if (UnionTemplate is not null) Spawn(UnionTemplate, at + offset, Rotation.Euler(0f, yaw, 0f));
        }
        for (int i = 0; i < DropCubes; i++)
        {
            var offset = Scatter();
            if (ExpCubeTemplate is not null) Spawn(ExpCubeTemplate, at + offset, Quaternion.Identity);
        }
        if (HealCubeTemplate is not null) Spawn(HealCubeTemplate, at, Quaternion.Identity);
        if (GameDirector?.GetComponent<ScoreCon>() is { } score)
        {
            score.ScorePlus(countScore);
            score.countBossDefeat++;
        }
        if (GameClearFlag && GameDirector?.GetComponent<GameOverCon>() is { } result)
        {
            result.GameOver();
            result.GameClear();
        }
        Destroy(Parent ?? GameObject);
    }

    Vector3 Scatter()
    {
        float dx = Random.Range(-DropSpread, DropSpread);
        float dz = Random.Range(-DropSpread, DropSpread);
        return new Vector3(dx, 0f, dz);
    }
}
