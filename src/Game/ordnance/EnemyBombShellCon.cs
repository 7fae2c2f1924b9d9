using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Ordnance;

/// <summary>
/// A bomb: 1 s after it appears it swells (or shrinks) to a scale of 0.3 over 1.5 s, bursts into
/// 8 fragments and shrinks away. It damages on every entry and is never spent by a hit.
/// </summary>
public sealed class EnemyBombShellCon : Component, ITriggerEnter
{
    public Template? ShellTemplate;

    protected override void Start() => Invoke(Bomb, 1f);

    public void Bomb() =>
        Transform.TweenScale(new Vector3(0.3f), 1.5f).SetEase(Ease.InSine).OnComplete(Burst);

    public void OnTriggerEnter(Collider other) => EnemyHitRule.Strike(other);

    void Burst()
    {
        if (ShellTemplate is not null) FragmentRing.Burst(World, ShellTemplate, Transform.Position, 8);
        Transform.TweenScale(Vector3.Zero, 0.2f).SetEase(Ease.InSine).OnComplete(() => Destroy(GameObject));
    }
}
