using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>Gives the button on its own object a short press animation.</summary>
public sealed class ButtonCon : Component
{
    /// <summary>Set on the panels that open over a paused run, whose presses must settle while time stands still.</summary>
    public bool realTime;
    PressBounce? bounce;

    protected override void Awake()
    {
        bounce = new PressBounce(this, realTime);
        GetComponent<Button>()?.AddListener(() => bounce.Play(Transform));
    }

    protected override void OnDisable() => bounce?.Settle();
}
