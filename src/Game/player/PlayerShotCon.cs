using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>
/// The ship's main gun: a volley every <see cref="shotCoolTime"/> seconds of physics time, one shell
/// per muzzle in use, each pushed once along its muzzle's up axis.
/// </summary>
public sealed class PlayerShotCon : Component, IFixedUpdate
{
    // Base damage by level (rows 0 to 10) and drone (columns 0 to 3). Drone 0 drops back to 100 at
    // levels 9 and 10; drone 2 keeps 200 at level 10, where its upgrade goes into the barrier.
    static readonly int[,] MainDmgTable =
    {
        { 100, 80, 100, 100 },
        { 100, 80, 100, 100 },
        { 120, 90, 100, 120 },
        { 120, 100, 120, 120 },
        { 140, 110, 140, 140 },
        { 140, 110, 140, 140 },
        { 160, 120, 160, 160 },
        { 160, 120, 160, 160 },
        { 180, 130, 180, 180 },
        { 100, 140, 200, 200 },
        { 100, 150, 200, 200 },
    };

    internal float mainDmg;
    public int shotAtkUp;
    /// <summary>Shell speed upgrades, 0 to 10.</summary>
    public int shotSpdUp;
    /// <summary>Fire rate upgrades, 0 to 9.</summary>
    public int shotRpdUp;
    /// <summary>Muzzles used beyond the first, 0 to 2.</summary>
    public int shotTimes;
    /// <summary>Firing pattern; 0 is the only one that fires.</summary>
    public int shotID;
    internal float shotCoolTime = 1f;
    internal float countSec;
    internal int shotDmg;
    internal int shotSpd;
    public bool banShot;
    public GameObject?[] ShotPosition = [];
    public Template? ShellTemplate;
    public AudioClip?[] ShotSE = [];
    AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        int drone = StaticList.droneID;
        if (drone is < 0 or > 3) return;
        int level = StaticList.droneLevel[drone];
        if (level is >= 0 and <= 10) mainDmg = MainDmgTable[level, drone];
    }

    public void FixedUpdate()
    {
        if (banShot) return;
        countSec += Time.FixedDeltaTime;
        if (countSec < shotCoolTime) return;
        countSec = 0f;
        if (shotID != 0) return;
        shotSpd = 1000 + 200 * shotSpdUp;
        // The new cool time counts from this volley on, so the first volley keeps the default second.
        shotCoolTime = 0.5f - 0.05f * shotRpdUp;
        shotDmg = (int)(mainDmg + mainDmg * 0.2f * shotAtkUp);
        Standard();
    }

    void Standard()
    {
        if (shotID < ShotSE.Length) audioSource?.PlayOneShot(ShotSE[shotID]);
        if (ShellTemplate is null) return;
        for (int i = 0; i <= shotTimes && i < ShotPosition.Length; i++)
        {
            var muzzle = ShotPosition[i];
            if (muzzle is null) continue;
            var shell = Spawn(ShellTemplate, muzzle.Transform.Position, muzzle.Transform.Rotation);
            var carrier = shell.GetComponent<ShellDmgCon>();
            if (carrier is not null) carrier.shellDmg = shotDmg;
            shell.GetComponent<Rigidbody>()?.AddForce(muzzle.Transform.Up * shotSpd, ForceMode.Force);
        }
    }
}
