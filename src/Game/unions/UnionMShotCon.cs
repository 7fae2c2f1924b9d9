/*
 * Fires a welded module's gun on a repeating beat. FixedUpdate counts time and at each beat picks
 * the case for shotID; that case calls Set first, because the firing methods read damage and force
 * from the fields Set writes. Standard and Shotgun fire at once, while Missile and Machinegun run
 * on as routines over later steps. UnionMCon starts the gun by writing shotID after a weld and
 * stops it by writing -1.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;

namespace Weldwing.Game.Unions;

/// <summary>
/// A union module's gun, one of seven kinds: single shells, a heavy cannon, homing salvos, a shotgun
/// fan, slow energy shells, missile salvos and a machine-gun burst. Its damage follows the union attack
/// skill at every beat.
/// </summary>
public sealed class UnionMShotCon : Component, IFixedUpdate
{
    const int Pellets = 5, Burst = 5, Salvo = 3;
    const float BurstGap = 0.05f;

    public GameObject? GameDirector;
    public int shotAtkUp;
    public int shotDmg;
    public int shotSpd;
    public float countSec;
    public float threeWait;
    /// <summary>
    /// -1 matches no case in FixedUpdate, so the beat goes on without a shot.
    /// </summary>
    public int shotID = -1;
    public float shotCoolTime = 1f;
    public AudioSource? audioSource;
    public GameObject? Shell;
    public GameObject?[] ShotPosition = [];
    public Template? ShellTemplate;
    public AudioClip? ShotSE;
    public bool banShot;

    protected override void Start()
    {
        GameDirector = FindWithTag(Tags.GameDirector);
        audioSource = GetComponent<AudioSource>();
        shotID = -1;
    }

    public void FixedUpdate()
    {
        // A ban also stops the clock, so the wait resumes where it stood; a routine already
        // running does not look at banShot.
        if (banShot) return;
        countSec += Time.FixedDeltaTime;
        if (!Beats.Reached(countSec, shotCoolTime)) return;
        countSec = 0f;
        shotAtkUp = UnionSkills.Of(GameDirector).unionAtkUp;
        int a = shotAtkUp;
        // Set changes the wait for the next beat, so the first shot of a new kind still comes
        // after the previous shotCoolTime. With unionAtkUp at 2, kind 0 deals 100 + 30 * 2 = 160.
        switch (shotID)
        {
            case 0: Set(0.4f, 100 + 30 * a, 1200); Standard(); break;
            case 1: Set(0.8f, 150 + 50 * a, 6000); Standard(); break;
            case 2: Set(1.2f, 20 + 6 * a, 800); threeWait = 0.1f; StartRoutine(Missile()); break;
            case 3: Set(0.6f, 70 + 21 * a, 2500); Shotgun(); break;
            case 4: Set(0.8f, 100 + 30 * a, 700); Standard(); break;
            case 5: Set(3.0f, 30 + 9 * a, 800); threeWait = 0.3f; StartRoutine(Missile()); break;
            case 6: Set(0.8f, 20 + 6 * a, 900); StartRoutine(Machinegun()); break;
        }
    }

    void Set(float beat, int damage, int force)
    {
        shotCoolTime = beat;
        shotDmg = damage;
        shotSpd = force;
    }

    public void Standard()
    {
        audioSource?.PlayOneShot(ShotSE);
        if (Muzzle(0) is { } at) Fire(at.Position, at.Rotation, shotSpd * at.Up);
    }

    public void Shotgun()
    {
        audioSource?.PlayOneShot(ShotSE);
        if (Muzzle(0) is not { } at) return;
        // At shotSpd 2500 the X push runs 500, 250, 0, -250, -500 with Z at 2500; the axes are
        // fixed, whichever way the muzzle points.
        for (int i = 0; i < Pellets; i++)
            Fire(at.Position, at.Rotation, new Vector3(shotSpd * (0.2f - 0.1f * i), 0f, shotSpd));
    }

    public IEnumerator<Wait> Machinegun()
    {
        for (int i = 0; i < Burst; i++)
        {
            audioSource?.PlayOneShot(ShotSE);
            if (Muzzle(0) is { } at) Fire(at.Position, at.Rotation, shotSpd * at.Forward);
            yield return Wait.Seconds(BurstGap);
        }
    }

    public IEnumerator<Wait> Missile()
    {
        audioSource?.PlayOneShot(ShotSE);
        for (int i = 0; i < Salvo; i++)
        {
            audioSource?.PlayOneShot(ShotSE);
            // Each missile has its own muzzle and gets no push; an absent muzzle drops its missile
            // but keeps its wait.
            if (Muzzle(i) is { } at) Fire(at.Position, at.Rotation, null);
            yield return Wait.Seconds(threeWait);
        }
    }

    Transform? Muzzle(int i) => i < ShotPosition.Length ? ShotPosition[i]?.Transform : null;

    void Fire(Vector3 at, Quaternion turn, Vector3? force)
    {
        if (ShellTemplate is null) return;
        Shell = Spawn(ShellTemplate, at, turn);
        if (Shell.GetComponent<ShellDmgCon>() is { } dmg) dmg.shellDmg = shotDmg;
        if (force is { } push) Shell.GetComponent<Rigidbody>()?.AddForce(push);
    }
}
