using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>Presses of the button on its own object animate the navigator's face instead of the button.</summary>
public sealed class ButtonNaviCon : Component
{
    public GameObject? NaviFace;
    PressBounce? bounce;

    protected override void Awake()
    {
        bounce = new PressBounce(this);
        GetComponent<Button>()?.AddListener(() => bounce.Play(NaviFace?.Transform));
    }

    protected override void OnDisable() => bounce?.Settle();
}
