namespace Weldwing.Engine;

/// <summary>A primitive mesh; compounds are built from child objects.</summary>
public enum Shape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    /// <summary>A flat square in the x-z plane.</summary>
    Plane,
}
