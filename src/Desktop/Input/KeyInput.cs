using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Input;

/// <summary>The keys the game reads itself, the pointer axes and the window's focus.</summary>
sealed class KeyInput
{
    /// <summary>Pointer axes ("Mouse X", "Mouse Y") in tenths of a pixel per frame, as desktop engines report them.</summary>
    public const float AxisPerPixel = 0.1f;
    const int Digits = 7;

    bool focused = true;

    /// <summary>
    /// Writes this frame's keys and pointer. The back key is the bound one (Escape, a pad's B) or
    /// Backspace; pause is the bound one (P, a pad's Start). While a text field has the keyboard only
    /// keys that type nothing count. While <paramref name="swallow"/> (a scene fade, a key being bound)
    /// no key reads as down.
    /// </summary>
    public void Update(InputState input, InputLatch latch, KeyBindings bindings, bool swallow, bool typing)
    {
        bool back = bindings.Pressed(KeyBindings.Back, latch, !typing || !Types(bindings.KeyOf(KeyBindings.Back)))
            || (!typing && latch.KeyPressed(KeyboardKey.Backspace));
        bool pause = bindings.Pressed(KeyBindings.Pause, latch, !typing || !Types(bindings.KeyOf(KeyBindings.Pause)));
        input.SetKey(Key.Escape, !swallow && back, !swallow && bindings.Held(KeyBindings.Back));
        input.SetKey(Key.Pause, !swallow && pause, !swallow && bindings.Held(KeyBindings.Pause));
        input.SetKey(Key.U, !swallow && !typing && latch.KeyPressed(KeyboardKey.U), !swallow && !typing && Raylib.IsKeyDown(KeyboardKey.U));
        for (int i = 0; i < Digits; i++)
        {
            var digit = KeyboardKey.One + i;
            input.SetKey(Key.Digit1 + i, !swallow && !typing && latch.KeyPressed(digit), !swallow && !typing && Raylib.IsKeyDown(digit));
        }

        bool nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        input.FocusLost = focused && !nowFocused;
        focused = nowFocused;

        var delta = latch.MouseDelta;
        input.PointerDelta = new System.Numerics.Vector2(delta.X, -delta.Y) * AxisPerPixel;
        input.Pointer = Raylib.GetMousePosition();
        input.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
    }

    /// <summary>Keys that put a character into a text field.</summary>
    public static bool Types(KeyboardKey key) => key is >= KeyboardKey.Space and <= KeyboardKey.Grave;
}
