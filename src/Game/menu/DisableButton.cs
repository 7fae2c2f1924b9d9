using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>Shows and hides the ads button; it starts hidden and each menu open or close toggles it.</summary>
public sealed class DisableButton : Component
{
    public Button? disableAdsButton;
    public bool check;

    protected override void Start() => disableAdsButton?.GameObject.SetActive(false);

    public void MenuOpen()
    {
        if (disableAdsButton is null) return;
        check = !check;
        disableAdsButton.GameObject.SetActive(check);
    }
}
