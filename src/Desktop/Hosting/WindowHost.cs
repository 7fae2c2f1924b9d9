/*
 * Runs the game in a desktop window, in three nested stages. Run makes the checks that can fail
 * before a window exists and starts the log, Open creates the window and hands its placement and
 * closing to a finally block, and Play builds the world and its devices and loops until the game
 * quits or the window closes. Both the game's own world and the replay viewer are drawn by the
 * same loop, but only one of them advances in a given frame. The settings store is read again each
 * frame, so a changed option takes effect while playing. The int passed back through all three is
 * the exit code.
 */
using System.Runtime;
using Raylib_cs;
using Weldwing.Desktop.Audio;
using Weldwing.Desktop.Input;
using Weldwing.Desktop.Interface;
using Weldwing.Desktop.Rendering;
using Weldwing.Desktop.Replays;
using Weldwing.Engine;
using Weldwing.Game.Menu;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Desktop.Hosting;

/// <summary>
/// Plays in a resizable window: input → <see cref="World.Tick"/> → audio → backdrop → 3D scene →
/// interface → stick → focus → fade, then waits for the next frame while gathering input. The game lives
/// in a portrait 9:16 area centred in the window (<see cref="GameArea"/>). F11 or Alt+Enter toggles fullscreen.
/// </summary>
static class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    /// <summary>
    /// Frame length aimed for when vsync is off; with vsync on, the loop does no waiting of its
    /// own.
    /// </summary>
    const double FrameSeconds = 1.0 / 60;

    public static int Run(HostOptions options)
    {
        // raylib crashes rather than report a missing X display, so look first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("No display to open a window on (DISPLAY is not set). Use --headless to run without one.");
            return 1;
        }
        // Loaded ahead of the log and the window, so a refused replay ends with one console line
        // and exit code 1.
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
        // Two separate stores in the same folder: the player's progress, and the settings under
        // their own file name.
        var profile = GameSetup.OpenProfile(dataDir);
        var settings = GameSetup.OpenProfile(dataDir, Settings.FileName);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads these flags when the window is created, so they must be set before
        // InitWindow.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (Settings.On(settings, Settings.VSync)) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Weldwing");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window (is a display available?). Use --headless to run without one.");
            return 1;
        }
        // raylib's default exit key is Escape, which would make WindowShouldClose true and end the
        // game.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Frames are paced here, polling input while waiting (see InputLatch).
        Raylib.SetTargetFPS(0);
        WindowPlacement.Restore(settings);

        try { return Play(options, options.Seed, profile, settings, new ReplayLibrary(Path.Combine(dataDir, "replays")), replay); }
        finally
        {
            // Reads the live window's size and position, so it has to come before CloseWindow.
            WindowPlacement.Save(settings);
            Raylib.CloseWindow();
        }
    }

    // Everything made here holds GPU or device resources, released before the window closes.
    static int Play(HostOptions options, ulong seed, ProfileStore profile, ProfileStore settings, ReplayLibrary replays, ReplayFile? replay)
    {
        using var audio = RaylibAudio.TryOpen();
        IAudioOutput output = audio is null ? new SilentAudio() : audio;
        var practice = GameSetup.Practice(options);
        var world = GameSetup.CreateWorld(seed, profile, output, options, settings, practice);
        bool quit = false;
        // Only raises a flag: the current frame is still finished and drawn before the loop
        // condition sees it.
        world.Services.Quit = () => quit = true;
        var recorder = new RunRecorder(world, replays, options.Autoplay, practice);
        // Subscribed before LoadNow below, so the handler is already in place for the first scene.
        if (options.Autoplay) world.Scenes.Loaded += _ => Autopilot.Fly(world);
        var shelf = new ReplayShelfService(replays) { Requested = replay };
        ReplayShelf.Current = shelf;
        var viewer = new ReplayViewer();
        var attract = new AttractMode();
        world.Scenes.LoadNow(options.Scene);

        using var fonts = FontLoader.Load();
        using var scene = new SceneRenderer();
        var figures = new FrameFigures();
        using var ui = new UiRenderer(fonts);
        Func<string, string> english = English.Parse(world.Services.Resources.LoadText(English.TableName)).Show;
        using var latch = new InputLatch();
        var bindings = new KeyBindings(settings);
        world.Services.KeyBindings = bindings;
        var keys = new KeyInput();
        var pointer = new PointerInput();
        var stick = new StickInput();
        var focus = new FocusNavigator();
        var diagnostics = new DiagnosticsOverlay();
        // Null until a screenshot is tried, then whether it was written; only true counts as
        // success at the end.
        bool? shot = null;
        // Steady frames matter more than heap size while playing.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        // The loop reads the latch at its top and refills it at its bottom, so the first frame
        // needs this one.
        latch.Collect();

        while (!quit && !Raylib.WindowShouldClose())
        {
            double frameStart = Raylib.GetTime();
            ApplySettings(settings, latch, options.ColourBlind);
            ui.Translate = Settings.Get(settings, Settings.Language) == Settings.English ? english : null;
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            var area = GameArea.Fit(width, height);
            // The world is told the size of the portrait area, not the window's, so the side
            // strips are not part of its screen.
            world.Services.Screen.Width = (int)area.Width;
            world.Services.Screen.Height = (int)area.Height;

            if (shelf.Requested is { } wanted)
            {
                // Cleared first so that one request starts one viewing; a replay given in the
                // options arrives here on the first pass.
                shelf.Requested = null;
                viewer.Start(wanted, output, world);
            }
            else if (!viewer.Active && attract.Due(world.Scenes.Current, Raylib.GetFrameTime(), latch))
            {
                if (AttractMode.Best(replays) is { } best) viewer.Start(best, output, world, attract: true);
                else viewer.StartPilot(output, world, seed: (ulong)world.Random.Range(0, int.MaxValue));
            }
            if (viewer.Active) viewer.Update(area, latch);
            else
            {
                bool fading = world.Scenes.IsFading;
                // While a key is being bound, this frame's keys are the binding's.
                bool binding = bindings.Capture(latch);
                // The pointer goes first because focus and keys depend on whether a field is being
                // typed in, and the stick takes the press it returns. The targets are those of the
                // last drawn frame.
                var press = pointer.Update(world, ui.Targets, latch);
                if (!binding) focus.Update(ui.Targets, latch, bindings, pointer, fading);
                keys.Update(world.Input, latch, bindings, fading || binding, pointer.Typing);
                // Settings are stored as whole numbers: a dead zone of 25 becomes 0.25, a
                // sensitivity of 10 becomes 1.
                stick.Update(world, press, area, bindings, Settings.Get(settings, Settings.DeadZone) / 100f, Settings.Get(settings, Settings.Sensitivity) / 10f);
                figures.BeginFrame();
                world.Tick(Raylib.GetFrameTime());
                figures.AfterTick();
                recorder.AfterFrame();
            }
            if (audio is not null)
            {
                float master = Settings.On(settings, Settings.Mute) ? 0f : Settings.Volume(settings, Settings.MasterVolume) * world.Services.Volume;
                audio.SetVolumes(master, Settings.Volume(settings, Settings.MusicVolume), Settings.Volume(settings, Settings.EffectsVolume));
                audio.Update();
            }

            var shown = viewer.World ?? world;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            SideBackdrop.Draw(width, height);
            // Render pixels per window unit: 1080 rendered over a width of 540 gives 2. The scene
            // takes its rectangle in render pixels, the interface in window units. Max avoids
            // dividing by a zero width.
            float dpi = Raylib.GetRenderWidth() / (float)Math.Max(width, 1);
            scene.Shake = !options.NoShake && Settings.On(settings, Settings.Shake);
            scene.Bloom = options.Bloom || Settings.On(settings, Settings.Bloom);
            figures.BeforeScene();
            scene.Draw(shown, new Rectangle(area.X * dpi, area.Y * dpi, area.Width * dpi, area.Height * dpi), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            figures.AfterScene(scene);
            ui.Draw(shown, area, pointer);
            if (!viewer.Active)
            {
                stick.Draw();
                focus.Draw();
            }
            viewer.DrawBar(area);
            DrawFade(shown.Scenes.FadeAlpha, width, height);
            diagnostics.Draw(latch, scene.LastInstances, world.ObjectCount, area);
            // Taken before EndDrawing, while the finished frame can still be read back. The loop
            // ends after the first try, written or not.
            if (options.Screenshot is { } file && Raylib.GetTime() >= options.ScreenshotAt)
            {
                shot = Screenshot.Save(file);
                quit = true;
            }
            Raylib.EndDrawing();
            // Order matters: everything above has used the old input, the repeating keys are
            // rebuilt from the current bindings, and only then does Collect take what EndDrawing
            // polled. Clearing after Collect would lose that input.
            latch.Clear();
            latch.Repeating.Clear();
            latch.Repeating.Add(KeyboardKey.Backspace);
            foreach (var a in (string[])[KeyBindings.Up, KeyBindings.Down, KeyBindings.Left, KeyBindings.Right]) latch.Repeating.Add(bindings.KeyOf(a));
            latch.Collect();
            // Counts from the frame's start, so 6 ms of work leaves about 10.7 ms of waiting, and
            // a frame already over 16.7 ms waits for nothing.
            if (!Settings.On(settings, Settings.VSync)) latch.WaitUntil(frameStart + FrameSeconds);
        }
        viewer.Leave();
        recorder.Close();
        figures.Report();
        ReplayShelf.Current = null;
        Log.Info($"Drew {world.Clock.Frames} frames in {Raylib.GetTime():0.0} s ({world.Clock.Frames / Math.Max(Raylib.GetTime(), 1e-3):0} per second).");
        world.Clear();
        // A screenshot asked for but not written (the window closed first, or the file failed) is a failure.
        return options.Screenshot is null || shot == true ? 0 : 1;
    }

    /// <summary>Follows the fullscreen, vsync and palette settings (<c>--colour-blind</c> forces the safe palette); F11 or Alt+Enter flips the fullscreen one.</summary>
    static void ApplySettings(ProfileStore settings, InputLatch latch, bool safePalette)
    {
        bool safe = safePalette || Settings.On(settings, Settings.SafePalette);
        if (safe != Palette.ColourBlind) Palette.Use(safe);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // Only the setting is flipped; the window follows it below, so the key and a change made
        // in the settings take the same path.
        if (latch.KeyPressed(KeyboardKey.F11) || (alt && latch.KeyPressed(KeyboardKey.Enter)))
            Settings.Set(settings, Settings.Fullscreen, Settings.On(settings, Settings.Fullscreen) ? 0 : 1);
        bool full = Settings.On(settings, Settings.Fullscreen);
        if (full != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            // Saved while still windowed, because Save does nothing once the window is borderless.
            if (full) WindowPlacement.Save(settings);
            Raylib.ToggleBorderlessWindowed();
        }
        bool vsync = Settings.On(settings, Settings.VSync);
        // Compared with the window's actual state, so the flag is touched only when the setting
        // differs.
        if (vsync != Raylib.IsWindowState(ConfigFlags.VSyncHint))
        {
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    static void DrawFade(float alpha, int width, int height)
    {
        // Nothing to cover when no fade is running; otherwise black goes over the whole window,
        // side strips included.
        if (alpha <= 0) return;
        Raylib.DrawRectangle(0, 0, width, height, RaylibColor.From(Engine.Color.Black, alpha));
    }
}
