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
    public void Explore(ulong seed, bool pilot, bool invincible)
    {
        using var rig = new RunRig(seed, pilot);
        rig.World.Tick(0f);
        rig.Hull.mutekiDebag = invincible;
        float hp = -1;
        for (int f = 0; f < 60 * 300 && !rig.Over; f++)
        {
            rig.World.Tick(1f / 60f);
            if (rig.Hull.currentHp != hp)
            {
                hp = rig.Hull.currentHp;
                var near = rig.World.Objects.Where(o => !o.IsDestroyed && o.Transform.Parent is null && (o.Transform.Position - rig.Ship.Transform.Position).Length() < 4f && o != rig.Ship).Select(o => $"{o.Name}/{o.Tag}");
                output.WriteLine($"t={rig.World.Clock.GameTime:F2} hp={hp} ship={rig.Ship.Transform.Position} near: {string.Join(",", near)}");
            }
            if (f % 600 == 0)
            {
                var groups = rig.World.Objects.Where(o => o.Transform.Parent is null && !o.IsDestroyed).GroupBy(o => o.Name).OrderByDescending(g => g.Count()).Take(12).Select(g => $"{g.Key}:{g.Count()}");
                output.WriteLine($"t={rig.World.Clock.GameTime:F1} wave={rig.Wave.countWave} score={rig.Score.currentScore} objs={rig.World.ObjectCount} | {string.Join(" ", groups)}");
            }
        }
        foreach (var e in rig.World.Objects.Where(o => o.Tag == Tags.Enemy && !o.IsDestroyed))
            output.WriteLine($"enemy {e.Name} at {e.Transform.Position} r={e.GetComponent<SphereCollider>()?.Radius} comps={string.Join(",", e.Components.Select(c => c.GetType().Name))}");
        output.WriteLine($"ship at {rig.Ship.Transform.Position}");
        output.WriteLine($"end t={rig.World.Clock.GameTime:F1} wave={rig.Wave.countWave} score={rig.Score.currentScore} over={rig.Over}");
    }
}
