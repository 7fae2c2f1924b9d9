using Weldwing.Engine;

namespace Weldwing.Game.Director;

/// <summary>
/// The comma-separated table format: one row per line (LF, CR or CR LF), fields split at every comma,
/// no quoting, no header handling; a final line ending adds no row.
/// </summary>
public static class CsvTable
{
    public static List<string[]> Parse(string text)
    {
        var rows = new List<string[]>();
        int start = 0;
        while (start < text.Length)
        {
            int end = text.IndexOfAny(['\r', '\n'], start);
            if (end < 0) end = text.Length;
            rows.Add(text[start..end].Split(','));
            start = end < text.Length && text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? end + 2 : end + 1;
        }
        return rows;
    }

    /// <summary>Loads a table by resource name; a missing table logs one line and gives an empty list.</summary>
    public static List<string[]> Load(Resources resources, string name)
    {
        var text = resources.LoadText(name);
        if (text is null)
        {
            Log.Error($"Table \"{name}\" is missing; it reads as empty.");
            return [];
        }
        return Parse(text);
    }

    /// <summary>
    /// The field at <paramref name="row"/>, <paramref name="column"/>, or <paramref name="fallback"/>
    /// with a log line naming the table, row and column when the table is too short.
    /// </summary>
    public static string Cell(List<string[]> table, string name, int row, int column, string fallback = "")
    {
        if (row < 0 || row >= table.Count)
        {
            Log.Warning($"Table \"{name}\" has no row {row} (column {column} asked); using \"{fallback}\".");
            return fallback;
        }
        var fields = table[row];
        if (column < 0 || column >= fields.Length)
        {
            Log.Warning($"Table \"{name}\" row {row} has no column {column}; using \"{fallback}\".");
            return fallback;
        }
        return fields[column];
    }
}
