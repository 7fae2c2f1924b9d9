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
        for (int i = 0; i < 40; i++)
            probes.Add(PhysicsScene.Ball(world, "ball" + i, new Vector3(0, 0, i * 0.01f), 1f, trigger: true).GameObject.AddComponent<ContactProbe>());
        world.Step();
        Assert.All(probes, p => Assert.Equal(39, p.Heard.Count)); // 780 pairs: past half of the first slots
        Assert.True(world.Physics.PairSetSize.Slots > PairSet.Start, $"{world.Physics.PairSetSize}");
        for (int i = 10; i < probes.Count; i++) world.Destroy(probes[i].GameObject);
        world.Step(2);
        Assert.Equal((PairSet.Start, 45), world.Physics.PairSetSize); // back to the start size once the crowd is gone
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
        fresh.Physics.SetLayersMeet(3, 4, true);
        fresh.Step();
        Assert.Equal(["enter:a"], heard.Heard);
        Assert.Equal(PairSet.Start, fresh.Physics.PairSetSize.Slots);
    }
}
