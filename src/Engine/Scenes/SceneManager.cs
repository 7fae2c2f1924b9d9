namespace Weldwing.Engine;

/// <summary>
/// Scenes registered by name. Loading clears the world (every object and timer) and runs the
/// scene's builder; a fade darkens the screen over the given real seconds, loads, then lightens.
/// </summary>
public sealed class SceneManager(World world)
{
    readonly Dictionary<string, Action<World>> builders = [];
    string? pending;
    string? fadeTarget;
    float fadeSeconds;
    float fadeClock;
    bool fadingIn;

    public string? Current { get; private set; }

    /// <summary>0 when clear, 1 when the screen is black; the host draws it over everything.</summary>
    public float FadeAlpha { get; private set; }

    /// <summary>True while a fade runs; the host lets no input through.</summary>
    public bool IsFading => fadeTarget is not null || fadingIn;

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<string>? Loaded;

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<World> builder) => builders[name] = builder;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Loads <paramref name="name"/> at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        pending = name;
    }

    /// <summary>Fades out over <paramref name="seconds"/> of real time, loads, and fades back in.</summary>
    public void LoadWithFade(string name, float seconds)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        if (fadeTarget is not null) return;
        fadeTarget = name;
        fadeSeconds = MathF.Max(seconds, 1e-4f);
        fadeClock = 0;
        fadingIn = false;
    }

    /// <summary>Builds <paramref name="name"/> now, outside the frame (the host's first scene, tests).</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        world.Clear();
        Current = name;
        world.Build(() => build(world));
        Loaded?.Invoke(name);
    }

    internal void Tick()
    {
        float dt = world.Clock.UnscaledDeltaTime;
        if (fadeTarget is not null)
        {
            fadeClock += dt;
            FadeAlpha = MathF.Min(1f, fadeClock / fadeSeconds);
            if (fadeClock >= fadeSeconds) { pending = fadeTarget; fadeTarget = null; fadingIn = true; fadeClock = 0; }
        }
        else if (fadingIn && pending is null)
        {
            fadeClock += dt;
            FadeAlpha = MathF.Max(0f, 1f - fadeClock / fadeSeconds);
            if (fadeClock >= fadeSeconds) { fadingIn = false; FadeAlpha = 0; }
        }
    }

    internal void LoadPending()
    {
        if (pending is null) return;
        var name = pending;
        pending = null;
        LoadNow(name);
    }
}
