using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>What an enemy's body does to the ship, a union or, for rammers, the ship itself on contact.</summary>
static class EnemyContact
{
    public const int TouchDamage = 1;
    public const int RamDamage = 10;

    /// <summary>A touched ship hit box hurts the ship at its root; a touched union hurts that union.</summary>
    public static void Touch(GameObject other)
    {
        if (other.CompareTag(Tags.HitBoxP)) other.Transform.Root.GameObject.GetComponent<iDamage>()?.TakeDamage(TouchDamage);
        else if (other.CompareTag(Tags.HitBoxU)) other.GetComponent<iDamage>()?.TakeDamage(TouchDamage);
    }

    /// <summary>A solid bump only hurts unions; the ship is reached through its hit box trigger.</summary>
    public static void Bump(GameObject other)
    {
        if (other.CompareTag(Tags.HitBoxU)) other.GetComponent<iDamage>()?.TakeDamage(TouchDamage);
    }

    /// <summary>A rammer that reaches the ship deals its heavy blow and is gone without any reward.</summary>
    public static void Ram(Component rammer, GameObject other)
    {
        if (!other.CompareTag(Tags.Player) || other.GetComponent<iDamage>() is not { } ship) return;
        ship.TakeDamage(RamDamage);
        rammer.Destroy(rammer.GameObject);
    }
}
