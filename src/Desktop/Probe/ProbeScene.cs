/*
 * Builds a fixed test picture with known places and colours, then an interface over it whose use
 * shows up in the log. Register ties Build to the scene's name; Build makes the 3D objects first,
 * through Cube where it can, and then the canvas tree through Ui. Parents are created before their
 * children because Ui needs the parent's transform. After that the scene runs on its components
 * and on the button listeners, which write a line for each click they receive.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Desktop.Probe;

/// <summary>
/// A small scene of the desktop host for checking what it draws: a camera at the origin looking
/// along +z, a red cube at +x (must appear on the right), a blue cube at -x, a sky, a stick, and
/// a label, a bar, a button and a text field. Escape quits.
/// </summary>
static class ProbeScene
{
    public const string Name = "Probe";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    static void Build(World world)
    {
        var camera = world.Create("Main Camera");
        camera.AddComponent<Camera>().Background = Color.Hex(0x202830);
        camera.AddComponent<Game.Menu.Quit>();

        var light = world.Create("Light");
        light.Transform.Rotation = Rotation.Euler(50, 30, 0);
        light.AddComponent<Light>();

        world.Render.Skybox = new Material("ProbeSky", Color.Hex(0x8090B0)) { SkyTop = Color.Hex(0x101830) };

        // The x signs are the test: with the view along +z, a mirrored picture would put red on
        // the left. The names and colours tell the two apart.
        Cube(world, "Right (+x)", new Vector3(3, 0, 10), new Color(1, 0, 0));
        Cube(world, "Left (-x)", new Vector3(-3, 0, 10), new Color(0, 0, 1));
        Shape[] row = [Shape.Sphere, Shape.Cylinder, Shape.Cone, Shape.Capsule];
        for (int i = 0; i < row.Length; i++)
        {
            var go = world.Create(row[i].ToString());
            // Steps of 2 centre the four shapes on x = 0, at -3, -1, 1 and 3.
            go.Transform.Position = new Vector3(-3f + 2f * i, 3.6f, 12);
            go.Transform.Rotation = Rotation.Euler(-20, 0, 0);
            var r = go.AddComponent<MeshRenderer>();
            r.Shape = row[i];
            // The capsule alone gets unequal sides, twice as tall as wide; the others get 1.4 on
            // each axis.
            r.Size = row[i] == Shape.Capsule ? new Vector3(1, 2, 1) : new Vector3(1.4f);
            r.Material = new Material(r.Shape.ToString(), Color.Hex(0xE8E0A0));
        }
        var floor = world.Create("Floor");
        floor.Transform.Position = new Vector3(0, -3, 14);
        var plane = floor.AddComponent<MeshRenderer>();
        plane.Shape = Shape.Plane;
        plane.Size = new Vector3(30, 1, 20);
        plane.Material = new Material("Floor", Color.Hex(0x506070));

        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var stick = world.Create("Stick", canvas.Transform);
        stick.AddComponent<Joystick>();
        // StickReport looks for the Joystick on its own object, so both must be added to the same
        // one.
        stick.AddComponent<StickReport>();
        var title = Ui(world, canvas, "Title", new Vector2(0, 500), new Vector2(680, 120));
        title.AddComponent<Label>().Text = "右 +x ／ 左 -x";
        title.GetComponent<Label>()!.FontSize = 56;

        var panel = Ui(world, canvas, "Panel", new Vector2(0, -420), new Vector2(640, 300));
        panel.AddComponent<Image>().Color = new Color(0, 0, 0, 0.55f);
        panel.GetComponent<Image>()!.CornerRadius = 24;
        // Bar, button and text field hang under the panel, so their positions are offsets from it
        // and they move along when it does.
        var bar = Ui(world, panel, "Bar", new Vector2(0, 100), new Vector2(560, 28));
        bar.AddComponent<Image>().Color = Color.Hex(0x40E0A0);
        bar.GetComponent<Image>()!.FillAmount = 0.6f;
        var button = Ui(world, panel, "Button", new Vector2(-150, -60), new Vector2(240, 90));
        button.AddComponent<Image>().Color = Color.Hex(0xF0A020);
        button.GetComponent<Image>()!.CornerRadius = 16;
        var caption = Ui(world, button, "Caption", Vector2.Zero, new Vector2(240, 90));
        caption.AddComponent<Label>().Text = "スタート";
        var input = Ui(world, panel, "Name", new Vector2(150, -60), new Vector2(260, 80)).AddComponent<TextInput>();
        input.Placeholder = "なまえ";
        // The listener holds the input component and reads its text at the click, so the log shows
        // what is typed by then. This is why the field is made before the listener is added.
        button.AddComponent<Button>().AddListener(() => Log.Info($"Probe button clicked with \"{input.Text}\"."));

        // Full-window buttons on top, one faded out and one inactive: neither may catch a press.
        var faded = Ui(world, canvas, "Faded", Vector2.Zero, new Vector2(720, 1280));
        // This overlay stays active and is hidden by its group's alpha alone, whereas the next one
        // is switched off as an object. A log line from either means that a press reached it.
        faded.AddComponent<CanvasGroup>().Alpha = 0;
        faded.AddComponent<Image>();
        faded.AddComponent<Button>().AddListener(() => Log.Info("Probe faded overlay clicked."));
        var hidden = Ui(world, canvas, "Hidden", Vector2.Zero, new Vector2(720, 1280));
        hidden.AddComponent<Button>().AddListener(() => Log.Info("Probe hidden overlay clicked."));
        hidden.SetActive(false);
    }

    /// <summary>
    /// Creates a child of the parent with a position relative to it and a UiRect of the given size;
    /// the caller adds what is to be seen. A caption at zero thus lies on its button's own
    /// position.
    /// </summary>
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
        // Emission is 40% of the colour, so red (1, 0, 0) emits (0.4, 0, 0) and keeps its hue.
        renderer.Material = new Material(name, color) { Emission = new Color(color.R * 0.4f, color.G * 0.4f, color.B * 0.4f) };
    }
}
