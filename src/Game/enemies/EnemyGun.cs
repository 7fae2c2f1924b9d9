using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>How enemy guns place, turn and push their shells.</summary>
static class EnemyGun
{
    /// <summary>The fixed world rotation pushed shells are spawned with.</summary>
    public static readonly Quaternion ShellRotation = Rotation.Euler(90f, 0f, 0f);

    public static Transform? Muzzle(GameObject?[] muzzles, int index) =>
        index >= 0 && index < muzzles.Length ? muzzles[index]?.Transform : null;

    /// <summary>Spawns <paramref name="shell"/> at <paramref name="muzzle"/>; nothing without either.</summary>
    public static GameObject? Spawn(Component gun, Template? shell, Transform? muzzle, Quaternion rotation) =>
        shell is null || muzzle is null ? null : gun.Spawn(shell, muzzle.Position, rotation);

    /// <summary>One push with an ordinary force, so the shell's speed follows from its mass.</summary>
    public static void Push(GameObject? shell, Vector3 axis, float force)
    {
        if (shell is { IsDestroyed: false }) shell.GetComponent<Rigidbody>()?.AddForce(axis * force);
    }

    /// <summary>Spawns a shell at the muzzle with <see cref="ShellRotation"/> and pushes it along <paramref name="axis"/>.</summary>
    public static GameObject? Fire(Component gun, Template? shell, Transform? muzzle, Vector3 axis, float force)
    {
        var s = Spawn(gun, shell, muzzle, ShellRotation);
        Push(s, axis, force);
        return s;
    }

    /// <summary>Turns <paramref name="self"/> at once to look along the line to <paramref name="target"/>.</summary>
    public static void Face(Transform self, Vector3 target)
    {
        var to = target - self.Position;
        if (to.LengthSquared() > 0f) self.Rotation = Rotation.LookRotation(Vector3.Normalize(to));
    }
}
