/*
 * Checks the collision layer matrix twice: as data, and through the physics it configures. The
 * data tests look for one-sided entries and for shell layers that meet. The physics test fires a
 * small sphere at a standing box and compares both what the box heard and where the sphere ended
 * up with the expected outcome.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Director;

public class LayersTests
{
    /// <summary>
    /// Counts trigger and solid contacts alike, so one probe serves whichever kind a pair of
    /// colliders produces.
    /// </summary>
    sealed class Heard : Component, ITriggerEnter, ICollisionEnter
    {
        public int Count { get; private set; }
        public void OnTriggerEnter(Collider other) => Count++;
        public void OnCollisionEnter(Collision collision) => Count++;
    }

    [Fact]
    public void EveryPairInTheMatrix_IsListedFromBothSides()
    {
        // Single also demands that every layer named as a partner has exactly one row of its own;
        // a missing or doubled row throws.
        foreach (var (a, meets) in Layers.Matrix)
            foreach (var b in meets)
                Assert.Contains(a, Layers.Matrix.Single(row => row.Layer == b).Meets);
    }

    [Fact]
    public void NoTwoShellLayersMeet_SinceShellsNeverFindEachOther()
    {
        // The inner loop includes a itself, so a shell layer may not meet its own kind either.
        foreach (var a in Layers.Shells)
            foreach (var b in Layers.Shells)
                Assert.DoesNotContain(b, Layers.Matrix.Single(row => row.Layer == a).Meets);
    }

    /// <summary>
    /// The flags say which collider is a trigger, and the last value whether the box should hear
    /// anything. Some layer pairs appear with both flag settings, because a pair that is kept apart
    /// must stay so for solids and triggers alike.
    /// </summary>
    [Theory]
    [InlineData(Layers.PlayerShell, true, Layers.FreeUnion, false, false)]
    [InlineData(Layers.PlayerShell, true, Layers.Formation, false, false)]
    [InlineData(Layers.PlayerShell, true, Layers.Enemy, true, true)]
    [InlineData(Layers.FreeModule, false, Layers.HitBoxP, false, false)]
    [InlineData(Layers.FreeModule, false, Layers.HitBoxP, true, false)]
    [InlineData(Layers.FreeModule, false, Layers.Player, false, true)]
    [InlineData(Layers.FreeUnion, false, Layers.HitBoxP, false, false)]
    [InlineData(Layers.FreeUnion, false, Layers.Formation, false, true)]
    [InlineData(Layers.FreeUnion, false, Layers.Wall, false, true)]
    [InlineData(Layers.EnemyShell, true, Layers.HitBoxP, true, true)]
    [InlineData(Layers.EnemyShell, true, Layers.Player, false, false)]
    [InlineData(Layers.EnemyShell, true, Layers.Formation, false, true)]
    [InlineData(Layers.EnemyShell, true, Layers.Sweeper, true, true)]
    [InlineData(Layers.Cube, true, Layers.Formation, false, false)]
    [InlineData(Layers.Cube, true, Layers.FormationModule, false, true)]
    [InlineData(Layers.PickupRange, true, Layers.Formation, false, false)]
    [InlineData(Layers.PickupRange, true, Layers.FormationModule, false, true)]
    [InlineData(Layers.EnemyShell, true, Layers.FormationModule, false, true)]
    [InlineData(Layers.Cube, true, Layers.KillVolume, true, true)]
    [InlineData(Layers.PickupRange, true, Layers.KillVolume, true, false)]
    [InlineData(Layers.Scenery, true, Layers.KillVolume, true, false)]
    [InlineData(Layers.Formation, false, Layers.Player, false, false)]
    public void TheGameMatrix_LetsOnlyTheDescribedPairsMeet(int moving, bool movingTrigger, int standing, bool standingTrigger, bool meet)
    {
        var world = new World();
        Layers.Configure(world.Physics);
        var target = world.Create("standing");
        target.Layer = standing;
        target.Transform.Position = new Vector3(0, 0, 3);
        // One unit deep and centred on z = 3, so its front face lies at 2.5 and the 0.3 sphere
        // touches it with its centre at 2.2.
        target.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1), IsTrigger = standingTrigger });
        var heard = target.AddComponent<Heard>();
        var mover = world.Create("moving");
        mover.Layer = moving;
        mover.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = movingTrigger });
        var body = mover.AddComponent(new Rigidbody { UseGravity = false, Velocity = new Vector3(0, 0, 10) });
        for (int i = 0; i < 30; i++) world.Tick(Clock.FixedStep);
        Assert.Equal(meet, heard.Count > 0);
        // Works in both directions: a meeting of two solids must stop the body short of z = 3,
        // while a trigger contact or a pair that does not meet must let it pass within the 30
        // steps.
        Assert.Equal(meet && !movingTrigger && !standingTrigger, body.Transform.Position.Z < 3f);
    }
}
