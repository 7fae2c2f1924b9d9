/*
 * Checks the layout of the built stage by geometry, mostly without running it. Stage builds the
 * scene into a fresh world, and its methods turn walls, kill volumes and trigger volumes into
 * axis-aligned boxes. The tests then place points, spheres or beacon boxes along the paths that
 * objects will take and ask which boxes they meet. This catches a volume that was moved or resized
 * so that it would remove something too early, or let something escape.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Stage;

public sealed class BackdropSceneTests
{
    readonly record struct Box(string Name, Vector3 Min, Vector3 Max)
    {
        /// <summary>
        /// Strict comparisons mean that boxes which merely share a face do not overlap.
        /// </summary>
        public bool Overlaps(Vector3 min, Vector3 max) =>
            min.X < Max.X && max.X > Min.X && min.Y < Max.Y && max.Y > Min.Y && min.Z < Max.Z && max.Z > Min.Z;

        /// <summary>
        /// A point is treated as a box of no size, so a point exactly on a face counts as outside.
        /// </summary>
        public bool Contains(Vector3 p) => Overlaps(p, p);
    }

    sealed class Stage
    {
        /// <summary>
        /// The world is built but never ticked here, so positions are those the scene starts with.
        /// </summary>
        public Stage()
        {
            World = new World(3);
            World.Build(() =>
            {
                Director = World.Create("GameDirector");
                Director.Tag = Tags.GameDirector;
                StageScene.Build(World, Director);
            });
        }

        public World World { get; }
        public GameObject Director { get; private set; } = null!;

        /// <summary>
        /// Adds the collider's centre to the object's position and leaves rotation and scale out,
        /// so the boxes are right for volumes that are neither turned nor scaled. Objects with the
        /// component but no BoxCollider are passed over.
        /// </summary>
        public List<Box> Boxes<T>() where T : Component
        {
            var boxes = new List<Box>();
            foreach (var go in World.Objects)
                if (go.GetComponent<T>() is not null && go.GetComponent<BoxCollider>() is { } box)
                {
                    var centre = go.Transform.Position + box.Center;
                    boxes.Add(new Box(go.Name, centre - box.Size / 2, centre + box.Size / 2));
                }
            return boxes;
        }

        public List<Box> Kills() => [.. Boxes<WallCon>(), .. Boxes<DestroyFlorCon>()];

        public List<Box> Walls() =>
            World.Objects.Where(o => o.CompareTag(Tags.Wall)).Select(o =>
            {
                var box = o.GetComponent<BoxCollider>()!;
                // A trigger would report a touch but hold nothing back, so a wall has to be solid.
                Assert.False(box.IsTrigger);
                var centre = o.Transform.Position + box.Center;
                return new Box(o.Name, centre - box.Size / 2, centre + box.Size / 2);
            }).ToList();

        /// <summary>
        /// Single throws when no volume or more than one has the name, so renaming a volume in the
        /// scene fails here.
        /// </summary>
        public Box Volume(string name) => Boxes<BackTriggerCon>().Single(b => b.Name == name);
    }

    /// <summary>
    /// The cube around a sphere reaches further than the sphere at its corners. A test that finds
    /// no overlap is therefore slightly stricter than the real shape needs.
    /// </summary>
    static (Vector3 min, Vector3 max) Sphere(Vector3 at, float radius) => (at - new Vector3(radius), at + new Vector3(radius));

    [Fact]
    public void TheDirectorGetsTheBackdrop_WithSixObstacles_TheSkyObstacle_AndNineSkies_TheFirstUp()
    {
        var stage = new Stage();
        var back = stage.Director.GetComponent<BackCon>()!;

        Assert.Equal(6, back.Obstract.Length);
        Assert.Single(back.SkyObs);
        Assert.Equal(9, back.SkyBox.Length);
        Assert.Same(back.SkyBox[0], stage.World.Render.Skybox);
        foreach (var template in back.Obstract)
        {
            var obstacle = stage.World.Spawn(template, new Vector3(0, -100, 500), Quaternion.Identity);
            Assert.Equal(Tags.BackObs, obstacle.Tag);
            Assert.NotNull(obstacle.GetComponent<Rigidbody>());
            Assert.NotNull(obstacle.GetComponentInChildren<MeshRenderer>());
        }
        Assert.Equal(Tags.SkyObs, stage.World.Spawn(back.SkyObs[0], Vector3.Zero, Quaternion.Identity).Tag);
    }

    [Fact]
    public void SolidWalls_HoldTheFieldBetweenXMinus20And20_AndZMinus8And70()
    {
        var walls = new Stage().Walls();

        Assert.Equal(4, walls.Count);
        // The faces that look into the field are compared: the largest x of the left wall, the
        // smallest x of the right one, and likewise in z for the near and far walls.
        Assert.Equal(-20f, walls.Single(w => w.Name == "WallLeft").Max.X);
        Assert.Equal(20f, walls.Single(w => w.Name == "WallRight").Min.X);
        Assert.Equal(-8f, walls.Single(w => w.Name == "WallNear").Max.Z);
        Assert.Equal(70f, walls.Single(w => w.Name == "WallFar").Min.Z);
        Assert.All(walls, w => Assert.True(w.Min.Y < -1 && w.Max.Y > 3));
        // The smaller horizontal side is the wall's thickness. Four units leave room to catch a
        // fast block: at 40 units a second it moves 0.8 units in a physics step of 0.02 s.
        Assert.All(walls, w => Assert.True(Math.Min(w.Max.X - w.Min.X, w.Max.Z - w.Min.Z) >= 4f, $"{w.Name} is thin"));
    }

    /// <summary>
    /// The first six points leave by one side each: near, far, left, right, above and below. The
    /// last three are two corners and a spot under the near part of the field, where gaps between
    /// volumes would be easy to miss.
    /// </summary>
    public static TheoryData<float, float, float> Outside => new()
    {
        { 0, 0, -30 }, { 0, 0, 100 }, { -35, 0, 30 }, { 35, 0, 30 }, { 0, 25, 30 }, { 0, -10, 30 },
        { -35, 0, -30 }, { 35, 15, 100 }, { 10, -9, 0 },
    };

    [Theory, MemberData(nameof(Outside))]
    public void EveryWayOutOfTheField_RunsIntoAKillVolume(float x, float y, float z)
    {
        Assert.Contains(new Stage().Kills(), k => k.Contains(new Vector3(x, y, z)));
    }

    [Fact]
    public void NothingThatBelongsOnTheField_StartsInAKillVolumeOrAWall()
    {
        var stage = new Stage();
        var blocked = stage.Kills().Concat(stage.Walls()).ToList();
        // Spheres stand for the ship at the origin, the boss, enemies at both ends of their spawn
        // line, and a spot in the near left corner. That last one spans x -18 to -16 and z -7 to
        // -5, just inside the walls at -20 and -8.
        var places = new List<(Vector3 min, Vector3 max)>
        {
            Sphere(Vector3.Zero, 2f),
            Sphere(Field.BossSpawn, 6f),
            Sphere(new Vector3(Field.EnemyMinX, 0, Field.EnemySpawnZ), 1.5f),
            Sphere(new Vector3(Field.EnemyMaxX, 0, Field.EnemySpawnZ), 1.5f),
            Sphere(new Vector3(-17, 0, -6), 1f),
        };

        Assert.All(places, p => Assert.DoesNotContain(blocked, b => b.Overlaps(p.min, p.max)));
    }

    [Fact]
    public void Beacons_RideInsideTheBackdropVolume_UntilBehindTheCamera_AndLeaveItBeforeTheKillShellEnds()
    {
        var stage = new Stage();
        var volume = stage.Volume("BackdropVolume");
        var sky = stage.Volume("SkyVolume");
        // The smallest z of the kill boxes is the outer end of the shell behind the camera. A
        // beacon must have left the backdrop volume before it gets there.
        float killShellNear = stage.Kills().Min(k => k.Min.Z);
        var box = stage.World.Spawn(BackdropTemplates.Beacon, Vector3.Zero, Quaternion.Identity).GetComponent<BoxCollider>()!;
        (Vector3, Vector3) Beacon(Vector3 at) => (at + box.Center - box.Size / 2, at + box.Center + box.Size / 2);

        foreach (var side in new[] { Field.BeaconLeft, Field.BeaconRight })
        {
            // Follows the beacon down its lane in steps of one unit. Its whole box has to stay
            // inside, and it must not touch the sky volume on the way.
            for (float z = side.Z; z > -30; z -= 1f)
            {
                var (min, max) = Beacon(side with { Z = z });
                Assert.True(volume.Contains(min) && volume.Contains(max), $"beacon at z {z}");
                Assert.False(sky.Overlaps(min, max));
            }
            // A beacon travels 0.8 units a physics step; one step short of the shell's face it must be out.
            var (a, b) = Beacon(side with { Z = killShellNear + 1f });
            Assert.False(volume.Overlaps(a, b));
        }
    }

    [Fact]
    public void Obstacles_StartInsideTheBackdropVolume_ClearOfEverythingElse_AndLeaveItBehindTheShip()
    {
        var stage = new Stage();
        var volume = stage.Volume("BackdropVolume");
        var others = stage.Kills().Append(stage.Volume("SkyVolume")).ToList();
        float radius = stage.World.Spawn(BackdropTemplates.Rock, Vector3.Zero, Quaternion.Identity).GetComponent<SphereCollider>()!.Radius;

        // These are the four corners of the range that obstacle positions are drawn from, so
        // positions between them are covered too.
        foreach (var x in new[] { -20f, 20f })
            foreach (var y in new[] { -150f, -51f })
            {
                var (min, max) = Sphere(new Vector3(x, y, Field.ObstacleZ), radius);
                Assert.True(volume.Contains(min) && volume.Contains(max));
                // Follows each corner from its start to well behind the ship. Touching a kill
                // volume would remove the obstacle early, and it has to stay clear of the sky
                // volume as well.
                for (float z = Field.ObstacleZ; z > -100; z -= 2f)
                {
                    var (a, b) = Sphere(new Vector3(x, y, z), radius);
                    Assert.DoesNotContain(others, o => o.Overlaps(a, b));
                }
            }
        // The ship starts at z 0, so the near end of the volume lies at least 10 units behind it
        // but no further back than 80.
        Assert.InRange(volume.Min.Z, -80f, -10f);
    }

    [Fact]
    public void EveryStretchOfLandscape_AndTheSkyObstacle_PassUnderTheFieldsFloor()
    {
        var stage = new Stage();
        float floor = stage.World.Objects.Where(o => o.GetComponent<FlorCon>() is not null).Min(o => o.Transform.Position.Y);
        // Uses the highest place each template can be given, moved to z 0 where it passes beneath
        // the field. Lower draws are then clear as well.
        var highest = BackdropTemplates.Obstacles().Select(t => (t, new Vector3(Field.ObstacleMaxX, Field.ObstacleMaxY, 0)))
            .Append((BackdropTemplates.SkyObstacle, Field.SkyObstacle with { Z = 0 }));

        foreach (var (template, at) in highest)
        {
            var renderers = new List<MeshRenderer>();
            stage.World.Spawn(template, at, Quaternion.Identity).GetComponentsInChildren(renderers);
            float top = renderers.Max(r =>
            {
                // Turns the world's up direction into the renderer's own axes, then adds up how
                // far each half side reaches along it. A box of 2 × 4 × 6 reaches 2 above its
                // centre when upright, but 1 after a quarter turn about z. Without this a tilted
                // mesh would be measured wrongly.
                var up = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(r.Transform.Rotation));
                return r.Transform.Position.Y + Vector3.Dot(Vector3.Abs(up), r.Size / 2);
            });
            Assert.True(top < floor - 5f, $"{template.Name} reaches y {top}");
        }
    }

    [Fact]
    public void TheSkyObstacle_StartsOutsideEveryVolume_ThenSweepsIntoTheSkyVolumeAndOut()
    {
        var stage = new Stage();
        var sky = stage.Volume("SkyVolume");
        var rest = stage.Kills().Append(stage.Volume("BackdropVolume")).ToList();
        float radius = stage.World.Spawn(BackdropTemplates.SkyObstacle, Vector3.Zero, Quaternion.Identity).GetComponent<SphereCollider>()!.Radius;

        var (min, max) = Sphere(Field.SkyObstacle, radius);
        Assert.False(sky.Overlaps(min, max));
        // The obstacle begins outside, so being outside counts as having left only once it has
        // been inside.
        bool entered = false, left = false;
        for (float z = Field.SkyObstacle.Z; z > -100; z -= 1f)
        {
            var (a, b) = Sphere(Field.SkyObstacle with { Z = z }, radius);
            Assert.DoesNotContain(rest, o => o.Overlaps(a, b));
            bool inside = sky.Overlaps(a, b);
            entered |= inside;
            left |= entered && !inside;
        }
        Assert.True(entered && left);
    }

    [Fact]
    public void TheBeaconGeneratorFacesTheFarEnd_AndTheFloorTilesRunTheLengthOfTheField()
    {
        var stage = new Stage();
        var generator = stage.World.Objects.Single(o => o.GetComponent<BeaconCon>() is not null);
        var tiles = stage.World.Objects.Where(o => o.GetComponent<FlorCon>() is not null).Select(o => o.Transform.Position.Z).ToList();

        Assert.True(Vector3.Distance(Vector3.UnitZ, generator.Transform.Forward) < 1e-5f);
        Assert.NotNull(generator.GetComponent<BeaconCon>()!.BeaconTemplate);
        // Positions are read before the tiles slide. A tile made from the template moves ten units
        // nearer, so a far end at 80 comes to rest at 70, level with the inner face of the far
        // wall.
        Assert.True(tiles.Min() <= -20 && tiles.Max() + BackdropTemplates.TileLength >= 80);
    }
}
