using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;

namespace Weldwing.Game.Progression;

/// <summary>
/// Answers the run's paused screens for a stand-in player, through the same buttons a player taps.
/// Dealt cards it takes once they are in place: more hull, a wider cube reach or a stronger main gun
/// when offered, else one drawn from the world's seeded source, so one seed gives one run. On the
/// special panel it repairs a hull below half and bombs otherwise.
/// </summary>
public sealed class AutoChoiceCon : Component, IUpdate
{
    static readonly int[] Preferred = [14, 16, 12, 15];

    readonly List<GameObject> tagged = [];

    public void Update()
    {
        var director = FindWithTag(Tags.GameDirector);
        if (director?.GetComponent<SkillManager>() is { CardsReady: true } skills)
            skills.SkillCard[Pick(skills)]?.GetComponent<Button>()?.Click();
        if (director?.GetComponent<SpecialManager>() is { panelOpen: true, chosen: false } special
            && special.SpecialButton[^1]?.Transform.LocalPosition == SpecialManager.ButtonShown[^1])
        {
            var hull = Hull();
            int choice = hull is not null && hull.currentHp * 2 < hull.maxHp ? 1 : 0;
            special.SpecialButton[choice]?.GetComponent<Button>()?.Click();
        }
    }

    int Pick(SkillManager skills)
    {
        foreach (int id in Preferred)
        {
            int card = Array.IndexOf(skills.skillIDOut, id);
            if (card >= 0) return card;
        }
        return Random.Range(0, skills.SkillCard.Length - 1);
    }

    PlayerHpCon? Hull()
    {
        World.FindAllWithTag(Tags.Player, tagged);
        foreach (var go in tagged)
            if (go.GetComponent<PlayerHpCon>() is { } hull) return hull;
        return null;
    }
}
