using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Stage;
using static Weldwing.Game.Scenes.Art.ModelParts;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Stage;

/// <summary>
/// The moving landscape: six stretches of country that stream past deep below the field, the sky
/// obstacle, the roadside beacon and the floor tile. Backdrop bodies fly flat under one push and carry
/// small trigger colliders on the scenery layer only, so they meet nothing but the volumes that recycle
/// them; their models are far larger than those colliders.
/// </summary>
/// <remarks>
/// An obstacle's ground sits at its origin (51 to 150 units below the field) and nothing on it rises
/// more than 36 units, so it always passes under the field's floor. Each stretch is about 70 units
/// wide, filling much of the view as it goes by.
/// </remarks>
public static class BackdropTemplates
{
    /// <summary>An obstacle pushed with 1200 leaves at 60 u/s and crosses the backdrop volume in about 9 s.</summary>
    const float ObstacleMass = 0.4f;

    /// <summary>A field of dark boulders with patches of moss.</summary>
    public static readonly Template Rock = Obstacle("ObsRock", go =>
    {
        Part(go, Shape.Sphere, new Vector3(72, 8, 52), Look.Ground, Vector3.Zero);
        Part(go, Shape.Sphere, new Vector3(30, 6, 22), Look.Moss, new Vector3(-4, 2, -12));
        Part(go, Shape.Sphere, new Vector3(22, 16, 20), Look.Basalt, new Vector3(-18, 5, -4));
        Part(go, Shape.Sphere, new Vector3(16, 11, 14), Look.Slate, new Vector3(12, 4, 10));
        Part(go, Shape.Sphere, new Vector3(11, 8, 10), Look.Basalt, new Vector3(26, 3, -12));
        Part(go, Shape.Sphere, new Vector3(9, 6, 8), Look.Slate, new Vector3(-4, 3, 16));
        Part(go, Shape.Sphere, new Vector3(7, 5, 7), Look.Moss, new Vector3(-28, 2, 14));
    });

    /// <summary>Needles of stone with lit tips on a rocky shelf.</summary>
    public static readonly Template Spire = Obstacle("ObsSpire", go =>
    {
        Part(go, Shape.Sphere, new Vector3(64, 8, 48), Look.Ground, Vector3.Zero);
        Needle(go, new Vector3(-14, 0, -6), 8, 30);
        Needle(go, new Vector3(6, 0, 10), 6, 22);
        Needle(go, new Vector3(20, 0, -12), 5, 16);
        Needle(go, new Vector3(-24, 0, 14), 4, 12);
        Part(go, Shape.Sphere, new Vector3(12, 7, 10), Look.Basalt, new Vector3(4, 2, -14));
    });

    /// <summary>A block of towers with bands of lit windows and roof lamps.</summary>
    public static readonly Template Tower = Obstacle("ObsTower", go =>
    {
        Part(go, Shape.Box, new Vector3(70, 4, 52), Look.Ground, new Vector3(0, -2, 0));
        Block(go, new Vector3(-22, 0, -10), new Vector3(10, 28, 10));
        Block(go, new Vector3(-8, 0, 8), new Vector3(12, 18, 12));
        Block(go, new Vector3(8, 0, -12), new Vector3(10, 34, 10));
        Block(go, new Vector3(22, 0, 8), new Vector3(14, 14, 14));
        Block(go, new Vector3(-24, 0, 16), new Vector3(8, 12, 8));
        Block(go, new Vector3(6, 0, 18), new Vector3(9, 22, 9));
    });

    /// <summary>A lit bridge between two rock islands.</summary>
    public static readonly Template Arch = Obstacle("ObsArch", go =>
    {
        Part(go, Shape.Sphere, new Vector3(28, 8, 26), Look.Basalt, new Vector3(-22, 0, 0));
        Part(go, Shape.Sphere, new Vector3(26, 8, 24), Look.Moss, new Vector3(22, 0, 2));
        Part(go, Shape.Box, new Vector3(6, 30, 6), Look.Steel, new Vector3(-20, 15, 0));
        Part(go, Shape.Box, new Vector3(6, 30, 6), Look.Steel, new Vector3(20, 15, 0));
        Part(go, Shape.Box, new Vector3(52, 4, 6), Look.Steel, new Vector3(0, 31, 0));
        Part(go, Shape.Box, new Vector3(52.4f, 0.8f, 6.4f), Look.Windows, new Vector3(0, 29, 0));
        for (int k = -2; k <= 2; k++)
            Part(go, Shape.Sphere, new Vector3(2), Look.Lamp, new Vector3(k * 10, 33.5f, 0));
    });

