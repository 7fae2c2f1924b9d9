/*
 * Guards the cost of the broad phase as well as its results: how large the pair table gets, and
 * how often moving bodies are filed anew in the tree. Each test reads a counter from world.Physics
 * next to the contacts a ContactProbe heard, so that a saving which loses or repeats a contact
 * fails too. The bounds depend on the exact speeds and sizes in the scenes; changing one means
 * working out the expected step numbers again.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

public class PairSetTests
{
    [Fact]
    public void TheLibrarysPairSet_StartsSmall_GrowsWithThePairs_AndStaysSmallThroughLayerChanges()
    {
        var world = new World();
        Assert.Equal((PairSet.Start, 0), world.Physics.PairSetSize);

        var probes = new List<ContactProbe>();
        // The centres span only 0.39 units against a radius of 1, so all 40 balls overlap and each
        // probe hears the other 39.
        for (int i = 0; i < 40; i++)
            probes.Add(PhysicsScene.Ball(world, "ball" + i, new Vector3(0, 0, i * 0.01f), 1f, trigger: true).GameObject.AddComponent<ContactProbe>());
        world.Step();
        Assert.All(probes, p => Assert.Equal(39, p.Heard.Count)); // 780 pairs: past half of the first slots
        Assert.True(world.Physics.PairSetSize.Slots > PairSet.Start, $"{world.Physics.PairSetSize}");
        for (int i = 10; i < probes.Count; i++) world.Destroy(probes[i].GameObject);
        world.Step(2);
        // Ten balls are left, which makes 10 × 9 / 2 = 45 pairs.
        Assert.Equal((PairSet.Start, 45), world.Physics.PairSetSize); // back to the start size once the crowd is gone
        // Still 39 enters from the first step: shrinking the table must not make surviving pairs
        // look new. The step after this checks the same once the table has settled.
        Assert.All(probes.Take(10), p => Assert.Equal(39, p.Heard.Count(h => h.StartsWith("enter:"))));
        world.Step();
        Assert.All(probes.Take(10), p => Assert.Equal(39, p.Heard.Count(h => h.StartsWith("enter:"))));

        var fresh = new World();
        var a = PhysicsScene.Ball(fresh, "a", Vector3.Zero, 1f, trigger: true);
        var b = PhysicsScene.Ball(fresh, "b", Vector3.Zero, 1f, trigger: true);
        a.GameObject.Layer = 3;
        b.GameObject.Layer = 4;
        fresh.Physics.SetLayersMeet(3, 4, false);
        var heard = b.GameObject.AddComponent<ContactProbe>();
        fresh.Step();
        Assert.Empty(heard.Heard);
        // Neither ball has moved since the layers were kept apart, so the overlap must be found
        // from the layer change alone.
        fresh.Physics.SetLayersMeet(3, 4, true);
        fresh.Step();
        Assert.Equal(["enter:a"], heard.Heard);
        Assert.Equal(PairSet.Start, fresh.Physics.PairSetSize.Slots);
    }

    [Fact]
    public void ABodyMovedByPoseWrites_IsReFiledOnlyEveryFewSteps_AndAJumpLeavesItsMarginAlone()
    {
        var world = new World();
        var volume = PhysicsScene.Box(world, "volume", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true);
        var probe = volume.GameObject.AddComponent<ContactProbe>();
        var mover = PhysicsScene.Ball(world, "mover", Vector3.Zero, trigger: true);
        mover.IsKinematic = true;
        world.Step();
        // An enteredAt of -1 means the volume has not been entered yet.
        int refiled = 0, enteredAt = -1;
        for (int i = 1; i <= 60; i++)
        {
            mover.Transform.Position = new Vector3(0, 0, i * 0.1f); // a cube's drift: one step's worth of margin
            world.Step();
            if (world.Physics.RefiledLastStep > 0) refiled++;
            if (enteredAt < 0 && probe.Heard.Count > 0) enteredAt = i;
        }
        Assert.InRange(refiled, 1, 12); // 34 of the 60 without its drift
        // At step 40 the ball's surface is at 4.0 + 0.5 = 4.5 and only touches the face; step 41
        // is the first real overlap.
        Assert.Equal(41, enteredAt); // the step its ball reaches the volume's face at z 4.5

        mover.Transform.Position = new Vector3(0, 0, 500);
        world.Step();
        mover.Transform.Position = new Vector3(0, 0, 500.1f);
        world.Step();
        var box = world.Physics.TreeBox(mover.GetComponent<SphereCollider>()!);
        // The ball is 1 unit across. A margin taken from the jump of 494 units would make this box
        // hundreds of units long.
        Assert.InRange(box.Max.Z - box.Min.Z, 1f, 4f);
    }

    [Fact]
    public void ABodyThatTurnsBackAndForth_KeepsItsPlaceInTheTree_AndStillMeetsWhatItReaches()
    {
        var world = new World();
        var volume = PhysicsScene.Box(world, "volume", new Vector3(3, 0, 0), new Vector3(1, 4, 4), trigger: true);
        var probe = volume.GameObject.AddComponent<ContactProbe>();
        var ship = PhysicsScene.Ball(world, "ship", Vector3.Zero);
        world.Step();
        int refiled = 0;
        for (int i = 0; i < 40; i++)
        {
            ship.Velocity = new Vector3(i % 2 == 0 ? 10f : -10f, 0, 0); // a steered ship: a fifth of a unit each way
            world.Step();
            if (world.Physics.RefiledLastStep > 0) refiled++;
        }
        Assert.InRange(refiled, 0, 2); // every step without the slack round its box
        Assert.Empty(probe.Heard);
        ship.Velocity = new Vector3(10f, 0, 0);
        int steps = 0;
        // The cap of 50 ends the loop if the contact never comes; the assertion below then fails.
        while (probe.Heard.Count == 0 && steps < 50) { world.Step(); steps++; }
        Assert.Equal(["enter:ship"], probe.Heard);
        // The ship's surface starts 2 units from the face at x 2.5 and covers 0.2 a step. After 10
        // steps it touches, after 11 it overlaps, so step 12 is the first to begin with an
        // overlap.
        Assert.Equal(12, steps); // the same step as without the slack
    }
}
