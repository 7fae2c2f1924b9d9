using Weldwing.Engine;

namespace Weldwing.Game.Ordnance;

/// <summary>A plain shell: spent on the first hull it damages, otherwise flies until the field's edge removes it.</summary>
public sealed class EnemyNormalShellCon : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (EnemyHitRule.Strike(other)) Destroy(GameObject);
    }
}
