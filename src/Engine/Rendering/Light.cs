namespace Weldwing.Engine;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>Light that reaches every surface regardless of its facing.</summary>
    public float Ambient { get; set; } = 0.35f;
}
