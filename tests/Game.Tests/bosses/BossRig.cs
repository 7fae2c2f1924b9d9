using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Tests.Enemies;

namespace Weldwing.Game.Tests.Bosses;

/// <summary>
/// An <see cref="EnemyField"/> with what a boss talks to: the result and the spawner's boss bar on the
/// director, and a boss body at (0, 0, 45) facing the ship, with points placed on it by the test.
/// Shells come from <see cref="EnemyField.Shell"/> (mass 1, so a push of F leaves at F × 0.02 u/s).
/// </summary>
sealed class BossRig
{
    public const float Dt = Clock.FixedStep;

    public readonly EnemyField Field;
    public readonly GameOverCon Result;
    public readonly GameObject Bar;
    public readonly GameObject Body;

    public BossRig(ulong seed = 1, Vector3 ship = default)
    {
        Field = new EnemyField(seed, ship: ship);
        Result = Field.Director.AddComponent(new GameOverCon());
        Bar = Field.World.Create("BossHpUI");
        Bar.AddComponent(new Image());
        Bar.SetActive(false);
        Field.Director.AddComponent(new EnemyGenerate { BossHpUI = Bar });
        Body = Field.World.Create("Boss");
        Body.Tag = Tags.Enemy;
        Body.Transform.SetPositionAndRotation(new(0f, 0f, 45f), Rotation.Euler(0f, 180f, 0f));
        Body.AddComponent<AudioSource>();
    }

    public World World => Field.World;
    public double Now => World.Clock.GameTime;

    /// <summary>Points on <paramref name="parent"/> (the body by default) at x = i - 2, 2 units ahead, facing its front.</summary>
    public GameObject?[] Points(int count, string name = "ShotPosition", GameObject? parent = null)
    {
        var points = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            points[i] = World.Create(name + i, (parent ?? Body).Transform);
            points[i]!.Transform.LocalPosition = new(i - 2f, 0f, 2f);
        }
        return points;
    }

    /// <summary>A free-flying object (not under the body), as the sub-units are.</summary>
    public GameObject Loose(string name, Vector3 at)
    {
        var go = World.Create(name);
        go.Transform.Position = at;
        return go;
    }

    /// <summary>Runs a state routine of a behaviour that is switched off (no start, no movement) and returns the seconds until <paramref name="chosen"/> holds: the next state choice.</summary>
    public double Until(Func<bool> chosen, float limit = 20f)
    {
        double start = Now;
        for (int i = 0; i < limit / Dt && !chosen(); i++) Field.Steps(1);
        return Now - start;
    }

    /// <summary>The spawned shells' launch velocities (a step after the last one), with their times from <paramref name="from"/>.</summary>
    public List<(double At, Vector3 Velocity)> Shots(double from) =>
        [.. Field.Fired.Select(f => (f.At - from, f.Shell.GetComponent<Rigidbody>()!.Velocity))];

    public static Vector3 Flat(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
