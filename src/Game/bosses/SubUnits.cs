using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Bosses;

/// <summary>The formations of the two sub-units that fly beside the bosses that have them.</summary>
static class SubUnits
{
    public const float BodyPull = 0.05f;
    public const float SubPull = 0.1f;
    /// <summary>Where the body waits while its sub-units spread out.</summary>
    public static readonly Vector3 FannelBody = new(0f, 0f, 40f);
    /// <summary>The spread posts of sub-units 0 and 1, well down the field on either flank.</summary>
    public static readonly Vector3[] FannelPosts = [new(15f, 0f, 20f), new(-15f, 0f, 20f)];
    public static readonly Quaternion Ahead = Rotation.Euler(0f, 180f, 0f);

    /// <summary>Body to <see cref="FannelBody"/>, sub-units to their spread posts, each turned to look at the ship if there is one.</summary>
    public static void Fannel(Transform body, GameObject?[] subs, GameObject? ship)
    {
        BossMotion.Pull(body, FannelBody, BodyPull);
        for (int i = 0; i < 2; i++)
        {
            if (BossGun.At(subs, i) is not { } sub) continue;
            BossMotion.Pull(sub, FannelPosts[i], SubPull);
            if (ship is { IsDestroyed: false }) BossMotion.Look(sub, ship.Transform.Position);
        }
    }

    /// <summary>Body to its target, each sub-unit to its follow point, facing the near end.</summary>
    public static void Follow(Transform body, Vector3 target, GameObject?[] subs, GameObject?[] follow) =>
        Formation(body, target, subs, i => BossGun.At(follow, i)?.Position);

    /// <summary>Body to <paramref name="target"/>, sub-unit i to the point <paramref name="post"/> gives it (none: it stays), both facing the near end.</summary>
    public static void Formation(Transform body, Vector3 target, GameObject?[] subs, Func<int, Vector3?> post)
    {
        BossMotion.Pull(body, target, BodyPull);
        for (int i = 0; i < 2; i++)
        {
            if (BossGun.At(subs, i) is not { } sub) continue;
            if (post(i) is { } p) BossMotion.Pull(sub, p, SubPull);
            sub.Rotation = Ahead;
        }
    }
}
