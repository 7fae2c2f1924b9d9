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
        var title = Ui(world, canvas, "Title", new Vector2(0, 500), new Vector2(680, 120));
        title.AddComponent<Label>().Text = "右 +x ／ 左 -x";
        title.GetComponent<Label>()!.FontSize = 56;

        var panel = Ui(world, canvas, "Panel", new Vector2(0, -420), new Vector2(640, 300));
        panel.AddComponent<Image>().Color = new Color(0, 0, 0, 0.55f);
        panel.GetComponent<Image>()!.CornerRadius = 24;
        var bar = Ui(world, panel, "Bar", new Vector2(0, 100), new Vector2(560, 28));
        bar.AddComponent<Image>().Color = Color.Hex(0x40E0A0);
        bar.GetComponent<Image>()!.FillAmount = 0.6f;
        var button = Ui(world, panel, "Button", new Vector2(-150, -60), new Vector2(240, 90));
        button.AddComponent<Image>().Color = Color.Hex(0xF0A020);
        button.GetComponent<Image>()!.CornerRadius = 16;
        button.AddComponent<Button>().AddListener(() => Log.Info("Probe button clicked."));
        var caption = Ui(world, button, "Caption", Vector2.Zero, new Vector2(240, 90));
        caption.AddComponent<Label>().Text = "スタート";
        var input = Ui(world, panel, "Name", new Vector2(150, -60), new Vector2(260, 80));
        input.AddComponent<TextInput>().Placeholder = "なまえ";
    }

    static GameObject Ui(World world, GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = world.Create(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(position, 0);
        go.AddComponent<UiRect>().Size = size;
        return go;
    }

    static void Cube(World world, string name, Vector3 position, Color color)
    {
        var cube = world.Create(name);
        cube.Transform.Position = position;
        cube.Transform.Rotation = Rotation.Euler(20, 30, 0);
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Size = new Vector3(2.5f);
        renderer.Material = new Material(name, color) { Emission = new Color(color.R * 0.4f, color.G * 0.4f, color.B * 0.4f) };
    }
}
