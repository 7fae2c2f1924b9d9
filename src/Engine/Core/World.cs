using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// The running game: its objects, clock, seeded random source, routines, delayed calls, tweens,
/// physics and scenes. The host calls <see cref="Tick"/> once per frame.
/// </summary>
/// <remarks>
/// One frame: the mailbox's calls → fixed physics steps from the scaled accumulator (each: pending starts, physics-step
/// calls, the physics world step, starts of what that step spawned, contact calls) → pending starts
/// → frame calls → routines → delayed calls → tweens → the scene fade → end-of-frame removals → a
/// pending scene load.
/// </remarks>
public sealed class World
{
    /// <summary>Catch-up cap: a stalled frame runs at most this many physics steps and drops the rest.</summary>
    public const int MaxStepsPerFrame = 10;
    /// <summary>Frame times above this (a debugger stop, a minimised window) are clamped; at time scale 1 it fits the step cap.</summary>
    public const float MaxFrameTime = MaxStepsPerFrame * Clock.FixedStep;

    readonly List<GameObject> objects = [];
    readonly TagIndex tags = new();
    readonly List<Component> toAwake = [];
    readonly List<Component> toStart = [];
    readonly List<Component> updates = [];
    readonly List<Component> fixedUpdates = [];
    readonly List<GameObject> toRemove = [];
    readonly List<Component> componentsToRemove = [];
    readonly List<Transform> parentsToPrune = [];
    double accumulator;
    int nextSerial;
    int building;
    bool ticking;

    public World(ulong seed = 1, WorldServices? services = null)
    {
        Services = services ?? new WorldServices();
        Random = new GameRandom(seed);
        Routines = new RoutineRunner(Clock);
        Delays = new DelayRunner(Clock);
        Tweens = new TweenRunner(Clock);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
    }

    public Clock Clock { get; } = new();
    public GameRandom Random { get; }
    public PhysicsWorld Physics { get; }
    public SceneManager Scenes { get; }
    public WorldServices Services { get; }
    public RenderSettings Render { get; } = new();
    public InputState Input => Services.Input;
    public int ObjectCount => objects.Count;
    /// <summary>Every object in creation order, destroyed ones included until the end of their frame.</summary>
    public IReadOnlyList<GameObject> Objects => objects;
    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool IsTicking => ticking;
    /// <summary>Records or replays what the host feeds each frame; null for plain play.</summary>
    /// <remarks>Set it outside a tick. While a tape plays, the host's own clicks are ignored and its input is overwritten.</remarks>
    public IInputTape? Tape { get; set; }
    internal RoutineRunner Routines { get; }
    internal DelayRunner Delays { get; }
    internal TweenRunner Tweens { get; }

    /// <summary>Called with true just before the physics world steps and with false once its contacts are dispatched; benchmarks time the step with it.</summary>
    /// <remarks>Runs inside the fixed step: keep it to reading a clock.</remarks>
    public Action<bool>? PhysicsProbe { get; set; }

