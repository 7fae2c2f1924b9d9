using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>A yes-or-no question over the screen; only "yes" runs the action it was asked for.</summary>
public sealed class ConfirmCon : Component
{
    public GameObject? Panel;
    public GameObject? Message;
    Action? onYes;

    public bool IsOpen => Panel is { ActiveSelf: true, IsDestroyed: false };

    public void Ask(string message, Action yes)
    {
        MenuCon.SetText(Message, message);
        onYes = yes;
        Panel?.SetActive(true);
    }

    public void Yes()
    {
        var action = onYes;
        Close();
        action?.Invoke();
    }

    public void Close()
    {
        onYes = null;
        Panel?.SetActive(false);
    }
}
