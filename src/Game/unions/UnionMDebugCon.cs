#if DEBUG
using Weldwing.Engine;
using Weldwing.Game.Progression;

namespace Weldwing.Game.Unions;

/// <summary>For trying modules out: the number keys 1 to 7 send in module 0 to 6, except while they choose a card or a special.</summary>
public sealed class UnionMDebugCon : Component, IUpdate
{
    public void Update()
    {
        var skills = GetComponent<SkillManager>();
        if (skills is null || GetComponent<ChoiceKeyCon>() is { Choosing: true }) return;
        for (int id = 0; id <= 6; id++)
            if (World.Input.KeyPressed(Key.Digit1 + id)) skills.UnionMIns(id);
    }
}
#endif
