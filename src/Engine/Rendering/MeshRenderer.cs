using System.Numerics;

namespace Weldwing.Engine;

/// <summary>Draws one primitive with one material, sized by <see cref="Size"/> times the object's scale.</summary>
public sealed class MeshRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Box;
    /// <summary>Extent along x, y and z in local units (a unit sphere has size 1).</summary>
    public Vector3 Size { get; set; } = Vector3.One;
    /// <summary>Offset from the object's origin in local units.</summary>
    public Vector3 Offset { get; set; }
    public Material? Material { get; set; }
}
