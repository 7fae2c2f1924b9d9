using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>
/// The ship's hull, sized by the equipped drone and its level. Each landed hit makes the ship
/// invincible for the 1.0 s of its flash; at zero the ship stops, explodes and the run ends.
/// </summary>
public sealed class PlayerHpCon : Component, iDamage
{
    public const int MaxCapacity = 10;

    /// <summary>Hull capacity; the drone table replaces the scene value when the hull starts.</summary>
    public float maxHp;
    internal float currentHp;
    internal bool mutekiMode;
    /// <summary>Development switch: the ship never takes damage.</summary>
    public bool mutekiDebag;
    public GameObject?[] HpFrame = new GameObject?[MaxCapacity];
    public GameObject?[] Hp = new GameObject?[MaxCapacity];
    public GameObject? HpUI;
    public GameObject? MaterialObject;
    public Material? OriginalMt;
    public Material? DmgMt;
    public AudioClip? EnemyDmgSE;
    public AudioClip? HealSE;
    public Template? ExplosionTemplate;
    public GameObject? GameDirector;
    AudioSource? audioSource;
    // The ship object stays in the field after its destruction; later hits must not end the run again.
    bool destroyed;

    protected override void Start()
    {
        GameDirector ??= FindWithTag(Tags.GameDirector);
        audioSource = GameObject.AddComponent<AudioSource>();
        var bar = HpUI?.GetComponent<Image>();
        if (bar is not null) bar.FillAmount = 1f;
        if (StaticList.droneID is >= 0 and < 4)
            maxHp = Capacity(StaticList.droneID, StaticList.droneLevel[StaticList.droneID]);
        currentHp = maxHp;
        ShowFrames();
        ShowPoints();
    }

    /// <summary>Hull points by drone and level: levels up to 4, 5 to 9, and 10.</summary>
    static int Capacity(int drone, int level)
    {
        int band = level >= 10 ? 2 : level >= 5 ? 1 : 0;
        return drone switch
        {
            0 => 1 + band,
            3 => 2 + band,
            _ => band == 0 ? 1 : 2,
        };
    }

    public void TakeDamage(int damage)
    {
        if (mutekiDebag || mutekiMode || destroyed) return;
        mutekiMode = true;
        currentHp -= damage;
        ShowPoints();
        audioSource?.PlayOneShot(EnemyDmgSE);
        StartRoutine(DmgFlash());
        if (currentHp > 0) return;
        destroyed = true;
        var ship = GameObject.GetComponent<PlayerCon>();
        if (ship is not null) ship.banMove = true;
        var gun = GameObject.GetComponent<PlayerShotCon>();
        if (gun is not null) gun.banShot = true;
        var body = GameObject.GetComponent<Rigidbody>();
        if (body is not null) body.Velocity = Vector3.Zero;
        if (ExplosionTemplate is not null) Spawn(ExplosionTemplate, Transform.Position, Quaternion.Identity);
        GameDirector?.GetComponent<GameOverCon>()?.GameOver();
    }

    /// <summary>Restores one point below capacity; the heal sound plays either way.</summary>
    public void HpHeal()
    {
        if (maxHp > currentHp)
        {
            currentHp += 1;
            ShowPoints();
        }
        audioSource?.PlayOneShot(HealSE);
    }

    /// <summary>One more point of capacity, filled at once, up to ten.</summary>
    public void HpUp()
    {
        if (maxHp >= MaxCapacity) return;
        maxHp += 1;
        currentHp += 1;
        ShowFrames();
        ShowPoints();
    }

    IEnumerator<Wait> DmgFlash()
    {
        var look = MaterialObject?.GetComponent<MeshRenderer>();
        for (int i = 0; i < 5; i++)
        {
            if (look is not null) look.Material = DmgMt;
            yield return Wait.Seconds(0.1f);
            if (look is not null) look.Material = OriginalMt;
            yield return Wait.Seconds(0.1f);
        }
        mutekiMode = false;
    }

    void ShowFrames() => Show(HpFrame, maxHp);

    void ShowPoints() => Show(Hp, currentHp);

    static void Show(GameObject?[] row, float count)
    {
        foreach (var item in row) item?.SetActive(false);
        for (int i = 0; i < row.Length && i < count; i++) row[i]?.SetActive(true);
    }
}
