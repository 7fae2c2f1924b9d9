namespace Weldwing.Game.Scenes.Director;

public static class SceneNames
{
    public const string Title = "Title";
    public const string Menu = "MenuScene";
    public const string Game = "GameScene";
    public const string Login = "Loginsignin";
    public const string LogOut = "LogOut";

    /// <summary>The fade that every change between the title, the menu and a run goes through.</summary>
    public const float FadeSeconds = 0.2f;
}
