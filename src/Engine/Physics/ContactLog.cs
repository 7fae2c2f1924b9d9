using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// What touched in the last step: trigger pairs found overlapping (diffed against the step before into
/// entries and exits) and first touches of solid pairs. Turned into callbacks after the step.
/// </summary>
sealed class ContactLog
{
    enum Kind { TriggerEnter, TriggerExit, CollisionEnter }

    readonly record struct Pair(Collider A, int IdA, Collider B, int IdB);

    readonly record struct Event(Kind Kind, Pair Pair, Vector3 Point, Vector3 VelocityA, Vector3 VelocityB);

    HashSet<long> overlapping = [];
    HashSet<long> overlapped = [];
    List<Pair> overlappingPairs = [];
    List<Pair> overlappedPairs = [];
    readonly List<Event> events = [];

    // The library reports pairs in an order that can change from launch to launch; pairs are kept
    // lower id first and sorted, so a seed's callbacks always come in the same order.
    static readonly Comparison<Pair> ByPair = (x, y) => Key(x.IdA, x.IdB).CompareTo(Key(y.IdA, y.IdB));
    static readonly Comparison<Event> ByEventPair = (x, y) => ByPair(x.Pair, y.Pair);

    public void Overlap(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        if (overlapping.Add(Key(a.Id, b.Id))) overlappingPairs.Add(new Pair(a, a.Id, b, b.Id));
    }

    public void Touch(Collider a, Collider b, Vector3 point, Vector3 velocityA, Vector3 velocityB)
    {
        if (a.Id > b.Id) { (a, b) = (b, a); (velocityA, velocityB) = (velocityB, velocityA); }
        events.Add(new Event(Kind.CollisionEnter, new Pair(a, a.Id, b, b.Id), point, velocityA, velocityB));
    }

    /// <summary>Turns this step's overlaps into entries and exits; a pair whose collider left the world ends silently.</summary>
    public void EndStep()
    {
        events.Sort(ByEventPair);
        overlappingPairs.Sort(ByPair);
        foreach (var p in overlappingPairs)
            if (!overlapped.Contains(Key(p.IdA, p.IdB))) events.Add(new Event(Kind.TriggerEnter, p, default, default, default));
        foreach (var p in overlappedPairs)
            if (!overlapping.Contains(Key(p.IdA, p.IdB)) && Present(p.A, p.IdA) && Present(p.B, p.IdB))
                events.Add(new Event(Kind.TriggerExit, p, default, default, default));
        (overlapped, overlapping) = (overlapping, overlapped);
        (overlappedPairs, overlappingPairs) = (overlappingPairs, overlappedPairs);
        overlapping.Clear();
        overlappingPairs.Clear();
    }

    /// <summary>Both sides of each event hear of it if both colliders were still in the world when its turn came.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var (a, b) = (e.Pair.A, e.Pair.B);
            if (!Present(a, e.Pair.IdA) || !Present(b, e.Pair.IdB)) continue;
            Deliver(e, a, b, e.Point, e.VelocityB - e.VelocityA);
            Deliver(e, b, a, e.Point, e.VelocityA - e.VelocityB);
        }
        events.Clear();
    }

    public void Clear()
    {
        overlapping.Clear();
        overlapped.Clear();
        overlappingPairs.Clear();
        overlappedPairs.Clear();
        events.Clear();
    }

    static void Deliver(in Event e, Collider self, Collider other, Vector3 point, Vector3 relative)
    {
        var collision = e.Kind == Kind.CollisionEnter ? new Collision(other, point, relative) : null;
        var own = self.GameObject;
        Call(own, e.Kind, other, collision);
        var bodyObject = self.Body?.GameObject;
        if (bodyObject is not null && bodyObject != own) Call(bodyObject, e.Kind, other, collision);
    }

    static void Call(GameObject go, Kind kind, Collider other, Collision? collision)
    {
        var components = go.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.ReceivesCallbacks) continue;
            switch (kind)
            {
                case Kind.TriggerEnter when c is ITriggerEnter enter: enter.OnTriggerEnter(other); break;
                case Kind.TriggerExit when c is ITriggerExit exit: exit.OnTriggerExit(other); break;
                case Kind.CollisionEnter when c is ICollisionEnter hit: hit.OnCollisionEnter(collision!); break;
            }
        }
    }

    static bool Present(Collider c, int id) => c.Registered && c.Id == id;

    static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
