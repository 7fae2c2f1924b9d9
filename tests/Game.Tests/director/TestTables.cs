using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Tests.Director;

static class TestTables
{
    /// <summary>A shipped table, read as the game reads it.</summary>
    public static List<string[]> Load(string name)
    {
        var resources = new Resources();
        GameTables.AddTo(resources);
        return CsvTable.Load(resources, name);
    }
}
