using Raylib_cs;

namespace Weldwing.Desktop.Interface;

/// <summary>
/// The calm picture around the game's area in windows of another shape: a deep gradient with a faint
/// field of still stars, under everything else (the game's area draws over it).
/// </summary>
static class SideBackdrop
{
    static readonly Raylib_cs.Color Top = new(10, 16, 38, 255);
    static readonly Raylib_cs.Color Bottom = new(3, 5, 14, 255);

    public static void Draw(int width, int height)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, Top, Bottom);
        // A fixed scatter, so the stars stand still whatever the frame.
        uint h = 2166136261;
        for (int i = 0; i < 160; i++)
        {
            h = (h ^ (uint)i) * 16777619;
            float x = (h & 0xFFFF) / 65535f * width;
            float y = (h >> 16) / 65535f * height;
            byte a = (byte)(40 + (h >> 8 & 0x3F));
            Raylib.DrawPixelV(new System.Numerics.Vector2(x, y), new Raylib_cs.Color((byte)180, (byte)200, (byte)255, a));
        }
    }
}
