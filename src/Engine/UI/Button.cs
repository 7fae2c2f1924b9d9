namespace Weldwing.Engine;

/// <summary>A clickable rectangle; the host raises <see cref="Click"/> when a press is released over it.</summary>
public sealed class Button : Component
{
    readonly List<Action> listeners = [];

    public bool Interactable { get; set; } = true;
    public IReadOnlyList<Action> Listeners => listeners;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added, if the button can be used.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        foreach (var l in listeners.ToArray()) l();
    }
}
