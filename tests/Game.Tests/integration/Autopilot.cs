using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Tests.Integration;

/// <summary>
/// A test player: every frame it moves the scene's stick like a thumb would, holding the ship near
/// the near end, sliding away from the closest enemy or enemy shell bearing down on it, and weaving
/// across the field when nothing threatens. It reads only the world, so one seed gives one run.
/// </summary>
sealed class Autopilot : Component, IUpdate
{
    /// <summary>How far ahead and to each side the pilot watches for threats.</summary>
    const float LookAhead = 22f, LookAside = 4.5f;
    /// <summary>Where the pilot likes to sit and how wide it weaves.</summary>
    const float HomeZ = 0f, WeaveReach = 14f, WeavePeriod = 9f;
    /// <summary>Beyond this the pilot keeps off the side walls.</summary>
    const float Edge = 16f;

    readonly List<GameObject> seen = [];

    public Joystick? Stick;

    public void Update()
    {
        var ship = FindWithTag(Tags.Player);
        if (Stick is null || ship is null) return;
        var at = ship.Transform.Position;
        float steer = Dodge(at) ?? Weave(at);
        float hold = Math.Clamp((HomeZ - at.Z) * 0.3f, -1f, 1f);
        Stick.Set(steer, hold);
    }

    // Away from the nearest threat in the lane ahead, towards the roomier side near a wall.
    float? Dodge(Vector3 at)
    {
        float best = float.MaxValue;
        float? steer = null;
        foreach (var tag in (ReadOnlySpan<string>)[Tags.EnemyShell, Tags.Enemy])
        {
            World.FindAllWithTag(tag, seen);
            foreach (var threat in seen)
            {
                var d = threat.Transform.Position - at;
                if (d.Z < -2f || d.Z > LookAhead || MathF.Abs(d.X) > LookAside || d.Z >= best) continue;
                best = d.Z;
                float away = d.X > 0f ? -1f : 1f;
                if (MathF.Abs(at.X) > Edge && MathF.Sign(at.X) == MathF.Sign(away)) away = -away;
                steer = away;
            }
        }
        return steer;
    }

    float Weave(Vector3 at)
    {
        float target = WeaveReach * MathF.Sin(2f * MathF.PI * (float)World.Clock.GameTime / WeavePeriod);
        return Math.Clamp((target - at.X) * 0.25f, -1f, 1f);
    }
}
