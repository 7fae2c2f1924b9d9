using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Input;

/// <summary>The keys the game reads itself, and the pointer axes.</summary>
static class KeyInput
{
    /// <summary>Pointer axes ("Mouse X", "Mouse Y") in tenths of a pixel per frame, as desktop engines report them.</summary>
    public const float AxisPerPixel = 0.1f;

    public static void Update(InputState input)
    {
        input.SetKey(Key.Escape, Raylib.IsKeyPressed(KeyboardKey.Escape), Raylib.IsKeyDown(KeyboardKey.Escape));
        input.SetKey(Key.U, Raylib.IsKeyPressed(KeyboardKey.U), Raylib.IsKeyDown(KeyboardKey.U));
        var delta = Raylib.GetMouseDelta();
        input.PointerDelta = new System.Numerics.Vector2(delta.X, -delta.Y) * AxisPerPixel;
        input.Pointer = Raylib.GetMousePosition();
        input.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
    }
}
