using Weldwing.Engine;

namespace Weldwing.Game.Progression;

/// <summary>
/// The run's experience: each level needs 15 points more than the last, shown as a bar and a level
/// label; every level gained starts one skill-card offer.
/// </summary>
public sealed class ExpCon : Component
{
    /// <summary>Experience the first level needs, and what each further level adds to that need.</summary>
    public const int ExpStep = 15;

    public float maxExp = ExpStep;
    public float nowExp;
    public GameObject? ExpUI;
    public Image? ExpSlider;
    public GameObject? LevelValue;
    public Label? LevelText;
    public int nowLevel = 1;
    public AudioSource? audioSource;
    public AudioClip? ExpSE;
    public AudioClip? LevelUpSE1;

    protected override void Start()
    {
        ExpSlider = ExpUI?.GetComponent<Image>();
        ExpSlider?.FillAmount = 0f;
        LevelText = LevelValue?.GetComponent<Label>();
        LevelText?.Text = nowLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        maxExp = ExpStep;
        audioSource = GetComponent<AudioSource>();
    }

    public void ExpPlus(int getExp)
    {
        audioSource?.PlayOneShot(ExpSE);
        nowExp += getExp;
        if (nowExp >= maxExp)
        {
            // The surplus is dropped: the next level starts from an empty bar.
            nowExp = 0f;
            nowLevel++;
            maxExp += ExpStep;
            LevelText?.Text = nowLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
            audioSource?.PlayOneShot(LevelUpSE1);
            var skills = GetComponent<SkillManager>();
            if (skills is not null) skills.StartRoutine(skills.SkillCardCome());
        }
        ExpSlider?.FillAmount = nowExp / maxExp;
    }
}
