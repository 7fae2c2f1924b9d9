using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>What the pilot sees: every shell and enemy as a threat with its judged motion, and the size of each.</summary>
public sealed partial class Autopilot
{
    /// <summary>How a threat is judged to move: on its course, steering after the ship as a rammer does, or homing as a homing shell does.</summary>
    enum Motion { Straight, Pursues, Homes }

    /// <summary>
    /// A body or shell and its motion. <paramref name="After"/> is, for a straight one, how long until it
    /// exists (a shard of a coming burst); for a homing shell, how long until it stops and starts homing,
    /// with <paramref name="Left"/> seconds then to reach the ship.
    /// </summary>
    readonly record struct Threat(Vector3 At, Vector3 Velocity, float Radius, bool Body, Motion Kind, float After = 0f, float Left = 0f)
    {
        public bool Pursues => Kind == Motion.Pursues;
        /// <summary>The first and last moments of the look ahead at which it can be near enough to matter.</summary>
        public int From { get; init; }
        public int To { get; init; } = int.MaxValue;
        /// <summary>For a straight one, the box its course sweeps over the look ahead.</summary>
        public (float MinX, float MaxX, float MinZ, float MaxZ) Path { get; init; }
    }

    void Observe(float dt)
    {
        threats.Clear();
        (lastSeen, nowSeen) = (nowSeen, lastSeen);
        nowSeen.Clear();
        Gather(Tags.EnemyShell, dt);
        Gather(Tags.Enemy, dt);
        foreach (var k in born.Keys)
            if (!nowSeen.ContainsKey(k)) born.Remove(k);
    }

    void Gather(string tag, float dt)
    {
        World.FindAllWithTag(tag, seen);
        foreach (var go in seen)
        {
            var p = go.Transform.Position;
            nowSeen[go.Serial] = p;
            var v = dt > 0f && dt < 0.2f && lastSeen.TryGetValue(go.Serial, out var before) ? (p - before) / dt : Vector3.Zero;
            v.Y = 0f;
            if (go.Name == Rammer) threats.Add(new Threat(p, v, Size(go), true, Motion.Pursues));
            else if (tag == Tags.Enemy) threats.Add(new Threat(p, v, Size(go), Array.IndexOf(Rams, go.Name) >= 0, Motion.Straight));
            else if (Fuse(go.Name) is { } fuse) Timed(go, p, v, fuse);
            else threats.Add(new Threat(p, v, Size(go), false, Motion.Straight));
        }
    }

    /// <summary>
    /// Shells that change course a fixed time after they appear, named with how long that takes: a homing
    /// shell stops and then steers to reach the ship 1.5 s later; a mine or a bomb bursts into a ring of
    /// shards, evenly spread with the first along +z, at the speed their push gives them.
    /// </summary>
    /// <remarks>A switch rather than a table: it runs for every enemy shell every step, and a switch looks at a few characters where a table hashed the whole name.</remarks>
    static (float Delay, int Shards, float Speed)? Fuse(string name) => name switch
    {
        "EnemyHoming" => (1f, 0, 0f),
        "EnemyMine" => (1.5f, 12, 22.9f),
        "EnemyBomb" => (2.5f, 8, 26.7f),
        _ => null,
    };

    /// <summary>How long a homing shell steers before it should reach the ship; the radius of a shard.</summary>
    const float HomingPeriod = 1.5f, ShardRadius = 0.3f;

    void Timed(GameObject go, Vector3 p, Vector3 v, (float Delay, int Shards, float Speed) fuse)
    {
        float now = (float)World.Clock.GameTime;
        if (!born.TryGetValue(go.Serial, out float first)) born[go.Serial] = first = now;
        float after = first + fuse.Delay - now;
        if (fuse.Shards == 0)
        {
            // Once it homes its own velocity is what it steers from; before, it drifts to a stop.
            threats.Add(after > 0f
                ? new Threat(p, v, Size(go), false, Motion.Homes, after, HomingPeriod)
                : new Threat(p, v, Size(go), false, Motion.Homes, 0f, HomingPeriod + after));
            return;
        }
        threats.Add(new Threat(p, v, Size(go), false, Motion.Straight));
        if (after <= 0f) return;
        var burst = p + v * after;
        for (int k = 0; k < fuse.Shards; k++)
        {
            float yaw = 2f * MathF.PI * k / fuse.Shards;
            var dir = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * fuse.Speed;
            threats.Add(new Threat(burst - dir * after, dir, ShardRadius, false, Motion.Straight, after));
        }
    }

    /// <summary>The reach of an object's colliders around its centre, in the plane.</summary>
    float Size(GameObject go)
    {
        if (sizes.TryGetValue(go.Serial, out var r)) return r;
        colliders.Clear();
        go.GetComponentsInChildren(colliders);
        r = 0.4f;
        foreach (var c in colliders)
        {
            var scale = c.Transform.LossyScale;
            float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            float half = c switch
            {
                SphereCollider sphere => sphere.Radius * s,
                BoxCollider box => 0.5f * MathF.Max(box.Size.X, MathF.Max(box.Size.Y, box.Size.Z)) * s,
                CapsuleCollider capsule => MathF.Max(capsule.Radius, 0.5f * capsule.Height) * s,
                _ => 0.5f * s,
            };
            var off = ((c.GameObject == go ? Vector3.Zero : c.Transform.LocalPosition) + c.Center) * go.Transform.LossyScale;
            r = MathF.Max(r, half + MathF.Sqrt(off.X * off.X + off.Z * off.Z));
        }
        sizes[go.Serial] = r;
        return r;
    }
}
