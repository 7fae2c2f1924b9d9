/*
 * Builds tweens from a getter and a setter on the animated object and registers them with the
 * TweenRunner of that object's world. The getter supplies the start value only when the tween
 * begins, so a delayed or sequenced tween starts from the value found then.
 */
using System.Numerics;

namespace Weldwing.Engine;

/// <summary>Starting points for tweens; each starts on the runner's next tick.</summary>
public static class Tweens
{
    public static VectorTween TweenMove(this Transform t, Vector3 to, float duration) =>
        Add(t.GameObject, new VectorTween(t.GameObject, () => t.Position, v => t.Position = v, to, duration));

    public static VectorTween TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Add(t.GameObject, new VectorTween(t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, to, duration));

    public static VectorTween TweenScale(this Transform t, Vector3 to, float duration) =>
        Add(t.GameObject, new VectorTween(t.GameObject, () => t.LocalScale, v => t.LocalScale = v, to, duration));

    /// <summary>Fades a canvas group, image or label owned by <paramref name="owner"/>.</summary>
    public static VectorTween TweenFade(this Component owner, float to, float duration)
    {
        if (owner is not IFadeable f) throw new ArgumentException($"{owner.GetType().Name} has no transparency to fade.", nameof(owner));
        // Alpha travels in X with Y and Z at zero: fading from 1 to 0 moves (1, 0, 0) to (0, 0,
        // 0).
        return Add(owner.GameObject, new VectorTween(owner.GameObject, () => new Vector3(f.Alpha, 0, 0), v => f.Alpha = v.X, new Vector3(to, 0, 0), duration));
    }

    /// <summary>
    /// Steps built by the other methods are registered too; Append flags them, and the runner then
    /// leaves them to the sequence.
    /// </summary>
    public static Sequence Sequence(this World world) => world.Tweens.Add(new Sequence());

    static T Add<T>(GameObject owner, T tween) where T : Tween => owner.World.Tweens.Add(tween);
}
