using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Weldwing.Engine;

/// <summary>
/// Hooks into the library's collision pipeline: the layer matrix decides which pairs the broad phase
/// keeps, trigger pairs are tested for overlap here and never reach the contact solver, and a solid
/// pair that has no contact yet is logged as a first touch.
/// </summary>
sealed class ContactFilter(Jitter2.World jitter, ContactLog log) : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>The broad phase's pair filter: shapes of one body, two static shapes and layers that do not meet stay apart.</summary>
    /// <remarks>Every proxy in the world is a <see cref="ColliderShape"/>; this runs for each candidate leaf of every tree query.</remarks>
    public static bool Pairs(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = Unsafe.As<ColliderShape>(proxyA);
        var b = Unsafe.As<ColliderShape>(proxyB);
        return (a.Meets & b.Bit) != 0 && a.RigidBody != b.RigidBody && !(a.IsStatic && b.IsStatic);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = Unsafe.As<ColliderShape>(proxyA);
        var b = Unsafe.As<ColliderShape>(proxyB);
        if (!a.IsTrigger && !b.IsTrigger) return true;
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        if (NarrowPhase.Overlap(in a, in b, in da.Orientation, in db.Orientation, in da.Position, in db.Position))
            log.Overlap(a.Collider, a.Id, b.Collider, b.Id);
        return false;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!jitter.GetArbiter(shapeA.ShapeId, shapeB.ShapeId, out _))
            log.Touch(((ColliderShape)shapeA).Collider, ((ColliderShape)shapeB).Collider, pointA,
                shapeA.RigidBody.Velocity, shapeB.RigidBody.Velocity);
        return true;
    }
}
