using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>Fits the main camera's picture to the screen's shape, so every screen sees the same framing.</summary>
public sealed class DeviceSize : Component
{
    protected override void Start()
    {
        var screen = World.Services.Screen;
        foreach (var go in World.Objects)
            if (go.GetComponent<Camera>() is { IsMain: true } camera)
            {
                camera.Viewport = Fit(screen.Width, screen.Height);
                return;
            }
    }

    /// <summary>The viewport for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static ViewRect Fit(float width, float height)
    {
        // The formula gives a square screen (and nothing sensible for an empty one) a viewport of width 0.
        if (width <= 0 || height <= 0 || width == height) return ViewRect.Full;
        float a = height / width;
        float k = height < width ? 0.5f : 2f;
        float s = k / a;
        return s <= 1f
            ? new ViewRect(0, (1 - s) / 2, 1, s)
            : new ViewRect((s - 1) / 2, 0, 2 - s, 1);
    }
}
