using System.Runtime;
using Raylib_cs;
using Weldwing.Desktop.Audio;
using Weldwing.Desktop.Input;
using Weldwing.Desktop.Interface;
using Weldwing.Desktop.Rendering;
using Weldwing.Desktop.Replays;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Desktop.Hosting;

/// <summary>
/// Plays in a resizable portrait window: input → <see cref="World.Tick"/> → audio → 3D scene →
/// interface → stick → fade. F11 or Alt+Enter toggles fullscreen.
/// </summary>
static class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Run(HostOptions options)
    {
        // raylib crashes rather than report a missing X display, so look first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("No display to open a window on (DISPLAY is not set). Use --headless to run without one.");
            return 1;
        }
        ReplayFile? replay = null;
        if (options.Replay is { } replayPath)
        {
            try { replay = ReplaySession.Load(replayPath); }
            catch (ReplayRefusedException e)
            {
                Console.Error.WriteLine($"The replay {replayPath} is {e.Message}.");
                return 1;
            }
        }
        var dataDir = DataDirectory.Resolve(options.DataDir);
        using var log = LogFile.Start(dataDir);
        return LastChance.Run(options.Seed, () => Open(options, dataDir, replay));
    }

    static int Open(HostOptions options, string dataDir, ReplayFile? replay)
    {
        var profile = GameSetup.OpenProfile(dataDir);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Weldwing");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window (is a display available?). Use --headless to run without one.");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        try { return Play(options, options.Seed, profile, new ReplayLibrary(Path.Combine(dataDir, "replays")), replay); }
        finally { Raylib.CloseWindow(); }
    }

    // Everything made here holds GPU or device resources, released before the window closes.
    static int Play(HostOptions options, ulong seed, ProfileStore profile, ReplayLibrary replays, ReplayFile? replay)
    {
        using var audio = RaylibAudio.TryOpen();
        IAudioOutput output = audio is null ? new SilentAudio() : audio;
        var world = GameSetup.CreateWorld(seed, profile, output, options);
        bool quit = false;
        world.Services.Quit = () => quit = true;
        var recorder = new RunRecorder(world, replays, autoplay: false);
        var shelf = new ReplayShelfService(replays) { Requested = replay };
        ReplayShelf.Current = shelf;
        var viewer = new ReplayViewer();
        var attract = new AttractMode();
        world.Scenes.LoadNow(options.Scene);

        using var fonts = FontLoader.Load();
        using var scene = new SceneRenderer();
        using var ui = new UiRenderer(fonts);
        var pointer = new PointerInput();
        var stick = new StickInput();
        var diagnostics = new DiagnosticsOverlay();
        bool? shot = null;
        // Steady frames matter more than heap size while playing.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        while (!quit && !Raylib.WindowShouldClose())
        {
            ToggleFullscreenOnRequest();
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            world.Services.Screen.Width = width;
            world.Services.Screen.Height = height;

            if (shelf.Requested is { } wanted)
            {
                shelf.Requested = null;
                viewer.Start(wanted, output, world);
            }
            else if (!viewer.Active && attract.Due(world.Scenes.Current, Raylib.GetFrameTime(), replays) is { } best)
                viewer.Start(best, output, world, attract: true);
            if (viewer.Active) viewer.Update(width, height);
            else
            {
                KeyInput.Update(world.Input, world.Scenes.IsFading);
                var press = pointer.Update(world, ui.Targets);
                stick.Update(world, press, width, height);
                world.Tick(Raylib.GetFrameTime());
                recorder.AfterFrame();
            }
            audio?.Update();

            var shown = viewer.World ?? world;
            Raylib.BeginDrawing();
            scene.Draw(shown, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            ui.Draw(shown, width, height, pointer);
            if (!viewer.Active) stick.Draw();
            viewer.DrawBar(width, height);
            DrawFade(shown.Scenes.FadeAlpha, width, height);
            diagnostics.Draw(scene.LastInstances, world.ObjectCount);
            if (options.Screenshot is { } file && Raylib.GetTime() >= options.ScreenshotAt)
            {
                shot = Screenshot.Save(file);
                quit = true;
            }
            Raylib.EndDrawing();
        }
        viewer.Leave();
        recorder.Close();
        ReplayShelf.Current = null;
        Log.Info($"Drew {world.Clock.Frames} frames in {Raylib.GetTime():0.0} s ({world.Clock.Frames / Math.Max(Raylib.GetTime(), 1e-3):0} per second).");
        world.Clear();
        // A screenshot asked for but not written (the window closed first, or the file failed) is a failure.
        return options.Screenshot is null || shot == true ? 0 : 1;
    }

    static void ToggleFullscreenOnRequest()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
    }

    static void DrawFade(float alpha, int width, int height)
    {
        if (alpha <= 0) return;
        Raylib.DrawRectangle(0, 0, width, height, RaylibColor.From(Engine.Color.Black, alpha));
    }
}
