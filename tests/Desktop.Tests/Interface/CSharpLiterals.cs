/*
 * Scans C# source by hand, one character at a time, to pull out literal text for the font and
 * translation tests. Of joins the contents of all literals into one string, enough to check single
 * characters, while Each keeps string values apart and reads their escapes, so that whole texts
 * can be looked up. Both step over comments first, so a quote inside a comment opens nothing.
 */
using System.Text;

namespace Weldwing.Desktop.Tests.Interface;

/// <summary>The text inside C# string and character literals (comments skipped), for checking what the game can show.</summary>
static class CSharpLiterals
{
    public static string Of(string source)
    {
        var text = new StringBuilder();
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '/' && At(source, i + 1) == '/') { while (i < source.Length && source[i] != '\n') i++; continue; }
            // A comment that is never closed runs to the end of the source, which ends the loop.
            if (c == '/' && At(source, i + 1) == '*') { int end = source.IndexOf("*/", i + 2, StringComparison.Ordinal); i = end < 0 ? source.Length : end + 2; continue; }
            if (c == '"' && At(source, i + 1) == '"' && At(source, i + 2) == '"')
            {
                // A raw string closes with as many quotes as opened it, so they are counted first
                // and the same run is searched for. Its text is taken unchanged, since backslashes
                // mean nothing there.
                int quotes = 0;
                while (At(source, i) == '"') { quotes++; i++; }
                var fence = new string('"', quotes);
                int end = source.IndexOf(fence, i, StringComparison.Ordinal);
                if (end < 0) end = source.Length;
                text.Append(source, i, end - i);
                i = end + quotes;
                continue;
            }
            if (c == '"' || c == '\'')
            {
                // Verbatim when the quote follows @ directly, as in @" and $@", or follows $ with
                // @ before it, as in @$". Backslashes are then ordinary text.
                bool verbatim = i > 0 && (source[i - 1] == '@' || (source[i - 1] == '$' && i > 1 && source[i - 2] == '@'));
                i++;
                while (i < source.Length && source[i] != c && source[i] != '\n')
                {
                    // Drops the backslash here and the escaped character with the shared step
                    // below, so an escaped quote cannot end the literal.
                    if (source[i] == '\\' && !verbatim) i++;
                    else text.Append(source[i]);
                    i++;
                }
                i++;
                continue;
            }
            i++;
        }
        return text.ToString();
    }

    /// <summary>Each string literal's value (escapes read; an interpolated string's holes left as they are), comments skipped.</summary>
    public static List<string> Each(string source)
    {
        var found = new List<string>();
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '/' && At(source, i + 1) == '/') { while (i < source.Length && source[i] != '\n') i++; continue; }
            if (c == '/' && At(source, i + 1) == '*') { int end = source.IndexOf("*/", i + 2, StringComparison.Ordinal); i = end < 0 ? source.Length : end + 2; continue; }
            // Character literals are skipped whole, or '"' would open a string. The search starts
            // past the content: two places on for 'x', three for '\'' so that the escaped quote is
            // not taken as the closing one. With no closing quote, -1 + 1 gives 0 and the scan
            // stops.
            if (c == '\'') { i = source.IndexOf('\'', i + (At(source, i + 1) == '\\' ? 3 : 2)) + 1; if (i == 0) break; continue; }
            if (c != '"') { i++; continue; }
            bool verbatim = i > 0 && (source[i - 1] == '@' || (source[i - 1] == '$' && i > 1 && source[i - 2] == '@'));
            var text = new StringBuilder();
            i++;
            while (i < source.Length && source[i] != '"' && source[i] != '\n')
            {
                if (source[i] == '\\' && !verbatim)
                {
                    i++;
                    text.Append(At(source, i) switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', var e => e });
                }
                else text.Append(source[i]);
                i++;
            }
            i++;
            found.Add(text.ToString());
        }
        return found;
    }

    /// <summary>
    /// Past the end it yields '\0', which matches no quote or slash, so callers can look ahead
    /// without checking the length.
    /// </summary>
    static char At(string s, int i) => i < s.Length ? s[i] : '\0';
}
