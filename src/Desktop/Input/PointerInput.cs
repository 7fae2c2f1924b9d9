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
    /// <summary>The button under the pointer when nothing is pressed (for the hover highlight).</summary>
    public Component? Hovered { get; private set; }
    public Vector2 Position { get; private set; }

    public bool IsOver(Rectangle r) => new UiTarget(null!, r).Contains(Position);

    /// <summary>True while a text field has the keyboard, and in the frame whose Enter (or Tab) took it back.</summary>
    /// <remarks>That Enter ends the typing only: read by the focus as well, it pressed the field again.</remarks>
    public bool Typing => focused is not null || hadKeyboard;

    bool hadKeyboard;

    /// <summary>The text field that has the keyboard, if any.</summary>
    public TextInput? Field => focused;

    public PointerPress Update(World world, IReadOnlyList<UiTarget> targets, InputLatch latch)
    {
        Position = Raylib.GetMousePosition();
        // Latched, so a press and release that both fell between two frames still click.
        bool began = latch.MousePressed;
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool ended = latch.MouseReleased;
        bool fading = world.Scenes.IsFading;
        bool free = false;

        if (focused is not null && (!focused.IsActiveAndEnabled || !focused.Focused)) focused = null;
        hadKeyboard = focused is not null;
        // What was typed since the last frame came before this frame's press, which may move the focus.
        if (!fading) Type(latch);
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
        Hovered = fading ? null : UiTarget.Hit(targets, Position)?.Target;
        if (fading) PressedButton = null;
        return new PointerPress(began && !fading, free, held && !fading, Position, focused is not null, fading);
    }

    /// <summary>Gives the keyboard to a text field (or takes it back, with null).</summary>
    public void Focus(TextInput? input)
    {
        if (focused is not null && focused != input) focused.Focused = false;
        focused = input;
        if (input is not null) input.Focused = true;
    }

    void Type(InputLatch latch)
    {
        if (focused is null) return;
        foreach (int cp in latch.Chars)
            if (cp is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) focused.Type(char.ConvertFromUtf32(cp));
        if (latch.Key(KeyboardKey.Backspace)) focused.Backspace();
        if (latch.KeyPressed(KeyboardKey.Enter) || latch.KeyPressed(KeyboardKey.KpEnter) || latch.KeyPressed(KeyboardKey.Tab)) Focus(null);
    }
}
