using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Weldwing.Engine;

// Poses and velocities across a step: game code's pose writes go in before it, forces and gravity are
// applied as velocity changes so one step of force is exactly F × step / mass, and the library's poses
// come back out to the transforms after it.
public sealed partial class PhysicsWorld
{
    readonly List<(Rigidbody Body, Vector3? Position, Quaternion? Rotation, Vector3 Velocity, Vector3 Spin)> moves = [];
    readonly Action<int> stepFree;
    /// <summary>The longest pose write between two steps taken as motion (50 units a second).</summary>
    const float MaxDriftStep = 1f;
    /// <summary>Shapes that carry a drift from the last step's pose writes.</summary>
    readonly List<ColliderShape> drifting = [];
    float freeDt, poseDt;

    void TakePoseWrites(float dt)
    {
        poseDt = dt;
        foreach (var shape in drifting) shape.Drift = JVector.Zero;
        drifting.Clear();
        foreach (var rb in dirtyBodies)
        {
            rb.Dirty = false;
            if (rb.InWorld) TakePose(rb);
        }
        dirtyBodies.Clear();
        for (int i = 0; i < dirtyColliders.Count; i++)
        {
            var c = dirtyColliders[i];
            c.Dirty = false;
            if (c.Registered) TakePose(c);
        }
        dirtyColliders.Clear();
    }

    void TakePose(Rigidbody rb)
    {
        var t = rb.Transform;
        if (!rb.Watch.Matches(t, null)) rb.Watch.Watch(t, null);
        if (!Finite(t)) return;
        var scale = t.LossyScale;
        bool rescaled = scale != rb.Scale;
        rb.Scale = scale;
        var host = rb.Host;
        if (rb.Free)
        {
            rb.Motion.Position = t.Position;
            rb.Motion.Orientation = t.Rotation;
        }
        else if (rb.WeldParent is null)
            Teleport(rb.Body!, t.Position, t.Rotation);
        else
        {
            var inverse = Quaternion.Inverse(host.Transform.Rotation);
            rb.OffsetPosition = Vector3.Transform(t.Position - host.Transform.Position, inverse);
            rb.OffsetRotation = Quaternion.Normalize(inverse * t.Rotation);
        }
        if (!rescaled && rb.WeldParent is null) return;
        foreach (var c in rb.Colliders) Replace(c, host);
        Compound.Sum(host);
    }

    void TakePose(Collider c)
    {
        var t = c.Transform;
        if (!Finite(t)) return;
        var nearest = NearestBody(c);
        if (c.Body != (nearest is { InWorld: true } ? nearest : null) || !c.Watch.Matches(t, c.Body?.Transform))
        {
            Remove(c);
            Add(c);
            return;
        }
        if (c.StaticBody is { } body)
        {
            Compound.Place(c, t);
            body.Friction = c.Friction;
            body.Restitution = c.Bounciness;
            Teleport(body, t.Position, t.Rotation);
            return;
        }
        var host = c.Body!.Host;
        Replace(c, host);
        Compound.Sum(host);
    }

    static bool Finite(Transform t)
    {
        var q = t.Rotation;
        return Rigidbody.Finite(t.Position) && Rigidbody.Finite(t.LossyScale) && float.IsFinite(q.X + q.Y + q.Z + q.W);
    }

    void Replace(Collider c, Rigidbody host)
    {
        Compound.Place(c, host.Transform);
        if (Sweeps(c, host) != c.Shape!.Swept) Remount(c, host);
        else if (!c.Shape.Swept) jitter.DynamicTree.Update(c.Shape);
    }

    /// <summary>
    /// A static body goes through the library's setter, which re-files it in the broad phase at once. A
    /// moving body is only re-posed: the broad phase re-files it at the end of the step if it left its
    /// margin, so a pair that is new at the destination is found one step later. Its shapes keep how
    /// far it moved as their drift, which widens that margin along its way.
    /// </summary>
    void Teleport(JBody body, Vector3 position, Quaternion rotation)
    {
        if (body.MotionType == Jitter2.Dynamics.MotionType.Static)
        {
            body.Data.Position = position;
            body.Orientation = rotation;
            return;
        }
        ref var data = ref body.Data;
        var step = position - (Vector3)data.Position;
        // A longer jump puts the body somewhere else rather than moving it on; its margin stays as it is.
        if (step != Vector3.Zero && step.LengthSquared() <= MaxDriftStep * MaxDriftStep)
            foreach (var shape in body.Shapes)
            {
                var moved = (ColliderShape)shape;
                moved.Drift = step / poseDt;
                drifting.Add(moved);
            }
        data.Position = position;
        data.Orientation = rotation;
        foreach (var shape in body.Shapes) shape.UpdateWorldBoundingBox();
        body.ClearContactCache();
    }

    void ApplyPending(float dt)
    {
        var fall = Gravity * dt;
        if (fall != Vector3.Zero)
            foreach (var rb in fallers)
                if (rb.Free) rb.Motion.Velocity = FreeMotion.Linear(rb.Motion.Velocity + fall, rb.Motion.Allowed);
                else rb.Body!.Velocity = (Vector3)rb.Body.Velocity + fall;
        foreach (var rb in pending)
        {
            rb.Pending = false;
            if (rb.InWorld) Apply(rb, dt);
            rb.Momentum = rb.AngularMomentum = rb.DeltaVelocity = rb.DeltaAngularVelocity = Vector3.Zero;
            rb.MoveTarget = null;
            rb.TurnTarget = null;
        }
        pending.Clear();
    }

