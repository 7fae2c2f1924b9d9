namespace Weldwing.Engine;

/// <summary>A clickable rectangle; the host raises <see cref="Click"/> when a press is released over it, or when it has the focus and the confirm key is pressed.</summary>
public sealed class Button : Component
{
    readonly List<Action> listeners = [];

    public bool Interactable { get; set; } = true;
    /// <summary>Takes the keyboard and pad focus first when the screen it is on comes up (the safe or likely choice).</summary>
    public bool FocusFirst { get; set; }
    public IReadOnlyList<Action> Listeners => listeners;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added, if the button can be used.</summary>
    /// <remarks>A host's click (outside a tick) goes through the world's tape, which may record or refuse it.</remarks>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        if (!World.IsTicking && World.Tape is { } tape && !tape.HostClick(this)) return;
        foreach (var l in listeners.ToArray()) l();
    }

    /// <summary>A click the tape replays: like a host's, without asking the tape.</summary>
    internal void Replay()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        foreach (var l in listeners.ToArray()) l();
    }
}
