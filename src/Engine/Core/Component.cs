using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>.
/// Lifecycle: <see cref="Awake"/> when the object is created (after its template has set the scene
/// values) → <see cref="Start"/> before the component's first frame or physics step → frame
/// (<see cref="IUpdate"/>), physics step (<see cref="IFixedUpdate"/>) and contact callbacks while the
/// object is active → <see cref="OnDestroy"/> when the object is removed at the end of the frame.
/// No callback reaches a component whose object has been destroyed or is inactive.
/// </summary>
public abstract class Component
{
    GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public Clock Time => World.Clock;
    public GameRandom Random => World.Random;
    public bool Enabled { get; set; } = true;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool IsLive => gameObject is { ActiveInHierarchy: true, IsDestroyed: false } && Enabled;

    internal void Attach(GameObject owner) => gameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void OnEnable() { }
    /// <remarks>Also called at once when the object is destroyed, before the removal at the end of the frame.</remarks>
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Spawn(template, position, rotation, parent);

    public void Destroy(GameObject target, float delay = 0f) => World.Destroy(target, delay);

    /// <summary>Runs <paramref name="routine"/> up to its first wait at once; it ends with this object.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public Delayed Invoke(Action action, float delay) => World.Delays.Add(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="interval"/> seconds of game time.</summary>
    public Delayed InvokeRepeating(Action action, float delay, float interval) =>
        World.Delays.Add(this, action, delay, interval);
}
