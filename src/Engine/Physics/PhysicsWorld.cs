using System.Numerics;

namespace Weldwing.Engine;

/// <summary>The world's rigid-body simulation on the Jitter2 library, stepped once per fixed step.</summary>
/// <remarks>
/// One step: pose writes made by game code since the last step are taken over, pending forces and
/// gravity are applied, the library steps single-threaded, bodies that carry only shells make their
/// own step (<see cref="FreeMotion"/>), shells are swept along their step (<see cref="SetShellLayer"/>),
/// body poses are written back to the transforms and the step's contacts are logged; <see cref="DispatchContacts"/> then calls the contact
/// callbacks. The same seed and inputs give the same run, step for step.
/// </remarks>
public sealed partial class PhysicsWorld
{
    readonly LayerMatrix layers = new();
    readonly ContactLog contacts = new();
    readonly ShellSweep shells;
    Jitter2.World jitter;
    readonly List<Rigidbody> hosts = [];
    /// <summary>The hosts that gravity pulls, so a step walks only those.</summary>
    readonly List<Rigidbody> fallers = [];
    readonly List<Collider> colliders = [];
    readonly List<FixedJoint> joints = [];
    readonly List<Rigidbody> dirtyBodies = [];
    readonly List<Collider> dirtyColliders = [];
    readonly List<Collider> relayered = [];
    readonly List<Rigidbody> pending = [];
    int nextColliderId = 1;
    uint shellLayers;
    bool layersChanged;

    public PhysicsWorld(World world)
    {
        World = world;
        shells = new ShellSweep(contacts);
        jitter = CreateLibraryWorld();
        stepFree = StepFree;
    }

    public World World { get; }

    /// <summary>Acceleration given to every body that uses gravity; (0, −9.81, 0) by default.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Number of bodies, static ones included (one per static collider).</summary>
    public int BodyCount => jitter.RigidBodies.Count - 1 + freeCount;

    /// <summary>From how many shells a step sweeps them on several threads; the results are the same either way.</summary>
    internal int ParallelShellsFrom { get => shells.ParallelFrom; set => shells.ParallelFrom = value; }

    /// <summary>How many proxies the library re-filed in its tree at the end of the last step.</summary>
    internal int RefiledLastStep => jitter.DynamicTree.UpdatedProxyCount;

    /// <summary>The box the library files <paramref name="c"/>'s shape under, margin included.</summary>
    internal (Vector3 Min, Vector3 Max) TreeBox(Collider c)
    {
        ref readonly var box = ref jitter.DynamicTree.Nodes[((Jitter2.Collision.IDynamicTreeProxy)c.Shape!).NodePtr].ExpandedBox;
        return (box.Min, box.Max);
    }

    /// <summary>Slots and pairs in the library's set of potential pairs.</summary>
    internal (int Slots, int Pairs) PairSetSize => jitter.DynamicTree.HashSetInfo;

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> collide and trigger each other.</summary>
    public bool LayersMeet(int a, int b) => layers.Meet(a, b);

    /// <summary>Sets whether colliders on layers <paramref name="a"/> and <paramref name="b"/> (0 to 31) meet; every pair meets until told otherwise.</summary>
    /// <remarks>Takes effect at the next step; trigger pairs that a change parts end with an exit then.</remarks>
    public void SetLayersMeet(int a, int b, bool meet)
    {
        layers.Set(a, b, meet);
        layersChanged = true;
    }

    /// <summary>Lets every layer meet every other again and makes no layer a shell layer, from the next step.</summary>
    public void ResetLayers()
    {
        layers.Reset();
        shellLayers = 0;
        layersChanged = true;
    }

    /// <summary>Whether trigger colliders on rigid bodies on <paramref name="layer"/> are shells.</summary>
    public bool IsShellLayer(int layer) => (shellLayers & (1u << (layer & 31))) != 0;

