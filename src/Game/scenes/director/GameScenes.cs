using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Menu;

namespace Weldwing.Game.Scenes.Director;

/// <summary>Registers every scene of the game with a world.</summary>
public static class GameScenes
{
    /// <summary>Registers the scenes; <paramref name="practice"/> is the practice they share (a fresh, unset one by default).</summary>
    public static void Register(World world, PracticeRun? practice = null)
    {
        var run = practice ?? new PracticeRun();
        world.Scenes.Register(SceneNames.Title, TitleScene.Build);
        world.Scenes.Register(SceneNames.Menu, w => MenuScene.Build(w, run));
        world.Scenes.Register(SceneNames.Game, WithProfile(w => GameScene.Build(w, run)));
        world.Scenes.Register(SceneNames.Login, WithProfile(AccountScenes.BuildLogin));
        world.Scenes.Register(SceneNames.LogOut, WithProfile(AccountScenes.BuildLogOut));
    }

    // The menu loads the profile each time it opens; these read or book it however they were opened.
    static Action<World> WithProfile(Action<World> build) => world =>
    {
        Profile.EnsureLoaded(world.Services.Profile);
        build(world);
    };
}
