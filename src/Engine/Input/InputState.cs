using System.Numerics;

namespace Weldwing.Engine;

/// <summary>This frame's input, written by the host before the world ticks.</summary>
public sealed class InputState
{
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> held = [];

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 Pointer { get; set; }
    /// <summary>Pointer motion this frame for the "Mouse X" and "Mouse Y" axes (y up), a tenth of a unit per pixel.</summary>
    public Vector2 PointerDelta { get; set; }
    public bool PrimaryHeld { get; set; }
    public bool SecondaryHeld { get; set; }
    /// <summary>The window lost the player's attention this frame (focus went elsewhere, or it was minimised).</summary>
    /// <remarks>Kept as <see cref="Key.FocusLost"/> among the keys, so a recorded run carries it.</remarks>
    public bool FocusLost
    {
        get => KeyPressed(Key.FocusLost);
        set => SetKey(Key.FocusLost, value, false);
    }

    public bool KeyPressed(Key key) => pressed.Contains(key);
    public bool KeyHeld(Key key) => held.Contains(key);

    /// <summary>Host side: record a key's state for this frame.</summary>
    public void SetKey(Key key, bool isPressed, bool isHeld)
    {
        if (isPressed) pressed.Add(key); else pressed.Remove(key);
        if (isHeld) held.Add(key); else held.Remove(key);
    }
}
