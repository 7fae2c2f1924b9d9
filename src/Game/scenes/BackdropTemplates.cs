using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>
/// The moving landscape: six obstacles that stream past deep below the field, the sky obstacle,
/// the roadside beacon and the floor tile. Backdrop bodies fly flat under one push and carry small
/// trigger colliders on the scenery layer only, so they meet nothing but the volumes that recycle them.
/// </summary>
public static class BackdropTemplates
{
    /// <summary>An obstacle pushed with 1200 leaves at 60 u/s and crosses the backdrop volume in about 9 s.</summary>
    const float ObstacleMass = 0.4f;

    /// <summary>Dark rock boulders.</summary>
    public static readonly Template Rock = Obstacle("ObsRock", go =>
    {
        Part(go, Shape.Sphere, new Vector3(30, 22, 26), Look.Basalt, Vector3.Zero);
        Part(go, Shape.Sphere, new Vector3(18, 14, 16), Look.Basalt, new Vector3(12, 6, -4));
        Part(go, Shape.Sphere, new Vector3(14, 10, 12), Look.Moss, new Vector3(-11, 4, 6));
    });

    /// <summary>A needle of stone with a lit tip.</summary>
    public static readonly Template Spire = Obstacle("ObsSpire", go =>
    {
        Part(go, Shape.Cylinder, new Vector3(10, 40, 10), Look.Basalt, new Vector3(0, -8, 0));
        Part(go, Shape.Cone, new Vector3(10, 16, 10), Look.Basalt, new Vector3(0, 20, 0));
        Part(go, Shape.Sphere, new Vector3(3), Look.Beacon, new Vector3(0, 28, 0));
    });

    /// <summary>A stepped tower with a band of lit windows.</summary>
    public static readonly Template Tower = Obstacle("ObsTower", go =>
    {
        Part(go, Shape.Box, new Vector3(16, 30, 16), Look.Steel, new Vector3(0, -5, 0));
        Part(go, Shape.Box, new Vector3(10, 12, 10), Look.Steel, new Vector3(0, 16, 0));
        Part(go, Shape.Box, new Vector3(16.4f, 1, 16.4f), Look.Windows, new Vector3(0, 4, 0));
        Part(go, Shape.Box, new Vector3(10.4f, 1, 10.4f), Look.Windows, new Vector3(0, 18, 0));
    });

    /// <summary>Two pillars under a beam.</summary>
    public static readonly Template Arch = Obstacle("ObsArch", go =>
    {
        Part(go, Shape.Box, new Vector3(6, 36, 6), Look.Steel, new Vector3(-12, 0, 0));
        Part(go, Shape.Box, new Vector3(6, 36, 6), Look.Steel, new Vector3(12, 0, 0));
        Part(go, Shape.Box, new Vector3(30, 6, 6), Look.Steel, new Vector3(0, 21, 0));
        Part(go, Shape.Box, new Vector3(30.4f, 0.8f, 6.4f), Look.Windows, new Vector3(0, 18.5f, 0));
    });

    /// <summary>A cluster of glowing crystal shafts.</summary>
    public static readonly Template Crystal = Obstacle("ObsCrystal", go =>
    {
        Part(go, Shape.Box, new Vector3(7, 34, 7), Look.Crystal, Vector3.Zero, Rotation.Euler(0, 20, 12));
        Part(go, Shape.Box, new Vector3(5, 24, 5), Look.Crystal, new Vector3(8, -4, 3), Rotation.Euler(10, 45, -25));
        Part(go, Shape.Box, new Vector3(4, 20, 4), Look.Crystal, new Vector3(-7, -6, -4), Rotation.Euler(-8, 70, 30));
    });

    /// <summary>A flat-topped mesa with a lit rim.</summary>
    public static readonly Template Mesa = Obstacle("ObsMesa", go =>
    {
        Part(go, Shape.Cylinder, new Vector3(40, 14, 40), Look.Moss, Vector3.Zero);
        Part(go, Shape.Cylinder, new Vector3(24, 10, 24), Look.Basalt, new Vector3(0, 12, 0));
        Part(go, Shape.Cylinder, new Vector3(40.6f, 1, 40.6f), Look.Beacon, new Vector3(0, 6, 0));
    });

    public static Template[] Obstacles() => [Rock, Spire, Tower, Arch, Crystal, Mesa];

    /// <summary>A ringed planetoid that sweeps past on the right, pushed with 1200 to 24 u/s.</summary>
    public static readonly Template SkyObstacle = new("SkyObs", go =>
    {
        go.Tag = Tags.SkyObs;
        Body(go, mass: 1f, radius: 5f);
        Part(go, Shape.Sphere, new Vector3(14), Look.Planet, Vector3.Zero);
        Part(go, Shape.Cylinder, new Vector3(30, 0.4f, 30), Look.Ring, Vector3.Zero, Rotation.Euler(15, 0, 10));
    });

    /// <summary>A lit roadside post; 800 sends it past at 40 u/s, so the pairs pass 40 units apart.</summary>
    public static readonly Template Beacon = new("Beacon", go =>
    {
        go.Layer = Layers.Scenery;
        go.AddComponent(new Rigidbody { Mass = 0.4f, UseGravity = false, Constraints = Constraints.FreezeRotation });
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.8f, 3.5f, 0.8f), Center = new Vector3(0, 0.5f, 0) });
        Part(go, Shape.Cylinder, new Vector3(0.5f, 3, 0.5f), Look.Steel, new Vector3(0, 0.5f, 0));
        Part(go, Shape.Sphere, new Vector3(0.8f), Look.Beacon, new Vector3(0, 2.2f, 0));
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

    static void Body(GameObject go, float mass, float radius)
    {
        go.Layer = Layers.Scenery;
        go.AddComponent(new Rigidbody { Mass = mass, UseGravity = false, Constraints = Constraints.FreezeRotation });
        go.AddComponent(new SphereCollider { IsTrigger = true, Radius = radius });
    }

    static void Part(GameObject go, Shape shape, Vector3 size, Material material, Vector3 offset, Quaternion? rotation = null)
    {
        var part = go.World.Create(shape.ToString(), go.Transform);
        part.Transform.LocalPosition = offset;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.AddComponent(new MeshRenderer { Shape = shape, Size = size, Material = material });
    }

    static class Look
    {
        public static readonly Material Basalt = Make("Basalt", 0x3A3F4A, 0x05070C);
        public static readonly Material Moss = Make("Moss", 0x35503E, 0x050C08);
        public static readonly Material Steel = Make("Steel", 0x59606E, 0x0A0C12);
        public static readonly Material Windows = Make("Windows", 0x7FF4FF, 0x30C8E0);
        public static readonly Material Crystal = Make("Crystal", 0x8A7CFF, 0x4A30C0);
        public static readonly Material Beacon = Make("BeaconLamp", 0xFFC04A, 0xFF9A10);
        public static readonly Material Planet = Make("Planet", 0xE0A070, 0x603018);
        public static readonly Material Ring = new("PlanetRing", Color.Hex(0xF0E0C0, 0.6f)) { Emission = Color.Hex(0x605040), Transparent = true };
        public static readonly Material Grid = Make("FloorGrid", 0x1E8A98, 0x0C5464);
        public static readonly Material Plate = new("FloorPlate", Color.Hex(0x0A1A2A, 0.25f)) { Transparent = true };

        static Material Make(string name, uint color, uint emission) => new(name, Color.Hex(color)) { Emission = Color.Hex(emission) };
    }
}
