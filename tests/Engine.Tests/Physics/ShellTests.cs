/*
 * Covers bodies on a layer marked with SetShellLayer, which are swept along their path so that
 * fast ones do not skip thin colliders. ShellWorld marks the layer, Shell and Target place the
 * projectiles and the boxes they cross, and ContactProbes record what each side heard. One group
 * of tests checks that crossings are complete, ordered and repeatable, also across threads. The
 * other checks the switches between shell and ordinary body: by weld, by layer change and by
 * gaining or losing a solid collider. Most speeds are chosen so that one step of 0.02 seconds
 * jumps right over a target, which only a sweep can notice.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

public class ShellTests
{
    const int ShellLayer = 5, TargetLayer = 6, OtherLayer = 7;

    static World ShellWorld()
    {
        var world = new World();
        world.Physics.SetShellLayer(ShellLayer, true);
        return world;
    }

    /// <summary>
    /// A small trigger ball. Its mass of 0.5 matters to the tests that push it: a force of 500
    /// gives 500 × 0.02 / 0.5 = 20.
    /// </summary>
    static Rigidbody Shell(World world, string name, Vector3 at, Vector3 velocity)
    {
        var shell = PhysicsScene.Ball(world, name, at, 0.2f, trigger: true, mass: 0.5f);
        shell.GameObject.Layer = ShellLayer;
        shell.Velocity = velocity;
        return shell;
    }

    /// <summary>
    /// A static box with a probe. A solid one (trigger false) must not stop a shell, since the
    /// shell's own collider is a trigger.
    /// </summary>
    static ContactProbe Target(World world, string name, Vector3 at, Vector3 size, bool trigger, int layer = TargetLayer)
    {
        var box = PhysicsScene.Box(world, name, at, size, trigger);
        box.GameObject.Layer = layer;
        return box.GameObject.AddComponent<ContactProbe>();
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(10f, false)]
    [InlineData(400f, true)] // 8 units a step across a wall 0.1 thick
    [InlineData(400f, false)]
    public void AShell_EntersAndLeavesWhatItCrosses_OncePerCrossing_HoweverFast(float speed, bool trigger)
    {
        var world = ShellWorld();
        var wall = Target(world, "wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.1f), trigger);
        var shell = Shell(world, "shell", Vector3.Zero, new Vector3(0, 0, speed));
        var shellProbe = shell.GameObject.AddComponent<ContactProbe>();

        // At speed 10 the shell gets to z 8 and then back to -1; at 400 it gets to 320 and back to
        // -40. Both cross the wall at z 5 once each way.
        world.Step(40);
        shell.Velocity = new Vector3(0, 0, -speed);
        world.Step(45);

        string[] twice = ["enter:shell", "exit:shell", "enter:shell", "exit:shell"];
        Assert.Equal(twice, wall.Heard);
        Assert.Equal(twice.Select(s => s.Replace("shell", "wall")), shellProbe.Heard);
        // Unchanged speed shows that even the solid wall did not slow the shell.
        Assert.Equal(-speed, shell.Velocity.Z, 3);
    }

    [Fact]
    public void AShell_KeepsTheLayerMatrix_NeverMeetsAShell_AndAStillShellFindsWhatItSitsIn()
    {
        var world = ShellWorld();
        world.Physics.SetLayersMeet(ShellLayer, OtherLayer, false);
        var hidden = Target(world, "hidden", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true, OtherLayer);
        var still = Shell(world, "still", new Vector3(0, 0, 10), Vector3.Zero);
        var stillProbe = still.GameObject.AddComponent<ContactProbe>();
        Target(world, "pad", new Vector3(0, 0, 10), new Vector3(2, 2, 2), trigger: true);
        // Covers 0.4 units a step, 24 in all, so it passes through the hidden box, the pad and the
        // still shell.
        Shell(world, "runner", Vector3.Zero, new Vector3(0, 0, 20));

        world.Step(60);

        Assert.Empty(hidden.Heard);
        // The runner went straight through this shell without a contact. The pad is heard although
        // the shell never moves, and only once although it sits inside for 60 steps.
        Assert.Equal(["enter:pad"], stillProbe.Heard);
    }

    [Fact]
    public void AForce_GivesAShellItsSpeed_AndItsCallbacksComeInOneOrderPerSeed()
    {
        // Builds a world from nothing on each call, so two runs share no state and any difference
        // in order comes from the engine.
        List<string> Run()
        {
            var world = ShellWorld();
            var heard = new List<string>();
            for (int i = 0; i < 6; i++)
            {
                var name = "box" + i;
                // The boxes overlap in x and alternate between trigger and solid, so shells meet
                // several of both kinds and the order of callbacks has something to get wrong.
                Target(world, name, new Vector3(i % 3, 0, 4 + i), new Vector3(3, 3, 0.5f), trigger: i % 2 == 0)
                    .OnEnter = other => heard.Add(name + "<" + other.GameObject.Name);
            }
            var shells = new List<Rigidbody>();
            for (int i = 0; i < 5; i++)
            {
                var shell = Shell(world, "shell" + i, new Vector3(i * 0.3f, 0, 0), Vector3.Zero);
                shell.AddForce(new Vector3(0, 0, 500f + 100f * i));
                shells.Add(shell);
            }
            world.Step();
            // The speed goes into the same list, so comparing the runs compares it as well.
            heard.Add($"speed {shells[0].Velocity.Z}");
            world.Step(10);
            return heard;
        }

        var first = Run();
        Assert.Contains("speed 20", first); // 500 × 0.02 / 0.5
        Assert.Contains("box0<shell0", first);
        // Compares the lists entry by entry; the same contacts in another order would fail.
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Shells_FindSmallAndVastCollidersAlike_WhereverTheyStand()
    {
        var world = ShellWorld();
        // Reaches from z -100 to 300 and x -1000 to 1000, so it holds every shell from start to
        // end.
        var vast = Target(world, "vast", new Vector3(0, 0, 100), new Vector3(2000, 4, 400), trigger: true);
        var targets = new List<ContactProbe>();
        // The first six stand 1.5 apart, the others 90 apart, out to x 540.
        for (int i = 0; i < 12; i++) // spread far wider than the cells, crowded at one end
            targets.Add(Target(world, "t" + i, new Vector3(i < 6 ? i * 1.5f : (i - 5) * 90f, 0, 10), new Vector3(1, 1, 0.2f), trigger: true));
        var shells = new List<Rigidbody>();
        // One shell per target, at the same x and 2 units a step. Neighbours are at least 1.5
        // apart while a shell reaches only 0.5 + 0.2 = 0.7 from a target's middle, so each target
        // must hear its own shell and no other.
        for (int i = 0; i < targets.Count; i++) shells.Add(Shell(world, "s" + i, new Vector3(targets[i].Transform.Position.X, 0, 0), new Vector3(0, 0, 100)));
        world.Step(10);
        for (int i = 0; i < targets.Count; i++) Assert.Equal(["enter:s" + i, "exit:s" + i], targets[i].Heard);
        Assert.Equal(12, vast.Heard.Count(h => h.StartsWith("enter:")));
    }

    [Fact]
    public void ShellsSweptOnSeveralThreads_HearAndEndExactlyAsOnOne()
    {
        (List<string> Heard, ulong State) Run(int parallelFrom)
        {
            var world = ShellWorld();
            // The shell count from which sweeping is spread over threads: int.MaxValue keeps it on
            // one, 1 spreads it from the start.
            world.Physics.ParallelShellsFrom = parallelFrom;
            // A plain list without a lock, so the test relies on callbacks arriving one at a time
            // even when the sweep is parallel.
            var heard = new List<string>();
            for (int i = 0; i < 12; i++)
            {
                var name = "box" + i;
                var probe = Target(world, name, new Vector3(i % 4 * 3 - 4.5f, 0, 6 + i), new Vector3(2.5f, 3, 0.3f), trigger: i % 3 != 0);
                probe.OnEnter = other => heard.Add(name + "<" + other.GameObject.Name);
            }
            for (int i = 0; i < 700; i++)
            {
                // Mixes 35 columns, two heights, sideways drift and speeds from 40 to 340, so that
                // many shells enter different boxes within the same step.
                var shell = Shell(world, "shell" + i, new Vector3(i % 35 * 0.35f - 6f, i / 35 % 2 * 0.5f, -(i / 70)), new Vector3(i % 7 - 3, 0, 40 + i % 11 * 30));
                var name = shell.GameObject.Name;
                shell.GameObject.AddComponent<ContactProbe>().OnEnter = other => heard.Add(name + ">" + other.GameObject.Name);
            }
            world.Step(30);
            return (heard, world.StateHash());
        }

        var one = Run(int.MaxValue);
        var many = Run(1);
        // Guards against an empty comparison: two runs that heard nothing would also be equal.
        Assert.True(one.Heard.Count > 1000, $"{one.Heard.Count} entries heard");
        Assert.Equal(one.Heard, many.Heard);
        // The hash covers differences in the end state that the callbacks alone would not show.
        Assert.Equal(one.State, many.State);
    }

    [Fact]
    public void AWeldedShell_IsAnOrdinaryTrigger_UntilTheWeldLets_Go()
    {
        var world = ShellWorld();
        var volume = Target(world, "volume", new Vector3(0, 0, 20), new Vector3(6, 6, 6), trigger: true);
        // Keeps the carrier itself out of the volume's contacts, so what the volume hears comes
        // from the welded shell alone.
        world.Physics.SetLayersMeet(OtherLayer, TargetLayer, false);
        var carrier = PhysicsScene.Ball(world, "carrier", Vector3.Zero);
        carrier.GameObject.Layer = OtherLayer;
        var shell = Shell(world, "shell", new Vector3(0, 0, 1), Vector3.Zero);
        var joint = shell.GameObject.AddComponent(new FixedJoint { ConnectedBody = carrier });
        carrier.Velocity = new Vector3(0, 0, 10);

        // 40 units at 0.2 a step: slow enough for an ordinary trigger to be seen going in and out
        // of the volume between z 17 and 23.
        world.Step(200);
        Assert.Equal(["enter:shell", "exit:shell"], volume.Heard);

        joint.ConnectedBody = null;
        // Placed so that the first step goes from 10 to 28, with no stop inside the volume.
        shell.Transform.Position = new Vector3(0, 0, 10);
        shell.Velocity = new Vector3(0, 0, 900);
        world.Step(3); // 18 units a step: over the volume in one step, swept through it
        Assert.Equal(["enter:shell", "exit:shell", "enter:shell", "exit:shell"], volume.Heard);
    }

    [Fact]
    public void ABodyMovedOntoAShellLayer_IsSweptFromTheNextStep()
    {
        var world = ShellWorld();
        var wall = Target(world, "wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.1f), trigger: true);
        var body = Shell(world, "body", Vector3.Zero, new Vector3(0, 0, 400));
        body.GameObject.Layer = OtherLayer;
        world.Step(3); // 8 units a step, filed in the tree: over the wall between two steps
        // The body stands at z 0, 8 and 16, never within 0.2 of the wall, so without a sweep
        // nothing is heard. This is the contrast for the second half.
        Assert.Empty(wall.Heard);

        body.GameObject.Layer = ShellLayer;
        body.Transform.Position = Vector3.Zero;
        world.Step(3);
        Assert.Equal(["enter:body", "exit:body"], wall.Heard);
    }

    /// <summary>A body that carries only shells flies on the layer's own motion; the same body filed as an ordinary trigger rides the library's.</summary>
    [Theory]
    [InlineData(0f, 0.05f, false, false)]
    [InlineData(0.8f, 0.05f, false, false)] // drag
    [InlineData(0f, 3f, true, false)] // torque steering, yaw only, as a missile
    [InlineData(0.3f, 10f, true, true)] // and gravity
    public void AShellOnItsOwnMotion_MovesExactlyAsTheLibraryMovesIt(float drag, float angularDrag, bool steer, bool gravity)
    {
        var world = ShellWorld();
        // The two bodies start on the same spot and stay together, so neither may touch the other;
        // the second call keeps the ordinary layer from meeting itself.
        world.Physics.SetLayersMeet(ShellLayer, OtherLayer, false);
        world.Physics.SetLayersMeet(OtherLayer, OtherLayer, false);
        // The layer is the only difference between the two bodies.
        Rigidbody Make(string name, int layer)
        {
            var go = world.Create(name);
            go.Layer = layer;
            go.Transform.SetPositionAndRotation(new Vector3(1, 0, 0), Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f));
            go.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.4f, Height = 1.6f, Direction = 2 });
            return go.AddComponent(new Rigidbody
            {
                Mass = 0.5f, Drag = drag, AngularDrag = angularDrag, UseGravity = gravity,
                Constraints = Constraints.FreezeRotationX | Constraints.FreezeRotationZ | Constraints.FreezePositionY,
            });
        }
        var free = Make("free", ShellLayer);
        var filed = Make("filed", OtherLayer);
        int bodies = world.Physics.BodyCount;

        for (int step = 0; step < 120; step++)
        {
            foreach (var rb in new[] { free, filed })
            {
                // Each body is pushed along its own heading, so a tiny difference in rotation
                // would feed into position and grow over the 120 steps.
                rb.AddForce(Vector3.Transform(new Vector3(0, 0, 20f), rb.Transform.Rotation));
                if (steer) rb.AddTorque(new Vector3(0f, step < 60 ? 4f : -6f, 0f));
            }
            world.Step();
            // Exact equality without tolerance: both ways of moving must do the same arithmetic in
            // the same order.
            Assert.Equal(filed.Transform.Position, free.Transform.Position);
            Assert.Equal(filed.Transform.Rotation, free.Transform.Rotation);
        }
        Assert.Equal(filed.Velocity, free.Velocity);
        Assert.Equal(filed.AngularVelocity, free.AngularVelocity);
        Assert.Equal(bodies, world.Physics.BodyCount);
        // Rules out a pass in which both bodies simply stood still.
        Assert.True(Vector3.Distance(free.Transform.Position, new Vector3(1, 0, 0)) > 5f, $"flew to {free.Transform.Position}");
        // The y axis is frozen, so this must hold in the case with gravity too.
        Assert.Equal(0f, free.Transform.Position.Y);
    }

    [Fact]
    public void AShellThatGainsASolidCollider_GetsALibraryBody_KeepsItsMotion_AndFliesOnItsOwnAgainWithoutIt()
    {
        var world = ShellWorld();
        var wall = Target(world, "wall", new Vector3(0, 0, 10), new Vector3(8, 8, 0.5f), trigger: false);
        var shell = Shell(world, "shell", Vector3.Zero, new Vector3(0, 0, 10));
        world.Step(5);
        // The shell is now at z 1. Its own trigger stays; the added box is the solid part that can
        // be stopped.
        var hull = shell.GameObject.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        Assert.Equal(10f, shell.Velocity.Z, 4);

        world.Step(60); // solid now: the wall stops it
        // Without the wall it would reach z 13. The wall's face is at 9.75 and the hull is 0.25
        // deep in front, so it should rest near 9.5.
        Assert.InRange(shell.Transform.Position.Z, 8f, 10f);
        Assert.Equal("enter:shell", wall.Heard[0]);

        world.Destroy(hull);
        shell.Transform.Position = new Vector3(0, 0, 20);
        shell.Velocity = new Vector3(0, 0, -400);
        world.Step(4); // a shell again: swept through the wall, 8 units a step
        // Four steps of 8 lead from 20 to -12. Had the solid collider left anything behind, the
        // shell would be held on the far side of the wall.
        Assert.True(shell.Transform.Position.Z < 5f, $"at {shell.Transform.Position}");
        Assert.Equal(-400f, shell.Velocity.Z, 3);
    }
}
