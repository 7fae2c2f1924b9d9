namespace Weldwing.Engine;

// Bodies and colliders entering and leaving the world. A collider rides on the library body of the
// nearest rigid body above it (of that body's formation when welded) or, without one, on a static
// library body of its own.
public sealed partial class PhysicsWorld
{
    readonly List<Collider> found = [];

    internal void Add(Rigidbody rb)
    {
        if (rb.InWorld || !Alive(rb.GameObject)) return;
        var t = rb.Transform;
        rb.InWorld = true;
        rb.Scale = t.LossyScale;
        rb.Watch.Watch(t, null);
        // A body starts on its own motion and gets a library body when a collider or a setting needs one.
        if (rb.IsKinematic) rb.CreateBody(jitter, t.Position, t.Rotation, rb.KeptVelocity, rb.KeptAngularVelocity);
        else
        {
            rb.CreateMotion(t.Position, t.Rotation, rb.KeptVelocity, rb.KeptAngularVelocity);
            freeCount++;
        }
        AddHost(rb);
        found.Clear();
        rb.GameObject.GetComponentsInChildren(found);
        foreach (var c in found)
        {
            if (!c.Awoken || !c.Enabled || !Alive(c.GameObject) || NearestBody(c) != rb) continue;
            var before = c.Body?.Host;
            if (c.Registered) Detach(c);
            else Register(c);
            Attach(c, rb);
            if (before is not null) Compound.Sum(before);
        }
        Compound.Sum(rb);
    }

    internal void Remove(Rigidbody rb)
    {
        if (!rb.InWorld) return;
        // Only a welded body or one that others are welded to has joints to undo: not a shell.
        if (rb.WeldParent is not null || rb.HasWeldChildren)
            for (int i = joints.Count - 1; i >= 0; i--)
            {
                var j = joints[i];
                if (j.Welded is { } held && (held == rb || held.WeldParent == rb)) Unweld(j);
            }
        if (rb.Free)
        {
            rb.Keep(rb.Motion.Velocity, rb.Motion.Spin);
            rb.Free = false;
            freeCount--;
        }
        else
        {
            var body = rb.Body!;
            rb.Keep(body.Velocity, body.AngularVelocity);
            jitter.Remove(body);
            rb.Body = null;
        }
        RemoveHost(rb);
        rb.InWorld = false;
        rb.Watch.Clear();
        found.Clear();
        found.AddRange(rb.Colliders);
        rb.Colliders.Clear();
        foreach (var c in found)
        {
            c.Body = null;
            Unregister(c);
            if (c.Enabled && Alive(c.GameObject)) Add(c);
        }
    }

    internal void Add(Collider c)
    {
        if (c.Registered || !c.Enabled || !Alive(c.GameObject)) return;
        var rb = NearestBody(c);
        if (rb is { InWorld: false } && Alive(rb.GameObject)) return;
        Register(c);
        if (rb is { InWorld: true }) { Attach(c, rb); Compound.Sum(rb.Host); }
        else AttachStatic(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered) return;
        var host = c.Body?.Host;
        Detach(c);
        Unregister(c);
        if (host is null) return;
        Compound.Sum(host);
        unsettled.Add(host);
    }

    /// <summary>Re-sums a formation after a mass change.</summary>
    internal void Reshape(Rigidbody host) => Compound.Sum(host);

    void Register(Collider c)
    {
        c.Registered = true;
        c.Id = nextColliderId++;
        c.Shape = new ColliderShape(c, c.CreatePrimitive());
        c.Shape.SetLayer(c.GameObject.Layer, layers);
        c.Index = colliders.Count;
        colliders.Add(c);
    }

    void Unregister(Collider c)
    {
        c.Registered = false;
        if (c.Shape!.Swept) shells.Remove(c);
        c.Shape = null;
        c.Watch.Clear();
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.Index] = moved;
        moved.Index = c.Index;
        colliders.RemoveAt(last);
        c.Index = -1;
    }

    void Attach(Collider c, Rigidbody rb)
    {
        var host = rb.Host;
        c.Body = rb;
        c.Shape!.IsStatic = false;
        c.Watch.Watch(c.Transform, rb.Transform);
        Compound.Place(c, host.Transform);
        rb.Colliders.Add(c);
        Mount(c, host);
    }

    void AttachStatic(Collider c)
    {
        var t = c.Transform;
        var body = jitter.CreateRigidBody();
        body.Tag = c;
        body.MotionType = Jitter2.Dynamics.MotionType.Static;
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        body.Friction = c.Friction;
        body.Restitution = c.Bounciness;
        c.Body = null;
        c.StaticBody = body;
        c.Shape!.IsStatic = true;
        c.Watch.Watch(t, null);
        Compound.Place(c, t);
        body.AddShape(c.Shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Takes the collider's shape off whatever carries it; the caller re-sums that body.</summary>
    void Detach(Collider c)
    {
        if (c.StaticBody is { } body)
        {
            jitter.Remove(body);
            c.StaticBody = null;
        }
        else if (c.Body is { } rb)
        {
            if (rb.Host is { InWorld: true } carrier) Unmount(c, carrier);
            rb.Colliders.Remove(c);
            c.Body = null;
        }
    }

    void AddHost(Rigidbody rb)
    {
        rb.Index = hosts.Count;
        hosts.Add(rb);
        Refall(rb);
    }

    void RemoveHost(Rigidbody rb)
    {
        int last = hosts.Count - 1;
        var moved = hosts[last];
        hosts[rb.Index] = moved;
        moved.Index = rb.Index;
        hosts.RemoveAt(last);
        rb.Index = -1;
        Refall(rb);
    }

    /// <summary>Keeps the list of the bodies gravity pulls (carrying bodies that use it and are not kinematic) true.</summary>
    internal void Refall(Rigidbody rb)
    {
        bool falls = rb.InWorld && rb.Index >= 0 && rb.UseGravity && !rb.IsKinematic;
        if (falls == rb.FallIndex >= 0) return;
        if (falls)
        {
            rb.FallIndex = fallers.Count;
            fallers.Add(rb);
            return;
        }
        int last = fallers.Count - 1;
        var moved = fallers[last];
        fallers[rb.FallIndex] = moved;
        moved.FallIndex = rb.FallIndex;
        fallers.RemoveAt(last);
        rb.FallIndex = -1;
    }

    static Rigidbody? NearestBody(Collider c) => c.FindBody();

    /// <summary>Active and not being destroyed, up the whole hierarchy.</summary>
    static bool Alive(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.IsDestroyed || !t.GameObject.ActiveSelf) return false;
        return true;
    }
}
