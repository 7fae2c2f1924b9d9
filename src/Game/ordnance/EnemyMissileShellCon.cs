using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Ordnance;

/// <summary>
/// A missile that flies at <see cref="speed"/> along its nose and turns towards the ship's hit box by
/// torque about the vertical axis for its first 1.2 s, then flies straight. A hit stops it where it is;
/// it lingers 2 s, still able to hit, before it is removed.
/// </summary>
public sealed class EnemyMissileShellCon : Component, IFixedUpdate, ITriggerEnter
{
    public GameObject? target;
    public float speed;
    public float torqueRatio;
    public Rigidbody? ShellRb;
    public Material? ClearMt;

    protected override void Start()
    {
        ShellRb = GetComponent<Rigidbody>();
        TargetSearch();
        StartRoutine(MissileEnd());
    }

    public void TargetSearch() => target = FindWithTag(Tags.HitBoxP);

    public void FixedUpdate()
    {
        if (ShellRb is null) return;
        if (target is { IsDestroyed: false })
        {
            var toTarget = target.Transform.Position - Transform.Position;
            var turn = Rotation.LookRotation(toTarget) * Quaternion.Inverse(Transform.Rotation);
            // The short way round: w < 0 is the same turn written the long way.
            float y = turn.W < 0 ? -turn.Y : turn.Y;
            ShellRb.AddTorque(new Vector3(0, y * torqueRatio, 0));
        }
        ShellRb.Velocity = Transform.Forward * speed;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!EnemyHitRule.IsHitBox(other)) return;
        EnemyHitRule.Strike(other);
        StartRoutine(ToTrail());
    }

    /// <summary>Stops the missile as a hit does, but leaves its look and its life alone.</summary>
    public void Break()
    {
        target = null;
        speed = 0;
        StopSpin();
    }

    public IEnumerator<Wait> MissileEnd()
    {
        yield return Wait.Seconds(1.2f);
        target = null;
        StopSpin();
    }

    public IEnumerator<Wait> ToTrail()
    {
        Break();
        if (ClearMt is not null)
        {
            var renderers = new List<MeshRenderer>();
            GameObject.GetComponentsInChildren(renderers);
            foreach (var r in renderers) r.Material = ClearMt;
        }
        yield return Wait.Seconds(2f);
        Destroy(GameObject);
    }

    void StopSpin()
    {
        if (ShellRb is not null) ShellRb.AngularVelocity = Vector3.Zero;
    }
}
