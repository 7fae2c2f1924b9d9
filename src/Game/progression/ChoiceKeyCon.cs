using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Progression;

/// <summary>
/// Keyboard and gamepad choice on the paused screens: 1, 2 and 3 take a card of an open offer or a
/// button of the special panel, left and right move the focus, confirm takes the focused one. Every
/// choice goes through the target's own button, as a click does. The focused card is lit; the
/// focused special button stands out larger.
/// </summary>
public sealed class ChoiceKeyCon : Component, IUpdate
{
    static readonly Vector3 FocusScale = new(1.08f, 1.08f, 1f);

    public SkillManager? Skills;
    public SpecialManager? Special;
    public Color cardColor = Color.White;
    public Color focusColor = Color.White;
    public int focusNo;

    public void Update()
    {
        if (Skills is { offerOpen: true })
        {
            var cards = Skills.SkillCard;
            int tap = Read(cards.Length);
            for (int i = 0; i < cards.Length; i++)
                cards[i]?.GetComponent<Image>()?.Color = i == focusNo ? focusColor : cardColor;
            if (tap >= 0) cards[tap]?.GetComponent<Button>()?.Click();
        }
        else if (Special is { panelOpen: true, chosen: false })
        {
            var buttons = Special.SpecialButton;
            int tap = Read(buttons.Length);
            for (int i = 0; i < buttons.Length; i++)
                buttons[i]?.Transform.LocalScale = i == focusNo ? FocusScale : Vector3.One;
            if (tap >= 0) buttons[tap]?.GetComponent<Button>()?.Click();
        }
        else
        {
            if (Special is not null && focusNo >= 0 && focusNo < Special.SpecialButton.Length)
                Special.SpecialButton[focusNo]?.Transform.LocalScale = Vector3.One;
            focusNo = 0;
        }
    }

    // Moves the focus by this frame's keys and returns the choice taken, or -1.
    int Read(int count)
    {
        var input = World.Input;
        if (input.KeyPressed(Key.Left)) focusNo = (focusNo + count - 1) % count;
        if (input.KeyPressed(Key.Right)) focusNo = (focusNo + 1) % count;
        int tap = input.KeyPressed(Key.Digit1) ? 0 : input.KeyPressed(Key.Digit2) ? 1 : input.KeyPressed(Key.Digit3) ? 2
            : input.KeyPressed(Key.Confirm) ? focusNo : -1;
        if (tap >= count) tap = -1;
        if (tap >= 0) focusNo = tap;
        return tap;
    }
}
