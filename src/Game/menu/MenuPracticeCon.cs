using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Menu;

/// <summary>The practice panel: opens and closes it, and launches a run that starts at the chosen wave or boss.</summary>
public sealed class MenuPracticeCon : Component
{
    public GameObject? PracticePanel;
    public PracticeRun? Practice;
    public AudioClip? ClickSE;
    AudioSource? audioSource;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    public void OpenPractice() => Show(true);

    public void ClosePractice() => Show(false);

    /// <summary>A practice run from <paramref name="wave"/>; <paramref name="boss"/> is the boss to meet there, or -1.</summary>
    public void Launch(int wave, int boss)
    {
        if (Practice is null) return;
        if (boss >= 0) Practice.AtBoss(boss, wave);
        else Practice.AtWave(wave);
        audioSource?.PlayOneShot(ClickSE);
        World.Scenes.LoadWithFade(SceneNames.Game, SceneNames.FadeSeconds);
    }

    void Show(bool open)
    {
        audioSource?.PlayOneShot(ClickSE);
        PracticePanel?.SetActive(open);
    }
}
