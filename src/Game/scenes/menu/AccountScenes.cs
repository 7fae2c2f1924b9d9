using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The account scenes; they load each other without a fade.</summary>
public static class AccountScenes
{
    public static void BuildLogin(World world) => world.Create("Main Camera").AddComponent<Camera>();

    public static void BuildLogOut(World world) => world.Create("Main Camera").AddComponent<Camera>();
}
