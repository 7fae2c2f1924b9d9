namespace Weldwing.Engine;

/// <summary>Keys the game itself reads (the host maps the stick and text typing separately).</summary>
public enum Key
{
    /// <summary>The back key: Escape, and on the desktop also Backspace and a pad's B.</summary>
    Escape,
    U,
    /// <summary>Pause on its own: P or a pad's Start.</summary>
    Pause,
    /// <summary>Not a key: the window lost focus this frame (see <see cref="InputState.FocusLost"/>).</summary>
    FocusLost,
    /// <summary>The number keys 1 to 7 along the top row.</summary>
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
}
