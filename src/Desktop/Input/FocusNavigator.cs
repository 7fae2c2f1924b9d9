using System.Numerics;
using Raylib_cs;
using Weldwing.Desktop.Interface;
using Weldwing.Engine;

namespace Weldwing.Desktop.Input;

/// <summary>
/// Keyboard and pad use of the interface: the bound direction keys (the arrows, the d-pad) or the left
/// stick move a focus between the buttons and text fields drawn last frame, to the next one in that
/// direction (<see cref="FocusOrder"/>; left and right fall back to up and down in a column), and Tab
/// (Shift+Tab back) walks them all in reading order; the bound press key (Enter, the pad's A) or Space presses the focused one (with nothing focused, the screen's first choice: a button marked
/// <see cref="Button.FocusFirst"/>, else the largest). Something covered by a panel drawn over it cannot
/// take the focus, so a question or a pause panel keeps it. Moving the mouse hides the focus ring.
/// </summary>
sealed class FocusNavigator
{
    const float StickFlick = 0.6f;

    readonly List<UiTarget> candidates = [];
    Component? focused;
    bool shown;
    bool stickCentred = true;

    /// <summary>The focus ring's rectangle, when one is shown.</summary>
    public Rectangle? Ring { get; private set; }

    public void Update(IReadOnlyList<UiTarget> targets, InputLatch latch, KeyBindings bindings, PointerInput pointer, bool fading)
    {
        Collect(targets);
        // A field clicked to type in holds the focus, so the arrows go on from it once Enter ends the typing.
        if (pointer.Field is { } field && Find(field) is not null) (focused, shown) = (field, true);
        var current = Find(focused);
        if (current is null) focused = null;
        if (latch.MouseDelta.LengthSquared() > 4f) shown = false;
        // Tab also ends typing in a field and goes on from it, as in any form.
        bool tab = latch.Key(KeyboardKey.Tab);
        if (fading || (pointer.Typing && !tab) || candidates.Count == 0) { Ring = shown && current is { } r ? r.Rect : null; return; }

        var move = Direction(latch, bindings);
        if (tab)
        {
            bool back = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            int from = current is { } c ? candidates.IndexOf(c) : -1;
            focused = candidates[FocusOrder.Next(Rects(), from, back)].Target;
            shown = true;
        }
        else if (move != Vector2.Zero)
        {
            // With nothing to that side, left and right walk a column (the skill cards are stacked) up and down.
            if (shown && current is { } c) focused = (Nearest(c, move) ?? (move.Y == 0 ? Nearest(c, new Vector2(0, move.X)) : null))?.Target ?? focused;
            else focused = (current ?? First())?.Target;
            shown = true;
        }
        else if (Confirm(latch, bindings) && (current ?? First()) is { } press)
        {
            focused = press.Target;
            switch (press.Target)
            {
                case Button b: b.Click(); break;
                case TextInput t: pointer.Focus(t); break;
            }
        }
        var now = Find(focused);
        Ring = shown && now is { } n ? n.Rect : null;
    }

    void Collect(IReadOnlyList<UiTarget> targets)
    {
        candidates.Clear();
        foreach (var t in targets)
        {
            if (t.Target is not (Button or TextInput)) continue;
            var centre = new Vector2(t.Rect.X + t.Rect.Width / 2, t.Rect.Y + t.Rect.Height / 2);
            // Only what is on top at its own centre: a panel drawn over it takes it out of reach.
            if (UiTarget.Hit(targets, centre)?.Target == t.Target) candidates.Add(t);
        }
    }

    UiTarget? Find(Component? target)
    {
        if (target is null) return null;
        foreach (var c in candidates)
            if (c.Target == target) return c;
        return null;
    }

    UiTarget? First()
    {
        UiTarget? best = null;
        foreach (var c in candidates)
            if (c.Target is Button { FocusFirst: true }) best = c;
        if (best is not null) return best;
        foreach (var c in candidates)
            if (best is null || Area(c) > Area(best.Value)) best = c;
        return best;
    }

    UiTarget? Nearest(UiTarget from, Vector2 direction)
    {
        int next = FocusOrder.Step(Rects(), candidates.IndexOf(from), direction);
        return next < 0 ? null : candidates[next];
    }

    List<Rectangle> Rects() => candidates.ConvertAll(c => c.Rect);

    Vector2 Direction(InputLatch latch, KeyBindings bindings)
    {
        var d = Vector2.Zero;
        if (bindings.Repeated(KeyBindings.Up, latch)) d = -Vector2.UnitY;
        else if (bindings.Repeated(KeyBindings.Down, latch)) d = Vector2.UnitY;
        else if (bindings.Repeated(KeyBindings.Left, latch)) d = -Vector2.UnitX;
        else if (bindings.Repeated(KeyBindings.Right, latch)) d = Vector2.UnitX;
        if (!Raylib.IsGamepadAvailable(0)) return d;
        // A flick of the left stick moves once; it must come back to the centre before the next.
        var s = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        if (s.Length() < StickFlick * 0.5f) stickCentred = true;
        else if (stickCentred && s.Length() > StickFlick)
        {
            stickCentred = false;
            if (d == Vector2.Zero) d = MathF.Abs(s.X) > MathF.Abs(s.Y) ? new Vector2(MathF.Sign(s.X), 0) : new Vector2(0, MathF.Sign(s.Y));
        }
        return d;
    }

    // Alt+Enter is the fullscreen key, not a press.
    static bool Confirm(InputLatch latch, KeyBindings bindings)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return bindings.Pressed(KeyBindings.Confirm, latch, keyboard: !alt) || latch.KeyPressed(KeyboardKey.KpEnter) || latch.KeyPressed(KeyboardKey.Space);
    }

    static float Area(UiTarget t) => t.Rect.Width * t.Rect.Height;

    /// <summary>Draws the focus ring around the focused control.</summary>
    public void Draw()
    {
        if (Ring is not { } r) return;
        var grown = new Rectangle(r.X - 4, r.Y - 4, r.Width + 8, r.Height + 8);
        Raylib.DrawRectangleRoundedLinesEx(grown, 0.3f, 8, 4, new Raylib_cs.Color(255, 230, 90, 255));
    }
}
