/*
 * Runs small physics scenes and checks which contact callbacks are raised, how often, on which
 * objects and with what data. A typical test places static boxes and moving balls through
 * PhysicsScene, attaches a ContactProbe, steps the world and compares the probe's list with the
 * expected history. The layer tests at the end check which pairs may meet at all. Distances depend
 * on the step length: a speed of 10 over 100 steps covers 20 units, so one step is 0.02 seconds.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void TriggerEnterAndExit_AreRaisedOncePerEntryAndOncePerLeave()
    {
        var world = new World();
        var volume = PhysicsScene.Box(world, "volume", new Vector3(0, 0, 5), new Vector3(4, 4, 4), trigger: true);
        var volumeProbe = volume.GameObject.AddComponent<ContactProbe>();
        var shell = PhysicsScene.Ball(world, "shell", Vector3.Zero, 0.2f, trigger: true);
        var shellProbe = shell.GameObject.AddComponent<ContactProbe>();

        shell.Velocity = new Vector3(0, 0, 10);
        // The volume spans z from 3 to 7 and the shell travels from 0 to 20, so it passes right
        // through; the reversed velocity then brings it back for a second entry and exit.
        world.Step(100);
        shell.Velocity = new Vector3(0, 0, -10);
        world.Step(100);

        string[] twice = ["enter:shell", "exit:shell", "enter:shell", "exit:shell"];
        Assert.Equal(twice, volumeProbe.Heard);
        Assert.Equal(twice.Select(s => s.Replace("shell", "volume")), shellProbe.Heard);
    }

    [Fact]
    public void StayingInside_RaisesNothingMore_AndAKinematicBodyTriggersAStaticVolume()
    {
        var world = new World();
        var volume = PhysicsScene.Box(world, "volume", Vector3.Zero, new Vector3(10, 10, 10), trigger: true);
        var probe = volume.GameObject.AddComponent<ContactProbe>();
        var mover = PhysicsScene.Ball(world, "mover", new Vector3(0, 0, -8));
        mover.IsKinematic = true;
        for (int i = 0; i < 60; i++)
        {
            // The ball is placed by hand, advancing 0.5 per step until it stops at z = 0 after 16
            // steps, while the sine keeps it moving sideways within 1 unit. It stays well inside
            // the volume, whose faces lie 5 from the centre, so no exit or second entry may
            // appear.
            mover.Transform.Position = new Vector3(MathF.Sin(i * 0.3f), 0, Math.Min(-8 + i * 0.5f, 0));
            world.Step();
        }
        Assert.Equal(["enter:mover"], probe.Heard);
    }

    [Fact]
    public void TwoStaticColliders_NeverMeet()
    {
        var world = new World();
        var a = PhysicsScene.Box(world, "a", Vector3.Zero, Vector3.One, trigger: true);
        var probe = a.GameObject.AddComponent<ContactProbe>();
        PhysicsScene.Box(world, "b", new Vector3(5, 0, 0), Vector3.One);
        world.Step();
        // This puts a right on top of b, yet neither has a body, so even the trigger stays silent.
        a.Transform.Position = new Vector3(5, 0, 0);
        world.Step(3);
        Assert.Empty(probe.Heard);
    }

    [Fact]
    public void CollisionEnter_IsRaisedForTheFirstTouchOnly_WhileTheBodiesStayInContact()
    {
        var world = new World();
        var floor = PhysicsScene.Box(world, "floor", new Vector3(0, -1, 0), new Vector3(20, 2, 20));
        var floorProbe = floor.GameObject.AddComponent<ContactProbe>();
        var ball = PhysicsScene.Ball(world, "ball", new Vector3(0, 2, 0));
        ball.UseGravity = true;
        var ballProbe = ball.GameObject.AddComponent<ContactProbe>();
        world.Step(150);
        Assert.Equal(["hit:floor"], ballProbe.Heard);
        Assert.Equal(["hit:ball"], floorProbe.Heard);
        // The floor's top is at y = 0, so a resting ball's centre sits one radius, about 0.5,
        // above it. The range leaves room for slight sinking and shows that the ball has landed
        // and stayed.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void ACollisionNamesTheOtherCollider_AndTheirRelativeVelocity()
    {
        var world = new World();
        PhysicsScene.Box(world, "wall", new Vector3(0, 0, 5), new Vector3(10, 10, 4));
        var block = PhysicsScene.Ball(world, "block", Vector3.Zero);
        Collision? seen = null;
        block.GameObject.AddComponent(new CollisionHook(c => seen = c));
        block.Velocity = new Vector3(0, 0, 20);
        world.Step(20);
        Assert.NotNull(seen);
        Assert.Equal("wall", seen.GameObject.Name);
        Assert.IsType<BoxCollider>(seen.Collider);
        // The velocity is the other object's minus the listener's own: 0 - 20 = -20 for a ball
        // flying at a standing wall. The wall's near face is at z = 3, which is why the contact
        // point is expected around there.
        Assert.Equal(-20f, seen.RelativeVelocity.Z, 2);
        Assert.InRange(seen.Point.Z, 2.5f, 3.5f);
    }

    [Fact]
    public void AHitBoxChild_ReportsItsOwnObject_ItsRootAndItsBody_AndBothObjectsHearTheContact()
    {
        var world = new World();
        var ship = world.Create("Ship");
        ship.Tag = "Player";
        var shipBody = ship.AddComponent(new Rigidbody { UseGravity = false });
        var shipProbe = ship.AddComponent<ContactProbe>();
        // The ship carries the body but no collider; its only collider is on this child. A contact
        // must therefore name the child, while both the child and the object with the body are
        // told of it.
        var hitBox = world.Create("HitBox", ship.Transform);
        hitBox.Tag = "HitBoxP";
        hitBox.Transform.LocalPosition = new Vector3(0, 0, 1);
        hitBox.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1), IsTrigger = true });
        var hitBoxProbe = hitBox.AddComponent<ContactProbe>();

        var shell = PhysicsScene.Ball(world, "EnemyShell", new Vector3(0, 0, 6), 0.2f, trigger: true);
        shell.Velocity = new Vector3(0, 0, -10);
        Collider? touched = null;
        // Keeps only the first collider touched, whatever is entered later.
        shell.GameObject.AddComponent(new ContactProbe { OnEnter = c => touched ??= c });
        // The shell goes from z = 6 to -2 in 40 steps, past the hit box between 0.5 and 1.5, so
        // the probes hear an exit as well as an entry.
        world.Step(40);

        Assert.NotNull(touched);
        Assert.Equal("HitBox", touched.GameObject.Name);
        Assert.Equal("HitBoxP", touched.GameObject.Tag);
        Assert.Same(ship.Transform, touched.Transform.Root);
        Assert.Same(shipBody, touched.AttachedRigidbody);
        Assert.Same(shipBody, touched.Transform.Root.GameObject.GetComponent<Rigidbody>());
        Assert.Equal(["enter:EnemyShell", "exit:EnemyShell"], hitBoxProbe.Heard);
        Assert.Equal(["enter:EnemyShell", "exit:EnemyShell"], shipProbe.Heard);
    }

    [Fact]
    public void AChildCollider_MovesWithItsBody()
    {
        var world = new World();
        var root = world.Create("root");
        var body = root.AddComponent(new Rigidbody { UseGravity = false });
        var arm = world.Create("arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(3, 0, 0);
        // The quarter turn lays the 4-long side along x, so the box reaches from x = 1 to 5 and
        // sweeps through the volume at 4 to 5. Unturned, it would end at 3.5 and miss, so the
        // contact proves that the child's rotation counts too.
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        arm.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 4) });
        var volume = PhysicsScene.Box(world, "volume", new Vector3(4.5f, 0, 10), new Vector3(1, 1, 1), trigger: true);
        var probe = volume.GameObject.AddComponent<ContactProbe>();
        body.Velocity = new Vector3(0, 0, 10);
        world.Step(100);
        Assert.Equal(["enter:arm", "exit:arm"], probe.Heard);
        Assert.Equal(new Vector3(3, 0, 20), arm.Transform.Position.Round(3));
    }
}

/// <summary>
/// Hands the whole Collision to a delegate, for tests that need the velocity or the point, where
/// ContactProbe keeps only a name.
/// </summary>
file sealed class CollisionHook(Action<Collision> hit) : Component, ICollisionEnter
{
    public void OnCollisionEnter(Collision collision) => hit(collision);
}

static class VectorRounding
{
    /// <summary>
    /// Rounding lets a position be compared by exact equality despite the small float error that
    /// builds up over many steps.
    /// </summary>
    public static Vector3 Round(this Vector3 v, int digits) =>
        new(MathF.Round(v.X, digits), MathF.Round(v.Y, digits), MathF.Round(v.Z, digits));
}

public class LayerMatrixTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void LayersThatDoNotMeet_KeepAPairApart(bool meet, bool trigger)
    {
        var world = new World();
        world.Physics.SetLayersMeet(3, 5, meet);
        var wall = PhysicsScene.Box(world, "wall", new Vector3(0, 0, 3), new Vector3(10, 10, 2), trigger);
        wall.GameObject.Layer = 3;
        var probe = wall.GameObject.AddComponent<ContactProbe>();
        var ball = PhysicsScene.Ball(world, "ball", Vector3.Zero);
        ball.GameObject.Layer = 5;
        ball.Velocity = new Vector3(0, 0, 10);
        world.Step(30);
        Assert.Equal(meet, probe.Heard.Count > 0);
        // Unhindered, the ball covers 6 units in 30 steps. Only a solid wall on a meeting layer
        // stops it, at the near face at z = 2; a trigger reports the contact but lets it through.
        Assert.Equal(meet && !trigger, ball.Transform.Position.Z < 2f);
        // The pair was set as (3, 5) and is read as (5, 3), so order must not matter, and a pair
        // that was not set still meets.
        Assert.True(world.Physics.LayersMeet(3, 3) && world.Physics.LayersMeet(5, 3) == meet);
    }

    [Fact]
    public void ALayerChange_TakesEffectAtTheNextStep()
    {
        var world = new World();
        world.Physics.SetLayersMeet(0, 14, false);
        var volume = PhysicsScene.Box(world, "volume", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var probe = volume.GameObject.AddComponent<ContactProbe>();
        var block = PhysicsScene.Ball(world, "block", Vector3.Zero);
        world.Step(2);
        Assert.Equal(["enter:block"], probe.Heard);
        // Nothing moves here: the block still overlaps the volume, and the exit comes only from
        // its new layer no longer meeting layer 0.
        block.GameObject.Layer = 14;
        world.Step(2);
        Assert.Equal(["enter:block", "exit:block"], probe.Heard);
    }
}
