/*
 * Pins down the look, timing and clean-up of the explosion and hit effects. Single effects are
 * spawned into a seeded world and followed through their ParticleBurst components, whose Progress
 * passes 1 when a burst is over. The boss test ticks frame by frame through a chain of blasts, a
 * slowed clock and a final callback, and the last test samples a long run to confirm that effects
 * do not accumulate.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Tests.Integration;

namespace Weldwing.Game.Tests.Stage;

public sealed class EffectsTests
{
    static readonly Template[] All = [.. Effects.Explosions, Effects.Hit];

    /// <summary>
    /// Rows are positions in All, so another template in Effects.Explosions is covered without a
    /// new row.
    /// </summary>
    public static TheoryData<int> Indices => [.. Enumerable.Range(0, All.Length)];

    [Theory, MemberData(nameof(Indices))]
    public void AnEffect_BurstsWhereItWasSpawned_SpendsNoRandomDraw_AndRemovesItself(int index)
    {
        var world = new World(seed: 3);
        var reference = new World(seed: 3);
        var effect = world.Spawn(All[index], new Vector3(2, 0, 10), Quaternion.Identity);
        var bursts = effect.Components.OfType<ParticleBurst>().ToList();
        Assert.NotEmpty(bursts);
        Assert.All(bursts, b => Assert.NotNull(b.Material));
        // Both worlds share a seed, so their next draws agree if the spawn took none; one draw
        // spent by an effect would put them out of step.
        Assert.Equal(reference.Random.Range(0, 1 << 30), world.Random.Range(0, 1 << 30));

        world.Advance(0.1f);
        Assert.Contains(bursts, b => b.Progress(world.Clock.GameTime) is > 0f and < 1f);
        Assert.All(bursts, b => Assert.Equal(new Vector3(2, 0, 10), b.Origin));

        // Total time is now 0.75 s. The bursts were put in a list beforehand, so they can still be
        // read once the effect has left the world.
        world.Advance(0.65f);
        Assert.All(bursts, b => Assert.True(b.Progress(world.Clock.GameTime) > 1f));
        Assert.Empty(world.Objects);
    }

    [Fact]
    public void Explosions_GrowWithWhatBlewUp_AndOnlyTheBigOnesShakeTheView()
    {
        var world = new World(seed: 3);
        var blasts = Effects.Explosions.Select(t => world.Spawn(t, Vector3.Zero, Quaternion.Identity)).ToList();
        var rings = blasts.Select(b => b.Components.OfType<ParticleBurst>().Single(p => p.Shape == Shape.Ring).EndSize.X).ToList();
        // Sorted order alone would let equal sizes through; the distinct count makes the growth
        // strict.
        Assert.Equal(rings.Order(), rings);
        Assert.Equal(rings.Count, rings.Distinct().Count());
        Assert.Equal([false, false, true, true], blasts.Select(b => b.GetComponent<ScreenShake>() is not null));
        // Sizes 2 and 2.1 straddle a boundary: 2 still gets the normal explosion, 2.1 the large
        // one.
        Assert.Equal(
            [Effects.SmallExplosion, Effects.Explosion, Effects.LargeExplosion, Effects.BossExplosion],
            new[] { 0.8f, 2f, 2.1f, 6f }.Select(Effects.ExplosionFor));
    }

    [Fact]
    public void TheExplosion_SoundsOnce()
    {
        var world = new World(seed: 3);
        world.Spawn(Effects.Explosion, Vector3.Zero, Quaternion.Identity);

        var audio = (SilentAudio)world.Services.Audio;
        Assert.Equal(1, audio.Played);
        Assert.Same(Sounds.Explosion, audio.Last);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABossDefeat_ChainsBlasts_SlowsTheViewForAMoment_ThenDrops_LeavingAnyPauseAlone(bool pausedMeanwhile)
    {
        var world = new World(seed: 3);
        var host = world.Create("Boss").AddComponent<Probe>();
        int drops = 0;
        Effects.BossDefeat(host, new Vector3(0, 0, 40), 4f, () => drops++);

        // Blasts are gathered after every tick, since one that has removed itself would be missed
        // by a single look at the end.
        var blasts = new HashSet<GameObject>();
        for (int i = 0; i < 84; i++)
        {
            world.Tick(TestWorlds.Frame);
            blasts.UnionWith(world.Objects.Where(o => o.Name == Effects.Explosion.Name));
        }
        var sizes = blasts.Select(b => b.Components.OfType<ParticleBurst>().Single(p => p.Shape == Shape.Ring).EndSize.X).ToList();
        Assert.Equal(7, sizes.Count);
        Assert.Single(sizes, s => s == sizes.Max());
        Assert.True(world.Clock.TimeScale < 1f);
        Assert.Equal(0, drops);
        // With the scale at zero the drop must still come, and the end of the slow-down must not
        // put the scale back to 1.
        if (pausedMeanwhile) world.Clock.TimeScale = 0f;

        for (int i = 0; i < 60; i++) world.Tick(TestWorlds.Frame);
        Assert.Equal(1, drops);
        Assert.Equal(pausedMeanwhile ? 0f : 1f, world.Clock.TimeScale);
    }

    /// <summary>A long flown run: no effect outlives its bursts, so effects never pile up.</summary>
    [Fact]
    public void OverALongRun_EveryEffectRemovesItselfSoonAfterItsBurstsEnd()
    {
        using var rig = new RunRig(seed: 3, invincible: true);
        var names = All.Select(t => t.Name).ToHashSet();
        int seen = 0, peak = 0;
        var spawned = new HashSet<GameObject>();
        for (int slice = 0; slice < 180; slice++)
        {
            rig.World.Advance(0.5f);
            double now = rig.World.Clock.GameTime;
            var live = rig.World.Objects.Where(o => !o.IsDestroyed && names.Contains(o.Name)).ToList();
            foreach (var effect in live)
            {
                spawned.Add(effect);
                double age = now - effect.GetComponent<ParticleBurst>()!.BornAt;
                // Same limit as the 0.75 s in the single-effect test, measured here from a burst's
                // birth.
                Assert.True(age <= 0.75, $"{effect.Name} has lived {age:F2} s");
            }
            seen = spawned.Count;
            peak = Math.Max(peak, live.Count);
        }
        // Guards against an empty pass: with no effects alive at the samples, the age check would
        // not run. The 180 slices cover 90 s.
        Assert.True(seen >= 30, $"only {seen} effects in the run");
        Assert.InRange(peak, 1, 120);
    }

    sealed class Probe : Component;
}
