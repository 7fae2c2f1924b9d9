using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Input;

/// <summary>The keys the game reads itself, and the pointer axes.</summary>
static class KeyInput
{
    /// <summary>Pointer axes ("Mouse X", "Mouse Y") in tenths of a pixel per frame, as desktop engines report them.</summary>
    public const float AxisPerPixel = 0.1f;

    static readonly (Key Key, KeyboardKey[] Keys, GamepadButton[] Buttons)[] Choices =
    [
        (Key.Digit1, [KeyboardKey.One, KeyboardKey.Kp1], []),
        (Key.Digit2, [KeyboardKey.Two, KeyboardKey.Kp2], []),
        (Key.Digit3, [KeyboardKey.Three, KeyboardKey.Kp3], []),
        (Key.Digit4, [KeyboardKey.Four, KeyboardKey.Kp4], []),
        (Key.Digit5, [KeyboardKey.Five, KeyboardKey.Kp5], []),
        (Key.Digit6, [KeyboardKey.Six, KeyboardKey.Kp6], []),
        (Key.Digit7, [KeyboardKey.Seven, KeyboardKey.Kp7], []),
        (Key.Left, [KeyboardKey.Left], [GamepadButton.LeftFaceLeft]),
        (Key.Right, [KeyboardKey.Right], [GamepadButton.LeftFaceRight]),
        (Key.Confirm, [KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space], [GamepadButton.RightFaceDown]),
    ];

    /// <summary>How far the pad's left stick must lean to count as a left or right press; it must come back inside half of that to press again.</summary>
    const float StickPress = 0.6f;

    static int stickSide;

    /// <summary>Writes this frame's keys and pointer; while <paramref name="swallow"/> (a scene fade) no key reads as down.</summary>
    public static void Update(InputState input, bool swallow)
    {
        input.SetKey(Key.Escape, !swallow && Raylib.IsKeyPressed(KeyboardKey.Escape), !swallow && Raylib.IsKeyDown(KeyboardKey.Escape));
        input.SetKey(Key.U, !swallow && Raylib.IsKeyPressed(KeyboardKey.U), !swallow && Raylib.IsKeyDown(KeyboardKey.U));
        int lean = StickLean();
        foreach (var (key, keys, buttons) in Choices)
        {
            bool pressed = false, held = false;
            foreach (var k in keys) { pressed |= Raylib.IsKeyPressed(k); held |= Raylib.IsKeyDown(k); }
            if (Raylib.IsGamepadAvailable(0))
                foreach (var b in buttons) { pressed |= Raylib.IsGamepadButtonPressed(0, b); held |= Raylib.IsGamepadButtonDown(0, b); }
            int side = key == Key.Left ? -1 : key == Key.Right ? 1 : 0;
            if (side != 0 && stickSide == side) { held = true; pressed |= lean == side; }
            input.SetKey(key, !swallow && pressed, !swallow && held);
        }
        var delta = Raylib.GetMouseDelta();
        input.PointerDelta = new System.Numerics.Vector2(delta.X, -delta.Y) * AxisPerPixel;
        input.Pointer = Raylib.GetMousePosition();
        input.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
    }

    // The side the pad's stick newly leans to this frame (-1 or 1), else 0; the lean it holds stays in stickSide.
    static int StickLean()
    {
        float x = Raylib.IsGamepadAvailable(0) ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX) : 0f;
        if (stickSide != 0 && MathF.Abs(x) < StickPress / 2f) stickSide = 0;
        if (stickSide != 0 || MathF.Abs(x) < StickPress) return 0;
        stickSide = MathF.Sign(x);
        return stickSide;
    }
}
