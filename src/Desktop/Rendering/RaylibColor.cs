/*
 * Clamps each float channel to 0 to 1 and rounds it to a byte: 0.5 becomes 128.
 */
namespace Weldwing.Desktop.Rendering;

static class RaylibColor
{
    public static Raylib_cs.Color From(Engine.Color c, float alpha = 1f) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A * alpha, 0f, 1f) * 255f + 0.5f));
}
