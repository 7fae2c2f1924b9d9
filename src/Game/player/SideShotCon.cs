using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>
/// The side gun of drones 1 and 3: one shell every 0.4 seconds, alternately from the left and the
/// right muzzle, the first a second after the run starts. It makes no sound.
/// </summary>
public sealed class SideShotCon : Component, IFixedUpdate
{
    // Base damage by drone level (rows 0 to 10) for drone 1 and drone 3.
    static readonly int[,] SideDmgTable =
    {
        { 40, 50 }, { 40, 50 }, { 45, 60 }, { 50, 60 }, { 55, 70 }, { 55, 70 },
        { 60, 80 }, { 60, 80 }, { 65, 90 }, { 70, 100 }, { 75, 100 },
    };

    public float mainDmg;
    public int shotAtkUp;
    public int shotSpdUp;
    public int shotRpdUp;
    public float shotCoolTime = 1f;
    public float countSec;
    public int shotDmg;
    public int shotSpd;
    public int sideID;
    public bool banShot;
    public GameObject?[] ShotPosition = [];
    public Template? ShellTemplate;

    protected override void Start()
    {
        shotCoolTime = 1f;
        mainDmg = BaseDamage(StaticList.droneID, StaticList.droneID is >= 0 and <= 3 ? StaticList.droneLevel[StaticList.droneID] : 0);
    }

    /// <summary>Base damage of a side shell for <paramref name="drone"/> at <paramref name="level"/>; 0 for drones without a side gun.</summary>
    public static float BaseDamage(int drone, int level)
    {
        if (drone is not (1 or 3) || level is < 0 or > 10) return 0f;
        return SideDmgTable[level, drone == 1 ? 0 : 1];
    }

    public void FixedUpdate()
    {
        if (banShot) return;
        countSec += Time.FixedDeltaTime;
        if (countSec < shotCoolTime) return;
        countSec = 0f;
        shotSpd = 700 + 210 * shotSpdUp;
        shotCoolTime = 0.4f - 0.04f * shotRpdUp;
        shotDmg = (int)(mainDmg + mainDmg * 0.3f * shotAtkUp);
        Fire();
        sideID = sideID switch { 0 => 1, 1 => 0, _ => sideID };
    }

    void Fire()
    {
        if (ShellTemplate is null || sideID < 0 || sideID >= ShotPosition.Length || ShotPosition[sideID] is not { } muzzle) return;
        var shell = Spawn(ShellTemplate, muzzle.Transform.Position, muzzle.Transform.Rotation);
        shell.GetComponent<ShellDmgCon>()?.shellDmg = shotDmg;
        shell.GetComponent<Rigidbody>()?.AddForce(muzzle.Transform.Forward * shotSpd, ForceMode.Force);
    }
}
