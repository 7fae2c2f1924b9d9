using System.Diagnostics;

namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>Drives a window under X with xdotool, as a player would with mouse and keyboard.</summary>
static class Xdotool
{
    public static bool Available => Environment.GetEnvironmentVariable("WELDWING_REQUIRE_WINDOW") == "1" || Try("version") is not null;

    /// <summary>The window of process <paramref name="pid"/>, once it has appeared.</summary>
    public static string WaitForWindow(int pid, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var found = Try("search", "--onlyvisible", "--pid", pid.ToString())?.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found is { Length: > 0 }) return found[^1];
            Thread.Sleep(200);
        }
        throw new TimeoutException("the game window did not appear");
    }

    // Holds last several frames even when a busy machine draws slowly, so the game sees every press.
    const string Hold = "0.35";

    /// <summary>Presses and, a moment later, releases the left button at a point of the window.</summary>
    public static void Click(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(), y.ToString(), "sleep", Hold, "mousedown", "1", "sleep", Hold, "mouseup", "1", "sleep", Hold);

    /// <summary>A click whose press and release come a few milliseconds apart: both fall between two frames.</summary>
    public static void Tap(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(), y.ToString(), "sleep", Hold, "click", "1", "sleep", Hold);

    /// <summary>Presses at one point of the window, drags to another and holds there a moment before releasing.</summary>
    public static void Drag(string window, int x, int y, int toX, int toY) =>
        Run("mousemove", "--window", window, x.ToString(), y.ToString(), "sleep", Hold, "mousedown", "1", "sleep", Hold,
            "mousemove", "--window", window, ((x + toX) / 2).ToString(), ((y + toY) / 2).ToString(), "sleep", Hold,
            "mousemove", "--window", window, toX.ToString(), toY.ToString(), "sleep", Hold, "mouseup", "1", "sleep", Hold);

    public static void Type(string text) => Run("type", "--delay", "120", text);

    public static void Key(string key) => Run("keydown", key, "sleep", Hold, "keyup", key, "sleep", Hold);

    static void Run(params string[] args)
    {
        if (Try(args) is null) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed");
    }

    static string? Try(params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
    }
}
