using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using Jitter2.Dynamics;
using Jitter2.Unmanaged;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Weldwing.Engine;

/// <summary>
/// Finds what shells touched in a step. A shell's colliders are no proxies in the library's tree: its
/// body moves on its own motion (<see cref="FreeMotion"/>) when the shells are all it carries, else on
/// its library body, and after the step the box its shape swept, from the
/// body's pose before the step to its pose after it, is looked up among what it can meet (<see cref="ShellGrid"/>). Each candidate is put to the
/// library's own tests over the step with both moving (the other at its own velocity): an overlap at the
/// end, else a sweep for a touch between. So a fast shell cannot pass a thin collider unseen, a shell that
/// a fast ship slides under after it has passed is no hit, and a thousand shells cost a thousand small
/// queries instead of a crowded tree.
/// </summary>
/// <remarks>
/// The queries only read the grids; the log sorts what they find, so the callbacks come in pair order
/// whatever order the candidates come in. A candidate is found from its place after the
/// step, so a collider that moved more than its own size away from a shell's path within one step is
/// not looked for.
/// </remarks>
sealed class ShellSweep
{
    /// <summary>Below this displacement a step is a standstill: an overlap test at the end pose.</summary>
    const float Still = 1e-6f;

    /// <summary>A shell collider with what its sweep reads, side by side, and its pose before the step.</summary>
    struct Entry
    {
        public Collider Shell;
        public ColliderShape Shape;
        public Rigidbody Host;
        /// <summary>The library body that carries the shell, or null while its body flies on its own motion.</summary>
        public JBody? Carrier;
        public JHandle<RigidBodyData> Body;
        public JVector From;
        public JQuaternion Turn;
    }

    /// <summary>What one batch of shells found: candidates of the shell at hand, then the touches, in shell order.</summary>
    sealed class Batch
    {
        public readonly List<IDynamicTreeProxy> Candidates = [];
        /// <summary>Which grid proxies the shell at hand has been handed already: those marked with <see cref="Mark"/>.</summary>
        public int[] Marks = [];
        public int Mark;

        /// <summary>A fresh mark for the next query of a grid of <paramref name="size"/> proxies.</summary>
        public int NextMark(int size)
        {
            if (Marks.Length < size) { Marks = new int[Math.Max(size, Marks.Length * 2)]; Mark = 0; }
            if (++Mark == int.MaxValue) { Array.Clear(Marks); Mark = 1; }
            return Mark;
        }
        public (int Entry, ColliderShape Other)[] Hits = new (int, ColliderShape)[16];
        public int Count;

        public void Add(int entry, ColliderShape other)
        {
            if (Count == Hits.Length) Array.Resize(ref Hits, Count * 2);
            Hits[Count++] = (entry, other);
        }
    }

    /// <summary>Shells per batch: enough that handing a batch to a thread costs little beside its queries.</summary>
    const int BatchSize = 64;

    /// <summary>
    /// From this many shells the batches run on several threads (the bench measured a gain from about a
    /// thousand on); below it a step's queries are over before helpers would have woken.
    /// </summary>
    public int ParallelFrom = 1024;

    readonly ContactLog log;
    readonly Action<int> probe;
    Entry[] entries = new Entry[64];
    int count;
    Batch[] batches = [];
    /// <summary>One grid for each set of layers the shells of a step meet.</summary>
    readonly List<ShellGrid> grids = [];
    int gridCount;
    float dt;

    public ShellSweep(ContactLog log)
    {
        this.log = log;
        probe = Probe;
    }

