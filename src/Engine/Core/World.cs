using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// The running game: its objects, clock, seeded random source, routines, delayed calls, tweens,
/// physics and scenes. The host calls <see cref="Tick"/> once per frame.
/// </summary>
/// <remarks>
/// One frame: fixed physics steps from the scaled accumulator (each: pending starts, physics-step
/// calls, the physics world step, contact calls) → pending starts → frame calls → routines →
/// delayed calls → tweens → end-of-frame removals → a pending scene load.
/// </remarks>
public sealed class World
{
    /// <summary>Catch-up cap: a stalled frame runs at most this many physics steps.</summary>
    public const int MaxStepsPerFrame = 8;
    /// <summary>Frame times above this (a debugger stop, a minimised window) are clamped.</summary>
    public const float MaxFrameTime = 0.25f;

    readonly List<GameObject> objects = [];
    readonly Dictionary<string, List<GameObject>> byTag = [];
    readonly List<Component> toAwake = [];
    readonly List<Component> toStart = [];
    readonly List<IUpdate> updates = [];
    readonly List<IFixedUpdate> fixedUpdates = [];
    readonly List<GameObject> toRemove = [];
    double accumulator;
    int building;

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
    public IReadOnlyList<GameObject> Objects => objects;
    internal RoutineRunner Routines { get; }
    internal DelayRunner Delays { get; }
    internal TweenRunner Tweens { get; }

    /// <summary>A new empty object, live at once.</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        objects.Add(go);
        Index(go, go.Tag);
        if (parent is not null) go.Transform.SetParent(parent, keepWorld: false);
        return go;
    }

    /// <summary>Builds a copy of <paramref name="template"/> at a pose; its components awake once it is whole.</summary>
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        building++;
        GameObject root;
        try
        {
            root = Create(template.Name, parent);
            template.Build(root);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally { building--; }
        if (building == 0) AwakePending();
        return root;
    }

    /// <summary>Runs <paramref name="build"/> and awakes every component it added only at the end, like a scene load.</summary>
    public void Build(Action build)
    {
        building++;
        try { build(); }
        finally { building--; }
        if (building == 0) AwakePending();
    }

    /// <summary>Marks the object and its children destroyed now (no more callbacks); removal happens at the end of the frame.</summary>
    public void Destroy(GameObject target, float delay = 0f)
    {
        if (target.IsDestroyed) return;
        if (delay > 0f) { Delays.Add(null, () => Destroy(target), delay, -1f); return; }
        MarkDestroyed(target);
    }

    public GameObject? FindWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with the live objects carrying <paramref name="tag"/>.</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        if (!byTag.TryGetValue(tag, out var list)) return;
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) into.Add(go);
    }

    public int CountWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return 0;
        int n = 0;
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) n++;
        return n;
    }

    public GameObject? Find(string name)
    {
        foreach (var go in objects)
            if (go.Name == name && !go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Advances one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Tick(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, MaxFrameTime);
        Clock.BeginFrame(realDelta);
        accumulator += Clock.FrameDelta;
        int steps = 0;
        while (accumulator >= Clock.FixedStep - 1e-9 && steps < MaxStepsPerFrame)
        {
            accumulator -= Clock.FixedStep;
            steps++;
            FixedStep();
        }
        if (steps == MaxStepsPerFrame && accumulator > Clock.FixedStep) accumulator = 0;
        StartPending();
        for (int i = 0; i < updates.Count; i++)
        {
            var u = updates[i];
            if (((Component)u).IsLive) u.Update();
        }
        Routines.Tick();
        Delays.Tick();
        Tweens.Tick();
        Scenes.Tick();
        RemoveDestroyed();
        Scenes.LoadPending();
    }

    /// <summary>Advances <paramref name="seconds"/> of real time in frames of <paramref name="frame"/> seconds.</summary>
    public void Advance(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Tick(frame);
    }

    /// <summary>Destroys every object now and clears all timers; the profile and process-wide state survive.</summary>
    public void Clear()
    {
        foreach (var go in objects)
            if (!go.IsDestroyed) MarkDestroyed(go);
        Routines.Clear();
        Delays.Clear();
        Tweens.Clear();
        RemoveDestroyed();
        objects.Clear();
        byTag.Clear();
        toAwake.Clear();
        toStart.Clear();
        updates.Clear();
        fixedUpdates.Clear();
        Physics.Clear();
        Render.Reset();
        Clock.TimeScale = 1f;
        accumulator = 0;
    }

    void FixedStep()
    {
        Clock.InFixedStep = true;
        StartPending();
        for (int i = 0; i < fixedUpdates.Count; i++)
        {
            var f = fixedUpdates[i];
            if (((Component)f).IsLive) f.FixedUpdate();
        }
        Physics.Step(Clock.FixedStep);
        Physics.DispatchContacts();
        Clock.PhysicsSteps++;
        Clock.InFixedStep = false;
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is IUpdate u) updates.Add(u);
        if (c is IFixedUpdate f) fixedUpdates.Add(f);
        if (building > 0) toAwake.Add(c);
        else AwakeOne(c);
    }

    internal void OnActiveChanged(GameObject go, bool live)
    {
        foreach (var c in go.Components)
        {
            if (live && !c.Awoken) AwakeOne(c);
            else if (live) c.OnEnable();
            else if (c.Awoken) c.OnDisable();
        }
        foreach (var child in go.Transform.Children)
            if (child.GameObject.ActiveSelf) OnActiveChanged(child.GameObject, live);
    }

    internal void Retag(GameObject go, string oldTag, string newTag)
    {
        if (byTag.TryGetValue(oldTag, out var list)) list.Remove(go);
        Index(go, newTag);
    }

    void Index(GameObject go, string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) byTag[tag] = list = [];
        list.Add(go);
    }

    void AwakePending()
    {
        for (int i = 0; i < toAwake.Count; i++) AwakeOne(toAwake[i]);
        toAwake.Clear();
    }

    // An inactive object's components wait to awake until it is first activated.
    void AwakeOne(Component c)
    {
        if (c.Awoken || c.GameObject.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        c.Awoken = true;
        c.Awake();
        if (c.GameObject.IsDestroyed) return;
        c.OnEnable();
        toStart.Add(c);
    }

    void StartPending()
    {
        for (int i = 0; i < toStart.Count; i++)
        {
            var c = toStart[i];
            if (c.Started || !c.IsLive) continue;
            c.Started = true;
            c.Start();
        }
        toStart.RemoveAll(c => c.Started || c.GameObject.IsDestroyed);
    }

    void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        toRemove.Add(go);
        foreach (var c in go.Components)
            if (c.Awoken) c.OnDisable();
        foreach (var child in go.Transform.Children)
            if (!child.GameObject.IsDestroyed) MarkDestroyed(child.GameObject);
    }

    void RemoveDestroyed()
    {
        if (toRemove.Count == 0) return;
        for (int i = 0; i < toRemove.Count; i++)
        {
            var go = toRemove[i];
            foreach (var c in go.Components)
                if (c.Awoken) c.OnDestroy();
            if (byTag.TryGetValue(go.Tag, out var list)) list.Remove(go);
            var parent = go.Transform.Parent;
            if (parent is not null && !parent.GameObject.IsDestroyed) go.Transform.SetParent(null);
        }
        toRemove.Clear();
        objects.RemoveAll(o => o.IsDestroyed);
        updates.RemoveAll(u => ((Component)u).GameObject.IsDestroyed);
        fixedUpdates.RemoveAll(f => ((Component)f).GameObject.IsDestroyed);
    }
}
