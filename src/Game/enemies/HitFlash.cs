using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>
/// The short hit flash of enemy hulls: the damage material for a moment after each hit, then the
/// normal one. Overlapping flashes each restore the normal material at their own ends.
/// </summary>
/// <remarks>
/// A formation hits a hull every physics step, so the hits share one routine that looks at the queued
/// ends each frame, instead of a routine and a wait per hit.
/// </remarks>
sealed class HitFlash
{
    public const float Seconds = 0.065f;
    // As the routine runner's: a wait counts as over this close to its end.
    const double Tolerance = 1e-6;

    readonly Queue<double> ends = new();
    Routine? running;

    /// <summary>Shows <paramref name="damage"/> on <paramref name="part"/>'s renderer and puts <paramref name="original"/> back a moment later.</summary>
    public void Hit(Component owner, GameObject? part, Material? damage, Material? original)
    {
        if (part?.GetComponent<MeshRenderer>() is not { } renderer) return;
        renderer.Material = damage;
        bool idle = running is not { IsDone: false };
        // A flash ended with its object's deactivation leaves its ends behind; they are void.
        if (idle) ends.Clear();
        ends.Enqueue(owner.Time.GameTime + Seconds);
        if (idle) running = owner.StartRoutine(Restore(owner.Time, renderer, original));
    }

    IEnumerator<Wait> Restore(Clock clock, MeshRenderer renderer, Material? original)
    {
        while (ends.Count > 0)
        {
            yield return Wait.Frame;
            while (ends.Count > 0 && clock.GameTime + Tolerance >= ends.Peek())
            {
                ends.Dequeue();
                renderer.Material = original;
            }
        }
    }
}
