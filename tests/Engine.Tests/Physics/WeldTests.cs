/*
 * Tests bodies joined by a FixedJoint, which the physics world counts and moves as a single body.
 * Formation grows a random tree of welded blocks and remembers the offset of each to its parent,
 * so that MaxDrift can tell later how far any weld has slipped. Driver keeps pushing the ship, and
 * the tests then hit a wall, remove a weld in three ways, turn a pair, or weld from inside a
 * collision callback. BodyCount shows when bodies merge and split, while each block must keep its
 * own contacts and its own AttachedRigidbody.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

public class WeldTests
{
    const float TopSpeed = 75f;

    /// <summary>A ship and 40 blocks welded in a tree, each to a random earlier member, on a grid of 2-unit cells.</summary>
    sealed class Formation
    {
        public World World { get; } = new(7);
        public Rigidbody Ship { get; }
        public Driver Drive { get; }
        public List<(Rigidbody Block, Rigidbody Parent, Vector3 Offset)> Welds { get; } = [];

        public Formation()
        {
            Ship = Block("ship", Vector3.Zero);
            Drive = Ship.GameObject.AddComponent<Driver>();
            // The near face is at 62 - 2 = 60, the value the front of the formation is measured
            // against.
            PhysicsScene.Box(World, "wall", new Vector3(0, 0, 62), new Vector3(200, 10, 4));
            var members = new List<Rigidbody> { Ship };
            var cells = new HashSet<(int, int)> { (0, 0) };
            (int, int)[] sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];
            while (Welds.Count < 40)
            {
                var parent = members[World.Random.Range(0, members.Count - 1)];
                var (dx, dz) = sides[World.Random.Range(0, 3)];
                var p = parent.Transform.Position;
                var cell = ((int)MathF.Round(p.X / 2) + dx, (int)MathF.Round(p.Z / 2) + dz);
                // The cell is taken, so draw again; the loop counts welds, not tries, and still
                // ends with 40 blocks.
                if (!cells.Add(cell)) continue;
                var block = Block("block" + Welds.Count, new Vector3(cell.Item1 * 2, 0, cell.Item2 * 2));
                block.GameObject.AddComponent(new FixedJoint { ConnectedBody = parent });
                // Parents are listed before their children, because a parent is picked from
                // members that already exist. Clear depends on this order.
                Welds.Add((block, parent, block.Transform.Position - p));
                members.Add(block);
            }
        }

        /// <summary>
        /// 0.95 is half a block's depth of 1.9. Only welded blocks are counted, not the ship.
        /// </summary>
        public float FrontFace => Welds.Max(w => w.Block.Transform.Position.Z) + 0.95f;

        /// <summary>No block outside <paramref name="block"/>'s own branch stands ahead of the branch.</summary>
        public bool Clear(Rigidbody block)
        {
            var branch = new HashSet<Rigidbody> { block };
            // One pass finds the whole branch, since a block's parent comes earlier in the list
            // than the block itself.
            foreach (var w in Welds)
                if (branch.Contains(w.Parent)) branch.Add(w.Block);
            // Columns are 2 units apart, so an x distance below 1 means the same column.
            return !Welds.Select(w => w.Block).Append(Ship).Any(b => !branch.Contains(b)
                && branch.Any(m => MathF.Abs(m.Transform.Position.X - b.Transform.Position.X) < 1f && b.Transform.Position.Z > m.Transform.Position.Z));
        }

        /// <summary>
        /// Compares offsets in world axes, which is valid because the blocks have their rotation
        /// frozen. Leaving out a block skips only its weld to its parent; the blocks welded to it
        /// are still measured.
        /// </summary>
        public float MaxDrift(Rigidbody? except = null) => Welds.Where(w => w.Block != except).Max(w =>
            (w.Block.Transform.Position - w.Parent.Transform.Position - w.Offset).Length());

        Rigidbody Block(string name, Vector3 at)
        {
            var go = World.Create(name);
            go.Transform.Position = at;
            go.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 2, 1.9f) });
            return go.AddComponent(new Rigidbody { UseGravity = false, Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY });
        }
    }

    /// <summary>Drives its body by writing its velocity every step, as the ship's mover does.</summary>
    sealed class Driver : Component, IFixedUpdate
    {
        public Vector3 Velocity { get; set; } = new(0, 0, TopSpeed);

        /// <summary>
        /// Overwrites whatever speed the last step left, so at the wall the formation is pushed
        /// again with full speed before each step.
        /// </summary>
        public void FixedUpdate() => GetComponent<Rigidbody>()!.Velocity = Velocity;
    }

    [Fact]
    public void FortyWeldedBlocks_DrivenAtTopSpeedIntoAWall_HoldTheirPoses_AndTheFormationStopsAtTheWall()
    {
        var f = new Formation();
        float drift = 0f;
        for (int i = 0; i < 150; i++)
        {
            f.World.Step();
            // Keeps the worst slip of the whole run, since a weld could give way on impact and
            // recover before the end.
            drift = MathF.Max(drift, f.MaxDrift());
        }
        Assert.InRange(drift, 0f, 0.05f);
        // The front has 60 units to the wall less its own reach, at 1.5 a step, so 150 steps are
        // plenty. The upper bound lets it sink in by at most 0.05.
        Assert.InRange(f.FrontFace, 59.5f, 60.05f);
        Assert.Equal(0f, f.Ship.Velocity.Z, 2);
        Assert.All(f.Welds, w => Assert.Equal(0f, w.Block.Velocity.Z, 2));
    }

    [Theory]
    [InlineData("destroy the joint")]
    [InlineData("clear its body")]
    [InlineData("disable the joint")]
    public void RemovingAWeld_FreesTheBlockAtOnce_WithItsVelocity_AndTheBlocksWeldedToIt(string how)
    {
        var f = new Formation();
        f.World.Step(5);
        // The freed block flies on while the rest stops, so it must be welded straight to the ship
        // and have nothing outside its branch ahead of it. First throws if the random layout
        // offers no such block.
        var freed = f.Welds.Where(w => w.Parent == f.Ship).Select(w => w.Block).First(b => f.Clear(b));
        var carried = f.Welds.Where(w => w.Parent == freed).Select(w => w.Block).ToList();
        // Another direct child of the ship, to show that the remaining formation stops with it.
        var stay = f.Welds.First(w => w.Parent == f.Ship && w.Block != freed).Block;

        var joint = freed.GetComponent<FixedJoint>()!;
        int bodies = f.World.Physics.BodyCount;
        if (how == "destroy the joint") f.World.Destroy(joint);
        else if (how == "clear its body") joint.ConnectedBody = null;
        else joint.Enabled = false;
        // The freed block and all that hangs on it become one further body, not one per block.
        Assert.Equal(bodies + 1, f.World.Physics.BodyCount);
        Assert.Equal(TopSpeed, freed.Velocity.Z, 3);

        f.Drive.Velocity = Vector3.Zero;
        var before = freed.Transform.Position;
        f.World.Step(10);
        // Ten steps at 75 are 15 units: no speed is lost in the split, though the ship has
        // stopped.
        Assert.Equal(before.Z + 10 * Clock.FixedStep * TopSpeed, freed.Transform.Position.Z, 2);
        Assert.All(carried, b => Assert.Equal(TopSpeed, b.Velocity.Z, 3));
        Assert.Equal(0f, stay.Velocity.Z, 3);
        Assert.InRange(f.MaxDrift(except: freed), 0f, 1e-3f);
    }

    [Fact]
    public void AWeldedBody_TurnsWithItsFormation_IgnoresVelocityWrites_AndLeavesItWhenDestroyed()
    {
        var world = new World();
        var ship = PhysicsScene.Ball(world, "ship", Vector3.Zero);
        var block = PhysicsScene.Ball(world, "block", new Vector3(1, 0, 0));
        block.GameObject.AddComponent(new FixedJoint { ConnectedBody = ship });
        Assert.Equal(1, world.Physics.BodyCount);
        ship.Velocity = new Vector3(5, 0, 0);
        ship.AngularVelocity = new Vector3(0, 1, 0);
        world.Step(10);

        var offset = block.Transform.Position - ship.Transform.Position;
        Assert.Equal(1f, offset.Length(), 4);
        // Ten steps at 1 radian a second turn the pair by 0.2, which swings an offset of (1, 0, 0)
        // to about (0.98, 0, -0.2).
        Assert.True(offset.Z < -0.1f, $"offset {offset}");
        Assert.Equal(ship.Transform.Rotation, block.Transform.Rotation);
        block.Velocity = new Vector3(0, 0, 100);
        // The written 100 is dropped. A welded body's velocity is read from the formation as the
        // ship's velocity plus its spin crossed with the offset.
        Assert.Equal(ship.Velocity + Vector3.Cross(ship.AngularVelocity, offset), block.Velocity);

        world.Destroy(block.GameObject);
        Assert.Equal(1, world.Physics.BodyCount);
        // A small trigger at the block's last place would hear its collider if that were still
        // part of the ship's body.
        var probe = PhysicsScene.Box(world, "probe", block.Transform.Position, new Vector3(0.2f, 0.2f, 0.2f), trigger: true)
            .GameObject.AddComponent<ContactProbe>();
        world.Step();
        Assert.Empty(probe.Heard);
    }

    /// <summary>Welds itself on its first touch with the ship, as a free union block does.</summary>
    sealed class Capture : Component, ICollisionEnter
    {
        public void OnCollisionEnter(Collision collision)
        {
            // Contacts go on after the weld, so the joint check keeps a later touch from adding a
            // second joint.
            if (GetComponent<FixedJoint>() is not null || collision.GameObject.Name != "ship") return;
            var body = GetComponent<Rigidbody>()!;
            body.Velocity = Vector3.Zero;
            GameObject.Tag = "HitBoxU";
            GameObject.AddComponent<FixedJoint>().ConnectedBody = collision.GameObject.GetComponent<Rigidbody>();
        }
    }

    [Fact]
    public void ABlockWeldedInItsCollisionCallback_RidesWithTheShip_AndKeepsItsOwnContacts()
    {
        var world = new World();
        var ship = PhysicsScene.Ball(world, "ship", Vector3.Zero, 1f);
        var block = PhysicsScene.Ball(world, "block", new Vector3(0, 0, 4), 0.5f);
        block.GameObject.AddComponent<Capture>();
        var blockProbe = block.GameObject.AddComponent<ContactProbe>();
        var shipProbe = ship.GameObject.AddComponent<ContactProbe>();
        block.Velocity = new Vector3(0, 0, -20);
        // The gap of 4 - 1 - 0.5 = 2.5 closes at 0.4 a step, so the capture happens around the
        // seventh step, in the middle of the physics step.
        world.Step(20);
        Assert.NotNull(block.GetComponent<FixedJoint>());
        Assert.Equal(1, world.Physics.BodyCount);

        ship.Velocity = new Vector3(3, 0, 0);
        var offset = block.Transform.Position - ship.Transform.Position;
        world.Step(10);
        Assert.Equal(offset.Round(4), (block.Transform.Position - ship.Transform.Position).Round(4));

        var shell = PhysicsScene.Ball(world, "shell", block.Transform.Position + new Vector3(0, 0, 3), 0.2f, trigger: true);
        // Shares the ship's sideways speed of 3, so it stays in line with the block while closing
        // in.
        shell.Velocity = new Vector3(3, 0, -20);
        Collider? touched = null;
        // Destroyed on its first touch, because within the ten steps it would otherwise go on
        // through the block and reach the ship as well.
        shell.GameObject.AddComponent(new ContactProbe { OnEnter = c => { touched = c; world.Destroy(shell.GameObject); } });
        world.Step(10);
        Assert.Equal("block", touched?.GameObject.Name);
        // The contact names the block's own body, not the ship's, although both move as one.
        Assert.Same(block, touched!.AttachedRigidbody);
        Assert.Contains("enter:shell", blockProbe.Heard);
        Assert.DoesNotContain("enter:shell", shipProbe.Heard);
    }
}
