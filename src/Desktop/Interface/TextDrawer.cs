/*
 * Draws a text for an owner object, rebuilding that owner's TextLayout only when text, size or
 * wrap width changed. Draw then places each line, and DrawLine walks its codepoints by their
 * advances. The layout is returned so that a caller can place things by its line widths.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Weldwing.Engine;
using Weldwing.Desktop.Rendering;

namespace Weldwing.Desktop.Interface;

/// <summary>Draws laid-out text in a rectangle: aligned across, centred down, with an optional dark outline.</summary>
sealed class TextDrawer(FontSet fonts)
{
    public const float LineSpacing = 1.2f;

    static readonly Vector2[] OutlineOffsets =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    /// <summary>
    /// Keys are held weakly, so a layout goes when its owner does. Each owner has a single slot, so
    /// drawing two texts in turn for one owner rebuilds every time.
    /// </summary>
    readonly ConditionalWeakTable<object, TextLayout> layouts = [];

    /// <summary>Lays out (cached per owner while the text, size and width stay the same) and draws.</summary>
    public TextLayout Draw(object owner, string text, Raylib_cs.Rectangle rect, float size, Engine.Color color, float alpha,
        TextAlign align, bool wrap, bool outline)
    {
        // Zero means no wrapping, so the floor of one font size keeps a zero-width rectangle
        // wrapping.
        float wrapWidth = wrap ? MathF.Max(rect.Width, size) : 0;
        var layout = layouts.GetOrCreateValue(owner);
        if (!layout.Matches(text, size, wrapWidth)) layout.Build(fonts.Base, text, size, wrapWidth);
        float a = color.A * alpha;
        if (a <= 0.004f || size < 1) return layout;

        float lineHeight = size * LineSpacing;
        // The last line has no gap below it: three lines at size 20 take 3 * 24 - 4 = 68 pixels.
        float blockHeight = layout.Lines.Count * lineHeight - (lineHeight - size);
        float y = rect.Y + (rect.Height - blockHeight) / 2;
        var tint = RaylibColor.From(color, alpha);
        var shade = RaylibColor.From(new Engine.Color(0, 0, 0, color.A * 0.85f), alpha * alpha);
        float o = MathF.Max(1f, size * 0.06f);
        var font = fonts.For(layout);
        foreach (var line in layout.Lines)
        {
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - line.Width,
                _ => rect.X + (rect.Width - line.Width) / 2,
            };
            if (outline)
                foreach (var d in OutlineOffsets) DrawLine(font, line, new Vector2(x, y) + d * o, size, shade);
            DrawLine(font, line, new Vector2(x, y), size, tint);
            y += lineHeight;
        }
        return layout;
    }

    static void DrawLine(BakedFont font, TextLayout.Line line, Vector2 at, float size, Raylib_cs.Color tint)
    {
        foreach (var cp in line.Codepoints)
        {
            // Both kinds of space draw nothing but still advance the pen.
            if (cp != ' ' && cp != 0x3000) font.DrawGlyph(cp, at, size, tint);
            at.X += font.Advance(cp, size);
        }
    }
}
