using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Player;

namespace Weldwing.Game.Unions;

/// <summary>
/// A homing shell: pushed off, then after a moment it picks the nearest enemy and is steered so as to
/// arrive on it when <see cref="period"/> runs out, always shown just above the field.
/// </summary>
public sealed class HomingShellCon : Component, IFixedUpdate, IGuidedShell
{
    const float Launch = 800f, SearchDelay = 0.6f, Gain = 10f, ShownHeight = 0.3f;

    GameObject? target;
    public Vector3 velocity;
    public Vector3 position;
    public float period = 0.5f;
    float dis, nearDis;
    Rigidbody? ShellRb;
    bool canHoming;
    bool fading;

    protected override void Start()
    {
        ShellRb = GetComponent<Rigidbody>();
        period = 0.5f;
        position = Transform.Position;
        ShellRb?.AddForce(Transform.Forward * Launch);
        Invoke(TargetSearch, SearchDelay);
    }

    public void TargetSearch()
    {
        position = Transform.Position;
        if (ShellRb is not null) ShellRb.Velocity = Vector3.Zero;
        target = NearestEnemy.From(World, Transform.Position, ref dis, ref nearDis);
        canHoming = true;
    }

    public void FixedUpdate()
    {
        if (!canHoming) return;
        if (target is not { IsDestroyed: false } chased)
        {
            Break();
            // The fade removes the shell two seconds after it first starts; starting it again each step would only stack removals.
            if (!fading && GetComponent<ShellDmgCon>() is { } dmg)
            {
                fading = true;
                StartRoutine(dmg.ToTrail());
            }
            return;
        }
        float dt = Time.FixedDeltaTime;
        // At the arrival instant itself the law divides by zero; the shell coasts through that one step.
        var a = MathF.Abs(period) < dt / 2f
            ? Vector3.Zero
            : Gain * (chased.Transform.Position - Transform.Position - velocity * period) / (period * period);
        period -= dt;
        velocity += a * dt;
        position += velocity * dt;
        Transform.Position = new Vector3(position.X, ShownHeight, position.Z);
    }

    public void Break()
    {
        target = null;
        if (ShellRb is null) return;
        ShellRb.Velocity = Vector3.Zero;
        ShellRb.AngularVelocity = Vector3.Zero;
    }
}
