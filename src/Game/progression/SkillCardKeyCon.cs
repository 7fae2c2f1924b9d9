using Weldwing.Engine;

namespace Weldwing.Game.Progression;

/// <summary>
/// Keyboard and gamepad choice of a card while an offer is open: 1, 2 and 3 tap a card, left and right
/// move the focus, confirm taps the focused card. Every choice goes through the card's own button, as a click does.
/// </summary>
public sealed class SkillCardKeyCon : Component, IUpdate
{
    public SkillManager? Skills;
    public Color cardColor = Color.White;
    public Color focusColor = Color.White;
    public int focusNo;

    public void Update()
    {
        if (Skills is null) return;
        var cards = Skills.SkillCard;
        if (!Skills.offerOpen)
        {
            focusNo = 0;
            return;
        }
        var input = World.Input;
        if (input.KeyPressed(Key.Left)) focusNo = (focusNo + cards.Length - 1) % cards.Length;
        if (input.KeyPressed(Key.Right)) focusNo = (focusNo + 1) % cards.Length;
        int tap = input.KeyPressed(Key.Digit1) ? 0 : input.KeyPressed(Key.Digit2) ? 1 : input.KeyPressed(Key.Digit3) ? 2
            : input.KeyPressed(Key.Confirm) ? focusNo : -1;
        if (tap >= 0) focusNo = tap;
        for (int i = 0; i < cards.Length; i++)
            cards[i]?.GetComponent<Image>()?.Color = i == focusNo ? focusColor : cardColor;
        if (tap >= 0 && tap < cards.Length) cards[tap]?.GetComponent<Button>()?.Click();
    }
}
