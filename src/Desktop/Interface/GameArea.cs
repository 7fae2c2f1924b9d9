using Raylib_cs;

namespace Weldwing.Desktop.Interface;

/// <summary>
/// The game's own portrait 9:16 area: the largest that fits the window, centred. Whatever the window's
/// shape, the field and the interface are laid out in it and clipped to it; the rest shows a backdrop.
/// </summary>
static class GameArea
{
    public const float Aspect = 9f / 16f;

    public static Rectangle Fit(float width, float height)
    {
        float w = MathF.Min(width, height * Aspect);
        float h = MathF.Min(height, width / Aspect);
        w = MathF.Floor(w);
        h = MathF.Floor(h);
        return new Rectangle(MathF.Floor((width - w) / 2), MathF.Floor((height - h) / 2), w, h);
    }
}
