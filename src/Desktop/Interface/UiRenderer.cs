/*
 * Walks each canvas's object tree once a frame, drawing its components and collecting the
 * rectangles that can take the pointer. Draw sets up the per-frame state (pointer, clip, time),
 * then calls Node on each outermost canvas; Node draws one object, records its targets and
 * recurses into its children. Drawing order and target order agree, so UiTarget.Hit, which scans
 * from the end, finds the topmost one.
 */
using System.Numerics;
using Raylib_cs;
using Weldwing.Desktop.Input;
using Weldwing.Desktop.Rendering;
using Weldwing.Engine;

namespace Weldwing.Desktop.Interface;

/// <summary>
/// Draws every canvas (by sort order, then hierarchy order; later siblings on top) and records the
/// pointer targets it drew, for the next frame's presses. Group alpha multiplies down the tree.
/// </summary>
sealed class UiRenderer(FontSet fonts) : IDisposable
{
    /// <summary>
    /// Opacity a control or blocking image must exceed to become a target. It is separate from the
    /// lower cut-off for drawing, so a very faint image can be drawn without blocking.
    /// </summary>
    const float Visible = 0.01f;

    readonly TextDrawer text = new(fonts);
    readonly SpriteTextures sprites = new();
    readonly List<Canvas> canvases = [];
    readonly List<UiTarget> targets = [];
    PointerInput? pointer;
    Rectangle clip;
    double time;

    /// <summary>
    /// This is the live list: Draw clears and refills it, so a reference kept by a caller changes
    /// with the next frame.
    /// </summary>
    public IReadOnlyList<UiTarget> Targets => targets;

    /// <summary>Turns the game's texts into the player's language as they are drawn; null shows them as they are.</summary>
    public Func<string, string>? Translate { get; set; }

    string Shown(string text) => Translate is { } t ? t(text) : text;

