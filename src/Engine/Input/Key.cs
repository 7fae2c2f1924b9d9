namespace Weldwing.Engine;

/// <summary>Keys the game itself reads (the host maps the stick and text typing separately).</summary>
public enum Key
{
    Escape,
    U,
    /// <summary>The number keys 1 to 7 along the top row.</summary>
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    /// <summary>Move a choice's focus: the arrow keys, a gamepad's d-pad or its left stick.</summary>
    Left,
    Right,
    /// <summary>Take the focused choice: Enter, Space or a gamepad's bottom face button.</summary>
    Confirm,
}