    /// <summary>
    /// Makes the trigger colliders that rigid bodies carry on <paramref name="layer"/> (0 to 31) shells, or
    /// ordinary colliders again. A shell is swept each step from where its body was to where it is, so it
    /// finds what it passed as well as what it ends in, and it costs one query instead of a place in the
    /// broad phase: the way for the many small fast things.
    /// </summary>
    /// <remarks>
    /// Takes effect at the next step. Shells report trigger entries and exits as other triggers do,
    /// with the layer matrix deciding what they meet, but two shells never meet; a shell that is welded to
    /// another body is an ordinary collider while the weld holds. An exit comes the step after the
    /// shell's last touch, since a step that starts in contact touches.
    /// </remarks>
    public void SetShellLayer(int layer, bool shell)
    {
        if ((uint)layer >= LayerMatrix.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        if (shell) shellLayers |= 1u << layer;
        else shellLayers &= ~(1u << layer);
        layersChanged = true;
    }

    /// <summary>Runs one physics step of <paramref name="dt"/> seconds and logs its contacts.</summary>
    /// <remarks>
    /// The world's loop calls this every fixed step, then <see cref="DispatchContacts"/>; call them
    /// yourself only on a world whose loop is not running (a benchmark). No callbacks run here.
    /// </remarks>
    public void Step(float dt)
    {
        Review();
        TakePoseWrites(dt);
        ApplyPending(dt);
        shells.Begin();
        jitter.Step(dt, multiThread: false);
        PairSet.Trim(jitter.DynamicTree);
        RestoreMoves();
        StepFree(dt);
        shells.Sweep(colliders, dt);
        // The sweep reads only the simulation, so the transforms can take their poses after it.
        WriteBack();
        contacts.EndStep();
    }

    /// <summary>Calls the contact callbacks of the last <see cref="Step"/>, in pair order.</summary>
    /// <remarks>Callbacks may create and destroy objects; a pair whose collider left the world meanwhile is skipped.</remarks>
    public void DispatchContacts() => contacts.Dispatch();

    /// <summary>Forgets everything left after a scene's objects are gone; gravity and the layer matrix stay.</summary>
    /// <remarks>A fresh library world, so a scene runs the same whatever ran before it.</remarks>
    internal void Clear()
    {
        jitter.Dispose();
        jitter = CreateLibraryWorld();
        foreach (var rb in hosts) { rb.Body = null; rb.Free = false; rb.InWorld = false; rb.Index = -1; rb.FallIndex = -1; rb.Watch.Clear(); }
        fallers.Clear();
        freeCount = 0;
        unsettled.Clear();
        drifting.Clear();
        foreach (var c in colliders) { c.Registered = false; c.StaticBody = null; c.Body = null; c.Watch.Clear(); }
        hosts.Clear();
        colliders.Clear();
        joints.Clear();
        dirtyBodies.Clear();
        dirtyColliders.Clear();
        pending.Clear();
        relayered.Clear();
        contacts.Clear();
        shells.Clear();
    }

    Jitter2.World CreateLibraryWorld()
    {
        // The library's regular solve order follows memory layout, which differs from process to
        // process; its deterministic mode keeps a seed's run identical across launches.
        var created = new Jitter2.World { AllowDeactivation = false, SolveMode = Jitter2.SolveMode.Deterministic };
        var filter = new ContactFilter(created, contacts);
        created.DynamicTree.Filter = ContactFilter.Pairs;
        created.BroadPhaseFilter = filter;
        created.NarrowPhaseFilter = filter;
        PairSet.Shrink(created.DynamicTree);
        return created;
    }

    internal void MarkDirty(Rigidbody rb)
    {
        if (rb.Dirty || !rb.InWorld) return;
        rb.Dirty = true;
        dirtyBodies.Add(rb);
    }

    internal void MarkDirty(Collider c)
    {
        if (c.Dirty || !c.Registered) return;
        c.Dirty = true;
        dirtyColliders.Add(c);
    }

    /// <summary>Notes the registered colliders on an object whose layer changed, for the next step.</summary>
    internal void Relayer(GameObject go)
    {
        foreach (var component in go.Components)
            if (component is Collider { Registered: true } c) relayered.Add(c);
    }

    internal void MarkPending(Rigidbody rb)
    {
        if (rb.Pending) return;
        rb.Pending = true;
        pending.Add(rb);
    }

    /// <summary>Takes layer changes (every collider's when the matrix or the shell layers changed) and joints waiting for their bodies.</summary>
    void Review()
    {
        if (layersChanged)
        {
            layersChanged = false;
            relayered.Clear();
            foreach (var c in colliders) Relayer(c, matrix: true);
            // Re-filing every proxy puts each pair to the filter again. Setting the filter anew would do
            // the same but give the tree a full-size pair set again (see PairSet).
            foreach (var c in colliders)
                if (!c.Shape!.Swept) jitter.DynamicTree.Update(c.Shape);
        }
        else
        {
            foreach (var c in relayered)
                if (c.Registered) Relayer(c, matrix: false);
            relayered.Clear();
        }
        for (int i = joints.Count - 1; i >= 0; i--) Review(joints[i]);
        Settle();
    }

    void Relayer(Collider c, bool matrix)
    {
        var shape = c.Shape!;
        int layer = c.GameObject.Layer;
        bool moved = shape.Layer != layer;
        if (!moved && !matrix) return;
        shape.SetLayer(layer, layers);
        if (c.Body is { } rb && Sweeps(c, rb.Host) != shape.Swept) { Remount(c, rb.Host); unsettled.Add(rb.Host); }
        else if (moved && !shape.Swept) jitter.DynamicTree.Update(shape);
    }

    /// <summary>A trigger that a body carries as its own, on a shell layer, is swept instead of filed in the tree.</summary>
    bool Sweeps(Collider c, Rigidbody host) => c.IsTrigger && c.Body == host && IsShellLayer(c.GameObject.Layer);

    /// <summary>Puts a placed collider's shape on <paramref name="host"/>'s library body, or among the swept shells.</summary>
    void Mount(Collider c, Rigidbody host)
    {
        if (Sweeps(c, host)) { shells.Add(c, host); return; }
        if (host.Free) GiveBody(host);
        c.Shape!.Unfile();
        host.Body!.AddShape(c.Shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
    }

    void Unmount(Collider c, Rigidbody host)
    {
        if (c.Shape!.Swept) shells.Remove(c);
        else host.Body!.RemoveShape(c.Shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
    }

    void Remount(Collider c, Rigidbody host)
    {
        Unmount(c, host);
        Mount(c, host);
    }
}
