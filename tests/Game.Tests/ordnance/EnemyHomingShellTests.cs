/*
 * Checks the homing shell through its two phases: a throw straight ahead for about a second, then
 * a dead stop and a steered course to the ship's hit box. Most tests fire it in a ShellRig and run
 * 1.05 s to land just inside the second phase. There the controller moves the shell by its own
 * velocity field, while the rigid body's velocity stays zero. The last two tests call the static
 * Steering method directly, to pin down its formula and limits without a world.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Ordnance;
using Weldwing.Game.Scenes.Ordnance;

namespace Weldwing.Game.Tests.Ordnance;

public sealed class EnemyHomingShellTests
{
    [Fact]
    public void ThrownForwardForASecond_ThenStopsDeadAndLocksOnTheShipsHitBox()
    {
        var rig = new ShellRig();
        // A yaw of 90 degrees turns forward from +Z to +X, so the throw shows up in the X values.
        var shell = rig.Fire(EnemyShellTemplates.Homing, Vector3.Zero, Rotation.Euler(0, 90, 0));
        var con = shell.GetComponent<EnemyHomingShellCon>()!;
        var body = shell.GetComponent<Rigidbody>()!;
        float mass = body.Mass;

        rig.Run(0.5f);
        Assert.False(con.canHoming);
        // The upper bound is the speed that a force of 800 gives in one physics step. A push
        // repeated on later steps would exceed it.
        Assert.True(body.Velocity.X > 0 && body.Velocity.X <= 800f * Clock.FixedStep / mass + 1e-3f);
        Assert.True(shell.Transform.Position.X > 0);

        // Brings the total to 1.05 s, just past the end of the throw.
        rig.Run(0.55f);
        Assert.True(con.canHoming);
        Assert.Same(rig.ShipBox.GameObject, con.TargetObject);
        Assert.Same(rig.ShipBox.Transform, con.target);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    /// <summary>
    /// Places for the ship, in x and z, measured from the shell at the moment homing has begun.
    /// </summary>
    public static TheoryData<float, float> Offsets => new() { { 0, -10 }, { 12, 5 }, { -8, -15 } };

    [Theory, MemberData(nameof(Offsets))]
    public void OnceHoming_ItsCourseReachesAStillShipInAboutOnePointFiveSeconds(float dx, float dz)
    {
        var rig = new ShellRig();
        // With the collider off, the shell is not spent at the box's edge and can fly on to the
        // ship's centre, so the closest approach can be measured.
        rig.ShipBox.Enabled = false;
        var shell = rig.Fire(EnemyShellTemplates.Homing);
        rig.Run(1.05f);
        rig.Ship.Transform.Position = shell.Transform.Position + new Vector3(dx, 0, dz);

        float closest = float.MaxValue, when = 0;
        for (float t = 0; t < 2f; t += ShellRig.Frame)
        {
            rig.World.Tick(ShellRig.Frame);
            float d = Vector3.Distance(shell.Transform.Position, rig.Ship.Transform.Position);
            // Keeps the smallest distance and its time. The loop runs to 2 s, past the expected
            // 1.5 s, so a late arrival is seen and rejected by the range below.
            if (d < closest) { closest = d; when = t; }
        }

        Assert.True(closest < 0.5f, $"closest {closest}");
        Assert.InRange(when, 1.3f, 1.7f);
    }

    [Theory, MemberData(nameof(Offsets))]
    public void OnceHoming_ItFliesIntoTheShipsHitBox_AndIsSpent(float dx, float dz)
    {
        var rig = new ShellRig();
        var shell = rig.Fire(EnemyShellTemplates.Homing);
        rig.Run(1.05f);
        rig.Ship.Transform.Position = shell.Transform.Position + new Vector3(dx, 0, dz);

        float t = 0;
        // The 3 s cap ends the loop if the shell misses; the damage check then fails instead of
        // the test hanging.
        while (!shell.IsDestroyed && t < 3f)
        {
            rig.World.Tick(ShellRig.Frame);
            t += ShellRig.Frame;
        }

        Assert.Equal(1, rig.ShipHull.taken);
        // Can be earlier than the 1.5 s course time, because the shell meets the box before it
        // reaches the centre.
        Assert.InRange(t, 1f, 1.6f);
    }

    [Fact]
    public void ASteeredShell_MovesItselfEveryPhysicsStep_WithoutAForce()
    {
        var rig = new ShellRig();
        var shell = rig.Fire(EnemyShellTemplates.Homing);
        var con = shell.GetComponent<EnemyHomingShellCon>()!;
        var body = shell.GetComponent<Rigidbody>()!;
        rig.Run(1.5f);

        var before = shell.Transform.Position;
        var velocity = con.velocity;
        rig.World.Tick(Clock.FixedStep);

        Assert.Equal(Vector3.Zero, body.Velocity);
        // One step should move the shell by velocity × step. The margin allows for the steering
        // that changes the velocity during that step.
        Assert.True(Vector3.Distance(before + velocity * Clock.FixedStep, shell.Transform.Position) < 0.05f);
    }

    [Fact]
    public void AHitInItsFirstSecond_DamagesAndRemovesIt()
    {
        var rig = new ShellRig();
        var shell = rig.Fire(EnemyShellTemplates.Homing);
        // Well inside the throw, so the hit rule is shown to work before homing starts.
        rig.Run(0.3f);

        ShellRig.Touch(shell, rig.ShipBox);
        rig.World.Tick(ShellRig.Frame);

        Assert.Equal(1, rig.ShipHull.taken);
        Assert.True(shell.IsDestroyed);
    }

    [Fact]
    public void WithoutAShip_ItStopsAndStays()
    {
        // A bare world with no ship, so the shell finds no target when its second is up. It must
        // still enter the homing state, and then stay where it stopped.
        var world = new World();
        var shell = world.Spawn(EnemyShellTemplates.Homing, Vector3.Zero, Quaternion.Identity);
        world.Advance(1.1f);
        var stopped = shell.Transform.Position;

        world.Advance(2f);

        Assert.True(shell.GetComponent<EnemyHomingShellCon>()!.canHoming);
        Assert.Equal(stopped, shell.Transform.Position);
    }

    /// <summary>The course law (d − v·T)·2 ÷ T², clamped: above 60 it becomes 100 along the same direction.</summary>
    [Theory]
    [InlineData(59f, 59f)]
    [InlineData(60f, 60f)]
    [InlineData(61f, 100f)]
    [InlineData(500f, 100f)]
    public void Steering_IsClampedTo100_OnlyAbove60(float wanted, float expected)
    {
        const float time = 1.5f;
        var direction = Vector3.Normalize(new Vector3(3, 0, -4));
        var velocity = new Vector3(2, 0, 1);
        // The course law solved for distance, d = a·T²/2 + v·T, so that Steering should return
        // exactly the wanted length. For 60 and T = 1.5 that is 67.5 along the direction, plus (3,
        // 0, 1.5) for the velocity.
        var toTarget = direction * wanted * time * time / 2f + velocity * time;

        var a = EnemyHomingShellCon.Steering(toTarget, velocity, time);

        Assert.Equal(expected, a.Length(), 2);
        // The clamp may change only the length, never the heading.
        Assert.True(Vector3.Distance(direction, Vector3.Normalize(a)) < 1e-4f);
    }

    /// <summary>
    /// Zero would divide by zero, and 1e-30 squared underflows to zero in a float. -0.4 squares to
    /// 0.16, which gives about (5, 0, -125), a length over 60 that is cut to 100.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1e-30f)]
    [InlineData(-0.4f)]
    public void Steering_StaysFinite_AsTheTimeLeftRunsOutAndPastZero(float time)
    {
        var toTarget = new Vector3(0, 0, -10);

        var a = EnemyHomingShellCon.Steering(toTarget, new Vector3(1, 0, 0), time);

        Assert.True(float.IsFinite(a.X) && float.IsFinite(a.Y) && float.IsFinite(a.Z));
        // The small excess over 100 leaves room for float rounding when the direction is scaled.
        Assert.True(a.Length() <= 100.001f);
    }
}
