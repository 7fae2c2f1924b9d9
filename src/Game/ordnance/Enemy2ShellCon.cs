using Weldwing.Engine;

namespace Weldwing.Game.Ordnance;

/// <summary>The second plain shell kind; it hits and is spent exactly like <see cref="EnemyNormalShellCon"/>.</summary>
public sealed class Enemy2ShellCon : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (EnemyHitRule.Strike(other)) Destroy(GameObject);
    }
}
