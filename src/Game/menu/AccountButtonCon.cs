using Weldwing.Engine;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Menu;

/// <summary>The menu's account button and the account scenes' back button.</summary>
public sealed class AccountButtonCon : Component
{
    /// <summary>"LogOut" for a logged-in player, "Loginsignin" otherwise.</summary>
    public void OpenAccount() =>
        World.Scenes.LoadWithFade(World.Services.Backend?.CurrentUser is null ? SceneNames.Login : SceneNames.LogOut, SceneNames.FadeSeconds);

    public void BackToMenu() => World.Scenes.LoadWithFade(SceneNames.Menu, SceneNames.FadeSeconds);
}
