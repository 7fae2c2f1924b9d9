using Raylib_cs;
using Weldwing.Desktop.Input;

namespace Weldwing.Desktop.Hosting;

/// <summary>
/// F3 shows frames per second, the frame time and the number of mesh instances drawn, small, along the
/// bottom of the game's area, clear of the score and the hull at the top.
/// </summary>
sealed class DiagnosticsOverlay
{
    const int Size = 14;
    bool shown;

    public void Draw(InputLatch latch, int instances, int objects, Rectangle area)
    {
        if (latch.KeyPressed(KeyboardKey.F3)) shown = !shown;
        if (!shown) return;
        var text = $"{Raylib.GetFPS()} fps  {Raylib.GetFrameTime() * 1000:0.0} ms  {instances} meshes  {objects} objects";
        int x = (int)area.X + 4, y = (int)(area.Y + area.Height) - Size - 10;
        Raylib.DrawRectangle(x, y, Raylib.MeasureText(text, Size) + 12, Size + 8, new Raylib_cs.Color(0, 0, 0, 150));
        Raylib.DrawText(text, x + 6, y + 4, Size, Raylib_cs.Color.White);
    }
}
