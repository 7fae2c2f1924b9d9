namespace Weldwing.Engine;

/// <summary>A perspective camera looking along its object's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 2000f;
    /// <summary>Normalised viewport: origin bottom-left, x and width across, y and height up.</summary>
    public ViewRect Viewport { get; set; } = ViewRect.Full;
    public Color Background { get; set; } = Color.Black;
    public bool IsMain { get; set; } = true;
}

public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewRect Full = new(0, 0, 1, 1);
}
