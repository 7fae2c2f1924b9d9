using Raylib_cs;

namespace Weldwing.Desktop.Hosting;

/// <summary>F3 shows frames per second, the frame time and the number of mesh instances drawn.</summary>
sealed class DiagnosticsOverlay
{
    bool shown;

    public void Draw(int instances, int objects)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) shown = !shown;
        if (!shown) return;
        var text = $"{Raylib.GetFPS()} fps  {Raylib.GetFrameTime() * 1000:0.0} ms  {instances} meshes  {objects} objects";
        Raylib.DrawRectangle(4, 4, Raylib.MeasureText(text, 16) + 12, 24, new Raylib_cs.Color(0, 0, 0, 160));
        Raylib.DrawText(text, 10, 8, 16, Raylib_cs.Color.White);
    }
}