    /// <summary>Sweeps <paramref name="c"/> from now on, carried by <paramref name="host"/>.</summary>
    public void Add(Collider c, Rigidbody host)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        entries[count] = new Entry { Shell = c, Shape = c.Shape!, Host = host };
        Bind(ref entries[count], host);
        c.Shape!.SweepIndex = count++;
    }

    /// <summary>Follows <paramref name="host"/>'s shells onto its new library body, or onto its own motion.</summary>
    public void Rebind(Rigidbody host)
    {
        foreach (var c in host.Colliders)
            if (c.Shape is { Swept: true } shape) Bind(ref entries[shape.SweepIndex], host);
    }

    static void Bind(ref Entry e, Rigidbody host)
    {
        e.Carrier = host.Body;
        e.Body = host.Body?.Handle ?? default;
    }

    public void Remove(Collider c)
    {
        var shape = c.Shape!;
        int at = shape.SweepIndex;
        entries[at] = entries[--count];
        entries[at].Shape.SweepIndex = at;
        entries[count] = default;
        shape.SweepIndex = -1;
    }

    public void Clear()
    {
        Array.Clear(entries, 0, count);
        count = 0;
        // The batches hold the last step's shapes; a new scene starts without them.
        batches = [];
    }

    /// <summary>Notes where every shell's body stands before the library steps.</summary>
    public void Begin()
    {
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            if (e.Carrier is null)
            {
                e.From = e.Host.Motion.Position;
                e.Turn = e.Host.Motion.Orientation;
                continue;
            }
            ref var data = ref e.Body.Data;
            e.From = data.Position;
            e.Turn = data.Orientation;
        }
    }

    /// <summary>Sweeps every shell from its pose at <see cref="Begin"/> to its pose now, logging each collider of <paramref name="colliders"/> it touches.</summary>
    /// <remarks>
    /// The shells go in batches of consecutive entries, each writing what it finds to its own list; from
    /// <see cref="ParallelFrom"/> shells on the batches run on several threads (<see cref="QueryCrew"/>).
    /// Either way the finds are logged afterwards batch by batch, so the log hears them in shell order.
    /// </remarks>
    public void Sweep(List<Collider> colliders, float dt)
    {
        int batchCount = (count + BatchSize - 1) / BatchSize;
        if (batches.Length < batchCount) Array.Resize(ref batches, Math.Max(batchCount, batches.Length * 2));
        for (int b = 0; b < batchCount; b++) batches[b] ??= new Batch();
        this.dt = dt;
        Build(colliders);
        if (count < ParallelFrom || batchCount > QueryCrew.MaxBatches || !QueryCrew.TryRun(batchCount, probe))
            for (int b = 0; b < batchCount; b++) Probe(b);
        for (int b = 0; b < batchCount; b++)
        {
            var batch = batches[b];
            for (int h = 0; h < batch.Count; h++)
            {
                var (entry, other) = batch.Hits[h];
                ref var e = ref entries[entry];
                log.Overlap(e.Shell, e.Shape.Id, other.Collider, other.Id);
            }
        }
    }

    ColliderShape[] filed = new ColliderShape[64];
    JBoundingBox[] filedBoxes = new JBoundingBox[64];

    /// <summary>Builds a grid for each set of layers this step's shells meet, from the colliders in the tree on any of them.</summary>
    void Build(List<Collider> colliders)
    {
        gridCount = 0;
        if (count == 0) return;
        uint any = 0;
        for (int i = 0; i < count; i++) any |= entries[i].Shape.Meets;
        int n = 0;
        foreach (var c in colliders)
        {
            var shape = c.Shape!;
            if (shape.Swept || (shape.Bit & any) == 0) continue;
            if (n == filed.Length)
            {
                Array.Resize(ref filed, n * 2);
                Array.Resize(ref filedBoxes, n * 2);
            }
            filed[n] = shape;
            filedBoxes[n++] = ((IDynamicTreeProxy)shape).WorldBoundingBox;
        }
        for (int i = 0; i < count; i++)
            if (Grid(entries[i].Shape.Meets) is null)
            {
                if (gridCount == grids.Count) grids.Add(new ShellGrid());
                grids[gridCount++].Build(filed.AsSpan(0, n), filedBoxes.AsSpan(0, n), entries[i].Shape.Meets);
            }
    }

    /// <summary>This step's grid for shells that meet <paramref name="meets"/>, once built.</summary>
    ShellGrid? Grid(uint meets)
    {
        for (int g = 0; g < gridCount; g++)
            if (grids[g].Meets == meets) return grids[g];
        return null;
    }

    /// <summary>Sweeps the shells of batch <paramref name="b"/> and keeps what they touch in its list.</summary>
    void Probe(int b)
    {
        var batch = batches[b];
        batch.Count = 0;
        for (int i = b * BatchSize, last = Math.Min(i + BatchSize, count); i < last; i++)
        {
            ref var e = ref entries[i];
            var shape = e.Shape;
            JVector endPosition;
            JQuaternion endTurn;
            if (e.Carrier is null) (endPosition, endTurn) = (e.Host.Motion.Position, e.Host.Motion.Orientation);
            else
            {
                ref var end = ref e.Body.Data;
                (endPosition, endTurn) = (end.Position, end.Orientation);
            }
            var move = endPosition - e.From;
            if (move.LengthSquared() < Still * Still) move = JVector.Zero;
            shape.CalculateBoundingBox(e.Turn, e.From, out var from);
            JBoundingBox to;
            if (endTurn == e.Turn) to = new JBoundingBox(from.Min + move, from.Max + move);
            else shape.CalculateBoundingBox(endTurn, endPosition, out to);
            var path = JBoundingBox.CreateMerged(from, to);
            batch.Candidates.Clear();
            var grid = Grid(shape.Meets)!;
            int mark = batch.NextMark(grid.Count);
            grid.Query(path, batch.Candidates, batch.Marks, mark);
            foreach (var proxy in batch.Candidates)
            {
                var other = Unsafe.As<ColliderShape>(proxy);
                if (other.RigidBody == e.Carrier) continue;
                if (Touches(shape, e.Turn, endTurn, e.From, move, path, other, dt)) batch.Add(i, other);
            }
        }
    }

    /// <summary>
    /// Whether the shell, moving by <paramref name="move"/> from its start, touches <paramref name="other"/>
    /// moving at its own velocity over the step: boxes first, then the library's overlap test at the end
    /// poses, then its sweep for a touch in between.
    /// </summary>
    static bool Touches(ColliderShape shape, in JQuaternion turn, in JQuaternion endTurn, in JVector from, in JVector move,
        in JBoundingBox path, ColliderShape other, float dt)
    {
        ref var data = ref other.RigidBody.Data;
        var otherMove = data.Velocity * dt;
        var reach = other.WorldBoundingBox;
        if (otherMove != JVector.Zero)
            reach = JBoundingBox.CreateMerged(reach, new JBoundingBox(reach.Min - otherMove, reach.Max - otherMove));
        if (JBoundingBox.Disjoint(path, reach)) return false;
        var to = from + move;
        if (SureOverlap.Either(shape, endTurn, to, other, data.Orientation, data.Position)
            || NarrowPhase.Overlap(shape, other, endTurn, data.Orientation, to, data.Position)) return true;
        var relative = move - otherMove;
        if (relative.LengthSquared() < Still * Still) return false;
        return NarrowPhase.Sweep(shape, other, turn, data.Orientation, from, data.Position - otherMove, move, otherMove,
            out _, out _, out _, out float lambda) && lambda <= 1f;
    }
}
