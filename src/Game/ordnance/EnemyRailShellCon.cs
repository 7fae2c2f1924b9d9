using Weldwing.Engine;

namespace Weldwing.Game.Ordnance;

/// <summary>A piercing shell: damages everything it passes through, once per entry, and vanishes after 5 s.</summary>
public sealed class EnemyRailShellCon : Component, ITriggerEnter
{
    protected override void Start() => Invoke(Vanish, 5f);

    public void OnTriggerEnter(Collider other) => EnemyHitRule.Strike(other);

    void Vanish() => Destroy(GameObject);
}
