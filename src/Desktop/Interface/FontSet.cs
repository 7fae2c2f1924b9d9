using Raylib_cs;

namespace Weldwing.Desktop.Interface;

/// <summary>
/// The font at two sizes: every glyph at the base size, and the glyphs of large texts (titles,
/// banners) baked again, on first sight, at a size that stays sharp when drawn big.
/// </summary>
sealed unsafe class FontSet(BakedFont baseFont, byte[]? fileData) : IDisposable
{
    /// <summary>Texts drawn at least this many pixels high use the large bake.</summary>
    public const float LargeFrom = 64f;
    const int LargeSize = 144;

    readonly HashSet<int> largeWanted = [];
    BakedFont? large;
    bool stale;

    public BakedFont Base => baseFont;

    /// <summary>The bake to draw <paramref name="layout"/> with; asks for a large bake of glyphs it lacks.</summary>
    public BakedFont For(TextLayout layout)
    {
        if (layout.Size < LargeFrom || fileData is null) return baseFont;
        bool complete = large is not null;
        foreach (var line in layout.Lines)
            foreach (var cp in line.Codepoints)
            {
                if (large?.Has(cp) == true || !baseFont.Has(cp)) continue;
                complete = false;
                stale |= largeWanted.Add(cp);
            }
        return complete ? large! : baseFont;
    }

    /// <summary>Once per frame, before drawing: bakes the large glyphs asked for since the last bake.</summary>
    public void Refresh()
    {
        if (!stale || fileData is null) return;
        stale = false;
        for (int cp = ' '; cp < 0x7F; cp++) largeWanted.Add(cp);
        int[] codepoints = [.. largeWanted];
        var font = Raylib.LoadFontFromMemory(".otf", fileData, LargeSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0) return;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        large?.Dispose();
        large = new BakedFont(font, owned: true);
    }

    public void Dispose()
    {
        large?.Dispose();
        baseFont.Dispose();
    }
}
