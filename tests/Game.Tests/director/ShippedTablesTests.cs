/*
 * Guards the data tables that ship with the game, loading each through TestTables as the game
 * does. The checks cover clean fields, filled cells for the skills, waves and levels that the game
 * can ask for, and an enemy count that doesn't fall between bosses. OrdinaryWaves and SkillsDealt
 * state which rows and columns are reached, so they must change together with the game's own
 * ranges. Row 0 and column 0 are skipped in the wave and navigator tables, where row numbers are
 * the wave or level itself.
 */
using System.Globalization;
using Weldwing.Game.Director;

namespace Weldwing.Game.Tests.Director;

public class ShippedTablesTests
{
    /// <summary>The enemy types each ordinary wave can draw, and the spawner's point budget per wave.</summary>
    static readonly (int Wave, int Low, int High)[] OrdinaryWaves =
    [
        (1, 0, 1), (2, 0, 1), (3, 0, 2), (4, 0, 2),
        (6, 1, 5), (7, 1, 5), (8, 1, 5), (9, 1, 5),
        (11, 3, 8), (12, 3, 8), (13, 3, 8), (14, 3, 8),
        (16, 0, 9), (17, 0, 9), (18, 0, 9), (19, 0, 9),
    ];

    /// <summary>
    /// Range takes a start and a count, so these are ids 0 to 6 and 11 to 33, 30 in all; 7 to 10
    /// are not dealt and may have empty cells.
    /// </summary>
    static readonly int[] SkillsDealt = [.. Enumerable.Range(0, 7), .. Enumerable.Range(11, 23)];

    [Theory]
    [InlineData(CSVReader.SkillList)]
    [InlineData(CSVReader.CountEnemy)]
    [InlineData(CSVReader.NaviRoidBattle)]
    [InlineData("NaviRoidMsg")]
    public void EveryShippedTable_HasNoStraySpaceOrLineBreakInAField(string name)
    {
        foreach (var row in TestTables.Load(name))
            foreach (var field in row)
                Assert.Equal(field.Trim(), field);
    }

    [Fact]
    public void SkillList_HasAPictureTitleAndDescriptionForEverySkillDealt()
    {
        var table = TestTables.Load(CSVReader.SkillList);
        Assert.Equal(34, table.Count);
        Assert.All(table, row => Assert.Equal(4, row.Length));
        foreach (int id in SkillsDealt)
        {
            Assert.NotEqual("", table[id][0]);
            Assert.NotEqual("", table[id][1]);
            Assert.NotEqual("", table[id][2]);
        }
        // No two dealt skills may share a title, so the number of distinct titles must equal the
        // number of ids.
        Assert.Equal(SkillsDealt.Length, SkillsDealt.Select(id => table[id][1]).Distinct().Count());
    }

    [Fact]
    public void CountEnemy_HasAWholeNumberForEveryTypeEachOrdinaryWaveCanDraw()
    {
        var table = TestTables.Load(CSVReader.CountEnemy);
        // Column 0 holds no type, so type 0 is read from column 1 and type 9 from column 10.
        foreach (var (wave, low, high) in OrdinaryWaves)
            for (int type = low; type <= high; type++)
                Assert.True(int.TryParse(table[wave][type + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0,
                    $"wave {wave}, type {type}: \"{table[wave][type + 1]}\"");
    }

    [Fact]
    public void CountEnemy_StartsGently_AndNeverThinsOutBetweenTwoBosses()
    {
        var table = TestTables.Load(CSVReader.CountEnemy);
        int budget = 16;
        double previous = 0;
        int previousStage = 0;
        foreach (var (wave, low, high) in OrdinaryWaves)
        {
            // The table holds the copies beyond the first, so a cell of 3 means four copies.
            var copies = Enumerable.Range(low, high - low + 1).Select(t => (Type: t, Count: int.Parse(table[wave][t + 1], CultureInfo.InvariantCulture) + 1)).ToArray();
            // Expected enemies are the number of draws times the average size of a draw. The
            // budget rises by one per listed wave, boss waves not counted: wave 1 has 16, so
            // ceil(16 / 5) = 4 draws. With one copy of type 0 and two of type 1, the average is (5
            // + 2) / 2 = 3.5, giving 14 enemies.
            double expected = Math.Ceiling(budget++ / 5.0) * copies.Average(c => c.Count * MembersPerCopy(c.Type));
            if (wave <= 4) Assert.True(copies.Max(c => c.Count) <= 4, $"wave {wave} sends {copies.Max(c => c.Count)} copies at once");
            // Integer division groups the waves between bosses: 1 to 4 give 0 and 6 to 9 give 1. A
            // drop is allowed only where this number changes.
            int stage = wave / 5;
            if (stage == previousStage) Assert.True(expected >= previous, $"wave {wave} expects {expected} enemies after {previous}");
            previous = expected;
            previousStage = stage;
        }
    }

    // Types 0 and 5 are squads: each copy sends a column of five or an arrow of nine.
    static int MembersPerCopy(int type) => type switch { 0 => 5, 5 => 9, _ => 1 };

    [Fact]
    public void NaviRoidBattle_HasFiveLinesForEveryWaveToTwentyOne_AndThreeForEveryLevelInTheTable()
    {
        var table = TestTables.Load(CSVReader.NaviRoidBattle);
        Assert.True(table.Count >= 61, $"{table.Count} rows");
        Assert.All(table, row => Assert.Equal(10, row.Length));
        for (int wave = 1; wave <= 21; wave++)
            for (int column = 1; column <= 5; column++)
                Assert.NotEqual("", table[wave][column]);
        // Levels run to the end of the table, at least 60 of them, while the wave lines in columns
        // 1 to 5 are required only to row 21.
        for (int level = 1; level < table.Count; level++)
            for (int column = 7; column <= 9; column++)
                Assert.NotEqual("", table[level][column]);
    }

    [Fact]
    public void NaviRoidMsg_HasFiveLinesForEachAffectionLevel()
    {
        var table = TestTables.Load("NaviRoidMsg");
        for (int like = 1; like <= 5; like++)
            for (int column = 1; column <= 5; column++)
                Assert.NotEqual("", table[like][column]);
    }
}
