using System.Numerics;
using Raylib_cs;

namespace Weldwing.Desktop.Interface;

/// <summary>
/// A font baked at one size, with a codepoint-to-glyph map (raylib's own lookup is a linear search,
/// too slow for thousands of glyphs), and glyph-by-glyph drawing and measuring.
/// </summary>
sealed unsafe class BakedFont(Font font, bool owned) : IDisposable
{
    readonly Dictionary<int, int> index = BuildIndex(font);
    readonly HashSet<int> reportedMissing = [];

    public Font Font => font;
    public int GlyphCount => font.GlyphCount;

    public bool Has(int codepoint) => index.ContainsKey(codepoint);

    /// <summary>Horizontal advance of one glyph at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        int i = Glyph(codepoint);
        var g = font.Glyphs[i];
        float advance = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
        return advance * size / font.BaseSize;
    }

    public void DrawGlyph(int codepoint, Vector2 position, float size, Raylib_cs.Color tint)
    {
        int i = Glyph(codepoint);
        var rec = font.Recs[i];
        if (rec.Width <= 0) return;
        var g = font.Glyphs[i];
        float scale = size / font.BaseSize;
        float pad = font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(position.X + (g.OffsetX - pad) * scale, position.Y + (g.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0, tint);
    }

    /// <summary>Characters that have no glyph are drawn as '?' and named once in the log.</summary>
    int Glyph(int codepoint)
    {
        if (index.TryGetValue(codepoint, out int i)) return i;
        if (codepoint > ' ' && reportedMissing.Add(codepoint))
            Engine.Log.Warning($"The font has no glyph for U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}'; run tools/font/make-font.sh.");
        return index.TryGetValue('?', out i) ? i : 0;
    }

    static Dictionary<int, int> BuildIndex(Font font)
    {
        var map = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) map.TryAdd(font.Glyphs[i].Value, i);
        return map;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
