using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Weldwing.Engine;

/// <summary>
/// A shortcut before the library's overlap test: two shapes surely overlap when the centre of one lies
/// inside the other (a sphere or a box) by a clear margin. Most trigger pairs a step tests are of that kind
/// (scenery inside the backdrop volume, blocks inside the pick-up range), and the library's test, which
/// looks for a separating axis, can find none then either, so the answer is the same.
/// </summary>
static class SureOverlap
{
    /// <summary>How far inside the centre must be, in units, beside a share of its distance for rounding.</summary>
    const float Margin = 0.01f;
    const float Rounding = 1e-4f;

    public static bool Either(ColliderShape a, in JQuaternion turnA, in JVector atA, ColliderShape b, in JQuaternion turnB, in JVector atB)
    {
        var centreA = atA + JVector.Transform(a.Translation, turnA);
        var centreB = atB + JVector.Transform(b.Translation, turnB);
        return Inside(centreB - centreA, turnA, a) || Inside(centreA - centreB, turnB, b);
    }

    /// <summary>Whether a point <paramref name="offset"/> from the shape's centre (in world axes) lies well inside it.</summary>
    static bool Inside(JVector offset, in JQuaternion turn, ColliderShape shape)
    {
        switch (shape.OriginalShape)
        {
            case SphereShape sphere:
            {
                float distance = offset.Length();
                return distance < sphere.Radius - Margin - Rounding * distance;
            }
            case BoxShape box:
            {
                var local = JVector.ConjugatedTransform(offset, turn);
                local = JVector.TransposedTransform(local, shape.Transformation);
                float margin = Margin + Rounding * local.Length();
                var half = box.Size * 0.5f;
                return MathF.Abs(local.X) < half.X - margin && MathF.Abs(local.Y) < half.Y - margin
                    && MathF.Abs(local.Z) < half.Z - margin;
            }
            default:
                return false;
        }
    }
}
