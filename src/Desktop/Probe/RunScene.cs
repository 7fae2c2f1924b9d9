using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Probe;

/// <summary>
/// The game scene flown by a simple pilot on an unbreakable ship, the first minutes played fast, so
/// a screenshot can catch a busy late wave: it shows how the field reads when it is full.
/// </summary>
static class RunScene
{
    public const string Name = "ProbeRun";
    /// <summary>Game seconds played at <see cref="FastScale"/> before the run goes on at the normal pace.</summary>
    const double FastUntil = 150;
    const float FastScale = 6f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    static void Build(World world)
    {
        GameScene.Build(world);
        world.Create("Pilot").AddComponent<Pilot>();
    }

    /// <summary>Sits under the nearest enemy ahead and steps out of the lane of a shell about to hit.</summary>
    sealed class Pilot : Component, IUpdate
    {
        readonly List<GameObject> found = [];
        Joystick? stick;

        public void Update()
        {
            if (Time.TimeScale > 0f) Time.TimeScale = Time.GameTime < FastUntil ? FastScale : 1f;
            var ship = FindWithTag(Tags.Player);
            if (ship is null) return;
            if (ship.GetComponent<PlayerHpCon>() is { } hull) hull.mutekiDebag = true;
            stick ??= World.Objects.Select(o => o.GetComponent<Joystick>()).FirstOrDefault(j => j is not null);
            if (stick is null) return;
            var at = ship.Transform.Position;
            stick.Set(Dodge(at) ?? Aim(at), Math.Clamp((-5f - at.Z) * 0.3f, -1f, 1f));
        }

        float? Dodge(System.Numerics.Vector3 at)
        {
            World.FindAllWithTag(Tags.EnemyShell, found);
            foreach (var shell in found)
            {
                var d = shell.Transform.Position - at;
                if (d.Z is > -1f and < 10f && MathF.Abs(d.X) < 2.5f) return MathF.Abs(at.X) > 16f ? -MathF.Sign(at.X) : d.X > 0f ? -1f : 1f;
            }
            return null;
        }

        float Aim(System.Numerics.Vector3 at)
        {
            World.FindAllWithTag(Tags.Enemy, found);
            float best = float.MaxValue, x = 14f * MathF.Sin((float)Time.GameTime * 0.7f);
            foreach (var enemy in found)
            {
                var p = enemy.Transform.Position;
                if (p.Z > at.Z + 3f && p.Z < best) (best, x) = (p.Z, Math.Clamp(p.X, -18f, 18f));
            }
            return Math.Clamp((x - at.X) * 0.5f, -1f, 1f);
        }
    }
}
