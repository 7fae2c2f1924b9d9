using Weldwing.Engine;

namespace Weldwing.Game.Ordnance;

/// <summary>A mine: bursts into 12 fragments 1.5 s after it appears, without warning, and is gone at once.</summary>
public sealed class EnemyMineShellCon : Component, ITriggerEnter
{
    public Template? ShellTemplate;

    protected override void Start() => Invoke(MineAttack, 1.5f);

    public void MineAttack()
    {
        if (ShellTemplate is not null) FragmentRing.Burst(World, ShellTemplate, Transform.Position, 12);
        Destroy(GameObject);
    }

    public void OnTriggerEnter(Collider other) => EnemyHitRule.Strike(other);
}
