using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>
/// The back key: closes what is open over the screen (a question, the settings, one of the scene's
/// panels), else goes <see cref="Back"/> where the scene has a way back, else asks whether to close the
/// application, and closes it on "yes". Without a question panel it closes at once.
/// </summary>
public sealed class Quit : Component, IUpdate
{
    public const string Question = "ゲームを終了しますか？";

    public ConfirmCon? Confirm;
    public SettingsCon? Settings;
    /// <summary>The scene's own panels over the screen, the one drawn on top last.</summary>
    public GameObject?[] Panels = [];
    /// <summary>The way back of a scene that is not the top of the game (the account scenes lead back to the menu).</summary>
    public Action? Back;

    public void Update()
    {
        if (!World.Input.KeyPressed(Key.Escape)) return;
        if (Confirm is null) { World.Services.Quit(); return; }
        if (Confirm.IsOpen) Confirm.Close();
        else if (Settings is { IsOpen: true }) Settings.Close();
        else if (Panels.LastOrDefault(p => p is { ActiveSelf: true }) is { } panel) panel.SetActive(false);
        else if (Back is not null) Back();
        else Confirm.Ask(Question, World.Services.Quit);
    }
}
