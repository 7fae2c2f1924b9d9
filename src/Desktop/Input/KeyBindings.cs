using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Input;

/// <summary>
/// The player's keys and pad buttons for moving (the stick and the focus), pressing, going back and
/// pausing, kept in the settings store. A newly bound key or button that another action had goes to
/// that action in exchange for the old one, so no action is ever left without one. WASD (steering),
/// Space (pressing) and Backspace (back) work besides, whatever the bindings.
/// </summary>
sealed class KeyBindings(ProfileStore settings) : IKeyBindings
{
    public const string Up = "Up", Down = "Down", Left = "Left", Right = "Right", Confirm = "Confirm", Back = "Back", Pause = "Pause";

    static readonly (string Action, KeyboardKey Key, GamepadButton Pad)[] Defaults =
    [
        (Up, KeyboardKey.Up, GamepadButton.LeftFaceUp),
        (Down, KeyboardKey.Down, GamepadButton.LeftFaceDown),
        (Left, KeyboardKey.Left, GamepadButton.LeftFaceLeft),
        (Right, KeyboardKey.Right, GamepadButton.LeftFaceRight),
        (Confirm, KeyboardKey.Enter, GamepadButton.RightFaceDown),
        (Back, KeyboardKey.Escape, GamepadButton.RightFaceRight),
        (Pause, KeyboardKey.P, GamepadButton.MiddleRight),
    ];

    public IReadOnlyList<string> Actions { get; } = [.. Defaults.Select(d => d.Action)];
    public string? Listening { get; private set; }

    public KeyboardKey KeyOf(string action)
    {
        var d = Default(action);
        var key = (KeyboardKey)settings.GetInt("key." + action, (int)d.Key);
        return key == KeyboardKey.Null ? d.Key : key;
    }

    public GamepadButton PadOf(string action)
    {
        var d = Default(action);
        var pad = (GamepadButton)settings.GetInt("pad." + action, (int)d.Pad);
        return pad is <= GamepadButton.Unknown or > GamepadButton.RightThumb ? d.Pad : pad;
    }

    /// <summary>Went down since the last frame; with <paramref name="keyboard"/> false only the pad counts (a text field has the keys).</summary>
    public bool Pressed(string action, InputLatch latch, bool keyboard = true) =>
        (keyboard && latch.KeyPressed(KeyOf(action))) || latch.Pad(PadOf(action));

    /// <summary>Went down or repeated since the last frame.</summary>
    public bool Repeated(string action, InputLatch latch) => latch.Key(KeyOf(action)) || latch.Pad(PadOf(action));

    public bool Held(string action) =>
        Raylib.IsKeyDown(KeyOf(action)) || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, PadOf(action)));

    public string Describe(string action) => $"{KeyName(KeyOf(action))} / {PadName(PadOf(action))}";

    public void Listen(string action)
    {
        if (Actions.Contains(action)) Listening = action;
    }

    public void StopListening() => Listening = null;

    /// <summary>
    /// While listening, takes this frame's first key or pad button for the action waited for. True while
    /// listening (this frame's keys are then the binding's, not the game's).
    /// </summary>
    public bool Capture(InputLatch latch)
    {
        if (Listening is not { } action) return false;
        if (latch.FirstKey is { } key) Bind(action, key);
        else if (latch.FirstPad is { } pad) Bind(action, pad);
        return true;
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; the action that had it takes the old key.</summary>
    public void Bind(string action, KeyboardKey key)
    {
        Swap("key.", action, (int)key, a => (int)KeyOf(a));
        Listening = null;
    }

    /// <summary>Binds <paramref name="pad"/> to <paramref name="action"/>; the action that had it takes the old button.</summary>
    public void Bind(string action, GamepadButton pad)
    {
        Swap("pad.", action, (int)pad, a => (int)PadOf(a));
        Listening = null;
    }

    public void Reset()
    {
        Listening = null;
        foreach (var d in Defaults)
        {
            settings.SetInt("key." + d.Action, (int)d.Key);
            settings.SetInt("pad." + d.Action, (int)d.Pad);
        }
        settings.Commit();
    }

    void Swap(string prefix, string action, int code, Func<string, int> current)
    {
        int old = current(action);
        foreach (var other in Actions)
            if (other != action && current(other) == code) settings.SetInt(prefix + other, old);
        settings.SetInt(prefix + action, code);
        settings.Commit();
    }

    static (string Action, KeyboardKey Key, GamepadButton Pad) Default(string action) =>
        Array.Find(Defaults, d => d.Action == action) is { Action: not null } d ? d : throw new ArgumentException($"No action is called {action}.", nameof(action));

    static string KeyName(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z or >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)key).ToString(),
        _ => key.ToString(),
    };

    static string PadName(GamepadButton pad) => pad switch
    {
        GamepadButton.LeftFaceUp => "D-pad up",
        GamepadButton.LeftFaceDown => "D-pad down",
        GamepadButton.LeftFaceLeft => "D-pad left",
        GamepadButton.LeftFaceRight => "D-pad right",
        GamepadButton.RightFaceDown => "A",
        GamepadButton.RightFaceRight => "B",
        GamepadButton.RightFaceLeft => "X",
        GamepadButton.RightFaceUp => "Y",
        GamepadButton.MiddleRight => "Start",
        GamepadButton.MiddleLeft => "Select",
        GamepadButton.LeftTrigger1 => "LB",
        GamepadButton.RightTrigger1 => "RB",
        GamepadButton.LeftTrigger2 => "LT",
        GamepadButton.RightTrigger2 => "RT",
        _ => pad.ToString(),
    };
}