    /// <summary>A new empty object, live at once.</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name) { Serial = nextSerial++ };
        objects.Add(go);
        tags.Add(go);
        if (parent is not null) go.Transform.SetParent(parent, keepWorld: false);
        return go;
    }

    /// <summary>Builds a copy of <paramref name="template"/> at a world pose; its components awake once it is whole.</summary>
    /// <remarks>Inside <see cref="Build"/> the awakening waits for the end of the whole build.</remarks>
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        int mark = BeginBuild();
        bool built = false;
        try
        {
            var root = Create(template.Name, parent);
            template.Build(root);
            root.Transform.SetPositionAndRotation(position, rotation);
            built = true;
            return root;
        }
        finally { EndBuild(mark, built); }
    }

    /// <summary>Runs <paramref name="build"/> and awakes every component it added only at the end, like a scene load.</summary>
    public void Build(Action build)
    {
        int mark = BeginBuild();
        bool built = false;
        try
        {
            build();
            built = true;
        }
        finally { EndBuild(mark, built); }
    }

    /// <summary>Marks the object and its children destroyed now (no more callbacks); removal happens at the end of the frame.</summary>
    /// <remarks>OnDisable runs at once; OnDestroy at the removal. A positive delay counts game seconds.</remarks>
    public void Destroy(GameObject target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f) { DestroyLater(target, delay); return; }
        MarkDestroyed(target);
    }

    // Apart from Destroy, so the closure is made only for a delayed destroy, not on every call.
    void DestroyLater(GameObject target, float delay) => Delays.Add(null, () => Destroy(target), delay, -1f);

    /// <summary>Takes one component off its object: no more callbacks from now, OnDestroy at the end of the frame.</summary>
    public void Destroy(Component target)
    {
        if (target.IsDestroyed) return;
        target.Removed = true;
        if (target.EnableNotified) { target.EnableNotified = false; target.OnDisable(); }
        componentsToRemove.Add(target);
    }

    /// <summary>The live object that took <paramref name="tag"/> earliest.</summary>
    public GameObject? FindWithTag(string tag) => tags.First(tag);

    /// <summary>Fills <paramref name="into"/> with the live objects carrying <paramref name="tag"/>, earliest first.</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        tags.All(tag, into);
    }

    public int CountWithTag(string tag) => tags.Count(tag);

    public GameObject? Find(string name)
    {
        foreach (var go in objects)
            if (go.Name == name && !go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Advances one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Tick(float realDelta)
    {
        if (ticking) throw new InvalidOperationException("World.Tick cannot run inside a tick.");
        if (Tape is { } tape) realDelta = tape.BeginFrame(this, realDelta);
        ticking = true;
        try
        {
            if (!(realDelta > 0f)) realDelta = 0f;
            Clock.BeginFrame(MathF.Min(realDelta, MaxFrameTime));
            Services.Mailbox.Deliver();
            RunFixedSteps();
            StartPending();
            for (int i = 0; i < updates.Count; i++)
            {
                var c = updates[i];
                if (c.ReceivesCallbacks) ((IUpdate)c).Update();
            }
            Routines.Tick();
            Delays.Tick();
            Tweens.Tick();
            Scenes.Tick();
            RemoveDestroyed();
        }
        finally { ticking = false; }
        Scenes.LoadPending();
    }

    /// <summary>Advances <paramref name="seconds"/> of real time in frames of <paramref name="frame"/> seconds.</summary>
    public void Advance(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Tick(frame);
    }

    /// <summary>Destroys every object now and clears all timers; the profile and process-wide state survive.</summary>
    /// <remarks>Objects spawned by OnDisable or OnDestroy during the clearing go too. Not allowed inside a tick.</remarks>
    public void Clear()
    {
        if (ticking) throw new InvalidOperationException("A world cannot be cleared inside its own tick; load the scene with Scenes.Load.");
        for (int pass = 0; pass < 8 && objects.Count > 0; pass++)
        {
            for (int i = 0; i < objects.Count; i++)
                if (!objects[i].IsDestroyed) MarkDestroyed(objects[i]);
            RemoveDestroyed();
        }
        objects.Clear();
        Routines.Clear();
        Delays.Clear();
        Tweens.Clear();
        tags.Clear();
        toAwake.Clear();
        toStart.Clear();
        updates.Clear();
        fixedUpdates.Clear();
        Physics.Clear();
        Render.Reset();
        Clock.TimeScale = 1f;
        accumulator = 0;
        nextSerial = 0;
    }

    /// <summary>
    /// FNV-1a over every live object's name and exact pose in creation order: two worlds with equal
    /// hashes ended in the same state, bit for bit.
    /// </summary>
    public ulong StateHash()
    {
        ulong hash = 14695981039346656037UL;
        void Mix(uint v) { for (int i = 0; i < 4; i++) { hash ^= (v >> (8 * i)) & 0xFF; hash *= 1099511628211UL; } }
        void MixFloat(float f) => Mix(BitConverter.SingleToUInt32Bits(f));
        foreach (var go in objects)
        {
            if (go.IsDestroyed) continue;
            foreach (char c in go.Name) Mix(c);
            var p = go.Transform.Position;
            var q = go.Transform.Rotation;
            MixFloat(p.X); MixFloat(p.Y); MixFloat(p.Z);
            MixFloat(q.X); MixFloat(q.Y); MixFloat(q.Z); MixFloat(q.W);
        }
        return hash;
    }

    void RunFixedSteps()
    {
        accumulator += Clock.FrameDelta;
        int steps = 0;
        while (accumulator + Clock.Tolerance >= Clock.FixedStep)
        {
            if (steps == MaxStepsPerFrame)
            {
                // Drop the backlog of whole steps so a stall does not snowball; keep the phase.
                accumulator = Math.Max(0, accumulator - Math.Floor((accumulator + Clock.Tolerance) / Clock.FixedStep) * Clock.FixedStep);
                break;
            }
            accumulator -= Clock.FixedStep;
            steps++;
            FixedStep();
        }
    }

    void FixedStep()
    {
        Clock.InFixedStep = true;
        StartPending();
        for (int i = 0; i < fixedUpdates.Count; i++)
        {
            var c = fixedUpdates[i];
            if (c.ReceivesCallbacks) ((IFixedUpdate)c).FixedUpdate();
        }
        PhysicsProbe?.Invoke(true);
        Physics.Step(Clock.FixedStep);
        // What the physics-step calls spawned starts before it can receive its first contact.
        StartPending();
        Physics.DispatchContacts();
        PhysicsProbe?.Invoke(false);
        Clock.PhysicsSteps++;
        Clock.InFixedStep = false;
        Tape?.AfterStep(this);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is IUpdate) updates.Add(c);
        if (c is IFixedUpdate) fixedUpdates.Add(c);
        if (building > 0) toAwake.Add(c);
        else AwakeOne(c);
    }

    internal void OnActiveChanged(GameObject go, bool live)
    {
        if (!live) go.Epoch++;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Removed) continue;
            if (!live)
            {
                if (c.EnableNotified) { c.EnableNotified = false; c.OnDisable(); }
            }
            else if (!c.Awoken)
            {
                if (building > 0) toAwake.Add(c);
                else AwakeOne(c);
            }
            else NotifyEnabled(c);
            // A callback flipped the object again or destroyed it; that change has done the rest.
            if (go.IsDestroyed || go.ActiveInHierarchy != live) return;
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && !child.IsDestroyed) OnActiveChanged(child, live);
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (!c.Awoken || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) NotifyEnabled(c);
        else if (c.EnableNotified) { c.EnableNotified = false; c.OnDisable(); }
    }

    internal void Retag(GameObject go, string oldTag)
    {
        if (go.IsDestroyed) return;
        tags.Remove(go, oldTag);
        tags.Add(go);
    }

    int BeginBuild()
    {
        building++;
        return toAwake.Count;
    }

    // Awakes what this build added; a spawn made inside an Awake finishes its own part first.
    void EndBuild(int mark, bool built)
    {
        building--;
        if (built && building > 0) return;
        if (built)
            for (int i = mark; i < toAwake.Count; i++) AwakeOne(toAwake[i]);
        toAwake.RemoveRange(mark, toAwake.Count - mark);
    }

    // An inactive object's components wait to awake until it is first activated.
    void AwakeOne(Component c)
    {
        if (c.Awoken || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        c.Awoken = true;
        c.Awake();
        if (c.IsActiveAndEnabled) NotifyEnabled(c);
    }

    void NotifyEnabled(Component c)
    {
        if (!c.Enabled) return;
        if (!c.EnableNotified) { c.EnableNotified = true; c.OnEnable(); }
        if (!c.Started) toStart.Add(c);
    }

    // Components that are not live are dropped; enabling or activating them queues them again.
    void StartPending()
    {
        if (toStart.Count == 0) return;
        for (int i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.Start();
        }
        toStart.Clear();
    }

    void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        go.Epoch++;
        tags.Remove(go, go.Tag);
        toRemove.Add(go);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.EnableNotified) { c.EnableNotified = false; c.OnDisable(); }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].GameObject.IsDestroyed) MarkDestroyed(children[i].GameObject);
    }

    // OnDestroy may destroy or spawn more; everything destroyed by the end of this pass goes now.
    void RemoveDestroyed()
    {
        if (toRemove.Count == 0 && componentsToRemove.Count == 0) return;
        int doneObjects = 0, doneComponents = 0;
        while (doneObjects < toRemove.Count || doneComponents < componentsToRemove.Count)
        {
            for (; doneComponents < componentsToRemove.Count; doneComponents++)
            {
                var c = componentsToRemove[doneComponents];
                if (c.Awoken) c.OnDestroy();
                c.GameObject.RemoveComponentEntry(c);
            }
            for (; doneObjects < toRemove.Count; doneObjects++) RemoveOne(toRemove[doneObjects]);
        }
        toRemove.Clear();
        componentsToRemove.Clear();
        foreach (var parent in parentsToPrune) parent.PruneRemovedChildren();
        parentsToPrune.Clear();
        Compact(objects);
        Compact(updates);
        Compact(fixedUpdates);
    }

    // As RemoveAll, in place and in order, without a delegate call per entry: this runs in most frames.
    static void Compact(List<GameObject> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].IsRemoved) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
    }

    static void Compact(List<Component> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (!(list[i].Removed || list[i].GameObject.IsRemoved)) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
    }

    void RemoveOne(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].Awoken && !components[i].Removed) components[i].OnDestroy();
        go.IsRemoved = true;
        var parent = go.Transform.Parent;
        if (parent is not null && !parent.GameObject.IsDestroyed && !parent.PrunePending)
        {
            parent.PrunePending = true;
            parentsToPrune.Add(parent);
        }
    }
}
