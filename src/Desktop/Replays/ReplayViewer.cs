using Raylib_cs;
using Weldwing.Desktop.Input;
using Weldwing.Engine;
using Weldwing.Desktop.Hosting;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Replays;

/// <summary>
/// Plays a stored run in the window over the running game, which waits meanwhile: Space or P
/// pauses, 1, 2 and 4 (or a click on the bar) set the speed, Escape or Backspace leaves. For the
/// title's attract it can also show the stand-in pilot flying a fresh run. The profile record is put
/// back as it was on leaving.
/// </summary>
sealed class ReplayViewer
{
    static readonly int[] Speeds = [1, 2, 4];
    const int BarHeight = 44;
    /// <summary>A pilot's run that has stood still this long (its result, an offer it cannot answer) is over.</summary>
    const float PilotStillSeconds = 3f;

    readonly List<AudioSource> hushed = [];
    ReplaySession? session;
    World? pilot;
    float still;
    (int HighScore, float Coins, int[] Levels, int Drone, int Plays) saved;
    bool paused;
    bool attract;
    int speed = 1;

    public World? World => session?.World ?? pilot;
    public bool Active => World is not null;
    /// <summary>Starts watching <paramref name="file"/>.</summary>
    /// <param name="waiting">The game that waits meanwhile; its music stops until the viewing ends.</param>
    /// <param name="attract">Shown on its own from the title: any input or the run's end leaves, and no bar is drawn.</param>
    public void Start(ReplayFile file, IAudioOutput audio, World waiting, bool attract = false)
    {
        Hold(waiting);
        session = ReplaySession.Start(file, audio);
        this.attract = attract;
    }

    /// <summary>The stand-in pilot flies a fresh run with the equipped drone until any input, for the title's attract.</summary>
    public void StartPilot(IAudioOutput audio, World waiting, ulong seed)
    {
        Hold(waiting);
        pilot = GameSetup.CreateWorld(seed, ProfileStore.InMemory(), audio);
        pilot.Scenes.LoadNow(SceneNames.Game);
        Autopilot.Fly(pilot);
        still = 0;
        attract = true;
    }

    void Hold(World waiting)
    {
        saved = (StaticList.highScore, StaticList.countCoin, [.. StaticList.droneLevel], StaticList.droneID, StaticList.countPlay);
        foreach (var go in waiting.Objects)
            if (!go.IsDestroyed && go.GetComponent<AudioSource>() is { IsPlaying: true, Loop: true } music) hushed.Add(music);
        foreach (var music in hushed) music.Stop();
        paused = false;
        speed = 1;
    }

    /// <summary>One window frame: the controls, then as many recorded frames as the speed asks.</summary>
    /// <param name="area">The game's area of the window, where the bar runs along the bottom.</param>
    public void Update(Rectangle area, InputLatch latch)
    {
        if (!Active) return;
        if (attract && AttractMode.AnyInput(latch)) { Leave(); return; }
        if (pilot is not null)
        {
            pilot.Tick(Raylib.GetFrameTime());
            still = pilot.Clock.TimeScale > 0 ? 0 : still + Raylib.GetFrameTime();
            if (still >= PilotStillSeconds || pilot.Scenes.Current != SceneNames.Game) Leave();
            return;
        }
        if (latch.KeyPressed(KeyboardKey.Escape) || latch.KeyPressed(KeyboardKey.Backspace) || latch.Pad(GamepadButton.RightFaceRight)) { Leave(); return; }
        if (latch.KeyPressed(KeyboardKey.Space) || latch.KeyPressed(KeyboardKey.P) || latch.Pad(GamepadButton.MiddleRight)) paused = !paused;
        if (latch.KeyPressed(KeyboardKey.One)) speed = 1;
        if (latch.KeyPressed(KeyboardKey.Two)) speed = 2;
        if (latch.KeyPressed(KeyboardKey.Four)) speed = 4;
        var at = Raylib.GetMousePosition();
        if (latch.MousePressed && at.Y >= area.Y + area.Height - BarHeight && at.X >= area.X && at.X < area.X + area.Width)
            Click((int)(at.X - area.X), (int)area.Width);
        if (session is null || paused) return;
        for (int i = 0; i < speed; i++)
        {
            try
            {
                if (!session.Step())
                {
                    if (attract) Leave(); else paused = true;
                    break;
                }
            }
            catch (InvalidDataException)
            {
                Log.Warning("The replay's frames are damaged; it stops here.");
                paused = true;
                break;
            }
        }
    }

    public void Leave()
    {
        if (World is not { } shown) return;
        shown.Clear();
        session = null;
        pilot = null;
        StaticList.highScore = saved.HighScore;
        StaticList.countCoin = saved.Coins;
        StaticList.droneLevel = saved.Levels;
        StaticList.droneID = saved.Drone;
        StaticList.countPlay = saved.Plays;
        foreach (var music in hushed)
            if (!music.IsDestroyed) music.Play();
        hushed.Clear();
    }

    /// <summary>The control bar along the bottom, out of the way of the run's own score and level.</summary>
    public void DrawBar(Rectangle area)
    {
        if (session is null || attract) return;
        int left = (int)area.X, width = (int)area.Width;
        int top = (int)(area.Y + area.Height) - BarHeight;
        Raylib.DrawRectangle(left, top, width, BarHeight, new Raylib_cs.Color(6, 10, 26, 210));
        var state = session.Player.Finished ? "END" : paused ? "PAUSED" : "REPLAY";
        Raylib.DrawText(state, left + 12, top + 12, 20, new Raylib_cs.Color(56, 225, 255, 255));
        foreach (var (s, offset) in SpeedButtons(width))
        {
            int x = left + offset;
            var on = s == speed;
            Raylib.DrawRectangleRounded(new Rectangle(x, top + 7, 48, 30), 0.3f, 6, on ? new Raylib_cs.Color(255, 122, 61, 255) : new Raylib_cs.Color(30, 42, 87, 255));
            Raylib.DrawText($"{s}x", x + 12, top + 12, 20, Raylib_cs.Color.White);
        }
        var close = new Rectangle(left + width - 44, top + 7, 34, 30);
        Raylib.DrawRectangleRounded(close, 0.3f, 6, new Raylib_cs.Color(255, 92, 138, 255));
        Raylib.DrawLineEx(new(close.X + 10, close.Y + 8), new(close.X + 24, close.Y + 22), 3, Raylib_cs.Color.White);
        Raylib.DrawLineEx(new(close.X + 24, close.Y + 8), new(close.X + 10, close.Y + 22), 3, Raylib_cs.Color.White);
    }

    void Click(int x, int width)
    {
        foreach (var (s, left) in SpeedButtons(width))
            if (x >= left && x < left + 48) { speed = s; return; }
        if (x >= width - 44) Leave();
        else paused = !paused;
    }

    static IEnumerable<(int Speed, int X)> SpeedButtons(int width)
    {
        int start = width / 2 - 84;
        for (int i = 0; i < Speeds.Length; i++) yield return (Speeds[i], start + i * 56);
    }
}
