using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>
/// Pauses a run on the back key, the pause key or the window losing focus: the game stops (time scale 0),
/// the sound is lowered and the pause panel offers to resume, open the settings, go back to the menu or
/// quit, each of the last two after a question (leaving mid-run books nothing). Once the result is up the
/// run is over and there is nothing to pause.
/// </summary>
public sealed class PauseCon : Component, IUpdate
{
    public const string MenuQuestion = "メニューに戻りますか？\nこのランの記録は残りません。";
    /// <summary>The share of the volume left while paused.</summary>
    public const float DuckedVolume = 0.35f;

    public GameObject? PausePanel;
    public GameObject? GameOverPanel;
    public ConfirmCon? Confirm;
    public SettingsCon? Settings;
    float resumeScale = 1f;

    public bool IsPaused { get; private set; }

    public void Update()
    {
        var input = World.Input;
        bool toggle = input.KeyPressed(Key.Escape) || input.KeyPressed(Key.Pause);
        if (IsPaused)
        {
            if (!toggle) return;
            if (Confirm is { IsOpen: true }) Confirm.Close();
            else if (Settings is { IsOpen: true }) Settings.Close();
            else Resume();
        }
        else if ((toggle || input.FocusLost) && GameOverPanel is not { ActiveSelf: true }) Pause();
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        resumeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        World.Services.Volume = DuckedVolume;
        PausePanel?.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Confirm?.Close();
        Settings?.Close();
        PausePanel?.SetActive(false);
        World.Services.Volume = 1f;
        Time.TimeScale = resumeScale;
    }

    public void SettingsButton() => Settings?.Open();

    public void MenuButton() => Confirm?.Ask(MenuQuestion, ToMenu);

    public void QuitButton() => Confirm?.Ask(Quit.Question, World.Services.Quit);

    void ToMenu()
    {
        World.Services.Volume = 1f;
        Time.TimeScale = 1f;
        World.Scenes.LoadWithFade(Scenes.Director.SceneNames.Menu, Scenes.Director.SceneNames.FadeSeconds);
    }

    protected override void OnDestroy() => World.Services.Volume = 1f;
}
