using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Input;

/// <summary>The keys the game reads itself, and the pointer axes.</summary>
static class KeyInput
{
    /// <summary>Pointer axes ("Mouse X", "Mouse Y") in tenths of a pixel per frame, as desktop engines report them.</summary>
    public const float AxisPerPixel = 0.1f;
    const int Digits = 7;

    /// <summary>Writes this frame's keys and pointer; while <paramref name="swallow"/> (a scene fade) no key reads as down.</summary>
    public static void Update(InputState input, bool swallow)
    {
        input.SetKey(Key.Escape, !swallow && Raylib.IsKeyPressed(KeyboardKey.Escape), !swallow && Raylib.IsKeyDown(KeyboardKey.Escape));
        input.SetKey(Key.U, !swallow && Raylib.IsKeyPressed(KeyboardKey.U), !swallow && Raylib.IsKeyDown(KeyboardKey.U));
        for (int i = 0; i < Digits; i++)
        {
            var key = KeyboardKey.One + i;
            input.SetKey(Key.Digit1 + i, !swallow && Raylib.IsKeyPressed(key), !swallow && Raylib.IsKeyDown(key));
        }
        var delta = Raylib.GetMouseDelta();
        input.PointerDelta = new System.Numerics.Vector2(delta.X, -delta.Y) * AxisPerPixel;
        input.Pointer = Raylib.GetMousePosition();
        input.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
    }
}
