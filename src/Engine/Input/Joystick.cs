using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// The on-screen stick: the host writes its values each frame from touch or mouse drags in its
/// area, the keyboard or a gamepad. Values are in [-1, 1] and the vector never exceeds length 1.
/// </summary>
public sealed class Joystick : Component
{
    /// <summary>Inputs shorter than this read as zero.</summary>
    public const float DeadZone = 0.1f;

    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }

    /// <summary>Where the stick was grabbed and where the knob is, in window pixels, while held (for drawing).</summary>
    public Vector2? Origin { get; set; }
    public Vector2 Knob { get; set; }

    /// <summary>Values exactly as recorded: a second pass through <see cref="Set"/> could round them anew.</summary>
    internal void Restore(float horizontal, float vertical) => (Horizontal, Vertical) = (horizontal, vertical);

    public void Set(float horizontal, float vertical)
    {
        var v = new Vector2(horizontal, vertical);
        float len = v.Length();
        if (len < DeadZone) v = Vector2.Zero;
        else if (len > 1f) v /= len;
        Horizontal = v.X;
        Vertical = v.Y;
    }
}
