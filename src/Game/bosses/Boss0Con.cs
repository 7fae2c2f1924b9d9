/*
 * Runs the boss as a chain of attack routines beside a steady movement step. StateSelect draws a
 * point and a pattern and starts one routine, which calls StateSelect as its last act, so one
 * pattern runs at a time. The two sides share TargetPosition: routines write it, and FixedUpdate
 * strides towards whatever it holds. An extra call to StateSelect would start a second chain
 * competing for that field.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Bosses;

/// <summary>
/// The first boss: drifts about the far half of the field in strides, fires three-shell volleys from
/// fixed muzzles, sweeps across the field firing, and calls in pairs of sliders.
/// </summary>
public sealed class Boss0Con : Component, IFixedUpdate
{
    public const float VolleyForce = 1200f;
    public static readonly Vector3 SummonPoint = new(0f, 0f, 55f);
    public const float FlankX = 14f;
    public const float SweepZ = 55f;

    public int stateID;
    public GameObject?[] ShotPosition = [];
    public GameObject?[] SummonPosition = [];
    public Template? ShellTemplate;
    public Template? Enemy0;
    public Vector3 TargetPosition;
    public AudioSource? audioSource;
    public AudioClip? ShotSE;

    protected override void Start()
    {
        TargetPosition = Transform.Position;
        audioSource = GetComponent<AudioSource>();
        StateSelect();
    }

    public void FixedUpdate() => BossMotion.Stride(Transform, TargetPosition);

    public void StateSelect()
    {
        int x = Random.Range(-15, 15);
        int z = Random.Range(40, 50);
        TargetPosition = new Vector3(x, 0f, z);
        stateID = Random.Range(1, 3);
        StartRoutine(stateID switch { 1 => Shot(), 2 => Summon(), _ => MoveShot() });
    }

    public IEnumerator<Wait> Shot()
    {
        // Three volleys 0.8 s apart, then 0.5 s more: 2.9 s before the next pattern.
        for (int i = 0; i < 3; i++)
        {
            Volley();
            yield return Wait.Seconds(0.8f);
        }
        yield return Wait.Seconds(0.5f);
        StateSelect();
    }

    public IEnumerator<Wait> Summon()
    {
        // Overrides the random point StateSelect drew; FixedUpdate reads the field afresh on each
        // step.
        TargetPosition = SummonPoint;
        for (int i = 0; i < 3; i++)
        {
            BossSummon.Escort(this, Enemy0, BossGun.At(SummonPosition, 0), 2f);
            BossSummon.Escort(this, Enemy0, BossGun.At(SummonPosition, 1), 1f);
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Seconds(1f);
        StateSelect();
    }

    public IEnumerator<Wait> MoveShot()
    {
        // The sign picks the side: with s = 1 the boss lines up at x = -14, then crosses to x = 14
        // while firing.
        float s = Random.Range(0, 1) == 0 ? 1f : -1f;
        TargetPosition = new Vector3(-FlankX * s, 0f, SweepZ);
        yield return Wait.Seconds(1f);
        TargetPosition = new Vector3(FlankX * s, 0f, SweepZ);
        for (int i = 0; i < 5; i++)
        {
            Volley();
            yield return Wait.Seconds(0.35f);
        }
        yield return Wait.Seconds(1f);
        StateSelect();
    }

    void Volley()
    {
        // A full volley needs seven entries in ShotPosition; a missing or destroyed muzzle fires
        // no shell.
        for (int m = 4; m <= 6; m++)
        {
            audioSource?.PlayOneShot(ShotSE);
            var muzzle = BossGun.At(ShotPosition, m);
            if (muzzle is not null) BossGun.Fire(this, ShellTemplate, muzzle, Quaternion.Identity, muzzle.Forward * VolleyForce);
        }
    }
}
