using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Interface;

/// <summary>Something drawn last frame that takes pointer presses: a button, a text field, or an image that only blocks.</summary>
readonly record struct UiTarget(Component Target, Rectangle Rect)
{
    public bool Contains(System.Numerics.Vector2 p) =>
        p.X >= Rect.X && p.X <= Rect.X + Rect.Width && p.Y >= Rect.Y && p.Y <= Rect.Y + Rect.Height;

    /// <summary>The topmost target under <paramref name="p"/>, if any.</summary>
    public static UiTarget? Hit(IReadOnlyList<UiTarget> targets, System.Numerics.Vector2 p)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
            if (targets[i].Contains(p)) return targets[i];
        return null;
    }
}