    void Apply(Rigidbody rb, float dt)
    {
        var host = rb.Host;
        if (host.Free)
        {
            ApplyFree(host);
            return;
        }
        var body = host.Body!;
        if (host.IsKinematic)
        {
            if (rb != host || (rb.MoveTarget is null && rb.TurnTarget is null)) return;
            moves.Add((rb, rb.MoveTarget, rb.TurnTarget, body.Velocity, body.AngularVelocity));
            body.Velocity = rb.MoveTarget is { } p ? (p - (Vector3)body.Position) / dt : Vector3.Zero;
            body.AngularVelocity = rb.TurnTarget is { } q ? Spin(body.Orientation, q, dt) : Vector3.Zero;
            return;
        }
        float mass = host.FormationMass;
        float share = rb == host ? 1f : rb.Mass / mass;
        if (rb.Momentum != Vector3.Zero || rb.DeltaVelocity != Vector3.Zero)
            body.Velocity = (Vector3)body.Velocity + rb.Momentum / mass + rb.DeltaVelocity * share;
        if (rb.AngularMomentum == Vector3.Zero && rb.DeltaAngularVelocity == Vector3.Zero) return;
        Vector3 w = (Vector3)body.AngularVelocity + JVector.Transform(rb.AngularMomentum, body.Data.InverseInertiaWorld)
            + rb.DeltaAngularVelocity * share;
        float max = host.MaxAngularVelocity;
        if (w.LengthSquared() > max * max) w = Vector3.Normalize(w) * max;
        body.AngularVelocity = w;
    }

    /// <summary>As <see cref="Apply"/>, for a body on its own motion: never kinematic and never welded.</summary>
    static void ApplyFree(Rigidbody rb)
    {
        ref var m = ref rb.Motion;
        float mass = rb.Mass;
        if (rb.Momentum != Vector3.Zero || rb.DeltaVelocity != Vector3.Zero)
            m.Velocity = FreeMotion.Linear((Vector3)m.Velocity + rb.Momentum / mass + rb.DeltaVelocity, m.Allowed);
        if (rb.AngularMomentum == Vector3.Zero && rb.DeltaAngularVelocity == Vector3.Zero) return;
        Vector3 w = (Vector3)m.Spin + JVector.Transform(rb.AngularMomentum, m.InverseInertiaWorld()) + rb.DeltaAngularVelocity;
        float max = rb.MaxAngularVelocity;
        if (w.LengthSquared() > max * max) w = Vector3.Normalize(w) * max;
        m.Spin = FreeMotion.Angular(w, m.Allowed);
    }

    /// <summary>The spin that turns <paramref name="from"/> into <paramref name="to"/> in one step.</summary>
    static Vector3 Spin(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Inverse(from);
        if (d.W < 0) d = -d;
        var axis = new Vector3(d.X, d.Y, d.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        return axis / sin * (2f * MathF.Atan2(sin, d.W) / dt);
    }

    /// <summary>Gives kinematic bodies moved to a target this step their own velocities back.</summary>
    void RestoreMoves()
    {
        foreach (var (rb, position, rotation, v, w) in moves)
        {
            var body = rb.Body;
            if (body is null) continue;
            if (position is { } p) body.Data.Position = p;
            if (rotation is { } q) body.Data.Orientation = q;
            body.Velocity = v;
            body.AngularVelocity = w;
        }
    }

    /// <summary>Bodies per batch when many bodies on their own motion make their step on several threads.</summary>
    const int FreeBatch = 256;

    /// <summary>Steps the bodies on their own motion, each apart from every other, so on several threads when there are many.</summary>
    void StepFree(float dt)
    {
        freeDt = dt;
        int batches = (hosts.Count + FreeBatch - 1) / FreeBatch;
        if (freeCount < shells.ParallelFrom || batches > QueryCrew.MaxBatches || !QueryCrew.TryRun(batches, stepFree))
            for (int b = 0; b < batches; b++) StepFree(b);
    }

    void StepFree(int batch)
    {
        for (int i = batch * FreeBatch, last = Math.Min(i + FreeBatch, hosts.Count); i < last; i++)
            if (hosts[i].Free) hosts[i].Motion.Step(freeDt);
    }

    /// <summary>Puts the step's poses on the transforms.</summary>
    void WriteBack()
    {
        foreach (var rb in hosts)
        {
            if (rb.Free)
            {
                Write(rb, rb.Motion.Position, rb.Motion.Orientation);
                continue;
            }
            ref var data = ref rb.Data.Data;
            bool formation = rb.HasWeldChildren;
            if (rb.IsKinematic && !formation && !Moved(rb, in data)) continue;
            Vector3 position = data.Position;
            Quaternion rotation = data.Orientation;
            Write(rb, position, rotation);
            if (formation) WriteFormation(rb, position, rotation);
        }
        moves.Clear();
    }

    bool Moved(Rigidbody rb, in Jitter2.Dynamics.RigidBodyData data)
    {
        if (data.Velocity != JVector.Zero || data.AngularVelocity != JVector.Zero) return true;
        foreach (var m in moves)
            if (m.Body == rb) return true;
        return false;
    }

    void WriteFormation(Rigidbody parent, Vector3 hostPosition, Quaternion hostRotation)
    {
        foreach (var child in parent.WeldChildren)
        {
            Write(child, hostPosition + Vector3.Transform(child.OffsetPosition, hostRotation), hostRotation * child.OffsetRotation);
            WriteFormation(child, hostPosition, hostRotation);
        }
    }

    /// <summary>Puts a body's simulated pose on its transform without taking it back as a pose write.</summary>
    static void Write(Rigidbody rb, Vector3 position, Quaternion rotation)
    {
        rb.BeingWritten = true;
        rb.Transform.SetPositionAndRotation(position, rotation);
        rb.BeingWritten = false;
    }
}
