/*
 * Tests what BackCon spawns: the obstacles drawn at random and the sky obstacle. BackdropRig
 * starts the component with a chosen seed, and the tests either replay that seed in a GameRandom
 * of their own or call MakeObs many times to see the whole range. Velocity is read after one extra
 * physics step, because the push has no effect before then.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Stage;

public sealed class BackdropSpawnTests
{
    [Fact]
    public void Start_RemembersTheSky_AndSendsOneObstacleAndTheSkyObstacleTowardsTheShip()
    {
        var rig = new BackdropRig();
        rig.World.Tick(Clock.FixedStep);

        Assert.Same(rig.Skies[0], rig.Back.skyboxMaterial);
        var obstacle = Assert.Single(rig.Tagged(Tags.BackObs));
        Assert.Same(obstacle, rig.Back.InsObs);
        var sky = Assert.Single(rig.Tagged(Tags.SkyObs));
        // The sky obstacle has already moved for one step, so its place is compared with a margin
        // of one unit.
        Assert.True(Vector3.Distance(Field.SkyObstacle, sky.Transform.Position) < 1f);
        Assert.Equal(Quaternion.Identity, sky.Transform.Rotation);
        foreach (var body in new[] { obstacle, sky }.Select(o => o.GetComponent<Rigidbody>()!))
        {
            // Force × step / mass gives the speed after one step of pushing; the minus sign sends
            // both bodies towards the ship.
            var expected = new Vector3(0, 0, -BackCon.ObsPush * Clock.FixedStep / body.Mass);
            Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"{body.GameObject}: {body.Velocity}");
        }
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(42UL)]
    [InlineData(90210UL)]
    public void MakeObs_DrawsTheKindThenXThenY_FromTheWorldsSeed(ulong seed)
    {
        // Starts from the same seed as the rig's world and must draw in the same order: kind, then
        // x, then y. Another draw placed before or between these in BackCon would shift the
        // results and fail this test.
        var expected = new GameRandom(seed);
        var kinds = BackdropTemplates.Obstacles();

        var rig = new BackdropRig(seed);
        var obstacle = rig.Back.InsObs!;

        Assert.Equal(kinds[expected.Range(0, 5)].Name, obstacle.Name);
        int x = expected.Range(-20, 20), y = expected.Range(-150, -51);
        // An exact comparison works because no physics step has run since the obstacle was
        // spawned.
        Assert.Equal(new Vector3(x, y, 500), obstacle.Transform.Position);
        Assert.Equal(Quaternion.Identity, obstacle.Transform.Rotation);
    }

    [Fact]
    public void OneSeed_GivesTheSameObstacleStream_InTwoWorlds()
    {
        static List<(string, Vector3)> Stream(ulong seed)
        {
            var rig = new BackdropRig(seed);
            var stream = new List<(string, Vector3)>();
            for (int n = 0; n < 20; n++)
            {
                rig.Back.MakeObs();
                // Lets the obstacle fly briefly before its position is noted, so the streams
                // compare its motion as well as its draws.
                rig.Run(0.1f);
                stream.Add((rig.Back.InsObs!.Name, rig.Back.InsObs.Transform.Position));
            }
            return stream;
        }

        Assert.Equal(Stream(21), Stream(21));
        Assert.NotEqual(Stream(21), Stream(22));
    }

    [Fact]
    public void MakeObs_ReachesEveryKindAndBothEndsOfBothRanges_AndNothingOutside()
    {
        var rig = new BackdropRig();
        var names = new HashSet<string>();
        // The limits start reversed, so the first position sets all four of them.
        int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;

        for (int n = 0; n < 3000; n++)
        {
            rig.Back.MakeObs();
            var p = rig.Back.InsObs!.Transform.Position;
            names.Add(rig.Back.InsObs.Name);
            // Positions are whole numbers, because x and y come from integer draws.
            Assert.Equal(MathF.Round(p.X), p.X);
            Assert.Equal(MathF.Round(p.Y), p.Y);
            minX = Math.Min(minX, (int)p.X); maxX = Math.Max(maxX, (int)p.X);
            minY = Math.Min(minY, (int)p.Y); maxY = Math.Max(maxY, (int)p.Y);
        }

        Assert.Equal(6, names.Count);
        // Equality with the four limits proves two things at once: both ends of each range do come
        // up, and nothing falls beyond them.
        Assert.Equal((-20, 20, -150, -51), (minX, maxX, minY, maxY));
    }

    [Theory]
    [InlineData(0f, 0, -1)]
    [InlineData(180f, 0, 1)]
    [InlineData(90f, -1, 0)]
    public void ThePushRunsAgainstTheDirectorsForwardAxis(float directorYaw, int x, int z)
    {
        var rig = new BackdropRig(directorYaw: directorYaw);
        rig.World.Tick(Clock.FixedStep);

        // Normalizing removes the strength of the push and the mass, which differ between obstacle
        // kinds, and leaves the direction. A director turned by 90 degrees faces +x, so the push
        // goes towards -x.
        var velocity = Vector3.Normalize(rig.Back.InsObs!.GetComponent<Rigidbody>()!.Velocity);

        Assert.True(Vector3.Distance(new Vector3(x, 0, z), velocity) < 1e-4f, velocity.ToString());
    }

    [Fact]
    public void WithoutTemplates_NothingIsSpawned()
    {
        var world = new World();
        var director = world.Create("GameDirector");
        var back = director.AddComponent<BackCon>();
        world.Tick(BackdropRig.Frame);

        back.MakeObs();
        back.MakeSkyObs();
        back.ChangeSkyBox();
        world.Advance(1f);

        // The one object is the director itself. With no templates or skies assigned, the start
        // and the three calls have to return without spawning or throwing.
        Assert.Equal(1, world.ObjectCount);
        Assert.Null(back.InsObs);
    }
}
