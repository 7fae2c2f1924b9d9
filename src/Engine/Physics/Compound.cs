using System.Numerics;
using Jitter2.LinearMath;

namespace Weldwing.Engine;

/// <summary>Places colliders' shapes in the frame of the library body that carries them and sums up that body.</summary>
static class Compound
{
    /// <summary>Sizes and places a collider's shape relative to <paramref name="frame"/>, the carrying body's transform.</summary>
    public static void Place(Collider c, Transform frame)
    {
        var shape = c.Shape!;
        var t = c.Transform;
        var scale = t.LossyScale;
        c.Fit(shape.OriginalShape, scale);
        Vector3 offset;
        Quaternion turn;
        if (t == frame)
        {
            offset = c.Center * scale;
            turn = c.PrimitiveRotation;
        }
        else
        {
            var inverse = Quaternion.Inverse(frame.Rotation);
            offset = Vector3.Transform(t.TransformPoint(c.Center) - frame.Position, inverse);
            turn = Quaternion.Normalize(inverse * t.Rotation * c.PrimitiveRotation);
        }
        shape.Place(offset, turn.IsIdentity ? JMatrix.Identity : JMatrix.CreateFromQuaternion(turn));
        shape.IsTrigger = c.IsTrigger;
    }

    /// <summary>
    /// Mass is the formation's; inertia comes from the solid shapes (all shapes when there are only
    /// triggers) scaled to that mass; the material is the largest among the colliders.
    /// </summary>
    public static void Sum(Rigidbody host)
    {
        var body = host.Body;
        float mass = host.FormationMass;
        bool anySolid = false;
        float bounce = 0f, friction = 0f;
        int count = 0;
        if (body is not null) foreach (var s in body.Shapes) Material((ColliderShape)s);
        foreach (var c in host.Colliders) if (c.Shape!.Swept) Material(c.Shape);
        var inertia = JSymmetricMatrix.Zero;
        float unitMass = 0f;
        if (body is not null) foreach (var s in body.Shapes) Inertia((ColliderShape)s);
        foreach (var c in host.Colliders) if (c.Shape!.Swept) Inertia(c.Shape);
        var scaled = unitMass > 0f && JSymmetricMatrix.Inverse(inertia, out _)
            ? JSymmetricMatrix.Multiply(inertia, mass / unitMass)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass);
        if (body is null)
        {
            JSymmetricMatrix.Inverse(scaled, out host.Motion.InverseInertia);
            return;
        }
        body.SetMassInertia(scaled, mass);
        body.Restitution = bounce;
        body.Friction = count == 0 ? 0.6f : friction;

        void Material(ColliderShape s)
        {
            var c = s.Collider;
            anySolid |= !c.IsTrigger;
            bounce = MathF.Max(bounce, c.Bounciness);
            friction = MathF.Max(friction, c.Friction);
            count++;
        }

        void Inertia(ColliderShape s)
        {
            if (anySolid && s.IsTrigger) return;
            s.CalculateMassInertia(out var i, out _, out var m);
            inertia += i;
            unitMass += m;
        }
    }
}
