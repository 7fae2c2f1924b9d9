namespace Weldwing.Engine.Tests;

/// <summary>A component that writes each callback it receives into a shared event list, and can act in any of them.</summary>
sealed class Probe : Component, IUpdate, IFixedUpdate
{
    public List<string> Events { get; init; } = [];
    public string Id { get; init; } = "p";
    public int Value { get; set; }
    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnFixedUpdate { get; set; }
    public Action<Probe>? OnDestroyed { get; set; }

    protected internal override void Awake() { Record("Awake"); OnAwake?.Invoke(this); }
    protected internal override void Start() { Record("Start"); OnStart?.Invoke(this); }
    protected internal override void OnEnable() => Record("OnEnable");
    protected internal override void OnDisable() => Record("OnDisable");
    protected internal override void OnDestroy() { Record("OnDestroy"); OnDestroyed?.Invoke(this); }
    public void Update() { Record("Update"); OnUpdate?.Invoke(this); }
    public void FixedUpdate() { Record("FixedUpdate"); OnFixedUpdate?.Invoke(this); }

    void Record(string what) => Events.Add($"{Id}.{what}");
}

static class Frames
{
    public const float At60 = 1f / 60f;

    /// <summary>Ticks frames of <paramref name="frame"/> seconds until <paramref name="done"/> holds; returns how many it took.</summary>
    public static int Until(this World world, Func<bool> done, float frame = At60, int limit = 10_000)
    {
        for (int n = 1; n <= limit; n++)
        {
            world.Tick(frame);
            if (done()) return n;
        }
        throw new Xunit.Sdk.XunitException($"Not done after {limit} frames.");
    }
}
