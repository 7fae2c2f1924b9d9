using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>The ship's hull.</summary>
public sealed class PlayerHpCon : Component, iDamage
{
    public float maxHp;

    public void TakeDamage(int damage) { }

    public void HpHeal() { }

    public void HpUp() { }
}
