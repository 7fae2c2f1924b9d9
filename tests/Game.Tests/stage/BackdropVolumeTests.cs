/*
 * Exercises a trigger volume that removes what leaves it, replaces a departed backdrop obstacle
 * and changes the sky when a sky obstacle enters. Tests call OnTriggerExit or OnTriggerEnter
 * themselves instead of moving objects through the volume, then tick the world one frame before
 * checking the outcome. Rig supplies a seeded BackdropRig whose director the volume is given; the
 * last test builds a bare world to cover a volume with no director.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Stage;

public sealed class BackdropVolumeTests
{
    static (BackdropRig rig, BackTriggerCon volume) Rig(ulong seed = 5)
    {
        var rig = new BackdropRig(seed);
        // Far from everything, so only the calls made here reach it.
        var go = rig.World.Create("BackdropVolume");
        go.Transform.Position = new Vector3(0, 5000, 0);
        go.AddComponent(new BoxCollider { IsTrigger = true });
        return (rig, go.AddComponent(new BackTriggerCon { GameDirector = rig.Director }));
    }

    /// <summary>
    /// Hands back the collider, not the object, because the trigger methods take one; gravity is
    /// off so the body does not fall during the tick.
    /// </summary>
    static Collider Thing(World world, string tag)
    {
        var go = world.Create("Thing");
        go.Tag = tag;
        go.AddComponent(new Rigidbody { UseGravity = false });
        return go.AddComponent(new SphereCollider { IsTrigger = true });
    }

    [Fact]
    public void AnObstacleLeaving_IsRemovedAndReplacedByANewOne()
    {
        var (rig, volume) = Rig();
        var old = rig.Back.InsObs!;

        volume.OnTriggerExit(old.GetComponent<Collider>()!);
        rig.World.Tick(BackdropRig.Frame);

        Assert.True(old.IsDestroyed);
        var fresh = Assert.Single(rig.Tagged(Tags.BackObs));
        Assert.Same(fresh, rig.Back.InsObs);
        Assert.InRange(fresh.Transform.Position.Z, 490f, 500f);
    }

    [Theory]
    [InlineData(Tags.SkyObs)]
    [InlineData(Tags.EnemyShell)]
    [InlineData("Untagged")]
    public void AnythingElseLeaving_IsRemoved_WithoutANewObstacle(string tag)
    {
        var (rig, volume) = Rig();
        var obstacle = rig.Back.InsObs;
        var thing = Thing(rig.World, tag);

        volume.OnTriggerExit(thing);
        rig.World.Tick(BackdropRig.Frame);

        Assert.True(thing.GameObject.IsDestroyed);
        // Same instance and a count of one together rule out both a swap and an extra obstacle
        // beside the old one.
        Assert.Same(obstacle, rig.Back.InsObs);
        Assert.Single(rig.Tagged(Tags.BackObs));
    }

    [Fact]
    public void ASkyObstacleEntering_ChangesTheSky_AndStays()
    {
        var (rig, volume) = Rig(seed: 8);
        // A second generator with the rig's seed discards three draws, matching those made before
        // the sky pick, so its fourth gives the expected index. A set-up that draws more or fewer
        // times breaks the match.
        var replay = new GameRandom(8);
        replay.Range(0, 5); replay.Range(-20, 20); replay.Range(-150, -51);
        var sky = rig.Tagged(Tags.SkyObs)[0];

        volume.OnTriggerEnter(sky.GetComponent<Collider>()!);
        rig.World.Tick(BackdropRig.Frame);

        Assert.Same(rig.Skies[replay.Range(0, 8)], rig.World.Render.Skybox);
        Assert.False(sky.IsDestroyed);
    }

    [Theory]
    [InlineData(Tags.BackObs)]
    [InlineData(Tags.EnemyShell)]
    public void AnythingElseEntering_ChangesNothing(string tag)
    {
        var (rig, volume) = Rig();
        var obstacle = rig.Back.InsObs;
        var thing = Thing(rig.World, tag);

        volume.OnTriggerEnter(thing);
        rig.World.Tick(BackdropRig.Frame);

        Assert.Same(rig.Skies[0], rig.World.Render.Skybox);
        Assert.Same(obstacle, rig.Back.InsObs);
        Assert.False(thing.GameObject.IsDestroyed);
    }

    [Fact]
    public void WithoutADirector_LeaversAreStillRemoved()
    {
        var world = new World();
        var volume = world.Create("BackdropVolume").AddComponent<BackTriggerCon>();
        var obstacle = Thing(world, Tags.BackObs);

        volume.OnTriggerExit(obstacle);
        // Passes if entering without a director does not throw; the assertion below concerns the
        // obstacle that left.
        volume.OnTriggerEnter(Thing(world, Tags.SkyObs));
        world.Tick(BackdropRig.Frame);

        Assert.True(obstacle.GameObject.IsDestroyed);
    }
}
