using Weldwing.Engine;

namespace Weldwing.Game.Progression;

/// <summary>
/// The number keys on the paused screens: 1, 2 and 3 take a card of an open offer, or a button of the
/// special panel, through the target's own button as a click does. (Moving a focus and pressing it is
/// the interface's own keyboard and pad navigation.)
/// </summary>
public sealed class ChoiceKeyCon : Component, IUpdate
{
    public SkillManager? Skills;
    public SpecialManager? Special;

    /// <summary>True while a card offer or the special panel waits for a choice, when the number keys are taken.</summary>
    public bool Choosing => Skills is { offerOpen: true } || Special is { panelOpen: true, chosen: false };

    public void Update()
    {
        var input = World.Input;
        int tap = input.KeyPressed(Key.Digit1) ? 0 : input.KeyPressed(Key.Digit2) ? 1 : input.KeyPressed(Key.Digit3) ? 2 : -1;
        if (tap < 0) return;
        var targets = Skills is { offerOpen: true } ? Skills.SkillCard
            : Special is { panelOpen: true, chosen: false } ? Special.SpecialButton
            : null;
        if (targets is not null && tap < targets.Length) targets[tap]?.GetComponent<Button>()?.Click();
    }
}
