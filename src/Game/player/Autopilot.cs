using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>
/// A stand-in player for unattended runs and tests: every frame it moves the scene's stick as a thumb
/// would. It holds the ship against the near wall, slides out of the lane of the closest enemy shell or
/// enemy bearing down on it, then steers under the nearest free block or module coming its way, and
/// otherwise lines the nose up under the nearest enemy ahead, weaving when the field is empty. It reads
/// only the world, so one seed gives one run.
/// </summary>
public sealed class Autopilot : Component, IUpdate
{
    /// <summary>The lane it keeps clear: shells this far ahead and aside, enemies only when about to collide.</summary>
    const float ShellAhead = 14f, ShellAside = 2.5f, EnemyAhead = 2.5f, EnemyAside = 3.5f;
    /// <summary>Enemies closer ahead of the nose than this are too near to aim at.</summary>
    const float NoseRoom = 3f;
    /// <summary>It sits against the near wall, so that even an enemy parked level with the ship's start is ahead of the nose.</summary>
    const float HomeZ = -5.5f, WeaveReach = 14f, WeavePeriod = 9f;
    /// <summary>Near a side wall it turns the other way, and it never aims beyond the nose's reach.</summary>
    const float Edge = 16f, AimReach = 18f;
    /// <summary>How far up the field it looks for free blocks to catch.</summary>
    const float CollectReach = 40f;

    readonly List<GameObject> seen = [];

    /// <summary>Puts a pilot into the scene <paramref name="world"/> has just loaded, with its answers to level-ups and specials.</summary>
    public static void Fly(World world)
    {
        var pilot = world.Create("Autopilot");
        pilot.AddComponent<Autopilot>();
        pilot.AddComponent<Progression.AutoChoiceCon>();
    }

    /// <summary>The stick it moves; without one it takes the first stick in the scene.</summary>
    public Joystick? Stick;

    public void Update()
    {
        var ship = FindWithTag(Tags.Player);
        if (ship is null || (Stick ??= FindStick()) is not { } stick) return;
        var at = ship.Transform.Position;
        float steer = Dodge(at) ?? Collect(at) ?? Aim(at) ?? Weave(at);
        stick.Set(steer, Math.Clamp((HomeZ - at.Z) * 0.3f, -1f, 1f));
    }

    float? Dodge(Vector3 at)
    {
        float nearest = float.MaxValue;
        float? steer = null;
        Watch(Tags.EnemyShell, ShellAhead, ShellAside);
        Watch(Tags.Enemy, EnemyAhead, EnemyAside);
        return steer;

        void Watch(string tag, float ahead, float aside)
        {
            World.FindAllWithTag(tag, seen);
            foreach (var threat in seen)
            {
                var d = threat.Transform.Position - at;
                if (d.Z < -1f || d.Z > ahead || MathF.Abs(d.X) > aside || d.Z >= nearest) continue;
                nearest = d.Z;
                float away = d.X > 0f ? -1f : 1f;
                if (MathF.Abs(at.X) > Edge && MathF.Sign(at.X) == MathF.Sign(away)) away = -away;
                steer = away;
            }
        }
    }

    /// <summary>Free blocks and modules (tag "Union") on their way down the field, the nearest first.</summary>
    float? Collect(Vector3 at)
    {
        World.FindAllWithTag(Tags.Union, seen);
        GameObject? target = null;
        float best = float.MaxValue;
        foreach (var free in seen)
        {
            var p = free.Transform.Position;
            var v = free.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
            if (p.Z > CollectReach || MathF.Abs(p.X) > Edge + 2f || (v.Z > -0.5f && p.Z > at.Z + 6f)) continue;
            float d = p.Z - at.Z + 0.3f * MathF.Abs(p.X - at.X);
            if (d < best) { best = d; target = free; }
        }
        if (target is null) return null;
        return Math.Clamp((target.Transform.Position.X - at.X) * 0.5f, -1f, 1f);
    }

    float? Aim(Vector3 at)
    {
        World.FindAllWithTag(Tags.Enemy, seen);
        GameObject? target = null;
        foreach (var enemy in seen)
        {
            float z = enemy.Transform.Position.Z;
            if (z > at.Z + NoseRoom && z < Field.EnemySpawnZ && (target is null || z < target.Transform.Position.Z)) target = enemy;
        }
        if (target is null) return null;
        float x = Math.Clamp(target.Transform.Position.X, -AimReach, AimReach);
        return Math.Clamp((x - at.X) * 0.5f, -1f, 1f);
    }

    float Weave(Vector3 at)
    {
        float target = WeaveReach * MathF.Sin(2f * MathF.PI * (float)World.Clock.GameTime / WeavePeriod);
        return Math.Clamp((target - at.X) * 0.25f, -1f, 1f);
    }

    Joystick? FindStick()
    {
        foreach (var go in World.Objects)
            if (!go.IsDestroyed && go.GetComponent<Joystick>() is { } stick) return stick;
        return null;
    }
}
