/*
 * Holds the English table against the game it translates. The tests read the sources and data
 * under src/Game directly, found from the repository root, so a new Japanese text without an entry
 * fails here. CSharpLiterals supplies the texts from code, and FontLoader the characters that can
 * be drawn.
 */
using System.Text;
using Weldwing.Desktop.Interface;
using Weldwing.Game.Menu;

namespace Weldwing.Desktop.Tests.Interface;

public class EnglishTableTests
{
    static English Table() =>
        English.Parse(File.ReadAllText(Path.Combine(FontCoverageTests.RepositoryRoot(), "src", "Game", "data", English.TableName + ".txt")));

    static bool HasJapanese(string text) => text.Any(English.IsJapanese);

    [Fact]
    public void EveryJapaneseTextOfTheGame_HasAnEnglishEntry()
    {
        var english = Table();
        var game = Path.Combine(FontCoverageTests.RepositoryRoot(), "src", "Game");
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(game, "*.*", SearchOption.AllDirectories))
        {
            // Build output may hold generated .cs files, whose texts are not the game's own.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") ||
                file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            IEnumerable<string> texts;
            // Code yields its string literals and CSV its cells, split at each comma with no
            // regard for quoting; other file types are passed over.
            if (file.EndsWith(".cs")) texts = CSharpLiterals.Each(File.ReadAllText(file, Encoding.UTF8));
            else if (file.EndsWith(".csv")) texts = File.ReadAllLines(file, Encoding.UTF8).SelectMany(line => line.Split(','));
            else continue;
            // Texts without Japanese need no entry. Line breaks are shown as \n so that each gap
            // stays on one line of the failure message.
            foreach (var text in texts)
                if (HasJapanese(text) && !english.Covers(text)) missing.Add($"{Path.GetRelativePath(game, file)}: \"{text.ReplaceLineEndings("\\n")}\"");
        }

        Assert.True(missing.Count == 0, $"No English for {missing.Count} text(s) (add them to data/English.txt):\n" + string.Join("\n", missing.Distinct()));
    }

    /// <summary>
    /// The cases run from a whole text, through one with a number in it whose leading space must
    /// survive, a text with nothing to translate and a two-line text, to a gloss that must come out
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("ゲームを終了しますか？", "Quit the game?")]
    [InlineData(" 4500 コイン", " 4500 coins")]
    [InlineData("SCORE : 120", "SCORE : 120")]
    [InlineData("メニューに戻りますか？\nこのランの記録は残りません。", "Back to the menu?\nLeaving now saves no score and no coins.")]
    [InlineData("LAUNCH", "")]
    public void Show_FindsWholeTexts_BuildsComposedOnes_DropsGlosses_AndLeavesOthersAlone(string japanese, string shown)
    {
        Assert.Equal(shown, Table().Show(japanese));
    }

    [Fact]
    public void TheEnglishTexts_AreAllInTheFont()
    {
        var glyphs = new HashSet<int>(FontLoader.Codepoints(FontLoader.Folder));
        var lines = File.ReadAllLines(Path.Combine(FontCoverageTests.RepositoryRoot(), "src", "Game", "data", English.TableName + ".txt"));
        // Only lines with a tab that do not start with # count as entries; what follows the first
        // tab is the English. Control characters below the space are left out because they need no
        // glyph.
        var missing = lines.Where(l => !l.StartsWith('#') && l.Contains('\t'))
            .SelectMany(l => l[(l.IndexOf('\t') + 1)..].EnumerateRunes())
            .Where(r => r.Value >= ' ' && !glyphs.Contains(r.Value)).Select(r => r.ToString()).Distinct().ToList();

        Assert.Empty(missing);
    }
}
