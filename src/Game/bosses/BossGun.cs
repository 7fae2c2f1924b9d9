using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Bosses;

/// <summary>How boss guns spawn and push their shells.</summary>
static class BossGun
{
    /// <summary>Muzzle <paramref name="index"/>, or null when the array has no live object there.</summary>
    public static Transform? At(GameObject?[] muzzles, int index) =>
        index >= 0 && index < muzzles.Length && muzzles[index] is { IsDestroyed: false } m ? m.Transform : null;

    /// <summary>
    /// Spawns <paramref name="shell"/> at the muzzle with <paramref name="rotation"/> and gives it one push of
    /// <paramref name="force"/> in world axes (none for a zero force: a self-driven shell).
    /// </summary>
    public static GameObject? Fire(Component boss, Template? shell, Transform? muzzle, Quaternion rotation, Vector3 force)
    {
        if (shell is null || muzzle is null) return null;
        var s = boss.Spawn(shell, muzzle.Position, rotation);
        if (force != Vector3.Zero) EnemyGun.Push(s, force, 1f);
        return s;
    }
}
