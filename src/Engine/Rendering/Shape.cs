namespace Weldwing.Engine;

/// <summary>A primitive mesh of extent 1 on each axis, centred on the object; compounds are built from child objects.</summary>
public enum Shape
{
    Box,
    Sphere,
    /// <summary>Round in x-z, its axis along y.</summary>
    Cylinder,
    /// <summary>Base at the bottom (-y), tip at the top (+y).</summary>
    Cone,
    /// <summary>Along y; its ends stay hemispheres of the x-z width whatever the height.</summary>
    Capsule,
    /// <summary>A flat square in the x-z plane, seen from above (+y).</summary>
    Plane,
    /// <summary>A thin flat ring in the x-z plane, its hole 0.84 of its width across.</summary>
    Ring,
}
