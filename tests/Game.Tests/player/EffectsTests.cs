/*
 * Checks that the explosion and hit effects grow, fade and clear themselves away, and that the
 * explosion is heard once. Both tests spawn an effect template in a fresh world and need no ship
 * or enemy.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Player;

public sealed class EffectsTests
{
    [Theory]
    [InlineData("Explosion", 0.75f)]
    [InlineData("HitFX", 0.35f)]
    public void AnEffect_SwellsFadesAndRemovesItself(string name, float life)
    {
        var world = new World(seed: 3);
        // Attribute arguments must be constants, so the case carries a name and the template is
        // picked here.
        var template = name == Effects.Explosion.Name ? Effects.Explosion : Effects.Hit;
        var effect = world.Spawn(template, new Vector3(2, 0, 10), Quaternion.Identity);
        var glow = effect.Transform.Children.First(c => c.GameObject.GetComponent<EffectFade>() is not null);
        var fade = glow.GameObject.GetComponent<EffectFade>()!;
        float size = glow.LocalScale.X;

        world.Advance(0.1f);
        Assert.True(glow.LocalScale.X > size);
        Assert.True(fade.Alpha < 0.9f);

        world.Advance(life);
        // By now life + 0.1 s has passed. Counting by root covers the children too, so no part of
        // the effect may stay behind.
        Assert.Equal(0, world.Objects.Count(o => o.Transform.Root == effect.Transform));
    }

    [Fact]
    public void TheExplosion_SoundsOnce()
    {
        var world = new World(seed: 3);
        // No frame runs after this, so the sound has to be played during the spawn itself.
        world.Spawn(Effects.Explosion, Vector3.Zero, Quaternion.Identity);

        var audio = (SilentAudio)world.Services.Audio;
        Assert.Equal(1, audio.Played);
        Assert.Same(Sounds.Explosion, audio.Last);
    }
}
