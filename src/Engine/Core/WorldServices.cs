namespace Weldwing.Engine;

/// <summary>What the host plugs into a world: input, audio, screen, resources, the profile store, the online backend and the log.</summary>
public sealed class WorldServices
{
    public InputState Input { get; init; } = new();
    public IAudioOutput Audio { get; set; } = new SilentAudio();
    public Screen Screen { get; init; } = new();
    public Resources Resources { get; init; } = new();
    public ProfileStore Profile { get; set; } = ProfileStore.InMemory();
    /// <summary>Accounts and leaderboards; null when the host offers none.</summary>
    public IBackend? Backend { get; set; }
    /// <summary>Calls from other threads (the backend's answers) delivered at the start of each frame.</summary>
    public Mailbox Mailbox { get; } = new();
    /// <summary>Called to close the application (the back key).</summary>
    public Action Quit { get; set; } = () => { };
}
