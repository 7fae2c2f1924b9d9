namespace Weldwing.Engine;

/// <summary>
/// Root of an interface tree, laid out in reference units and scaled to fit the window.
/// Children are drawn in hierarchy order (later siblings on top).
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 720f;
    public float ReferenceHeight { get; set; } = 1280f;
    /// <summary>Canvases with a higher order are drawn above.</summary>
    public int SortOrder { get; set; }
}
