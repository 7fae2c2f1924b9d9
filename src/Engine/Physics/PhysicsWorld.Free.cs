namespace Weldwing.Engine;

// Bodies whose colliders are all shells fly on their own motion, with no library body: the library
// would only integrate them, and its bodies cost it per-body work every step (islands, updates,
// ordering) that thousands of shells made the larger part of a step. A body gets a library body the
// moment a solid or filed collider, a weld or kinematic motion needs one, and goes back to its own
// motion at the next step once nothing does.
public sealed partial class PhysicsWorld
{
    int freeCount;
    readonly List<Rigidbody> unsettled = [];

    /// <summary>Looks again, at the next step, at whether <paramref name="rb"/> needs a library body.</summary>
    internal void Resettle(Rigidbody rb)
    {
        if (rb.Free && rb.IsKinematic) GiveBody(rb);
        unsettled.Add(rb);
    }

    /// <summary>Puts a body on its own motion onto a new library body, pose, velocities and mass kept.</summary>
    void GiveBody(Rigidbody host)
    {
        var m = host.Motion;
        host.Free = false;
        freeCount--;
        host.CreateBody(jitter, m.Position, m.Orientation, m.Velocity, m.Spin);
        Compound.Sum(host);
        shells.Rebind(host);
    }

    /// <summary>Frees the bodies noted since the last step that no longer need their library body.</summary>
    void Settle()
    {
        foreach (var rb in unsettled)
            if (rb is { InWorld: true, Free: false, Body: { } body } && MayFly(rb))
            {
                ref var d = ref body.Data;
                var (position, rotation, v, w) = (d.Position, d.Orientation, d.Velocity, d.AngularVelocity);
                jitter.Remove(body);
                rb.Body = null;
                rb.CreateMotion(position, rotation, v, w);
                freeCount++;
                Compound.Sum(rb);
                shells.Rebind(rb);
            }
        unsettled.Clear();
    }

    static bool MayFly(Rigidbody rb)
    {
        if (rb.IsKinematic || rb.WeldParent is not null || rb.HasWeldChildren) return false;
        foreach (var c in rb.Colliders)
            if (!c.Shape!.Swept) return false;
        return true;
    }
}
