using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The 3D space behind the title and menu: camera, light, sky, stars, the planet and the hangar pad.</summary>
internal static class MenuBackdrop
{
    const int StarCount = 160;
    const float StarRadius = 420f;

    static readonly Material Star = new("MenuStar", Color.White) { Emission = Color.White };
    static readonly Material StarBlue = new("MenuStarBlue", Color.Hex(0xA8D8FF)) { Emission = Color.Hex(0xA8D8FF) };
    static readonly Material Planet = new("MenuPlanet", Color.Hex(0x1A2B5E)) { Emission = Color.Hex(0x050A1E) };
    static readonly Material PlanetHaze = new("MenuPlanetHaze", Color.Hex(0x4F8FFF, 0.14f)) { Transparent = true, Emission = Color.Hex(0x1C3F80) };
    static readonly Material Pad = new("MenuPad", Color.Hex(0x1B2240));
    static readonly Material PadRing = new("MenuPadRing", Color.Hex(0x38E1FF)) { Emission = Color.Hex(0x1FA8CC) };

    public static GameObject Camera(World world, Vector3 position, Vector3 euler)
    {
        var go = world.Create("Main Camera");
        go.AddComponent(new Camera { FieldOfView = 60f, Background = Color.Hex(0x050814) });
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        return go;
    }

    public static void Build(World world)
    {
        world.Render.Skybox = new Material("MenuSky", Color.Hex(0x1A1140)) { SkyTop = Color.Hex(0x03040F) };
        var sun = world.Create("Directional Light");
        sun.AddComponent(new Light { Color = Color.Hex(0xFFF4E0), Intensity = 1.1f, Ambient = 0.4f });
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);

        var stars = world.Create("Stars");
        // A golden-angle spiral spreads the stars evenly over a sphere without drawing random numbers.
        float golden = MathF.PI * (3 - MathF.Sqrt(5));
        for (int i = 0; i < StarCount; i++)
        {
            float y = 1 - 2 * (i + 0.5f) / StarCount;
            float r = MathF.Sqrt(1 - y * y);
            float a = golden * i;
            var star = world.Create("Star", stars.Transform);
            star.Transform.LocalPosition = new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a)) * StarRadius;
            float size = 0.9f + (i * 7 % 5) * 0.35f;
            star.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(size), Material = i % 3 == 0 ? StarBlue : Star });
        }

        // The planet's limb curves across the lower part of the home view. The how-to view keeps to
        // stars: its picture covers the middle, and a body behind it showed only as a sliver at its edge.
        Body(world, "Planet", new Vector3(60, -200, 60), 220, Planet);
        Body(world, "PlanetHaze", new Vector3(60, -200, 60), 228, PlanetHaze);
    }

    /// <summary>The round hangar pad the menu ship floats over.</summary>
    public static void HangarPad(World world)
    {
        var pad = world.Create("HangarPad");
        pad.Transform.LocalPosition = new Vector3(0, -1.6f, 0);
        pad.AddComponent(new MeshRenderer { Shape = Shape.Cylinder, Size = new Vector3(7.5f, 0.3f, 7.5f), Material = Pad });
        var ring = world.Create("PadRing", pad.Transform);
        ring.Transform.LocalPosition = new Vector3(0, -0.05f, 0);
        ring.AddComponent(new MeshRenderer { Shape = Shape.Cylinder, Size = new Vector3(7.9f, 0.22f, 7.9f), Material = PadRing });
    }

    static void Body(World world, string name, Vector3 at, float diameter, Material material)
    {
        var go = world.Create(name);
        go.Transform.LocalPosition = at;
        go.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(diameter), Material = material });
    }
}
