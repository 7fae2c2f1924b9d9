/*
 * Drives the boss on two levels of routines plus a fixed step. StateSelect picks a state routine,
 * which raises a mode flag if it needs one, starts gun routines without waiting for them, pauses,
 * lowers its flag and calls StateSelect again. The gun routines share the Gun method and differ
 * only in kind, muzzle, shell count, spacing and push. FixedUpdate reads the flags to move and
 * turn the body, sub-units and aimed muzzles, so a flag left up would carry its formation into the
 * next state.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Bosses;

/// <summary>
/// The last boss: seven muzzles with four kinds of gun (railgun, aimed normal guns, energy guns, homing
/// launchers) and two sub-units whose formation follows the mode: following the body, spread out and
/// aiming at the ship, or on guard posts facing each other. Its states start gun routines that run on
/// beside them.
/// </summary>
public sealed class Boss4Con : Component, IFixedUpdate
{
    /// <summary>Indexes into <see cref="ShellTemplate"/> and <see cref="ShotSE"/>.</summary>
    public const int NormalGun = 0, RailGun = 1, EnergyGun = 2, HomingGun = 3;
    /// <summary>
    /// EnergyFall comes off the push with each shell of a burst: 600, 550, then 500.
    /// </summary>
    public const float NormalForce = 800f, RailForce = 4000f, EnergyForce = 600f, EnergyFall = 50f;
    /// <summary>The summon formation: body to mid-field, sub-units out on the far flanks.</summary>
    public static readonly Vector3[] SummonPosts = [new(15f, 0f, 60f), new(-15f, 0f, 60f)];

    /// <summary>
    /// Entry 0 is the railgun, 1 and 2 the normal guns, 3 and 4 the energy guns, 5 and 6 the homing
    /// launchers; the state routines rely on this order.
    /// </summary>
    public GameObject?[] ShotPosition = [];
    public GameObject?[] Sub = [];
    public GameObject?[] FollowPosition = [];
    public GameObject?[] GuardPosition = [];
    public Template?[] ShellTemplate = new Template?[4];
    public Template? Enemy10;
    public int stateID;
    public Vector3 TargetPosition;
    public bool modeFannel;
    public bool modeSummon;
    public bool modeFace;
    public bool modeGuard;
    public GameObject? Player;
    public AudioSource? audioSource;
    public AudioClip?[] ShotSE = new AudioClip?[4];

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        Player = FindWithTag(Tags.Player);
        TargetPosition = Transform.Position;
        StateSelect();
    }

    public void FixedUpdate()
    {
        bool ship = Player is { IsDestroyed: false };
        // The first flag raised wins. Guard mode only switches following off here, because Guard
        // moves the body and sub-units itself further down.
        if (modeFannel) SubUnits.Fannel(Transform, Sub, Player);
        else if (modeSummon) SubUnits.Formation(Transform, SubUnits.FannelBody, Sub, i => SummonPosts[i]);
        else if (!modeGuard) SubUnits.Follow(Transform, TargetPosition, Sub, FollowPosition);
        if (modeFace && ship) BossMotion.Look(Transform, Player!.Transform.Position);
        if (modeGuard) Guard();
        if (!ship) return;
        // The normal guns track the ship in every mode, which is what aims their shells, as Gun
        // pushes along the muzzle's facing.
        for (int m = 1; m <= 2; m++)
            if (BossGun.At(ShotPosition, m) is { } muzzle) BossMotion.Look(muzzle, Player!.Transform.Position);
    }

    public void StateSelect()
    {
        NewTarget();
        stateID = Random.Range(1, 6);
        StartRoutine(stateID switch
        {
            1 => AllShot(),
            2 => TimeLagShot(),
            3 => FannelShot(),
            4 => PlayerFace(),
            5 => GuardShot(),
            _ => Summon(),
        });
    }

    public IEnumerator<Wait> AllShot()
    {
        TargetPosition = new Vector3(0f, 0f, 50f);
        yield return Wait.Seconds(2f);
        // Starts all seven guns at once. The longest burst, the railgun's, takes 3 * 0.5 = 1.5 s,
        // so the 2.5 s pause below lets each one end before the next state.
        StartRoutine(Railgun());
        StartRoutine(Normal(1));
        StartRoutine(Normal(2));
        StartRoutine(Energy(3));
        StartRoutine(Energy(4));
        StartRoutine(Homing(5));
        StartRoutine(Homing(6));
        yield return Wait.Seconds(2.5f);
        StateSelect();
    }

    public IEnumerator<Wait> TimeLagShot()
    {
        // Guns come in one by one, a second apart, with a fresh point after every second gun; the
        // pattern lasts 7 * 1 + 2.5 = 9.5 s.
        NewTarget();
        yield return Wait.Seconds(1f);
        StartRoutine(Homing(5));
        yield return Wait.Seconds(1f);
        StartRoutine(Homing(6));
        NewTarget();
        yield return Wait.Seconds(1f);
        StartRoutine(Energy(3));
        yield return Wait.Seconds(1f);
        StartRoutine(Energy(4));
        NewTarget();
        yield return Wait.Seconds(1f);
        StartRoutine(Normal(1));
        yield return Wait.Seconds(1f);
        StartRoutine(Normal(2));
        NewTarget();
        yield return Wait.Seconds(1f);
        StartRoutine(Railgun());
        yield return Wait.Seconds(2.5f);
        StateSelect();
    }

    public IEnumerator<Wait> FannelShot()
    {
        modeFannel = true;
        yield return Wait.Seconds(1f);
        // Both bursts end after 3 * 0.4 = 1.2 s, well before the spread formation is given up.
        StartRoutine(Energy(3));
        StartRoutine(Energy(4));
        yield return Wait.Seconds(2.5f);
        modeFannel = false;
        StateSelect();
    }

    public IEnumerator<Wait> PlayerFace()
    {
        modeFace = true;
        yield return Wait.Seconds(1f);
        StartRoutine(Energy(3));
        StartRoutine(Energy(4));
        yield return Wait.Seconds(2f);
        StartRoutine(Normal(1));
        StartRoutine(Normal(2));
        yield return Wait.Seconds(2f);
        StartRoutine(Railgun());
        yield return Wait.Seconds(2.5f);
        // The body keeps the facing it had last.
        modeFace = false;
        StateSelect();
    }

    /// <summary>
    /// Launcher and pause of each pass. The railgun fires its last shell 1 s into a pass, so even
    /// the 1.5 s pause keeps the bursts of two passes apart.
    /// </summary>
    static readonly (int Homing, float Wait)[] GuardPasses = [(5, 1.5f), (6, 2f), (5, 2f), (6, 2.5f)];

    public IEnumerator<Wait> GuardShot()
    {
        modeGuard = true;
        foreach (var (h, w) in GuardPasses)
        {
            NewTarget();
            StartRoutine(Railgun());
            StartRoutine(Homing(h));
            yield return Wait.Seconds(w);
        }
        modeGuard = false;
        StateSelect();
    }

    public IEnumerator<Wait> Summon()
    {
        yield return Wait.Seconds(0.5f);
        for (int i = 0; i < 3; i++)
        {
            BossSummon.Escort(this, Enemy10, BossGun.At(Sub, 0), 1f);
            BossSummon.Escort(this, Enemy10, BossGun.At(Sub, 1), 2f);
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Seconds(1f);
        modeSummon = false;
        StateSelect();
    }

    public IEnumerator<Wait> Normal(int shotPosition) => Gun(NormalGun, shotPosition, 8, 0.1f, _ => NormalForce);

    public IEnumerator<Wait> Railgun() => Gun(RailGun, 0, 3, 0.5f, _ => RailForce);

    public IEnumerator<Wait> Energy(int shotPosition) => Gun(EnergyGun, shotPosition, 3, 0.4f, i => EnergyForce - EnergyFall * i);

    /// <summary>
    /// With a zero push BossGun.Fire leaves the shell unpushed, so it has to drive itself.
    /// </summary>
    public IEnumerator<Wait> Homing(int shotPosition) => Gun(HomingGun, shotPosition, 2, 0.4f, _ => 0f);

    IEnumerator<Wait> Gun(int kind, int muzzle, int shells, float spacing, Func<int, float> force)
    {
        for (int i = 0; i < shells; i++)
        {
            if (kind < ShotSE.Length) audioSource?.PlayOneShot(ShotSE[kind]);
            // Looked up again for each shell, so a burst follows a turning muzzle and stops
            // spawning shells if that muzzle is destroyed midway.
            if (BossGun.At(ShotPosition, muzzle) is { } m && kind < ShellTemplate.Length)
                BossGun.Fire(this, ShellTemplate[kind], m, m.Rotation, m.Forward * force(i));
            yield return Wait.Seconds(spacing);
        }
    }

    void NewTarget() => TargetPosition = new Vector3(Random.Range(-10, 10), 0f, Random.Range(40, 50));

    void Guard()
    {
        BossMotion.Pull(Transform, TargetPosition, SubUnits.BodyPull);
        for (int i = 0; i < 2; i++)
        {
            if (BossGun.At(Sub, i) is not { } sub || BossGun.At(GuardPosition, i) is not { } post) continue;
            BossMotion.Pull(sub, post.Position, SubUnits.SubPull);
            // 1 - i gives the opposite post: sub-unit 0 looks at post 1, and sub-unit 1 at post 0.
            if (BossGun.At(GuardPosition, 1 - i) is { } other) BossMotion.Look(sub, other.Position);
        }
    }
}
