using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Menu;

namespace Weldwing.Game.Menu;

/// <summary>
/// Stands in for the advertising service on the desktop: an ad is ready a moment after start-up,
/// and showing it plays a short placeholder video panel that closes itself. Nothing is granted.
/// </summary>
public sealed class LocalAds(World world, Transform? layer)
{
    /// <summary>Real seconds from start-up until the first ad is ready.</summary>
    public const float LoadSeconds = 1f;
    /// <summary>Real seconds the placeholder video plays.</summary>
    public const float VideoSeconds = 3f;

    double readyAt = double.PositiveInfinity;
    GameObject? playing;

    public string? AppId { get; private set; }
    public bool IsPlaying => playing is { IsDestroyed: false };

    public void Initialize(string appId)
    {
        AppId = appId;
        readyAt = world.Clock.RealTime + LoadSeconds;
    }

    public bool IsReady(string placement) => world.Clock.RealTime >= readyAt && !IsPlaying;

    public void Show(string placement)
    {
        if (!IsReady(placement) || layer is null) return;
        playing = Video();
    }

    // Runs on real time so that a paused game still plays it to the end.
    GameObject Video()
    {
        var cover = MenuWidgets.Panel("AdVideo", layer!, Vector2.Zero, new Vector2(720, 1280), Color.Hex(0x000000, 0.85f), 0);
        var frame = MenuWidgets.Panel("Screen", cover.Transform, new Vector2(0, 40), new Vector2(640, 400), Color.Hex(0x101830), 12).Transform;
        MenuWidgets.Text("Sponsor", frame, new Vector2(0, 150), new Vector2(600, 40), "スポンサー映像", MenuTheme.Heading, MenuTheme.Text);
        MenuWidgets.Text("Placement", frame, new Vector2(0, 110), new Vector2(600, 28), "広告のサンプル表示（報酬はありません）", MenuTheme.Small, MenuTheme.TextDim);
        var mover = MenuWidgets.Decor("Star", frame, new Vector2(-220, -10), new Vector2(96, 96), Color.White, sprite: MenuSprites.Star);
        mover.Transform.TweenLocalMove(new Vector3(220, -10, 0), 0.75f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        var bar = MenuWidgets.Decor("Progress", frame, new Vector2(-300, -170), new Vector2(600, 14), MenuTheme.Accent, 7);
        bar.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        bar.Transform.LocalScale = new Vector3(0, 1, 1);
        MenuWidgets.Text("Closing", frame, new Vector2(0, -130), new Vector2(600, 30), "再生が終わると自動で閉じます", MenuTheme.Small, MenuTheme.TextDim);
        var go = cover.GameObject;
        bar.Transform.TweenScale(Vector3.One, VideoSeconds).SetEase(Ease.Linear).SetUnscaled().OnComplete(() => world.Destroy(go));
        return go;
    }
}