    /// <summary>A cluster of glowing crystal shafts on dark rock.</summary>
    public static readonly Template Crystal = Obstacle("ObsCrystal", go =>
    {
        Part(go, Shape.Sphere, new Vector3(60, 7, 46), Look.Ground, Vector3.Zero);
        Part(go, Shape.Box, new Vector3(7, 34, 7), Look.Crystal, new Vector3(-4, 12, 0), Rotation.Euler(0, 20, 12));
        Part(go, Shape.Box, new Vector3(5, 24, 5), Look.Crystal, new Vector3(6, 8, 4), Rotation.Euler(10, 45, -25));
        Part(go, Shape.Box, new Vector3(4, 20, 4), Look.Crystal, new Vector3(-12, 6, -5), Rotation.Euler(-8, 70, 30));
        Part(go, Shape.Box, new Vector3(5, 18, 5), Look.Crystal, new Vector3(20, 6, -10), Rotation.Euler(15, 10, -10));
        Part(go, Shape.Box, new Vector3(3, 12, 3), Look.Crystal, new Vector3(-22, 4, 12), Rotation.Euler(-20, 30, 15));
        Part(go, Shape.Box, new Vector3(4, 14, 4), Look.Crystal, new Vector3(14, 5, 14), Rotation.Euler(20, 60, 5));
    });

    /// <summary>A stepped mesa with a lit rim and boulders at its foot.</summary>
    public static readonly Template Mesa = Obstacle("ObsMesa", go =>
    {
        Part(go, Shape.Cylinder, new Vector3(50, 14, 50), Look.Sand, new Vector3(0, 7, 0));
        Part(go, Shape.Cylinder, new Vector3(30, 10, 30), Look.Moss, new Vector3(0, 19, 0));
        Part(go, Shape.Cylinder, new Vector3(50.6f, 1, 50.6f), Look.Lamp, new Vector3(0, 13, 0));
        Part(go, Shape.Sphere, new Vector3(14, 9, 12), Look.Basalt, new Vector3(-30, 3, 10));
        Part(go, Shape.Sphere, new Vector3(10, 7, 10), Look.Slate, new Vector3(28, 2, -14));
    });

    public static Template[] Obstacles() => [Rock, Spire, Tower, Arch, Crystal, Mesa];

    /// <summary>
    /// A great ringed planet that sweeps past on the right, pushed with 1200 to 24 u/s. Its body sits
    /// well below its collider so that, for all its size, it stays under the field; its ring reaches in
    /// beneath the field's right half.
    /// </summary>
    public static readonly Template SkyObstacle = new("SkyObs", go =>
    {
        go.Tag = Tags.SkyObs;
        Body(go, mass: 1f, radius: 5f);
        var centre = new Vector3(0, -34, 0);
        Part(go, Shape.Sphere, new Vector3(40), Look.Planet, centre);
        Part(go, Shape.Sphere, new Vector3(40.6f, 6, 40.6f), Look.PlanetBand, centre + new Vector3(0, 6, 0));
        var tilt = Rotation.Euler(12, 0, 8);
        for (int k = 0; k < RingSegments; k++)
        {
            float angle = k * 360f / RingSegments;
            var along = tilt * Rotation.Euler(0, angle, 0);
            Part(go, Shape.Box, new Vector3(RingWidth, 0.4f, RingRadius * MathF.Tau / RingSegments + 0.3f), Look.Ring,
                centre + Vector3.Transform(new Vector3(RingRadius, 0, 0), along), along);
        }
    });

    const int RingSegments = 28;
    const float RingRadius = 38f, RingWidth = 6f;

