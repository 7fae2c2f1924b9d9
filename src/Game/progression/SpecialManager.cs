using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Progression;

/// <summary>
/// The special panel a special cube opens: the game freezes, the title and then the three buttons
/// slide in on real time; <see cref="Bom"/> (every button ends with it) slides them out and resumes.
/// </summary>
public sealed class SpecialManager : Component
{
    public const float SlideTime = 0.5f;
    /// <summary>Real seconds between a button's press and the run resuming.</summary>
    public const float ResumeDelay = 0.3f;

    public static readonly Vector3 TitleIn = new(-1200f, 0f, 0f), TitleShown = Vector3.Zero, TitleOut = new(1200f, 0f, 0f);
    public static readonly Vector3[] ButtonHidden = [new(0f, 1400f, 0f), new(-1200f, -1400f, 0f), new(1200f, -1400f, 0f)];
    public static readonly Vector3[] ButtonShown = [new(0f, 400f, 0f), new(-200f, -400f, 0f), new(200f, -400f, 0f)];

    public GameObject?[] SpecialButton = new GameObject?[3];
    public GameObject? LevelUpText;
    public AudioSource? audioSource;
    /// <summary>Played as the panel opens.</summary>
    public AudioClip? SpecialSE;

    /// <summary>True from the pick-up until the run resumes.</summary>
    public bool panelOpen;
    /// <summary>True once a button has been pressed on the panel now shown.</summary>
    public bool chosen;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    public void SpecialGet()
    {
        Time.TimeScale = 0f;
        panelOpen = true;
        chosen = false;
        audioSource?.PlayOneShot(SpecialSE);
        for (int i = 0; i < SpecialButton.Length; i++) SpecialButton[i]?.Transform.LocalPosition = ButtonHidden[i];
        if (LevelUpText is null)
        {
            ShowButtons();
            return;
        }
        LevelUpText.Transform.LocalPosition = TitleIn;
        LevelUpText.Transform.TweenLocalMove(TitleShown, SlideTime).SetUnscaled().OnComplete(ShowButtons);
    }

    void ShowButtons()
    {
        for (int i = 0; i < SpecialButton.Length; i++)
            SpecialButton[i]?.Transform.TweenLocalMove(ButtonShown[i], SlideTime).SetUnscaled();
    }

    public void Bom()
    {
        chosen = true;
        StartRoutine(Finisher());
    }

    public IEnumerator<Wait> Finisher()
    {
        yield return Wait.Realtime(ResumeDelay);
        LevelUpText?.Transform.TweenLocalMove(TitleOut, SlideTime).SetUnscaled();
        for (int i = 0; i < SpecialButton.Length; i++)
            SpecialButton[i]?.Transform.TweenLocalMove(ButtonHidden[i], SlideTime).SetUnscaled();
        panelOpen = false;
        // A card offer opened in the same physics step as this panel keeps the run frozen until its tap.
        if (GetComponent<SkillManager>() is not { offerOpen: true }) Time.TimeScale = 1f;
    }
}
