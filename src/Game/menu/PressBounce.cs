using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>
/// The short enlarge-and-back of a pressed button; a new press restarts it. The wait is game time, so a
/// press under a stopped clock stays enlarged until time runs again, unless <paramref name="realTime"/>
/// (the panels that open over a paused run), which settles on real time.
/// </summary>
internal sealed class PressBounce(Component owner, bool realTime = false)
{
    const float Hold = 0.08f;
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

    IEnumerator<Wait> Bounce(Transform target)
    {
        target.LocalScale = Pressed;
        yield return realTime ? Wait.Realtime(Hold) : Wait.Seconds(Hold);
        target.LocalScale = Vector3.One;
    }
}
