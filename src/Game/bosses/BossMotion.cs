using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Bosses;

/// <summary>The two ways a boss body or sub-unit closes on its point, and the outright turn towards a point.</summary>
static class BossMotion
{
    /// <summary>Length of one stride of the striding bosses.</summary>
    public const float StrideLength = 0.5f;
    /// <summary>The striding bosses stop once they are closer to their point than this.</summary>
    public const float Rest = 1f;

    /// <summary>One fixed stride straight towards <paramref name="target"/>, or none within <see cref="Rest"/> of it.</summary>
    public static void Stride(Transform body, Vector3 target)
    {
        var to = target - body.Position;
        float gap = to.Length();
        if (gap >= Rest) body.Position += to / gap * StrideLength;
    }

    /// <summary>Closes the share <paramref name="share"/> of the gap to <paramref name="point"/>; it never quite arrives.</summary>
    public static void Pull(Transform body, Vector3 point, float share) =>
        body.Position += (point - body.Position) * share;

    /// <summary>Turns <paramref name="self"/> at once to look along its line to <paramref name="target"/>, world up as up.</summary>
    public static void Look(Transform self, Vector3 target)
    {
        var to = target - self.Position;
        if (to.LengthSquared() > 0f) self.Rotation = Rotation.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