    /// <summary>Draws every canvas fitted into <paramref name="area"/> and clipped to it (window pixels).</summary>
    public void Draw(World world, Rectangle area, PointerInput pointerState)
    {
        pointer = pointerState;
        fonts.Refresh();
        time = world.Clock.RealTime;
        targets.Clear();
        canvases.Clear();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            // A canvas nested in another is reached through its ancestor's walk, so adding it here
            // would draw it twice.
            if (go.GetComponent<Canvas>() is { Enabled: true } c && go.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null)
                canvases.Add(c);
        }
        // Ascending, so a higher SortOrder is painted later and its targets sit later in the list.
        canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        clip = area;
        // Whatever lies outside the game's area (a banner parked off screen, a panel slid away) is neither
        // drawn nor pressable.
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        foreach (var canvas in canvases)
        {
            var frame = UiFrame.ForCanvas(canvas.ReferenceWidth, canvas.ReferenceHeight, area);
            Node(canvas.GameObject, frame, 1f, true);
        }
        Raylib.EndScissorMode();
    }

    void Node(GameObject go, UiFrame frame, float alpha, bool interactable)
    {
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            // Opacity multiplies, so a 0.5 group inside a 0.5 group gives 0.25. Interactable can
            // only be switched off on the way down: a child group cannot turn it back on.
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            interactable &= group.Interactable;
        }
        var rect = frame.Rect;
        // At most one control per object becomes a target, the last that qualifies. It is recorded
        // after the loop so that it lies above a blocking image on the same object.
        Component? active = null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case Engine.Image image:
                    DrawImage(image, rect, frame, alpha);
                    // Blocking ignores the group's interactable flag, so a disabled panel still
                    // covers what lies beneath it. The whole rectangle blocks, whatever the fill
                    // amount.
                    if (image.BlocksPointer && image.Color.A * alpha > Visible) Target(image, rect);
                    break;
                case Label label:
                    text.Draw(label, Shown(label.Text), rect, label.FontSize * frame.TextScale, label.Color, alpha, label.Align, label.Wrap, label.Outline);
                    break;
                case TextInput input:
                    DrawInput(input, go.GetComponent<Engine.Image>() is null, rect, frame, alpha);
                    if (interactable && alpha > Visible) active = input;
                    break;
                case Button button when button.Interactable && interactable && alpha > Visible:
                    active = button;
                    break;
            }
        }
        // Target records the control as a side effect of this test; one wholly outside the clip
        // gets neither a target nor a shade. The shade lies over this object's own components but
        // under its children, which are drawn below.
        if (active is not null && Target(active, rect))
        {
            // The dark shade goes away while the pointer is off the pressed button, and no hover
            // shade shows while any button is held.
            if (active == pointer?.PressedButton && pointer.IsOver(rect))
                Shade(go, rect, frame, RaylibColor.From(new Engine.Color(0, 0, 0, 0.2f), alpha));
            else if (active == pointer?.Hovered && pointer.PressedButton is null)
                Shade(go, rect, frame, RaylibColor.From(new Engine.Color(1, 1, 1, 0.12f), alpha));
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var cgo = child.GameObject;
            // ActiveSelf is enough because inactive ancestors were already skipped on the way
            // down.
            if (!cgo.ActiveSelf || cgo.IsDestroyed) continue;
            Node(cgo, frame.Child(cgo.GetComponent<UiRect>(), child.LocalPosition, child.LocalScale), alpha, interactable);
        }
    }

    // The press and hover shades follow the button's own rounded corners.
    static void Shade(GameObject go, Rectangle rect, UiFrame frame, Raylib_cs.Color colour)
    {
        float radius = (go.GetComponent<Engine.Image>()?.CornerRadius ?? 0) * frame.TextScale;
        // Returning here also keeps a zero side out of the division below. Raylib takes roundness
        // as a share of half the shorter side: radius 10 on a 40 by 100 box gives 0.5.
        if (radius <= 0 || rect.Width <= 0 || rect.Height <= 0) { Raylib.DrawRectangleRec(rect, colour); return; }
        Raylib.DrawRectangleRounded(rect, Math.Clamp(2 * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f), 8, colour);
    }

    // Records a target, cut to the game's area; false when nothing of it is inside.
    bool Target(Component target, Rectangle rect)
    {
        float left = MathF.Max(rect.X, clip.X), top = MathF.Max(rect.Y, clip.Y);
        float right = MathF.Min(rect.X + rect.Width, clip.X + clip.Width), bottom = MathF.Min(rect.Y + rect.Height, clip.Y + clip.Height);
        // Merely touching the edge counts as outside, so recorded rectangles have a positive size.
        if (right <= left || bottom <= top) return false;
        targets.Add(new UiTarget(target, new Rectangle(left, top, right - left, bottom - top)));
        return true;
    }

    void DrawImage(Engine.Image image, Rectangle rect, UiFrame frame, float alpha)
    {
        float a = image.Color.A * alpha;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (a <= 0.004f || fill <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var dest = rect;
        // A vertical fill keeps the bottom part: height 100 at 0.25 moves the top down 75 and
        // leaves 25. A horizontal fill keeps the left part.
        if (image.FillVertical) { dest.Y += dest.Height * (1 - fill); dest.Height *= fill; }
        else dest.Width *= fill;
        var tint = RaylibColor.From(image.Color, alpha);
        if (image.Sprite is { } sprite)
        {
            var source = new Rectangle(0, 0, sprite.Width, sprite.Height);
            // The source is cut by the same share as the destination, so the sprite is cropped,
            // not squashed.
            if (image.FillVertical) { source.Y = sprite.Height * (1 - fill); source.Height *= fill; }
            else source.Width *= fill;
            Raylib.DrawTexturePro(sprites.Get(sprite), source, dest, Vector2.Zero, 0, tint);
        }
        else if (image.CornerRadius > 0)
        {
            float radius = image.CornerRadius * frame.TextScale;
            float roundness = Math.Clamp(2 * radius / MathF.Min(dest.Width, dest.Height), 0f, 1f);
            Raylib.DrawRectangleRounded(dest, roundness, 8, tint);
        }
        else Raylib.DrawRectangleRec(dest, tint);
    }

    void DrawInput(TextInput input, bool ownBox, Rectangle rect, UiFrame frame, float alpha)
    {
        // An Image on the same object serves as the field's background, so the box and focus ring
        // are drawn only without one.
        if (ownBox)
        {
            Raylib.DrawRectangleRounded(rect, 0.25f, 8, RaylibColor.From(new Engine.Color(1, 1, 1, 0.92f), alpha));
            if (input.Focused) Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 8, 2, RaylibColor.From(Engine.Color.Hex(0x3A8DFF), alpha));
        }
        float size = input.FontSize * frame.TextScale;
        float pad = size * 0.4f;
        var inner = new Rectangle(rect.X + pad, rect.Y, MathF.Max(0, rect.Width - 2 * pad), rect.Height);
        bool empty = input.Text.Length == 0;
        var shown = empty ? Shown(input.Placeholder) : input.Shown;
        var color = empty ? input.Color with { A = input.Color.A * 0.45f } : input.Color;
        // The input itself is the layout's owner, so placeholder and typed text share one cached
        // layout.
        var layout = text.Draw(input, shown, inner, size, color, alpha, TextAlign.Left, wrap: false, outline: false);
        if (input.Focused && (time % 1.0) < 0.55)
        {
            // The placeholder's width is ignored, so the caret stands at the start until something
            // is typed.
            float x = inner.X + (empty ? 0 : layout.Lines[0].Width) + 2;
            Raylib.DrawRectangleRec(new Rectangle(x, rect.Y + (rect.Height - size) / 2, MathF.Max(2, size * 0.08f), size),
                RaylibColor.From(input.Color, alpha));
        }
    }

    public void Dispose() => sprites.Dispose();
}
