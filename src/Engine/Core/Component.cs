using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>.
/// Lifecycle: <see cref="Awake"/> once the object exists and is active (after its template or scene
/// builder has set every scene value), then <see cref="OnEnable"/> → <see cref="Start"/> before the
/// component's first frame or physics step → frame (<see cref="IUpdate"/>), physics step
/// (<see cref="IFixedUpdate"/>) and contact callbacks while it is live → <see cref="OnDisable"/> when
/// it is disabled, deactivated or destroyed → <see cref="OnDestroy"/> when the object is removed at
/// the end of the frame.
/// </summary>
/// <remarks>
/// Frame, physics-step and contact callbacks reach only components that have started, are enabled
/// and sit on an active object that has not been destroyed. Routines end when the object is
/// destroyed or deactivated; delayed calls end only when it is destroyed.
/// </remarks>
public abstract class Component
{
    GameObject? gameObject;
    bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public Clock Time => World.Clock;
    public GameRandom Random => World.Random;

    /// <remarks>
    /// Toggling it on a live object calls <see cref="OnEnable"/> or <see cref="OnDisable"/> at once.
    /// A component destroyed on its own reads as disabled.
    /// </remarks>
    public bool Enabled
    {
        get => enabled && !Removed;
        set
        {
            if (enabled == value) return;
            enabled = value;
            gameObject?.World.OnEnabledChanged(this);
        }
    }

    /// <summary>True once this component or its object has been destroyed.</summary>
    public bool IsDestroyed => Removed || (gameObject?.IsDestroyed ?? false);

    internal bool Removed { get; set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    /// <summary>OnEnable has run without a matching OnDisable.</summary>
    internal bool EnableNotified { get; set; }
    /// <summary>Enabled, on an active object, and neither it nor its object destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !Removed && gameObject is { IsDestroyed: false, ActiveInHierarchy: true };
    /// <summary>Whether frame, physics-step and contact callbacks may reach this component now.</summary>
    internal bool ReceivesCallbacks => Started && IsActiveAndEnabled;

    internal void Attach(GameObject owner)
    {
        if (gameObject is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to {gameObject.Name}.");
        gameObject = owner;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Spawn(template, position, rotation, parent);

    public void Destroy(GameObject target, float delay = 0f) => World.Destroy(target, delay);

    public void Destroy(Component target) => World.Destroy(target);

    /// <summary>Runs <paramref name="routine"/> up to its first wait at once; it ends with this component's object.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, unless this component is destroyed first.</summary>
    public Delayed Invoke(Action action, float delay) => World.Delays.Add(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="interval"/> seconds of game time.</summary>
    public Delayed InvokeRepeating(Action action, float delay, float interval)
    {
        if (!(interval > 0f)) throw new ArgumentOutOfRangeException(nameof(interval), "A repeating call needs an interval above zero.");
        return World.Delays.Add(this, action, delay, interval);
    }
}
