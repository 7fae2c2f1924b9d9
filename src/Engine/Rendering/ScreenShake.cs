namespace Weldwing.Engine;

/// <summary>
/// Shakes the view from the moment its object wakes, strongest at first and dying away over
/// <see cref="Seconds"/>. The renderer moves only the picture, never the camera object, and may be
/// told to leave the view still.
/// </summary>
public sealed class ScreenShake : Component
{
    /// <summary>Largest offset of the view, in world units.</summary>
    public float Magnitude { get; set; } = 0.5f;
    public float Seconds { get; set; } = 0.4f;
    public double BornAt { get; private set; }

    protected internal override void Awake() => BornAt = Time.GameTime;

    /// <summary>The offset's size at <paramref name="now"/>.</summary>
    public float Strength(double now)
    {
        float u = (float)((now - BornAt) / Math.Max(Seconds, 1e-4f));
        return u is < 0f or > 1f ? 0f : Magnitude * (1f - u) * (1f - u);
    }
}
