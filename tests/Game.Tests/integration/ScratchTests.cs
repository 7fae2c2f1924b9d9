/*
 * Prints what happens in simulated runs for a person to read; nothing is asserted, so a case fails
 * only when something throws. The first class plays a run frame by frame and logs hull changes,
 * object counts and what is left at the end. The other two fly without a pilot and move the stick
 * themselves, one to see where the ship can go and one to see whether its gun reaches a target at
 * the side.
 */
using Weldwing.Engine;
using Xunit.Abstractions;

namespace Weldwing.Game.Tests.Integration;

[Collection(ProfileCollection.Name)]
public sealed class ScratchTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1ul, true, false)]
    [InlineData(1ul, false, false)]
    [InlineData(1ul, true, true)]
    [InlineData(7ul, true, true, 1500)]
    [InlineData(8ul, true, true, 1500)]
    public void Explore(ulong seed, bool pilot, bool invincible, int seconds = 300)
    {
        using var rig = new RunRig(seed, pilot);
        rig.World.Tick(0f);
        rig.Hull.mutekiDebag = invincible;
        // Differs from the hull's starting value, so the first frame already writes a line.
        float hp = -1;
        // Steps single frames rather than whole seconds, so a hull change is logged in the frame
        // it happens, with the objects around the ship at that moment. The default 300 seconds
        // make at most 18000 frames.
        for (int f = 0; f < 60 * seconds && !rig.Over; f++)
        {
            rig.World.Tick(1f / 60f);
            if (rig.Hull.currentHp != hp)
            {
                hp = rig.Hull.currentHp;
                var near = rig.World.Objects.Where(o => !o.IsDestroyed && o.Transform.Parent is null && (o.Transform.Position - rig.Ship.Transform.Position).Length() < 4f && o != rig.Ship).Select(o => $"{o.Name}/{o.Tag}");
                output.WriteLine($"t={rig.World.Clock.GameTime:F2} hp={hp} ship={rig.Ship.Transform.Position} near: {string.Join(",", near)}");
            }
            // Writes a summary every 600 frames, or ten seconds, and every 3000 frames in runs
            // longer than 300 seconds. A full 1500-second run thus gives 30 summaries.
            if (f % (seconds > 300 ? 3000 : 600) == 0)
            {
                var groups = rig.World.Objects.Where(o => o.Transform.Parent is null && !o.IsDestroyed).GroupBy(o => o.Name).OrderByDescending(g => g.Count()).Take(12).Select(g => $"{g.Key}:{g.Count()}");
                output.WriteLine($"t={rig.World.Clock.GameTime:F1} wave={rig.Wave.countWave} score={rig.Score.currentScore} objs={rig.World.ObjectCount} | {string.Join(" ", groups)}");
            }
        }
        // Lists the blades and enemies still alive when the run stops, whether by the result panel
        // or by the time limit.
        foreach (var e in rig.World.Objects.Where(o => o.Name == "EnemySword" && !o.IsDestroyed))
            output.WriteLine($"sword at {e.Transform.Position} v={e.GetComponent<Rigidbody>()!.Velocity}");
        foreach (var e in rig.World.Objects.Where(o => o.Tag == Tags.Enemy && !o.IsDestroyed))
            output.WriteLine($"enemy {e.Name} at {e.Transform.Position} r={e.GetComponent<SphereCollider>()?.Radius} comps={string.Join(",", e.Components.Select(c => c.GetType().Name))}");
        output.WriteLine($"ship at {rig.Ship.Transform.Position}");
        output.WriteLine($"end t={rig.World.Clock.GameTime:F1} wave={rig.Wave.countWave} score={rig.Score.currentScore} over={rig.Over}");
    }
}

/// <summary>
/// Steers the ship right, then back and left, then forward, and prints where each leg ends.
/// </summary>
[Collection(ProfileCollection.Name)]
public sealed class ScratchReach(ITestOutputHelper output)
{
    [Fact]
    public void Reach()
    {
        using var rig = new RunRig(1, pilot: false, invincible: true);
        var cs = new List<Collider>(); rig.Ship.GetComponentsInChildren(cs); foreach (var c in cs) c.Friction = 0f;
        var stick = rig.World.Objects.Select(o => o.GetComponent<Joystick>()).First(j => j is not null)!;
        stick.Set(1f, 0f);
        rig.World.Advance(2f);
        output.WriteLine($"right {rig.Ship.Transform.Position}");
        stick.Set(-1f, -1f);
        // Splits the two seconds into eight quarter-second samples, so the speed along the way
        // shows as well as the end point.
        for (int i = 0; i < 8; i++) { rig.World.Advance(0.25f); output.WriteLine($"  {rig.Ship.Transform.Position} v={rig.Ship.GetComponent<Rigidbody>()!.Velocity}"); }
        output.WriteLine($"left-back {rig.Ship.Transform.Position}");
        stick.Set(0f, 1f);
        rig.World.Advance(4f);
        output.WriteLine($"forward {rig.Ship.Transform.Position}");
    }
}

[Collection(ProfileCollection.Name)]
public sealed class ScratchParked(ITestOutputHelper output)
{
    [Theory]
    [InlineData(20f)]
    [InlineData(19f)]
    [InlineData(-20f)]
    public void Parked(float x)
    {
        using var rig = new RunRig(1, pilot: false, invincible: true);
        var stick = rig.World.Objects.Select(o => o.GetComponent<Joystick>()).First(j => j is not null)!;
        // Pushes the stick fully towards the target's side: 19 gives 1 and -20 gives -1.
        stick.Set(MathF.Sign(x), 0f);
        var target = rig.World.Create("Target");
        target.Tag = Tags.Enemy;
        target.Layer = Layers.Enemy;
        target.Transform.Position = new System.Numerics.Vector3(x, 0, 30);
        // A kinematic body without gravity stays where it is put, so only the ship's own position
        // decides whether it is hit.
        target.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        target.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1.3f });
        target.AddComponent(new EnemyHpCon { maxHp = 100, countScore = 7 });
        rig.World.Advance(2.9f);
        output.WriteLine($"x={x} destroyed={target.IsDestroyed} score={rig.Score.currentScore} ship={rig.Ship.Transform.Position}");
    }
}
