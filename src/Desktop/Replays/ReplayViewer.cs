using Raylib_cs;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Desktop.Replays;

/// <summary>
/// Plays a stored run in the window over the running game, which waits meanwhile: Space or P
/// pauses, 1, 2 and 4 (or a click on the bar) set the speed, Escape or Backspace leaves. The
/// profile record is put back as it was on leaving.
/// </summary>
sealed class ReplayViewer
{
    static readonly int[] Speeds = [1, 2, 4];
    const int BarHeight = 44;

    ReplaySession? session;
    (int HighScore, float Coins, int[] Levels, int Drone, int Plays) saved;
    bool paused;
    int speed = 1;

    public World? World => session?.World;
    public bool Active => session is not null;
    /// <summary>Set when the last viewing ended because the player left (not because it finished).</summary>
    public string? Message { get; private set; }

    /// <summary>Starts <paramref name="path"/>; false (with <see cref="Message"/> set) when it cannot be played.</summary>
    public bool Start(string path, IAudioOutput audio)
    {
        ReplayFile file;
        try { file = ReplaySession.Load(path); }
        catch (ReplayRefusedException e)
        {
            Message = $"The replay is {e.Message}.";
            Log.Warning($"Replay {Path.GetFileName(path)} not played: it is {e.Message}.");
            return false;
        }
        saved = (StaticList.highScore, StaticList.countCoin, [.. StaticList.droneLevel], StaticList.droneID, StaticList.countPlay);
        session = ReplaySession.Start(file, audio);
        paused = false;
        speed = 1;
        Message = null;
        return true;
    }

    /// <summary>One window frame: the controls, then as many recorded frames as the speed asks.</summary>
    public void Update(int width)
    {
        if (session is null) return;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace)) { Leave(); return; }
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.P)) paused = !paused;
        if (Raylib.IsKeyPressed(KeyboardKey.One)) speed = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Two)) speed = 2;
        if (Raylib.IsKeyPressed(KeyboardKey.Four)) speed = 4;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.GetMouseY() < BarHeight) Click(Raylib.GetMouseX(), width);
        if (session is null || paused) return;
        for (int i = 0; i < speed; i++)
        {
            try
            {
                if (!session.Step()) { paused = true; break; }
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
        if (session is null) return;
        session.World.Clear();
        session = null;
        StaticList.highScore = saved.HighScore;
        StaticList.countCoin = saved.Coins;
        StaticList.droneLevel = saved.Levels;
        StaticList.droneID = saved.Drone;
        StaticList.countPlay = saved.Plays;
    }

    public void DrawBar(int width)
    {
        if (session is null) return;
        Raylib.DrawRectangle(0, 0, width, BarHeight, new Raylib_cs.Color(6, 10, 26, 210));
        var state = session.Player.Finished ? "END" : paused ? "PAUSED" : "REPLAY";
        Raylib.DrawText(state, 12, 12, 20, new Raylib_cs.Color(56, 225, 255, 255));
        foreach (var (s, x) in SpeedButtons(width))
        {
            var on = s == speed;
            Raylib.DrawRectangleRounded(new Rectangle(x, 7, 48, 30), 0.3f, 6, on ? new Raylib_cs.Color(255, 122, 61, 255) : new Raylib_cs.Color(30, 42, 87, 255));
            Raylib.DrawText($"{s}x", x + 12, 12, 20, Raylib_cs.Color.White);
        }
        Raylib.DrawRectangleRounded(new Rectangle(width - 44, 7, 34, 30), 0.3f, 6, new Raylib_cs.Color(255, 92, 138, 255));
        Raylib.DrawText("X", width - 33, 12, 20, Raylib_cs.Color.White);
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
