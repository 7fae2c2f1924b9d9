/*
 * Checks how a Rigidbody turns forces, gravity, pose writes, constraints and kinematic moves into
 * motion. Each test sets a body up through PhysicsScene, applies its input before a step and
 * compares velocity or pose afterwards with a value worked out by hand. Those values rest on a
 * fixed step of 0.02 seconds, on velocity being updated before position, and on a force acting for
 * one step only. Exact equality is used where the engine must not touch a value at all, and a
 * tolerance where it calculates one.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

public class RigidbodyMotionTests
{
    /// <summary>
    /// Force gives force × 0.02 / mass, so 1000 on mass 4 gives 5. Impulse leaves out the time (30
    /// / 2 = 15), Acceleration leaves out the mass (100 × 0.02 = 2), and VelocityChange leaves out
    /// both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1000f, 1f, 20f)]
    [InlineData(ForceMode.Force, 1000f, 4f, 5f)]
    [InlineData(ForceMode.Impulse, 30f, 2f, 15f)]
    [InlineData(ForceMode.VelocityChange, 7f, 5f, 7f)]
    [InlineData(ForceMode.Acceleration, 100f, 5f, 2f)]
    public void OnePush_ChangesVelocityByTheModesRule_AndTheShellKeepsIt(ForceMode mode, float force, float mass, float expected)
    {
        var world = new World();
        var shell = PhysicsScene.Ball(world, "shell", Vector3.Zero, 0.2f, trigger: true, mass: mass);
        shell.Drag = 0f;
        shell.AddForce(new Vector3(0, 0, force), mode);
        world.Step();
        Assert.Equal(expected, shell.Velocity.Z, 4);
        // Ten more steps without a push show that the force was used up by the first one.
        world.Step(10);
        Assert.Equal(expected, shell.Velocity.Z, 4);
        // Eleven steps, not ten: the step that takes the push already moves the shell at the new
        // speed.
        Assert.Equal(expected * 11 * Clock.FixedStep, shell.Transform.Position.Z, 3);
    }

    [Fact]
    public void Impulse_IsFiftyTimesTheSameForce_OverOneStep()
    {
        var world = new World();
        var pushed = PhysicsScene.Ball(world, "force", Vector3.Zero, mass: 3f);
        var kicked = PhysicsScene.Ball(world, "impulse", new Vector3(10, 0, 0), mass: 3f);
        pushed.AddForce(Vector3.UnitZ * 600f);
        kicked.AddForce(Vector3.UnitZ * 600f, ForceMode.Impulse);
        world.Step();
        // 600 × 0.02 / 3 = 4 for the force against 600 / 3 = 200 for the impulse; the factor of 50
        // is 1 / 0.02.
        Assert.Equal(4f, pushed.Velocity.Z, 4);
        Assert.Equal(200f, kicked.Velocity.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gravity_PullsOnlyBodiesThatUseIt(bool useGravity)
    {
        var world = new World();
        var ball = PhysicsScene.Ball(world, "ball", new Vector3(0, 10, 0));
        ball.UseGravity = useGravity;
        world.Step(50);
        if (useGravity)
        {
            Assert.Equal(-9.81f, ball.Velocity.Y, 2);
            // Fifty steps are one second. Updating velocity first gives a fall of 9.81 × 0.02² ×
            // (1 + … + 50) ≈ 5.0, slightly more than the 4.905 of continuous motion, and the range
            // admits both.
            Assert.InRange(ball.Transform.Position.Y, 10f - 5.1f, 10f - 4.8f);
        }
        else
        {
            Assert.Equal(Vector3.Zero, ball.Velocity);
            Assert.Equal(10f, ball.Transform.Position.Y);
        }
    }

    [Fact]
    public void Gravity_FollowsTheSwitches_AndABodyThatLeavesAndReturns()
    {
        var world = new World();
        var ball = PhysicsScene.Ball(world, "ball", Vector3.Zero);
        ball.UseGravity = true;
        // Kinematic wins over UseGravity: the ball must hang still although gravity is switched
        // on.
        ball.IsKinematic = true;
        world.Step(10);
        Assert.Equal(0f, ball.Transform.Position.Y);

        ball.IsKinematic = false;
        world.Step(10);
        float falling = ball.Velocity.Y;
        Assert.True(falling < 0f);

        ball.UseGravity = false;
        world.Step(10);
        // Switching gravity off stops the acceleration but keeps the speed gained so far, to the
        // last bit.
        Assert.Equal(falling, ball.Velocity.Y);

        ball.UseGravity = true;
        // Takes the body out of the world and back with no step between, so the gravity setting
        // and the velocity must both survive the round trip.
        ball.Enabled = false;
        ball.Enabled = true;
        world.Step(10);
        Assert.True(ball.Velocity.Y < falling);
    }

    [Fact]
    public void PoseWrites_AreTakenAtOnce_WithoutAPullBackOrAVelocity()
    {
        var world = new World();
        var mover = PhysicsScene.Ball(world, "mover", Vector3.Zero);
        for (int i = 1; i <= 20; i++)
        {
            mover.Transform.Position = new Vector3(i * 0.3f, 0, 0);
            mover.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.1f, 0, 0);
            world.Step();
            Assert.Equal(new Vector3(i * 0.3f, 0, 0), mover.Transform.Position);
            // 0.3 units a step would be 15 units a second if the engine derived a velocity from
            // the pose writes.
            Assert.Equal(Vector3.Zero, mover.Velocity);
        }
    }

    [Fact]
    public void Constraints_FreezeTheChosenAxes()
    {
        var world = new World();
        var ball = PhysicsScene.Ball(world, "ball", Vector3.Zero);
        ball.UseGravity = true;
        ball.Constraints = Constraints.FreezePositionY | Constraints.FreezeRotation;
        // The push has a y part and gravity pulls as well, so the frozen axis has two causes of
        // motion to resist. The free x axis moves 10 × 0.02 × 1 = 0.2.
        ball.AddForce(new Vector3(1, 1, 1), ForceMode.VelocityChange);
        ball.AddTorque(new Vector3(5, 5, 5), ForceMode.VelocityChange);
        world.Step(10);
        Assert.Equal(0f, ball.Transform.Position.Y);
        Assert.Equal(0.2f, ball.Transform.Position.X, 4);
        Assert.Equal(Quaternion.Identity, ball.Transform.Rotation);
    }

    [Fact]
    public void KinematicMove_LandsExactly_AndPushesADynamicBodyAside()
    {
        var world = new World();
        var pusher = PhysicsScene.Ball(world, "pusher", Vector3.Zero);
        pusher.IsKinematic = true;
        var ball = PhysicsScene.Ball(world, "ball", new Vector3(0, 0, 1.2f));
        for (int i = 1; i <= 10; i++)
        {
            pusher.MovePosition(new Vector3(0, 0, i * 0.1f));
            world.Step();
            Assert.Equal(i * 0.1f, pusher.Transform.Position.Z, 5);
        }
        // The radii add up to 1, so contact begins once the pusher passes z 0.2. The ball started
        // at 1.2 and must have been driven on from there.
        Assert.True(ball.Transform.Position.Z > 1.3f, $"ball at {ball.Transform.Position.Z}");
        // A MovePosition move leaves no velocity behind once its step is over.
        Assert.Equal(Vector3.Zero, pusher.Velocity);
    }

    [Fact]
    public void AngularImpulse_SpinsTheBody_UpToTheCap()
    {
        var world = new World();
        var block = world.Create("block");
        block.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
        var rb = block.AddComponent(new Rigidbody { UseGravity = false, AngularDrag = 0f });
        rb.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);
        world.Step();
        // A cube of side 2 and mass 1 has an inertia of (4 + 4) / 12 = 2/3, so an impulse of 1
        // gives 1.5 radians a second.
        Assert.Equal(1.5f, rb.AngularVelocity.Y, 3);
        rb.AddTorque(new Vector3(0, 100, 0), ForceMode.Impulse);
        world.Step();
        // Uncapped, the second impulse would add another 150.
        Assert.Equal(rb.MaxAngularVelocity, rb.AngularVelocity.Y, 3);
    }
}

/// <summary>
/// Feeds NaN and infinity into velocity, force and pose, and expects the last finite state to carry
/// on.
/// </summary>
public class NonFiniteInputTests
{
    [Fact]
    public void NonFiniteVelocitiesForcesAndPoses_AreIgnored()
    {
        var world = new World();
        var shell = PhysicsScene.Ball(world, "shell", Vector3.Zero);
        shell.Velocity = Vector3.UnitZ;
        world.Step();
        shell.Velocity = new Vector3(float.NaN, 0, 0);
        shell.AddForce(new Vector3(0, float.PositiveInfinity, 0), ForceMode.Impulse);
        shell.Transform.Position = new Vector3(float.PositiveInfinity, 0, 0);
        world.Step();
        Assert.Equal(Vector3.UnitZ, shell.Velocity);
        // Two steps at speed 1 give 0.04. The rejected pose had z 0, so taking even its finite
        // parts would leave only 0.02 here.
        Assert.Equal(2 * Clock.FixedStep, shell.Transform.Position.Z, 5);
        Assert.True(float.IsFinite(shell.Transform.Position.X));
    }
}
