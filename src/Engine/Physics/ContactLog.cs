using System.Numerics;
using System.Runtime.InteropServices;

namespace Weldwing.Engine;

/// <summary>
/// What touched in the last step: trigger pairs found overlapping (diffed against the step before into
/// entries and exits) and first touches of solid pairs. Turned into callbacks after the step.
/// </summary>
sealed class ContactLog
{
    enum Kind { TriggerEnter, TriggerExit, CollisionEnter }

    readonly record struct Pair(long Key, Collider A, int IdA, Collider B, int IdB);

    readonly record struct Event(Kind Kind, Pair Pair, Vector3 Point, Vector3 VelocityA, Vector3 VelocityB);

    /// <summary>One step's overlaps in the order found, and their keys with the positions that sort them.</summary>
    sealed class StepPairs
    {
        public readonly List<Pair> Found = [];
        public long[] Keys = new long[64];
        public int[] Order = new int[64];

        /// <summary>Sorts the keys alone, which hold no references, and the positions with them.</summary>
        public void Sort()
        {
            int n = Found.Count;
            if (Keys.Length < n)
            {
                Keys = new long[Math.Max(n, Keys.Length * 2)];
                Order = new int[Keys.Length];
            }
            for (int k = 0; k < n; k++)
            {
                Keys[k] = Found[k].Key;
                Order[k] = k;
            }
            Keys.AsSpan(0, n).Sort(Order.AsSpan(0, n));
        }

        public Pair this[int sorted] => Found[Order[sorted]];

        /// <summary>The next sorted position after <paramref name="k"/> with another key: a pair found twice in a step overlaps once.</summary>
        public int Next(int k)
        {
            long key = Keys[k];
            do k++; while (k < Found.Count && Keys[k] == key);
            return k;
        }
    }

    StepPairs overlapping = new();
    StepPairs overlapped = new();
    readonly List<Pair> left = [];
    readonly List<Event> events = [];

    // The library reports pairs in an order that can change from launch to launch; pairs are kept
    // lower id first and sorted, so a seed's callbacks always come in the same order.
    readonly struct ByEventPair : IComparer<Event>
    {
        public int Compare(Event x, Event y) => x.Pair.Key.CompareTo(y.Pair.Key);
    }

    public void Overlap(Collider a, Collider b) => Overlap(a, a.Id, b, b.Id);

    /// <summary>Notes an overlap of this step; the ids are the colliders' own, passed so the hot path reads no collider.</summary>
    public void Overlap(Collider a, int idA, Collider b, int idB) =>
        overlapping.Found.Add(idA < idB ? new Pair(((long)idA << 32) | (uint)idB, a, idA, b, idB) : new Pair(((long)idB << 32) | (uint)idA, b, idB, a, idA));

    public void Touch(Collider a, Collider b, Vector3 point, Vector3 velocityA, Vector3 velocityB)
    {
        if (a.Id > b.Id) (velocityA, velocityB) = (velocityB, velocityA);
        events.Add(new Event(Kind.CollisionEnter, Ordered(a, b), point, velocityA, velocityB));
    }

    /// <summary>Turns this step's overlaps into entries and exits.</summary>
    /// <remarks>
    /// Both steps' pairs are sorted, so one walk through the two lists finds what is new and what has gone.
    /// A pair whose collider left the world ends silently: <see cref="Dispatch"/> skips it.
    /// </remarks>
    public void EndStep()
    {
        CollectionsMarshal.AsSpan(events).Sort(new ByEventPair());
        overlapping.Sort();
        int now = overlapping.Found.Count, before = overlapped.Found.Count;
        int i = 0, j = 0;
        while (i < now || j < before)
        {
            if (j == before || (i < now && overlapping.Keys[i] < overlapped.Keys[j]))
            {
                events.Add(new Event(Kind.TriggerEnter, overlapping[i], default, default, default));
                i = overlapping.Next(i);
            }
            else if (i == now || overlapped.Keys[j] < overlapping.Keys[i])
            {
                left.Add(overlapped[j]);
                j = overlapped.Next(j);
            }
            else
            {
                i = overlapping.Next(i);
                j = overlapped.Next(j);
            }
        }
        foreach (var p in left) events.Add(new Event(Kind.TriggerExit, p, default, default, default));
        left.Clear();
        (overlapped, overlapping) = (overlapping, overlapped);
        overlapping.Found.Clear();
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
        overlapping.Found.Clear();
        overlapped.Found.Clear();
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
        if (go.ContactListeners == 0) return;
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

    static Pair Ordered(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        return new Pair(((long)a.Id << 32) | (uint)b.Id, a, a.Id, b, b.Id);
    }
}
