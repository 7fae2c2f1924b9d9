using System.Text;
using Raylib_cs;
using Weldwing.Engine;

namespace Weldwing.Desktop.Interface;

/// <summary>
/// Loads the shipped CJK font with every character it covers (listed in glyphs.txt beside it), so
/// any game text renders. Glyphs are baked once at <see cref="BaseSize"/> and mipmapped; large texts
/// get a second bake (see <see cref="FontSet"/>).
/// </summary>
static unsafe class FontLoader
{
    public const string FontFile = "NotoSansCJKjp-Bold-Subset.otf";
    public const string GlyphFile = "glyphs.txt";
    public const int BaseSize = 48;

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>Every codepoint listed in glyphs.txt (space and above).</summary>
    public static int[] Codepoints(string folder)
    {
        var text = File.ReadAllText(Path.Combine(folder, GlyphFile), Encoding.UTF8);
        var set = new SortedSet<int>();
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= ' ') set.Add(rune.Value);
        return [.. set];
    }

    public static FontSet Load()
    {
        var path = Path.Combine(Folder, FontFile);
        if (!File.Exists(path))
        {
            Log.Error($"Font {path} is missing; only ASCII text will show.");
            return new FontSet(new BakedFont(Raylib.GetFontDefault(), owned: false), null);
        }
        var codepoints = Codepoints(Folder);
        var data = File.ReadAllBytes(path);
        var font = Raylib.LoadFontFromMemory(".otf", data, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0)
        {
            Log.Error($"Font {path} could not be loaded; only ASCII text will show.");
            return new FontSet(new BakedFont(Raylib.GetFontDefault(), owned: false), null);
        }
        int unpacked = 0;
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Recs[i].Width <= 0 && font.Glyphs[i].Image.Width > 0) unpacked++;
        if (unpacked > 0) Log.Error($"{unpacked} glyphs did not fit into the font atlas.");
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontSet(new BakedFont(font, owned: true), data);
    }
}
