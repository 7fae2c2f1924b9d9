using Weldwing.Engine;

namespace Weldwing.Game.Director;

/// <summary>Loads the menu navigator's lines when it starts.</summary>
public sealed class MenuCsvReader : Component
{
    public const string NaviRoidMsg = "NaviRoidMsg";

    public List<string[]> csvDatasM1 = [];

    protected override void Start() => csvDatasM1 = CsvTable.Load(World.Services.Resources, NaviRoidMsg);
}
