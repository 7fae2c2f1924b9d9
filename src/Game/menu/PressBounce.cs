using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>The short enlarge-and-back of a pressed button; a new press restarts it.</summary>
internal sealed class PressBounce(Component owner)
{
    static readonly Vector3 Pressed = new(1.1f, 1.1f, 1f);
    Routine? running;
    Transform? bounced;

    public void Play(Transform? target)
    {
        // A press that closed its own panel (a question's answer) has nothing left to animate.
        if (target is null || !owner.GameObject.ActiveInHierarchy) return;
        running?.Stop();
        bounced = target;
        running = owner.StartRoutine(Bounce(target));
    }

    /// <summary>Ends a bounce cut short by its button going away, so nothing stays enlarged.</summary>
    public void Settle()
    {
        if (running is null || running.IsDone || bounced is null) return;
        running.Stop();
        bounced.LocalScale = Vector3.One;
    }

    static IEnumerator<Wait> Bounce(Transform target)
    {
        target.LocalScale = Pressed;
        yield return Wait.Seconds(0.08f);
        target.LocalScale = Vector3.One;
    }
}
