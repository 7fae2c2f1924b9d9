using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>Builds the interface pieces of the title and menu: rectangles, panels, labels, pictures and buttons.</summary>
internal static class MenuWidgets
{
    /// <summary>A screen canvas with its 720 × 1280 reference rectangle.</summary>
    public static GameObject Canvas(World world, string name, int sortOrder = 0)
    {
        var go = world.Create(name);
        go.AddComponent(new Canvas { SortOrder = sortOrder });
        go.AddComponent(new UiRect { Size = new Vector2(720, 1280) });
        return go;
    }

    public static GameObject Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = parent.GameObject.World.Create(name, parent);
        go.AddComponent(new UiRect { Size = size });
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go;
    }

    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float corner = MenuTheme.Corner)
    {
        var go = Rect(name, parent, position, size);
        return go.AddComponent(new Image { Color = color, CornerRadius = corner });
    }

    /// <summary>A decoration that lets presses through to what lies below.</summary>
    public static Image Decor(string name, Transform parent, Vector2 position, Vector2 size, Color color, float corner = 0, Sprite? sprite = null)
    {
        var image = Panel(name, parent, position, size, color, corner);
        image.BlocksPointer = false;
        image.Sprite = sprite;
        return image;
    }

    public static Label Text(string name, Transform parent, Vector2 position, Vector2 size, string text,
        float fontSize, Color color, TextAlign align = TextAlign.Center, bool wrap = false)
    {
        var go = Rect(name, parent, position, size);
        return go.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color, Align = align, Wrap = wrap });
    }

    /// <summary>A pressable card with a centred caption, the press animation and the given handlers.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Color color,
        string caption, float fontSize, params Action[] onClick)
    {
        var button = Plain(name, parent, position, size, color, caption, fontSize, onClick);
        button.GameObject.AddComponent<ButtonCon>();
        return button;
    }

    /// <summary>A pressable card without a press animation of its own.</summary>
    public static Button Plain(string name, Transform parent, Vector2 position, Vector2 size, Color color,
        string caption, float fontSize, params Action[] onClick)
    {
        var go = Panel(name, parent, position, size, color).GameObject;
        var button = go.AddComponent(new Button());
        foreach (var handler in onClick) button.AddListener(handler);
        if (caption.Length > 0) Text("Caption", go.Transform, Vector2.Zero, size, caption, fontSize, MenuTheme.Text);
        return button;
    }

    /// <summary>A full-screen transparent cover that swallows presses.</summary>
    public static GameObject InputBlocker(string name, Transform canvas) =>
        Panel(name, canvas, Vector2.Zero, new Vector2(720, 1280), Color.Clear, 0).GameObject;
}
