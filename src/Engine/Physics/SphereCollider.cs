using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Weldwing.Engine;

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    /// <summary>Radius in local units, scaled by the largest axis of the object's scale.</summary>
    public float Radius { get => radius; set { radius = value; Changed(); } }

    internal override RigidBodyShape CreatePrimitive() => new SphereShape(1f);

    internal override void Fit(RigidBodyShape primitive, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        ((SphereShape)primitive).Radius = Extent(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
