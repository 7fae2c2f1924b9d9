/*
 * Gives the physics world a box: the primitive starts at unit size, and Fit then sets each side to
 * local size times world scale, kept positive by Extent.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Weldwing.Engine;

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full extents in local units.</summary>
    public Vector3 Size { get => size; set { size = value; Changed(); } }

    internal override RigidBodyShape CreatePrimitive() => new BoxShape(1f);

    internal override void Fit(RigidBodyShape primitive, Vector3 scale) =>
        ((BoxShape)primitive).Size = new(Extent(size.X * scale.X), Extent(size.Y * scale.Y), Extent(size.Z * scale.Z));
}
