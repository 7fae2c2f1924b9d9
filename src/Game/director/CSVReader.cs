using Weldwing.Engine;

namespace Weldwing.Game.Director;

/// <summary>
/// Loads the game scene's three tables when it is created, before any component of the scene starts
/// (the wave director reads the navigator table as soon as it starts).
/// </summary>
public sealed class CSVReader : Component
{
    public const string SkillList = "SkillList";
    public const string CountEnemy = "CountEnemy";
    public const string NaviRoidBattle = "NaviRoidBattle";

    public List<string[]> csvDatas1 = [];
    public List<string[]> csvDatas2 = [];
    public List<string[]> csvDatas3 = [];

    protected override void Awake()
    {
        var resources = World.Services.Resources;
        csvDatas1 = CsvTable.Load(resources, SkillList);
        csvDatas2 = CsvTable.Load(resources, CountEnemy);
        csvDatas3 = CsvTable.Load(resources, NaviRoidBattle);
    }

    /// <summary>The navigator's line <paramref name="column"/> (1 to 5) for the start of wave <paramref name="wave"/>.</summary>
    public string WaveLine(int wave, int column) => CsvTable.Cell(csvDatas3, NaviRoidBattle, wave, column);

    /// <summary>
    /// The navigator's line <paramref name="column"/> (7 to 9) for reaching <paramref name="level"/>.
    /// Levels have no upper limit, so levels past the table's last row use that row.
    /// </summary>
    public string LevelLine(int level, int column) =>
        CsvTable.Cell(csvDatas3, NaviRoidBattle, Math.Min(level, csvDatas3.Count - 1), column);
}
