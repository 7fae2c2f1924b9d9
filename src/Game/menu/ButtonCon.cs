using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>Gives the button on its own object a short press animation.</summary>
public sealed class ButtonCon : Component
{
    PressBounce? bounce;

    protected override void Awake()
    {
        bounce = new PressBounce(this);
        GetComponent<Button>()?.AddListener(() => bounce.Play(Transform));
    }

    protected override void OnDisable() => bounce?.Settle();
}
