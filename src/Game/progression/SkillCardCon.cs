using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Progression;

/// <summary>One of the three card buttons: a tap hands its skill to the director and bumps the card.</summary>
public sealed class SkillCardCon : Component
{
    public int skillID;
    public int buttonNo;
    public GameObject? GameDirector;

    protected override void Awake() => GetComponent<Button>()?.AddListener(OnClick);

    protected override void Start() => GameDirector ??= FindWithTag(Tags.GameDirector);

    public void OnClick()
    {
        var skills = GameDirector?.GetComponent<SkillManager>();
        if (skills is not null)
        {
            skills.skillID = skillID;
            skills.SkillGet(buttonNo);
        }
        StartRoutine(ClickAnime());
    }

    // Waits on game time, so during the offer the card stays enlarged until the run resumes.
    public IEnumerator<Wait> ClickAnime()
    {
        Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        yield return Wait.Seconds(0.08f);
        Transform.LocalScale = Vector3.One;
    }
}
