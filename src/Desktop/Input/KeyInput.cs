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
        (Key.Left, [KeyboardKey.Left], [GamepadButton.LeftFaceLeft]),
        (Key.Right, [KeyboardKey.Right], [GamepadButton.LeftFaceRight]),
        (Key.Confirm, [KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space], [GamepadButton.RightFaceDown]),
    ];

    /// <summary>Writes this frame's keys and pointer; while <paramref name="swallow"/> (a scene fade) no key reads as down.</summary>
    public static void Update(InputState input, bool swallow)
    {
        input.SetKey(Key.Escape, !swallow && Raylib.IsKeyPressed(KeyboardKey.Escape), !swallow && Raylib.IsKeyDown(KeyboardKey.Escape));
        input.SetKey(Key.U, !swallow && Raylib.IsKeyPressed(KeyboardKey.U), !swallow && Raylib.IsKeyDown(KeyboardKey.U));
        foreach (var (key, keys, buttons) in Choices)
        {
            bool pressed = false, held = false;
            foreach (var k in keys) { pressed |= Raylib.IsKeyPressed(k); held |= Raylib.IsKeyDown(k); }
            if (Raylib.IsGamepadAvailable(0))
                foreach (var b in buttons) { pressed |= Raylib.IsGamepadButtonPressed(0, b); held |= Raylib.IsGamepadButtonDown(0, b); }
            input.SetKey(key, !swallow && pressed, !swallow && held);
        }
        var delta = Raylib.GetMouseDelta();
        input.PointerDelta = new System.Numerics.Vector2(delta.X, -delta.Y) * AxisPerPixel;
        input.Pointer = Raylib.GetMousePosition();
        input.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
    }
}
