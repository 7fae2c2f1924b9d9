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

    /// <summary>Raised when a load has cleared the world, just before the scene is built.</summary>
    public event Action<string>? Loading;

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<string>? Loaded;

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<World> builder) => builders[name] = builder;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Loads <paramref name="name"/> at the end of this frame; a fade still darkening gives way to it.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        pending = name;
        if (fadeTarget is null) return;
        fadeTarget = null;
        fadingIn = true;
        fadeClock = (1f - FadeAlpha) * fadeSeconds;
    }

    /// <summary>Fades out over <paramref name="seconds"/> of real time, loads at the end of that frame, and fades back in as long.</summary>
    /// <remarks>The old scene keeps running under the fade. A second request while one darkens is ignored.</remarks>
    public void LoadWithFade(string name, float seconds)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        if (fadeTarget is not null || pending is not null) return;
        fadeTarget = name;
        fadeSeconds = MathF.Max(seconds, 1e-4f);
        // Breaking into a fade-in darkens again from where it is.
        fadeClock = FadeAlpha * fadeSeconds;
        fadingIn = false;
    }

    /// <summary>Clears the world and builds <paramref name="name"/> now, outside the frame (the host's first scene, tests).</summary>
    /// <remarks>Inside a tick use <see cref="Load"/>, which waits for the end of the frame.</remarks>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        if (world.IsTicking) throw new InvalidOperationException("A scene cannot be built inside a tick; use Load.");
        world.Clear();
        Loading?.Invoke(name);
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
            if (fadeClock + Clock.Tolerance >= fadeSeconds) { pending = fadeTarget; fadeTarget = null; fadingIn = true; fadeClock = 0; }
        }
        else if (fadingIn && pending is null)
        {
            fadeClock += dt;
            FadeAlpha = MathF.Max(0f, 1f - fadeClock / fadeSeconds);
            if (fadeClock + Clock.Tolerance >= fadeSeconds) { fadingIn = false; FadeAlpha = 0; }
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
