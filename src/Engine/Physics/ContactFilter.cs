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
    /// <summary>The deepest overlap the solver is asked to undo in one step.</summary>
    internal const float MaxDepth = 0.25f;

    /// <summary>
    /// Keeps a contact to what the solver can do: a push along an axis neither body may move on (two
    /// bodies held in the plane, touching along y) has no finite answer, and an overlap undone in full
    /// in one step throws the lighter side. Movers write poses, so a body can be set deep inside
    /// another: unchecked, either case threw a welded formation hundreds of units out of the field.
    /// The contact then pushes in the plane, at most <see cref="MaxDepth"/> deep.
    /// </summary>
    static void Limit(Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        bool flatten = !MovesAlongY(a) && !MovesAlongY(b) && normal.Y != 0f;
        if (!flatten && penetration <= MaxDepth) return;
        var n = normal;
        if (flatten)
        {
            n = new JVector(normal.X, 0f, normal.Z);
            if (n.LengthSquared() < 1e-6f)
            {
                var apart = a.Position - b.Position;
                n = new JVector(apart.X, 0f, apart.Z);
                if (n.LengthSquared() < 1e-12f) n = JVector.UnitX;
            }
            n = JVector.Normalize(n);
        }
        float depth = MathF.Min(penetration, MaxDepth);
        var mid = (pointA + pointB) * 0.5f;
        pointA = mid + n * (0.5f * depth);
        pointB = mid - n * (0.5f * depth);
        normal = n;
        penetration = depth;
    }

    static bool MovesAlongY(Jitter2.Dynamics.RigidBody body) =>
        body.MotionType == Jitter2.Dynamics.MotionType.Dynamic && (body.AllowedMotion & Jitter2.Dynamics.MotionAxes.LinearY) != 0;

    /// <summary>The broad phase's pair filter: shapes of one body, two static shapes and layers that do not meet stay apart.</summary>
    /// <remarks>Every proxy in the world is a <see cref="ColliderShape"/>; this runs for each candidate leaf of every tree query.</remarks>
    public static bool Pairs(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = Unsafe.As<ColliderShape>(proxyA);
        var b = Unsafe.As<ColliderShape>(proxyB);
        return (a.Meets & b.Bit) != 0 && a.RigidBody != b.RigidBody && !(a.IsStatic && b.IsStatic);
    }

    /// <remarks>
    /// A pair stays in the library's pair set after the two tree boxes part until a sweep that visits
    /// a slice of the set per step drops it, and where a pair sits in that set follows a hash seeded
    /// anew by every process. Passing such a stale pair on would let one launch see a touch a step
    /// before another; it is treated as gone, and the tree files the pair again as soon as one of the
    /// two leaves its box.
    /// </remarks>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var nodes = jitter.DynamicTree.Nodes;
        if (TreeBox.Disjoint(in nodes[proxyA.NodePtr].ExpandedBox, in nodes[proxyB.NodePtr].ExpandedBox)) return false;
        var a = Unsafe.As<ColliderShape>(proxyA);
        var b = Unsafe.As<ColliderShape>(proxyB);
        if (!a.IsTrigger && !b.IsTrigger) return true;
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        if (SureOverlap.Either(a, da.Orientation, da.Position, b, db.Orientation, db.Position)
            || NarrowPhase.Overlap(in a, in b, in da.Orientation, in db.Orientation, in da.Position, in db.Position))
            log.Overlap(a.Collider, a.Id, b.Collider, b.Id);
        return false;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        Limit(shapeA.RigidBody, shapeB.RigidBody, ref pointA, ref pointB, ref normal, ref penetration);
        if (!jitter.GetArbiter(shapeA.ShapeId, shapeB.ShapeId, out _))
            log.Touch(((ColliderShape)shapeA).Collider, ((ColliderShape)shapeB).Collider, pointA,
                shapeA.RigidBody.Velocity, shapeB.RigidBody.Velocity);
        return true;
    }
}
