/*
 * Makes sure the shipped font can draw what the game writes. One test collects every character
 * from the game's C# literals and CSV files and looks it up among the font's code points; the
 * others check the literal scanner it relies on and the font's general range. RepositoryRoot also
 * serves the translation tests.
 */
using System.Text;
using Weldwing.Desktop.Interface;

namespace Weldwing.Desktop.Tests.Interface;

public class FontCoverageTests
{
    /// <summary>
    /// Climbs from the test binaries' folder until one holds Weldwing.slnx, so it works at any
    /// build depth but needs the tests to run from inside the repository.
    /// </summary>
    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Weldwing.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Weldwing.slnx not found above the test folder.");
    }

    [Fact]
    public void EveryCharacterWrittenInTheGame_HasAGlyphInTheShippedFont()
    {
        var glyphs = new HashSet<int>(FontLoader.Codepoints(FontLoader.Folder));
        var game = Path.Combine(RepositoryRoot(), "src", "Game");
        // Maps each missing code point to the first file it was met in; TryAdd ignores later
        // finds, and the sorting lists the gaps in code point order.
        var missing = new SortedDictionary<int, string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.*", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") ||
                file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") ||
                !(file.EndsWith(".cs") || file.EndsWith(".csv"))) continue;
            var text = File.ReadAllText(file, Encoding.UTF8);
            if (file.EndsWith(".cs")) text = CSharpLiterals.Of(text);
            // Runes join surrogate pairs into one code point, which is how the glyph set is keyed.
            // U+FEFF is the byte order mark, not something to draw.
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= ' ' && rune.Value != 0xFEFF && !glyphs.Contains(rune.Value))
                    missing.TryAdd(rune.Value, Path.GetRelativePath(game, file));
        }

        Assert.True(missing.Count == 0,
            "Run tools/font/make-font.sh; no glyph for: " + string.Join(", ", missing.Select(m => $"'{char.ConvertFromUtf32(m.Key)}' ({m.Value})")));
    }

    [Fact]
    public void LiteralScanner_KeepsStringsAndCharacters_AndSkipsComments()
    {
        // Packs the hard cases together: an escaped quote before a closing one, both comment
        // styles, a character literal, a verbatim string with a backslash and a raw string over
        // several lines.
        const string source = "var a = \"撃破\\\"\"; // 無視\n/* 無視 */ char b = '★'; var c = @\"C:\\x\"; var d = \"\"\"\n  生\n  \"\"\";";

        var text = CSharpLiterals.Of(source);

        Assert.Contains("撃破", text);
        Assert.Contains("★", text);
        Assert.Contains("生", text);
        Assert.DoesNotContain("無視", text);
    }

    [Fact]
    public void ShippedFont_CoversKanaFullWidthFormsAndCommonKanji()
    {
        var glyphs = new HashSet<int>(FontLoader.Codepoints(FontLoader.Folder));

        foreach (var c in "あいうえおアイウエオ、。「」ー！？０９Ａｚ●★×日本語撃破強化武器")
            Assert.Contains((int)c, glyphs);
        // The lower bound catches a font cut down too far, the upper one a font shipped with far
        // more glyphs than intended.
        Assert.InRange(glyphs.Count, 3000, 8000);
        Assert.True(File.Exists(Path.Combine(FontLoader.Folder, "OFL.txt")));
    }
}
