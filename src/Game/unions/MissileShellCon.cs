/*
 * Flies a missile by setting its velocity along its nose on each physics step, so turning the body
 * is what bends its path. Start searches for a target once and starts MissileEnd, which drops that
 * target after SteerSeconds; the steering then stops but the speed stays.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Player;

namespace Weldwing.Game.Unions;

/// <summary>A missile: flies at a steady speed along its nose and turns towards the nearest enemy by torque for its first two seconds.</summary>
public sealed class MissileShellCon : Component, IFixedUpdate, IGuidedShell
{
    const float SteerSeconds = 2f;

    GameObject? target;
    public float speed = 30f;
    public float torqueRatio = 40f;
    float dis, nearDis;
    Rigidbody? ShellRb;

    protected override void Start()
    {
        ShellRb = GetComponent<Rigidbody>();
        TargetSearch();
        StartRoutine(MissileEnd());
    }

    public void TargetSearch() => target = NearestEnemy.From(World, Transform.Position, ref dis, ref nearDis);

    public void FixedUpdate()
    {
        if (ShellRb is null) return;
        if (target is { IsDestroyed: false } chased)
        {
            var look = Rotation.LookRotation(chased.Transform.Position - Transform.Position);
            var q = look * Quaternion.Inverse(Transform.Rotation);
            // A quaternion and its negative are the same rotation, so the sign of W picks the
            // shorter way: a target 270 degrees round to the right has Y 0.71 and W -0.71, which
            // gives -0.71, a left turn.
            float turn = q.W < 0f ? -q.Y : q.Y;
            ShellRb.AddTorque(new Vector3(0f, turn * torqueRatio, 0f));
        }
        ShellRb.Velocity = Transform.Forward * speed;
    }

    public IEnumerator<Wait> MissileEnd()
    {
        yield return Wait.Seconds(SteerSeconds);
        target = null;
        if (ShellRb is not null) ShellRb.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Zero speed is what halts the missile, as the next FixedUpdate computes the velocity from it.
    /// </summary>
    public void Break()
    {
        target = null;
        speed = 0f;
        if (ShellRb is not null) ShellRb.AngularVelocity = Vector3.Zero;
    }
}
