/*
 * Runs the built stage for seconds at a time and checks that its parts work together: obstacles
 * replace one another, the sky changes, beacons stream past, and strays are removed. Unlike the
 * geometry tests, objects here are really pushed, collide and get destroyed. Stage sets up the
 * world, and each test ticks or advances it in frames of 1/60 s and then counts or locates what is
 * left.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Ordnance;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Stage;

/// <summary>The stage on the real physics with the game's layer matrix, stepped frame by frame.</summary>
public sealed class BackdropStageRunTests
{
    const float Frame = 1f / 60f;

    static (World world, BackCon back) Stage(ulong seed = 4)
    {
        var world = new World(seed);
        // The layer matrix decides which objects meet. Without it a shell or a loose block might
        // touch walls and volumes differently from the real game.
        Layers.Configure(world.Physics);
        // Filled in by the callback below, which has to run before Build returns for the tuple to
        // hold a usable component.
        BackCon back = null!;
        world.Build(() =>
        {
            var director = world.Create("GameDirector");
            director.Tag = Tags.GameDirector;
            StageScene.Build(world, director);
            back = director.GetComponent<BackCon>()!;
        });
        return (world, back);
    }

    static int Count(World world, string tag) => world.CountWithTag(tag);

    [Fact]
    public void OneObstacleFliesAtATime_EachReplacedAsItLeavesBehindTheShip()
    {
        var (world, back) = Stage();
        var seen = new List<GameObject>();

        for (int f = 0; f < 25 * 60; f++)
        {
            world.Tick(Frame);
            // Checked on every one of the 1500 frames, so the next obstacle has to appear in the
            // same frame in which the old one goes, with no gap and no overlap.
            Assert.Equal(1, Count(world, Tags.BackObs));
            if (!seen.Contains(back.InsObs!))
            {
                // A new obstacle may turn up only after the one before it has been destroyed.
                if (seen.Count > 0) Assert.True(seen[^1].IsDestroyed);
                seen.Add(back.InsObs!);
            }
        }

        Assert.InRange(seen.Count, 3, 4);
    }

    [Fact]
    public void TheSkyObstacle_ChangesTheSkyAsItArrives_AndIsGoneAfterItsSweep()
    {
        var (world, back) = Stage();
        // This material is not among the stage's skies, so a change is noticed even if the draw
        // picks the sky that was showing at first.
        var before = new Material("Before", Color.Black);
        world.Render.Skybox = before;

        // The sky is still the old one at 0.3 s and has changed by 1.3 s. At 9.3 s the obstacle is
        // gone and the sky is the same as after that change, so leaving the volume does not change
        // it again.
        world.Advance(0.3f, Frame);
        Assert.Same(before, world.Render.Skybox);
        Assert.Equal(1, Count(world, Tags.SkyObs));
        world.Advance(1f, Frame);
        Assert.Contains(world.Render.Skybox, back.SkyBox);
        var changed = world.Render.Skybox;

        world.Advance(8f, Frame);
        Assert.Equal(0, Count(world, Tags.SkyObs));
        Assert.Same(changed, world.Render.Skybox);
    }

    [Fact]
    public void Beacons_StreamPastOnBothSides_AndAreRemovedBehindTheShip()
    {
        var (world, _) = Stage();
        var beacons = new List<GameObject>();

        for (int f = 0; f < 12 * 60; f++)
        {
            world.Tick(Frame);
            // Refilled each frame, so after the loop the list holds the beacons alive at the end
            // of the 12 s.
            beacons.Clear();
            foreach (var go in world.Objects)
                if (go.Name == BackdropTemplates.Beacon.Name && !go.IsDestroyed) beacons.Add(go);
            Assert.All(beacons, b => Assert.True(b.Transform.Position.Z > -60f));
        }

        // Twelve pairs have been sent by then, and two to four pairs are still in flight; a larger
        // number would mean that beacons pile up behind the ship.
        Assert.InRange(beacons.Count, 4, 8);
        Assert.Contains(beacons, b => b.Transform.Position.X < 0);
        Assert.Contains(beacons, b => b.Transform.Position.X > 0);
    }

    /// <summary>
    /// One case for each direction along the three axes. The shell starts at z 30 in the middle of
    /// the field and is pushed straight out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(0, 0, 1)]
    [InlineData(-1, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    public void AStrayEnemyShell_PassesTheWallsAndIsRemovedOutsideTheField(float x, float y, float z)
    {
        var (world, _) = Stage();
        world.Tick(Frame);
        var shell = world.Spawn(EnemyShellTemplates.Normal, new Vector3(0, 0, 30), Quaternion.Identity);
        shell.GetComponent<Rigidbody>()!.AddForce(new Vector3(x, y, z) * 1000f);

        var last = shell.Transform.Position;
        for (int f = 0; f < 8 * 60 && !shell.IsDestroyed; f++)
        {
            // Noted before each tick, so on removal it holds the last place where the shell was
            // still alive.
            last = shell.Transform.Position;
            world.Tick(Frame);
        }

        Assert.True(shell.IsDestroyed);
        // At least one limit must have been passed: the walls in x or z, or 7 units up or down. A
        // shell removed inside the field would fail here.
        Assert.True(MathF.Abs(last.X) > 20 || last.Z < -8 || last.Z > 70 || MathF.Abs(last.Y) > 7, $"removed at {last}");
    }

    [Fact]
    public void FallingScrap_IsTakenByTheRemovingFloor()
    {
        var (world, _) = Stage();
        var scrap = world.Create("Scrap");
        scrap.Tag = Tags.Scrap;
        scrap.Layer = Layers.FreeUnion;
        scrap.Transform.Position = new Vector3(5, 0, 20);
        // Gravity is left on for this body, so it drops from the height of the field and has three
        // seconds to reach the floor volume.
        scrap.AddComponent(new Rigidbody());
        scrap.AddComponent(new BoxCollider { Size = new Vector3(2) });

        world.Advance(3f, Frame);

        Assert.True(scrap.IsDestroyed);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void TheWalls_HoldAFreeBlockInside(float x, float z)
    {
        var (world, _) = Stage();
        var block = world.Create("Union");
        block.Layer = Layers.FreeUnion;
        block.Transform.Position = new Vector3(0, 0, 30);
        // With height and rotation frozen the block slides level into the wall and can neither
        // climb over it nor drop beneath it.
        var body = block.AddComponent(new Rigidbody { UseGravity = false, Constraints = Constraints.FreezePositionY | Constraints.FreezeRotation });
        block.AddComponent(new BoxCollider { Size = new Vector3(2) });
        world.Tick(Frame);
        // At 40 units a second the block covers the 20 units to a side wall in half a second and
        // reaches the far wall in about one. The rest of the four seconds would let it pass
        // through if the wall did not hold.
        body.Velocity = new Vector3(x, 0, z) * 40f;

        world.Advance(4f, Frame);

        var p = block.Transform.Position;
        Assert.False(block.IsDestroyed);
        // The block's centre is compared with the walls' inner faces; its own half size of one
        // unit is not taken off.
        Assert.InRange(p.X, -20f, 20f);
        Assert.InRange(p.Z, -8f, 70f);
    }
}
