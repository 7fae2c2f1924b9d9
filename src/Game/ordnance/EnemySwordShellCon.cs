using Weldwing.Engine;

namespace Weldwing.Game.Ordnance;

/// <summary>A blade that damages on every entry and is never spent; only the field's edge removes it.</summary>
public sealed class EnemySwordShellCon : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other) => EnemyHitRule.Strike(other);
}