    /// <summary>A lit roadside post riding the top of a side wall; 800 sends it past at 40 u/s, so the pairs pass 40 units apart.</summary>
    public static readonly Template Beacon = new("Beacon", go =>
    {
        go.Layer = Layers.Scenery;
        go.AddComponent(new Rigidbody { Mass = 0.4f, UseGravity = false, Constraints = Constraints.FreezeRotation });
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.8f, 3.5f, 0.8f), Center = new Vector3(0, 0.5f, 0) });
        Part(go, Shape.Cylinder, new Vector3(0.5f, 3, 0.5f), Look.Steel, new Vector3(0, 0.5f, 0));
        var lamp = Part(go, Shape.Sphere, new Vector3(1.4f), Look.Beacon, new Vector3(0, 2.2f, 0));
        lamp.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(2.4f), Material = HaloOf(Role.Beacon) });
    });

    /// <summary>Tile length along z; the tiles are laid this far apart.</summary>
    public const float TileLength = 10f;
    const float TileHalfWidth = 40f;
    const float GridStep = 10f;

    /// <summary>A 10 × 80 stretch of the floor grid: a faint plate, one line across and lines along every 10 units.</summary>
    public static readonly Template FloorTile = new("FloorTile", go =>
    {
        var plate = new MeshRenderer { Shape = Shape.Plane, Size = new Vector3(TileHalfWidth * 2, 1, TileLength), Offset = new Vector3(0, -0.05f, TileLength / 2), Material = Look.Plate };
        go.AddComponent(plate);
        Part(go, Shape.Box, new Vector3(TileHalfWidth * 2, 0.08f, 0.15f), Look.Grid, Vector3.Zero);
        for (float x = -TileHalfWidth; x <= TileHalfWidth; x += GridStep)
            Part(go, Shape.Box, new Vector3(0.15f, 0.08f, TileLength), Look.Grid, new Vector3(x, 0, TileLength / 2));
        go.AddComponent<FlorCon>();
    });

    static Template Obstacle(string name, Action<GameObject> model) => new(name, go =>
    {
        go.Tag = Tags.BackObs;
        Body(go, ObstacleMass, radius: 5f);
        model(go);
    });

    /// <summary>A stone needle of the given width and height standing at <paramref name="foot"/>, its tip lit.</summary>
    static void Needle(GameObject go, Vector3 foot, float width, float height)
    {
        float shaft = height * 0.7f;
        Part(go, Shape.Cylinder, new Vector3(width, shaft, width), Look.Basalt, foot + new Vector3(0, shaft / 2, 0));
        Part(go, Shape.Cone, new Vector3(width, height - shaft, width), Look.Basalt, foot + new Vector3(0, shaft + (height - shaft) / 2, 0));
        Part(go, Shape.Sphere, new Vector3(width * 0.35f), Look.Lamp, foot + new Vector3(0, height, 0));
    }

    /// <summary>A tower standing at <paramref name="foot"/> with a band of windows two thirds up and a roof lamp.</summary>
    static void Block(GameObject go, Vector3 foot, Vector3 size)
    {
        Part(go, Shape.Box, size, Look.Steel, foot + new Vector3(0, size.Y / 2, 0));
        Part(go, Shape.Box, new Vector3(size.X + 0.4f, 1, size.Z + 0.4f), Look.Windows, foot + new Vector3(0, size.Y * 0.66f, 0));
        Part(go, Shape.Box, new Vector3(size.X + 0.4f, 1, size.Z + 0.4f), Look.Windows, foot + new Vector3(0, size.Y * 0.33f, 0));
        Part(go, Shape.Sphere, new Vector3(1.6f), Look.Lamp, foot + new Vector3(0, size.Y + 0.8f, 0));
    }

    static void Body(GameObject go, float mass, float radius)
    {
        go.Layer = Layers.Scenery;
        go.AddComponent(new Rigidbody { Mass = mass, UseGravity = false, Constraints = Constraints.FreezeRotation });
        go.AddComponent(new SphereCollider { IsTrigger = true, Radius = radius });
    }

    /// <summary>
    /// The backdrop's dark, low-contrast tones; the stage's depth fog drains what colour they have as
    /// they sink. Lamps and windows stay dim and cool so nothing below reads as a shell or a pick-up.
    /// </summary>
    static class Look
    {
        public static readonly Material Ground = Mt(Role.Ground);
        public static readonly Material Basalt = Mt(Role.Stone);
        public static readonly Material Slate = Mt(Role.Slate);
        public static readonly Material Moss = Mt(Role.Moss);
        public static readonly Material Sand = Mt(Role.Sand);
        public static readonly Material Steel = Mt(Role.Metal);
        public static readonly Material Windows = Mt(Role.Windows);
        public static readonly Material Crystal = Mt(Role.Crystal);
        public static readonly Material Lamp = Mt(Role.BackdropLamp);
        public static readonly Material Beacon = Mt(Role.Beacon);
        public static readonly Material Planet = Mt(Role.Planet);
        public static readonly Material PlanetBand = Mt(Role.PlanetBand);
        public static readonly Material Ring = Mt(Role.PlanetRing);
        public static readonly Material Grid = Mt(Role.FloorGrid);
        public static readonly Material Plate = Mt(Role.Floor);
    }
}
