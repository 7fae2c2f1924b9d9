using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Hosting;

static class Screenshot
{
    /// <summary>Writes what has been drawn so far this frame as a PNG; false (logged) when it cannot be written.</summary>
    public static bool Save(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var path = Path.GetFullPath(file);
        try { Directory.CreateDirectory(Path.GetDirectoryName(path)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!written) Log.Error($"Could not write the screenshot {path}.");
        return written;
    }
}
