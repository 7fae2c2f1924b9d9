using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Menu;

/// <summary>Builds worlds with the game's scenes, an in-memory profile and a small navigator table.</summary>
internal static class MenuWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>Row a (1 to 5) holds the lines "a-1" to "a-5"; column 0 is a heading nobody reads.</summary>
    public const string NaviTable = "affection,1,2,3,4,5\nrow1,1-1,1-2,1-3,1-4,1-5\nrow2,2-1,2-2,2-3,2-4,2-5\nrow3,3-1,3-2,3-3,3-4,3-5\nrow4,4-1,4-2,4-3,4-4,4-5\nrow5,5-1,5-2,5-3,5-4,5-5\n";

    public static World Create(ProfileStore? profile = null, ulong seed = 7, bool withTable = true)
    {
        var services = new WorldServices { Profile = profile ?? ProfileStore.InMemory() };
        if (withTable) services.Resources.AddText(MenuCsvReader.NaviRoidMsg, NaviTable);
        var world = new World(seed, services);
        GameScenes.Register(world);
        return world;
    }

    /// <summary>A started menu scene.</summary>
    public static World Menu(ProfileStore? profile = null, ulong seed = 7, bool withTable = true)
    {
        var world = Create(profile, seed, withTable);
        world.Scenes.LoadNow(SceneNames.Menu);
        world.Tick(Frame);
        return world;
    }

    public static void ResetProfile()
    {
        StaticList.highScore = 0;
        StaticList.countCoin = 0;
        StaticList.droneLevel = new int[4];
        StaticList.droneID = 0;
        StaticList.countPlay = 0;
    }

    public static T Controller<T>(this World world) where T : class =>
        world.Find("MenuController")!.GetComponent<T>()!;

    public static string Text(this GameObject? go) => go!.GetComponent<Label>()!.Text;

    public static AudioClip? LastSound(this World world) => ((SilentAudio)world.Services.Audio).Last;

    /// <summary>A profile that records the keys saved into it, in order.</summary>
    public static ProfileStore Recording(out List<string> saved)
    {
        var profile = ProfileStore.InMemory();
        var keys = new List<string>();
        profile.Saved += keys.Add;
        saved = keys;
        return profile;
    }
}
