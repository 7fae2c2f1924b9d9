using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Ordnance;

/// <summary>How every enemy shell, bomb and mine hurts the player's side: always exactly 1 hit point.</summary>
public static class EnemyHitRule
{
    /// <summary>True for the ship's hit box and for an attached union.</summary>
    public static bool IsHitBox(Collider other) =>
        other.GameObject.CompareTag(Tags.HitBoxP) || other.GameObject.CompareTag(Tags.HitBoxU);

    /// <summary>Deals 1 damage to the hull behind a touched hit box; false when nothing took it.</summary>
    /// <remarks>The ship's hit box is a child, so its hull sits on the root; a union is its own hull.</remarks>
    public static bool Strike(Collider other)
    {
        var go = other.GameObject;
        iDamage? hull = null;
        if (go.CompareTag(Tags.HitBoxP)) hull = go.Transform.Root.GameObject.GetComponent<iDamage>();
        else if (go.CompareTag(Tags.HitBoxU)) hull = go.GetComponent<iDamage>();
        hull?.TakeDamage(1);
        return hull is not null;
    }
}
