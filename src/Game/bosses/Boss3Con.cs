using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Bosses;

/// <summary>
/// The missile boss: it shuffles along the far line of the field and alternates short gun volleys with
/// missiles, a ripple of six one after another or six at once.
/// </summary>
public sealed class Boss3Con : Component, IFixedUpdate
{
    public const float LineZ = 50f;
    public const float GunForce = 300f;

    public int stateID;
    public GameObject?[] ShotPosition = [];
    public GameObject?[] MissilePosition = [];
    public Template? ShellTemplate;
    public Template? MissileShellTemplate;
    public Vector3 TargetPosition;
    public float waitTimer;
    public AudioSource? audioSource;
    /// <summary>0: the gun, 1: a missile launch.</summary>
    public AudioClip?[] ShotSE = [];

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        TargetPosition = Transform.Position;
        StateSelect();
    }

    public void FixedUpdate() => BossMotion.Stride(Transform, TargetPosition);

    public void StateSelect()
    {
        // The band stops one short of 6: the boss favours the left of the line by a unit.
        TargetPosition = new Vector3(Random.Range(-6, 5), 0f, LineZ);
        stateID = Random.Range(1, 3);
        waitTimer = stateID == 1 ? 0f : 0.5f;
        StartRoutine(stateID switch { 1 => StraightShot(), 2 => MissileShot(), _ => MissileShotSame() });
    }

    public IEnumerator<Wait> StraightShot()
    {
        yield return Wait.Seconds(1f);
        for (int m = 4; m <= 5; m++)
        {
            Play(0);
            if (BossGun.At(ShotPosition, m) is { } muzzle)
                BossGun.Fire(this, ShellTemplate, muzzle, muzzle.Rotation, muzzle.Forward * GunForce);
        }
        yield return Wait.Seconds(waitTimer);
        StateSelect();
    }

    public IEnumerator<Wait> MissileShot()
    {
        yield return Wait.Seconds(1f);
        for (int l = 0; l <= 5; l++)
        {
            Launch(l);
            yield return Wait.Seconds(0.3f);
        }
        yield return Wait.Seconds(waitTimer);
        StateSelect();
    }

    public IEnumerator<Wait> MissileShotSame()
    {
        yield return Wait.Seconds(1f);
        for (int l = 4; l <= 9; l++) Launch(l);
        yield return Wait.Seconds(waitTimer);
        StateSelect();
    }

    void Launch(int launcher)
    {
        Play(1);
        if (BossGun.At(MissilePosition, launcher) is { } at)
            BossGun.Fire(this, MissileShellTemplate, at, at.Rotation, Vector3.Zero);
    }

    void Play(int sound)
    {
        if (sound < ShotSE.Length) audioSource?.PlayOneShot(ShotSE[sound]);
    }
}
