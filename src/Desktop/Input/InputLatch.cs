using System.Numerics;
using Raylib_cs;

namespace Weldwing.Desktop.Input;

/// <summary>
/// Everything the devices did since the last frame, gathered after each of the several event polls
/// the host makes while it waits for the next frame, so a press and release between two frames
/// (a quick tap, a synthetic click) still counts as both. Where the X server can tell, a tap whose press
/// and release fell into one poll counts too (<see cref="RawButtons"/>). Held states are read live from raylib.
/// </summary>
sealed class InputLatch : IDisposable
{
    static readonly GamepadButton[] PadButtons = [.. Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown)];

    readonly List<KeyboardKey> order = [];
    readonly List<GamepadButton> padOrder = [];
    readonly HashSet<KeyboardKey> keys = [];
    readonly HashSet<KeyboardKey> repeats = [];
    readonly HashSet<GamepadButton> pad = [];
    readonly List<int> chars = [];

    readonly RawButtons? raw = RawButtons.TryOpen();
    int presses, releases, rawPresses, rawReleases;

    // A tap the server saw but whose press and release raylib took in one poll, where they cancel out.
    bool LostTap => rawPresses > presses && rawReleases > releases && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();

    public bool MousePressed => presses > 0 || LostTap;
    public bool MouseReleased => releases > 0 || LostTap;
    public Vector2 MouseDelta { get; private set; }
    public IReadOnlyList<int> Chars => chars;

    /// <summary>Went down since the last frame (or, for the repeating keys, repeated).</summary>
    public bool Key(KeyboardKey key) => keys.Contains(key) || repeats.Contains(key);

    /// <summary>Keys whose auto-repeat also counts as going down (text deleting, focus moving).</summary>
    public HashSet<KeyboardKey> Repeating { get; } = [KeyboardKey.Backspace, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];

    public bool KeyPressed(KeyboardKey key) => keys.Contains(key);

    /// <summary>The first key that went down since the last frame, if any.</summary>
    public KeyboardKey? FirstKey => order.Count > 0 ? order[0] : null;

    /// <summary>The first pad button that went down since the last frame, if any.</summary>
    public GamepadButton? FirstPad => padOrder.Count > 0 ? padOrder[0] : null;

    /// <summary>Some key or pad button went down since the last frame.</summary>
    public bool AnyKey => keys.Count > 0 || pad.Count > 0;

    public bool Pad(GamepadButton button) => pad.Contains(button);

    /// <summary>Takes in what raylib's last event poll saw.</summary>
    public void Collect()
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) presses++;
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) releases++;
        if (raw is not null)
        {
            raw.Poll();
            rawPresses += raw.Presses;
            rawReleases += raw.Releases;
        }
        MouseDelta += Raylib.GetMouseDelta();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            if (keys.Add(k)) order.Add(k);
        foreach (var k in Repeating)
            if (Raylib.IsKeyPressedRepeat(k)) repeats.Add(k);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) chars.Add(c);
        if (!Raylib.IsGamepadAvailable(0)) return;
        foreach (var b in PadButtons)
            if (Raylib.IsGamepadButtonPressed(0, b) && pad.Add(b)) padOrder.Add(b);
    }

    /// <summary>Forgets what the frame just drawn has used.</summary>
    public void Clear()
    {
        presses = releases = rawPresses = rawReleases = 0;
        MouseDelta = Vector2.Zero;
        keys.Clear();
        order.Clear();
        padOrder.Clear();
        repeats.Clear();
        pad.Clear();
        chars.Clear();
    }

    /// <summary>Polls the devices every millisecond or so until <paramref name="until"/> (raylib's clock, seconds).</summary>
    public void WaitUntil(double until)
    {
        while (Raylib.GetTime() < until)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            Collect();
        }
    }

    public void Dispose() => raw?.Dispose();
}
