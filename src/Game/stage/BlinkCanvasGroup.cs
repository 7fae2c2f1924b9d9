using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>Fades its canvas group out and in again without end.</summary>
public sealed class BlinkCanvasGroup : Component
{
    public float DurationSeconds = 1f;
    public Ease EaseType = Ease.InOutSine;

    protected override void Start() =>
        GetComponent<CanvasGroup>()?.TweenFade(0f, DurationSeconds).SetEase(EaseType).SetLoops(-1, LoopType.Yoyo);
}
