using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Weldwing.Engine;

/// <summary>
/// Finds what shells touched in a step. A shell's colliders are no proxies in the library's tree: its
/// body is integrated by the library like any other, and after the step each shape is swept through the
/// tree from the body's pose before the step to its pose after it. Each candidate the sweep passes is
/// tested over the step with both moving (the other at its own velocity), so a shell that a fast ship
/// slides under after it has passed is no hit. Every touch, from an overlap at the start to a graze at
/// the end, is an overlap of that step: a fast shell cannot pass a thin collider unseen, and a thousand
/// shells cost a thousand queries instead of a crowded tree.
/// </summary>
/// <remarks>
/// The queries only read the tree; the log sorts what they find, so the callbacks come in pair order
/// whatever order the tree hands the hits out in.
/// </remarks>
sealed class ShellSweep
{
    /// <summary>Below this displacement a step is a standstill: an overlap test at the end pose.</summary>
    const float Still = 1e-6f;

    struct Start
    {
        public JVector Position;
        public JQuaternion Orientation;
    }

    readonly ContactLog log;
    readonly List<Collider> shells = [];
    Start[] starts = new Start[64];
    readonly DynamicTree.SweepCastFilterPre pre;
    ColliderShape? sweeping;
    JBody? carrier;
    JVector from, move;
    JQuaternion turn;
    float dt;

    public ShellSweep(ContactLog log)
    {
        this.log = log;
        pre = Test;
    }

    public int Count => shells.Count;

    public void Add(Collider c)
    {
        c.Shape!.SweepIndex = shells.Count;
        shells.Add(c);
    }

    public void Remove(Collider c)
    {
        var shape = c.Shape!;
        int last = shells.Count - 1;
        var moved = shells[last];
        shells[shape.SweepIndex] = moved;
        moved.Shape!.SweepIndex = shape.SweepIndex;
        shells.RemoveAt(last);
        shape.SweepIndex = -1;
    }

    public void Clear() => shells.Clear();

    /// <summary>Notes where every shell's body stands before the library steps.</summary>
    public void Begin()
    {
        if (starts.Length < shells.Count) starts = new Start[Math.Max(shells.Count, starts.Length * 2)];
        for (int i = 0; i < shells.Count; i++)
        {
            ref var data = ref Carrier(shells[i]).Data;
            starts[i].Position = data.Position;
            starts[i].Orientation = data.Orientation;
        }
    }

    /// <summary>Sweeps every shell from its pose at <see cref="Begin"/> to its pose now, logging each proxy it touches.</summary>
    public void Sweep(DynamicTree tree, float step)
    {
        dt = step;
        for (int i = 0; i < shells.Count; i++)
        {
            var shell = shells[i];
            sweeping = shell.Shape!;
            carrier = Carrier(shell);
            ref var start = ref starts[i];
            from = start.Position;
            turn = start.Orientation;
            move = carrier.Data.Position - from;
            if (move.LengthSquared() < Still * Still) move = JVector.Zero;
            // The candidate filter does the exact test itself and turns every candidate down, so the
            // query visits them all and never stops at a first hit.
            tree.SweepCast(sweeping, turn, from, move, 1f, pre, null, out _, out _, out _, out _, out _);
        }
        sweeping = null;
        carrier = null;
    }

    static JBody Carrier(Collider shell) => shell.Body!.Host.Body!;

    bool Test(IDynamicTreeProxy proxy)
    {
        var other = Unsafe.As<ColliderShape>(proxy);
        if ((sweeping!.Meets & other.Bit) == 0 || other.RigidBody == carrier) return false;
        ref var data = ref other.RigidBody.Data;
        var otherMove = data.Velocity * dt;
        var otherFrom = data.Position - otherMove;
        bool touched = (move - otherMove).LengthSquared() < Still * Still
            ? NarrowPhase.Overlap(sweeping, other, turn, data.Orientation, from, otherFrom)
            : NarrowPhase.Sweep(sweeping, other, turn, data.Orientation, from, otherFrom, move, otherMove,
                out _, out _, out _, out float lambda) && lambda <= 1f;
        if (touched) log.Overlap(sweeping.Collider, other.Collider);
        return false;
    }
}
