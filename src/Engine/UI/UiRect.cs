using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// An interface rectangle. Its object's local position (in reference units, y up) places its
/// pivot relative to the anchor point of the parent rectangle; local scale scales it about the pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Size { get; set; } = new(100, 100);
    /// <summary>Point of the parent rectangle, 0..1 from its bottom-left, that local position (0, 0) sits on.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    /// <summary>Point of this rectangle, 0..1 from its bottom-left, that sits on the anchored position.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
}
