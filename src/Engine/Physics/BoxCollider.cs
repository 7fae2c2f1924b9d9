using System.Numerics;

namespace Weldwing.Engine;

public sealed class BoxCollider : Collider
{
    /// <summary>Full extents in local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
}
