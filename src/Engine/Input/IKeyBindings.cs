namespace Weldwing.Engine;

/// <summary>
/// The host's map from its keys and pad buttons to the actions it feeds the game (moving, pressing,
/// going back, pausing), which the player may change. Every action always has a key and a pad button.
/// </summary>
public interface IKeyBindings
{
    /// <summary>The actions, in the order a settings screen lists them.</summary>
    IReadOnlyList<string> Actions { get; }

    /// <summary>What is bound to <paramref name="action"/>, for showing ("Enter / A").</summary>
    string Describe(string action);

    /// <summary>The action whose next key or pad button the host is waiting for, if any.</summary>
    string? Listening { get; }

    /// <summary>Binds the next key or pad button pressed to <paramref name="action"/>; an action that had it takes the old one in exchange.</summary>
    void Listen(string action);

    /// <summary>Stops waiting for a key to bind; nothing changes.</summary>
    void StopListening();

    /// <summary>Every action back to its first binding.</summary>
    void Reset();
}

/// <summary>Stands in where the host has no keys to bind (headless runs, tests).</summary>
public sealed class NoKeyBindings : IKeyBindings
{
    public IReadOnlyList<string> Actions => [];
    public string Describe(string action) => "";
    public string? Listening => null;
    public void Listen(string action) { }
    public void StopListening() { }
    public void Reset() { }
}
