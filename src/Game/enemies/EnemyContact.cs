using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>What an enemy's body does to the ship, a union or, for rammers, the ship itself on contact.</summary>
static class EnemyContact
{
    public const int TouchDamage = 1;
    public const int RamDamage = 10;

    /// <summary>A touched ship hit box hurts the ship at its root; a touched union hurts that union.</summary>
    /// <remarks>
    /// A rammer that reaches the hit box rams instead. The hit box lies inside the ship's body, so it has
    /// reached the ship; and when both contacts start in one step their order is the physics world's, so a
    /// one-point touch dispatched first would leave the ship invincible and swallow the ram.
    /// </remarks>
    public static void Touch(Component enemy, GameObject other)
    {
        if (other.CompareTag(Tags.HitBoxP))
        {
            var ship = other.Transform.Root.GameObject;
            if (enemy.GetComponent<IRammer>() is Component rammer && Ram(rammer, ship)) return;
            ship.GetComponent<iDamage>()?.TakeDamage(TouchDamage);
        }
        else if (other.CompareTag(Tags.HitBoxU)) other.GetComponent<iDamage>()?.TakeDamage(TouchDamage);
    }

    /// <summary>A solid bump only hurts unions; the ship is reached through its hit box trigger.</summary>
    public static void Bump(GameObject other)
    {
        if (other.CompareTag(Tags.HitBoxU)) other.GetComponent<iDamage>()?.TakeDamage(TouchDamage);
    }

    /// <summary>A rammer that reaches the ship deals its heavy blow and is gone without any reward; false when <paramref name="other"/> is no ship with a hull.</summary>
    public static bool Ram(Component rammer, GameObject other)
    {
        if (!other.CompareTag(Tags.Player) || other.GetComponent<iDamage>() is not { } ship) return false;
        ship.TakeDamage(RamDamage);
        rammer.Destroy(rammer.GameObject);
        return true;
    }
}
