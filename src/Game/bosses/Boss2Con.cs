/*
 * Chains attack routines while the body and sub-units move on each fixed step. StateSelect draws a
 * point and a state, sets waitTimer and modeFannel for the streaming states, and starts one
 * routine, which calls StateSelect again when done. FixedUpdate reads modeFannel to choose between
 * spread sub-units aimed at the ship and a formation following TargetPosition. StraightShot serves
 * two attacks, so both fields must be set before it starts.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Bosses;

/// <summary>
/// A boss with two sub-units: it streams shells from five muzzles in turn, throws lopsided fans from
/// them, spreads its sub-units out to aim at the ship while streaming, and summons escorts from them.
/// </summary>
public sealed class Boss2Con : Component, IFixedUpdate
{
    public const float StreamForce = 1500f;
    public const float FanForce = 800f;

    /// <summary>
    /// Pushes in world axes, so the fan ignores where the muzzle faces. The two extra entries lie
    /// on the +x side and push harder: the last is (2400, 0, -800).
    /// </summary>
    static readonly Vector3[] Fan =
    [
        new(-FanForce, 0f, -FanForce), new(0f, 0f, -FanForce), new(FanForce, 0f, -FanForce),
        new(2f * FanForce, 0f, -FanForce), new(3f * FanForce, 0f, -FanForce),
    ];

    public GameObject?[] ShotPosition = [];
    public GameObject?[] Sub = [];
    public GameObject?[] FollowPosition = [];
    public Template? ShellTemplate;
    public Template? Enemy10;
    public int stateID;
    public float waitTimer;
    public Vector3 TargetPosition;
    public bool modeFannel;
    public GameObject? Player;
    public AudioSource? audioSource;
    public AudioClip? ShotSE;

    protected override void Start()
    {
        Player = FindWithTag(Tags.Player);
        audioSource = GetComponent<AudioSource>();
        TargetPosition = Transform.Position;
        StateSelect();
    }

    public void FixedUpdate()
    {
        if (modeFannel) SubUnits.Fannel(Transform, Sub, Player);
        else SubUnits.Follow(Transform, TargetPosition, Sub, FollowPosition);
    }

    public void StateSelect()
    {
        TargetPosition = new Vector3(Random.Range(-15, 15), 0f, Random.Range(40, 50));
        stateID = Random.Range(1, 5);
        switch (stateID)
        {
            case 1:
                waitTimer = 0f;
                StartRoutine(StraightShot());
                break;
            case 2:
                StartRoutine(CenterShot());
                break;
            // The same stream with a 0.2 s pause after each muzzle: 1 + 5 * (0.5 + 0.2) = 4.5 s,
            // against 3.5 s in state 1.
            case 3 or 4:
                waitTimer = 0.2f;
                modeFannel = true;
                StartRoutine(StraightShot());
                break;
            default:
                StartRoutine(Summon());
                break;
        }
    }

    public IEnumerator<Wait> StraightShot()
    {
        yield return Wait.Seconds(1f);
        for (int m = 0; m < 5; m++)
        {
            for (int i = 0; i < 5; i++)
            {
                audioSource?.PlayOneShot(ShotSE);
                // The muzzle is read again for each shell, so one that turns during a burst bends
                // the stream.
                if (BossGun.At(ShotPosition, m) is { } muzzle)
                    BossGun.Fire(this, ShellTemplate, muzzle, muzzle.Rotation, muzzle.Forward * StreamForce);
                yield return Wait.Seconds(0.1f);
            }
            yield return Wait.Seconds(waitTimer);
        }
        // Must drop before StateSelect, as the other states do not reset it and would run with the
        // sub-units still spread.
        modeFannel = false;
        StateSelect();
    }

    public IEnumerator<Wait> CenterShot()
    {
        for (int m = 0; m < 5; m++)
            for (int i = 0; i < 5; i++)
            {
                // The five shells of a fan leave together; five fans from each of five muzzles
                // make 125 shells in 5 s.
                foreach (var force in Fan)
                {
                    audioSource?.PlayOneShot(ShotSE);
                    BossGun.Fire(this, ShellTemplate, BossGun.At(ShotPosition, m), Quaternion.Identity, force);
                }
                yield return Wait.Seconds(0.2f);
            }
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
        StateSelect();
    }
}
