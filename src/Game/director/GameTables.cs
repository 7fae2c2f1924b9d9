using Weldwing.Engine;

namespace Weldwing.Game.Director;

/// <summary>Where the game's four tables are shipped: the data folder beside the program.</summary>
public static class GameTables
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Lets <paramref name="resources"/> find the tables by name.</summary>
    public static void AddTo(Resources resources) => resources.AddTextFolder(Folder);
}
