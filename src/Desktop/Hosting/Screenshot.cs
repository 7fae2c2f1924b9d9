using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Hosting;

static class Screenshot
{
    /// <summary>Writes what has been drawn so far this frame as a PNG.</summary>
    public static void Save(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!Raylib.ExportImage(image, path)) Log.Error($"Could not write the screenshot {path}.");
        Raylib.UnloadImage(image);
    }
}
