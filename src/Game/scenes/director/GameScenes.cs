using Weldwing.Engine;
using Weldwing.Game.Scenes.Menu;

namespace Weldwing.Game.Scenes.Director;

/// <summary>Registers every scene of the game with a world.</summary>
public static class GameScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register(SceneNames.Title, TitleScene.Build);
        world.Scenes.Register(SceneNames.Menu, MenuScene.Build);
        world.Scenes.Register(SceneNames.Game, GameScene.Build);
        world.Scenes.Register(SceneNames.Login, AccountScenes.BuildLogin);
        world.Scenes.Register(SceneNames.LogOut, AccountScenes.BuildLogOut);
    }
}
