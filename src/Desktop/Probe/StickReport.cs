using Weldwing.Engine;

namespace Weldwing.Desktop.Probe;

/// <summary>Logs the furthest the probe's stick was pushed each way, when the scene ends.</summary>
sealed class StickReport : Component, IUpdate
{
    float right, up;

    public void Update()
    {
        var stick = GetComponent<Joystick>();
        if (stick is null) return;
        if (MathF.Abs(stick.Horizontal) > MathF.Abs(right)) right = stick.Horizontal;
        if (MathF.Abs(stick.Vertical) > MathF.Abs(up)) up = stick.Vertical;
    }

    protected override void OnDestroy() =>
        Log.Info(FormattableString.Invariant($"Probe stick reached ({right:0.00}, {up:0.00})."));
}
