namespace Weldwing.Game.Menu;

/// <summary>
/// The English face of the game's Japanese texts, for players who choose English: the table
/// (<see cref="TableName"/>) pairs each Japanese text with its English. A shown text is looked up
/// whole, else built from the longest entries found inside it, so texts put together at run time
/// (a price and " コイン") come out whole too. An entry may also name a text without Japanese: an
/// English gloss under a Japanese caption, which in English would only say the caption again, maps to nothing.
/// </summary>
public sealed class English
{
    public const string TableName = "English";
    const int CacheLimit = 2048;

    readonly Dictionary<string, string> whole = new(StringComparer.Ordinal);
    readonly List<(string Japanese, string English)> pieces = [];
    readonly Dictionary<string, string> shown = new(StringComparer.Ordinal);

    /// <summary>Reads the table: one entry a line, Japanese, a tab, English; "\n" is a line break; # starts a comment line.</summary>
    public static English Parse(string? table)
    {
        var english = new English();
        foreach (var raw in (table ?? "").Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            int tab = line.IndexOf('\t');
            if (line.StartsWith('#') || tab <= 0) continue;
            var ja = line[..tab].Replace("\\n", "\n");
            var en = line[(tab + 1)..].Replace("\\n", "\n");
            if (english.whole.TryAdd(ja, en) && HasJapanese(ja)) english.pieces.Add((ja, en));
        }
        english.pieces.Sort((a, b) => b.Japanese.Length.CompareTo(a.Japanese.Length));
        return english;
    }

    /// <summary>True for characters of Japanese writing (kana, kanji, Japanese punctuation and full-width forms).</summary>
    public static bool IsJapanese(char c) => c is >= '\u3000' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    static bool HasJapanese(string text)
    {
        foreach (var c in text)
            if (IsJapanese(c)) return true;
        return false;
    }

    /// <summary><paramref name="text"/> in English, as far as the table knows it; a text without Japanese and without an entry as it is.</summary>
    public string Show(string text)
    {
        if (whole.TryGetValue(text, out var found)) return found;
        if (!HasJapanese(text)) return text;
        if (shown.TryGetValue(text, out found)) return found;
        var built = text;
        foreach (var (ja, en) in pieces)
        {
            if (!HasJapanese(built)) break;
            if (built.Contains(ja, StringComparison.Ordinal)) built = built.Replace(ja, en, StringComparison.Ordinal);
        }
        if (shown.Count >= CacheLimit) shown.Clear();
        shown[text] = built;
        return built;
    }

    /// <summary>Whether the table has <paramref name="text"/>, whole or in pieces that leave no Japanese over.</summary>
    public bool Covers(string text) => whole.ContainsKey(text) || !HasJapanese(Show(text));
}
