namespace Weldwing.Engine;

/// <summary>What the host plugs into a world: input, audio, screen, resources, the profile and settings stores, the online backend and the log.</summary>
public sealed class WorldServices
{
    public InputState Input { get; init; } = new();
    public IAudioOutput Audio { get; set; } = new SilentAudio();
    public Screen Screen { get; init; } = new();
    public Resources Resources { get; init; } = new();
    public ProfileStore Profile { get; set; } = ProfileStore.InMemory();
    /// <summary>The player's settings, a store of their own beside the profile.</summary>
    public ProfileStore Settings { get; set; } = ProfileStore.InMemory();
    /// <summary>The player's keys and pad buttons for the host's actions.</summary>
    public IKeyBindings KeyBindings { get; set; } = new NoKeyBindings();
    /// <summary>A factor on every sound the game asks for (a pause lowers it); the host applies it over the player's volume.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Accounts and leaderboards; null when the host offers none.</summary>
    public IBackend? Backend { get; set; }
    /// <summary>Calls from other threads (the backend's answers) delivered at the start of each frame.</summary>
    public Mailbox Mailbox { get; } = new();
    /// <summary>Called to close the application (the back key).</summary>
    public Action Quit { get; set; } = () => { };
}
