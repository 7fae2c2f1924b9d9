namespace Weldwing.Engine;

/// <summary>A fading ribbon behind a moving object.</summary>
public sealed class TrailRenderer : Component
{
    /// <summary>Seconds a point of the trail lives.</summary>
    public float Lifetime { get; set; } = 0.3f;
    public float Width { get; set; } = 0.3f;
    public Color Color { get; set; } = Color.White;
}
