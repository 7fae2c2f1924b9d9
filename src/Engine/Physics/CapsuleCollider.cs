/*
 * Gives the physics world a capsule along a chosen local axis. The primitive stands along y, so
 * PrimitiveRotation turns it while Fit picks the scales for its length and radius; both must agree
 * on what each direction value means.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Weldwing.Engine;

public sealed class CapsuleCollider : Collider
{
    /// <summary>
    /// Turning -90 degrees about z carries the primitive's +y onto +x.
    /// </summary>
    static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
    static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    /// <summary>Radius in local units, scaled by the larger of the object's two cross-axis scales.</summary>
    public float Radius { get => radius; set { radius = value; Changed(); } }
    /// <summary>Full height including both caps.</summary>
    public float Height { get => height; set { height = value; Changed(); } }
    /// <summary>0 = x, 1 = y, 2 = z.</summary>
    public int Direction { get => direction; set { direction = Math.Clamp(value, 0, 2); Changed(); } }

    internal override RigidBodyShape CreatePrimitive() => new CapsuleShape(1f, 0f);

    internal override Quaternion PrimitiveRotation => direction switch { 0 => AlongX, 2 => AlongZ, _ => Quaternion.Identity };

    internal override void Fit(RigidBodyShape primitive, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var (along, across) = direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var capsule = (CapsuleShape)primitive;
        float r = Extent(radius * across);
        capsule.Radius = r;
        // Length leaves out the caps: height 2 and radius 0.5 at scale 1 give 1. A height below
        // the diameter gives 0, a sphere.
        capsule.Length = MathF.Max(0f, height * along - 2f * r);
    }
}
