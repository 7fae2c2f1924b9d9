using Weldwing.Engine;
using Weldwing.Game.Scenes.Menu;

namespace Weldwing.Game.Menu;

/// <summary>Connects to the advertising service and shows a rewarded video on request; nothing is granted for watching.</summary>
public sealed class AdsCon : Component
{
    public const string Placement = "rewardedVideo";

    public string appId = "weldwing-desktop";
    /// <summary>Where the stand-in service plays its video panel.</summary>
    public Transform? VideoLayer;
    LocalAds? ads;
#if DEBUG
    GameObject? debugButton;
#endif

    protected override void Start()
    {
        ads = new LocalAds(World, VideoLayer);
        ads.Initialize(appId);
#if DEBUG
        if (VideoLayer is not null)
        {
            debugButton = MenuWidgets.Plain("AdsDebugButton", VideoLayer, new(-318, -475), new(72, 40), MenuTheme.Locked, "AD", 18, ShowAds).GameObject;
            debugButton.SetActive(Enabled && GameObject.ActiveInHierarchy);
        }
#endif
    }

    public void ShowAds()
    {
        if (ads is null || !ads.IsReady(Placement)) return;
        Log.Info("IsReady完了");
        ads.Show(Placement);
    }

#if DEBUG
    // The development build offers a plain button that shows an ad while this component is active.
    protected override void OnEnable() => debugButton?.SetActive(true);

    protected override void OnDisable() => debugButton?.SetActive(false);
#endif
}
