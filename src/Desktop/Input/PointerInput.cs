using System.Numerics;
using Raylib_cs;
using Weldwing.Desktop.Interface;
using Weldwing.Engine;

namespace Weldwing.Desktop.Input;

/// <summary>What the pointer did this frame, after the interface took its share (nothing during a fade).</summary>
/// <param name="Typing">A text field has the keyboard, so keys must not steer.</param>
/// <param name="Swallowed">A scene fade runs: the stick reads zero.</param>
readonly record struct PointerPress(bool Began, bool Free, bool Held, Vector2 Position, bool Typing, bool Swallowed);

/// <summary>
/// Presses and releases over what the interface drew last frame: a press and release over the same
/// button clicks it; a press on a text field focuses it and typing goes there. The topmost target
/// takes the press; a press over nothing is free (for the stick). Nothing gets through during a fade.
/// </summary>
sealed class PointerInput
{
    TextInput? focused;

    public Button? PressedButton { get; private set; }
    public Vector2 Position { get; private set; }

    public bool IsOver(Rectangle r) => new UiTarget(null!, r).Contains(Position);

    public PointerPress Update(World world, IReadOnlyList<UiTarget> targets)
    {
        Position = Raylib.GetMousePosition();
        bool began = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool ended = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool fading = world.Scenes.IsFading;
        bool free = false;

        if (focused is not null && (!focused.IsActiveAndEnabled || !focused.Focused)) focused = null;
        if (began && !fading)
        {
            var hit = UiTarget.Hit(targets, Position)?.Target;
            PressedButton = hit as Button;
            Focus(hit as TextInput);
            free = hit is null;
        }
        if (ended)
        {
            var pressed = PressedButton;
            PressedButton = null;
            if (pressed is not null && !fading && UiTarget.Hit(targets, Position)?.Target == pressed) pressed.Click();
        }
        if (fading) PressedButton = null;
        else Type();
        return new PointerPress(began && !fading, free, held && !fading, Position, focused is not null, fading);
    }

    void Focus(TextInput? input)
    {
        if (focused is not null && focused != input) focused.Focused = false;
        focused = input;
        if (input is not null) input.Focused = true;
    }

    void Type()
    {
        if (focused is null)
        {
            while (Raylib.GetCharPressed() != 0) { }
            return;
        }
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
            if (cp is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) focused.Type(char.ConvertFromUtf32(cp));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) focused.Backspace();
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) Focus(null);
    }
}
