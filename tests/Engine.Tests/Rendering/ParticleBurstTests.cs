/*
 * Tests the motion of burst pieces and the fading of a screen shake by sampling them as functions
 * of time. Burst builds a world object with fixed settings and ticks one frame, after which the
 * tests ask Piece, Progress and Strength for chosen moments instead of simulating up to them.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Rendering;

public sealed class ParticleBurstTests
{
    static ParticleBurst Burst(World world, Vector3 at, bool flat = true)
    {
        var go = world.Create("Burst");
        // Placed before the component is added, so the burst finds this position when it wakes and
        // takes it as its Origin.
        go.Transform.Position = at;
        var burst = go.AddComponent(new ParticleBurst
        {
            Count = 12, Speed = 10f, Lifetime = 0.5f, Flat = flat,
            StartSize = new Vector3(0.4f), EndSize = new Vector3(0.1f),
        });
        world.Tick(1f / 60f);
        return burst;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pieces_LeaveTheOrigin_SlowToRestWithinTheirReach_AndEndAtTheirEndSize(bool flat)
    {
        var burst = Burst(new World(seed: 1), new Vector3(3, 0, 20), flat);
        for (int i = 0; i < burst.Count; i++)
        {
            burst.Piece(i, 0f, out var start, out var startSize, out _);
            // With even slowing the distance covered is 1 - (1 - t)² of the reach, so 0.9 of the
            // life gives 0.99 and the last stretch is about 1%, well under the 5% allowed.
            burst.Piece(i, 0.9f, out var late, out _, out _);
            burst.Piece(i, 1f, out var end, out var endSize, out _);
            Assert.Equal(Vector3.Zero, start);
            Assert.Equal(burst.StartSize, startSize);
            Assert.Equal(burst.EndSize, endSize);
            float reach = end.Length();
            // Half to all of the speed, slowing evenly: a reach of v L / 2 at most, a quarter of it at least.
            Assert.InRange(reach, burst.Speed * burst.Lifetime / 4f - 1e-4f, burst.Speed * burst.Lifetime / 2f + 1e-4f);
            Assert.True(end.Length() - late.Length() < late.Length() * 0.05f, "nearly at rest at the end");
            if (flat) Assert.True(MathF.Abs(end.Y) < reach * 0.3f, "a flat burst stays near the plane");
        }
    }

    [Fact]
    public void ABurst_WakesWhereItsObjectIs_AndBurstsElsewhereLookDifferent()
    {
        var world = new World(seed: 1);
        var a = Burst(world, new Vector3(3, 0, 20));
        var b = Burst(world, new Vector3(-7, 0, 41));
        Assert.Equal(new Vector3(3, 0, 20), a.Origin);
        // One frame of 1/60 s in a life of 0.5 s is a progress of about 0.033.
        Assert.InRange(a.Progress(world.Clock.GameTime), 0f, 0.1f);
        a.Piece(0, 1f, out var pa, out _, out _);
        b.Piece(0, 1f, out var pb, out _, out _);
        Assert.NotEqual(pa, pb);
    }

    [Fact]
    public void AShake_IsStrongestAtFirst_AndDiesAwayOverItsSeconds()
    {
        var world = new World(seed: 1);
        var shake = world.Create("Blast").AddComponent(new ScreenShake { Magnitude = 0.8f, Seconds = 0.5f });
        world.Tick(1f / 60f);
        double born = shake.BornAt;
        Assert.Equal(0.8f, shake.Strength(born), 4);
        Assert.True(shake.Strength(born + 0.25) < shake.Strength(born + 0.1));
        // 0.6 s lies past the 0.5 s duration, so the strength must be exactly zero, not merely
        // small.
        Assert.Equal(0f, shake.Strength(born + 0.6));
    }
}
