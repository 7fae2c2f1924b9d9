namespace Weldwing.Engine;

/// <summary>Keys the game itself reads (the host maps the stick and text typing separately).</summary>
public enum Key
{
    Escape,
    U,
    /// <summary>The number keys 1 to 3 (main row or keypad): pick a card directly.</summary>
    Digit1,
    Digit2,
    Digit3,
    /// <summary>Move a choice's focus: the arrow keys or a gamepad's d-pad.</summary>
    Left,
    Right,
    /// <summary>Take the focused choice: Enter, Space or a gamepad's bottom face button.</summary>
    Confirm,
}
