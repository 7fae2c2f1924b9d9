/*
 * Pins down how CsvTable turns text into rows and how it answers for cells or tables that do not
 * exist. Parsing is compared with literal arrays, while the lookup tests read the log as well as
 * the returned value. Each lookup test uses its own Probe name, so lines logged by other tests at
 * the same time are filtered out.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Tests.Director;

public class CsvTableTests
{
    /// <summary>
    /// A final line break closes the last row without opening another, so "\n" is one row with one
    /// empty field while "" has no rows. "\r\n" counts as one break, and spaces and quotes stay in
    /// the field, so a quoted comma still splits.
    /// </summary>
    public static TheoryData<string, string[][]> Texts => new()
    {
        { "a,b\nc,d", [["a", "b"], ["c", "d"]] },
        { "a,b\nc,d\n", [["a", "b"], ["c", "d"]] },
        { "a\r\nb\r\n", [["a"], ["b"]] },
        { "a\rb\r", [["a"], ["b"]] },
        { "a\r\nb\nc\rd", [["a"], ["b"], ["c"], ["d"]] },
        { "a\n\nb", [["a"], [""], ["b"]] },
        { "a\r\n\r\nb", [["a"], [""], ["b"]] },
        { "a,,b,", [["a", "", "b", ""]] },
        { ",", [["", ""]] },
        { "\n", [[""]] },
        { "", [] },
        { " a , b ", [[" a ", " b "]] },
        { "\"x,y\",z", [["\"x", "y\"", "z"]] },
        { "one\ntwo,2,22\nthree", [["one"], ["two", "2", "22"], ["three"]] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Parse_MakesOneRowPerLine_SplitAtEveryComma(string text, string[][] rows)
    {
        Assert.Equal(rows, CsvTable.Parse(text));
    }

    [Theory]
    [InlineData(5, 0, "no row 5")]
    [InlineData(-1, 0, "no row -1")]
    [InlineData(1, 3, "row 1 has no column 3")]
    public void Cell_OutsideTheTable_LogsTableRowAndColumn_AndGivesTheFallback(int row, int column, string said)
    {
        // Row 0 has one field and row 1 has three, at columns 0 to 2, so column 3 is the first one
        // outside row 1.
        var table = CsvTable.Parse("h\na,b,c");
        using var log = new LogCapture();

        Assert.Equal("?", CsvTable.Cell(table, "ProbeCells", row, column, "?"));

        var line = Assert.Single(log.Mentioning("ProbeCells"));
        Assert.Contains(said, line);
        // The column is named even when the row itself is missing, as in the cases for rows 5 and
        // -1.
        Assert.Contains($"column {column}", line);
    }

    [Fact]
    public void Cell_InsideTheTable_ReadsTheFieldQuietly()
    {
        var table = CsvTable.Parse("h\na,b,c");
        using var log = new LogCapture();

        Assert.Equal("c", CsvTable.Cell(table, "ProbeQuiet", 1, 2));
        Assert.Empty(log.Mentioning("ProbeQuiet"));
    }

    [Fact]
    public void Load_OfAMissingTable_LogsItsNameAndReadsAsEmpty()
    {
        using var log = new LogCapture();

        Assert.Empty(CsvTable.Load(new Resources(), "ProbeMissing"));
        Assert.Single(log.Mentioning("\"ProbeMissing\""));
    }
}
