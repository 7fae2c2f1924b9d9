using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Loads the game scene's three tables when it is created.</summary>
public sealed class CSVReader : Component
{
    public List<string[]> csvDatas1 = [];
    public List<string[]> csvDatas2 = [];
    public List<string[]> csvDatas3 = [];
}
