using System.Numerics;
using Raylib_cs;
using Weldwing.Desktop.Interface;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Desktop.Hosting;

/// <summary>
/// Where the window opens and how big: where the player left it, when that still fits a screen; else the
/// largest portrait 9:16 window that fits the screen it opens on, at about 90 % of its height, centred.
/// Size, position and fullscreen are remembered in the settings.
/// </summary>
static class WindowPlacement
{
    const float ScreenShare = 0.9f;
    const int MinWidth = 270, MinHeight = 480;

    public static void Restore(ProfileStore settings)
    {
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        int w = settings.GetInt(Settings.WindowWidth, 0), h = settings.GetInt(Settings.WindowHeight, 0);
        if (mw > 0 && mh > 0 && (w < MinWidth || h < MinHeight || w > mw || h > mh))
        {
            var fit = GameArea.Fit(mw * ScreenShare, mh * ScreenShare);
            (w, h) = ((int)fit.Width, (int)fit.Height);
        }
        if (w >= MinWidth && h >= MinHeight) Raylib.SetWindowSize(w, h);

        int x = settings.GetInt(Settings.WindowX, int.MinValue), y = settings.GetInt(Settings.WindowY, int.MinValue);
        if (!OnAScreen(x, y, w, h) && mw > 0 && mh > 0)
            (x, y) = ((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
        if (x != int.MinValue) Raylib.SetWindowPosition(x, y);
        if (Settings.On(settings, Settings.Fullscreen)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Remembers the window's size and place (not while it covers the screen).</summary>
    public static void Save(ProfileStore settings)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        settings.SetInt(Settings.WindowWidth, Raylib.GetScreenWidth());
        settings.SetInt(Settings.WindowHeight, Raylib.GetScreenHeight());
        settings.SetInt(Settings.WindowX, (int)at.X);
        settings.SetInt(Settings.WindowY, (int)at.Y);
        settings.Commit();
    }

    // The title bar's corner must be on some screen, so the window can be grabbed.
    static bool OnAScreen(int x, int y, int w, int h)
    {
        if (x == int.MinValue || y == int.MinValue) return false;
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            Vector2 o = Raylib.GetMonitorPosition(m);
            int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            if (x >= o.X && y >= o.Y && x + Math.Min(w, 100) <= o.X + mw && y + 40 <= o.Y + mh) return true;
        }
        return false;
    }
}
