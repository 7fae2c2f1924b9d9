using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Input;

/// <summary>The keys the game reads itself, the pointer axes and the window's focus.</summary>
sealed class KeyInput
{
    /// <summary>Pointer axes ("Mouse X", "Mouse Y") in tenths of a pixel per frame, as desktop engines report them.</summary>
    public const float AxisPerPixel = 0.1f;

    bool focused = true;

    /// <summary>
    /// Writes this frame's keys and pointer. The back key is Escape, Backspace (unless a text field has
    /// the keyboard) or a pad's B; pause is P or a pad's Start. While <paramref name="swallow"/> (a scene
    /// fade) no key reads as down.
    /// </summary>
    public void Update(InputState input, InputLatch latch, bool swallow, bool typing)
    {
        bool back = latch.KeyPressed(KeyboardKey.Escape) || latch.Pad(GamepadButton.RightFaceRight)
            || (!typing && latch.KeyPressed(KeyboardKey.Backspace));
        bool pause = (!typing && latch.KeyPressed(KeyboardKey.P)) || latch.Pad(GamepadButton.MiddleRight);
        input.SetKey(Key.Escape, !swallow && back, !swallow && Raylib.IsKeyDown(KeyboardKey.Escape));
        input.SetKey(Key.Pause, !swallow && pause, !swallow && Raylib.IsKeyDown(KeyboardKey.P));
        input.SetKey(Key.U, !swallow && !typing && latch.KeyPressed(KeyboardKey.U), !swallow && !typing && Raylib.IsKeyDown(KeyboardKey.U));

        bool nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        input.FocusLost = focused && !nowFocused;
        focused = nowFocused;

        var delta = latch.MouseDelta;
        input.PointerDelta = new System.Numerics.Vector2(delta.X, -delta.Y) * AxisPerPixel;
        input.Pointer = Raylib.GetMousePosition();
        input.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
    }
}
