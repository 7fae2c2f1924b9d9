using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Desktop.Probe;

/// <summary>
/// A small scene of the desktop host for checking what it draws: a camera at the origin looking
/// along +z, a red cube at +x (must appear on the right), a blue cube at -x, a label and a sky.
/// </summary>
static class ProbeScene
{
    public const string Name = "Probe";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    static void Build(World world)
    {
        var camera = world.Create("Main Camera");
        camera.AddComponent<Camera>().Background = Color.Hex(0x202830);

        var light = world.Create("Light");
        light.Transform.Rotation = Rotation.Euler(50, 30, 0);
        light.AddComponent<Light>();

        world.Render.Skybox = new Material("ProbeSky", Color.Hex(0x8090B0)) { SkyTop = Color.Hex(0x101830) };

        Cube(world, "Right (+x)", new Vector3(3, 0, 10), new Color(1, 0, 0));
        Cube(world, "Left (-x)", new Vector3(-3, 0, 10), new Color(0, 0, 1));

        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var title = world.Create("Title", canvas.Transform);
        title.Transform.LocalPosition = new Vector3(0, 500, 0);
        title.AddComponent<UiRect>().Size = new Vector2(680, 120);
        title.AddComponent<Label>().Text = "右 +x ／ 左 -x";
    }

    static void Cube(World world, string name, Vector3 position, Color color)
    {
        var cube = world.Create(name);
        cube.Transform.Position = position;
        cube.Transform.Rotation = Rotation.Euler(20, 30, 0);
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Size = new Vector3(2.5f);
        renderer.Material = new Material(name, color) { Emission = color.WithAlpha(1) with { R = color.R * 0.4f, G = color.G * 0.4f, B = color.B * 0.4f } };
    }
}
