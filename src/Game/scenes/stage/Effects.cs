using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Stage;

/// <summary>
/// Short-lived visual effects, each one object of particle bursts that removes itself: explosions
/// sized to what blew up, the spark where a shell hits, and the flash a shell leaves at its muzzle.
/// Bursts spend no random draws and move nothing in the simulation, so a run plays the same with
/// any look.
/// </summary>
public static class Effects
{
    /// <summary>A small enemy or a scout: about a unit across.</summary>
    public static readonly Template SmallExplosion = Blast(0.7f, shake: 0f);

    /// <summary>A common enemy, and what a template gets when it names no size.</summary>
    public static readonly Template Explosion = Blast(1.2f, shake: 0f);

    /// <summary>The ship, a heavy enemy or a boss's part: a shake of the view with it.</summary>
    public static readonly Template LargeExplosion = Blast(2.2f, shake: 0.35f);

    /// <summary>A boss: the biggest blast, a longer shake.</summary>
    public static readonly Template BossExplosion = Blast(4f, shake: 0.8f);

    /// <summary>Every explosion, smallest first.</summary>
    public static readonly IReadOnlyList<Template> Explosions = [SmallExplosion, Explosion, LargeExplosion, BossExplosion];

    /// <summary>The explosion for something of reach <paramref name="radius"/>.</summary>
    public static Template ExplosionFor(float radius) => radius switch
    {
        < 1.1f => SmallExplosion,
        < 2.05f => Explosion,
        < 3.5f => LargeExplosion,
        _ => BossExplosion,
    };

    /// <summary>Where a player shell strikes: a hot flash and a spray of short streaks.</summary>
    public static readonly Template Hit = new("HitFX", root =>
    {
        Flash(root, Role.FxSpark, 0.3f, 1.6f, 0.12f);
        root.AddComponent(new ParticleBurst
        {
            Material = Mt(Role.FxSpark), Count = 6, Speed = 14f, Lifetime = 0.2f, Streak = true,
            StartSize = new Vector3(0.12f, 0.12f, 0.7f), EndSize = new Vector3(0.04f, 0.04f, 0.2f),
        });
        root.World.Destroy(root, 0.3f);
    });

    /// <summary>A player shell's muzzle flash, left where it was fired.</summary>
    public static void MuzzleFlash(GameObject shell) => Flash(shell, Role.FxMuzzle, 0.9f, 0.2f, 0.07f);

    /// <summary>An enemy shell's muzzle flash, left where it was fired.</summary>
    public static void EnemyMuzzleFlash(GameObject shell) => Flash(shell, Role.FxEnemyMuzzle, 1.4f, 0.3f, 0.09f);

    /// <summary>
    /// A boss's end as a set piece: blasts along its body for a second and a half, the view slowed for a
    /// moment on the last one, then <paramref name="then"/> (the drops). <paramref name="host"/> runs the
    /// routine and must outlive it.
    /// </summary>
    /// <remarks>
    /// The slow-down sets the time scale to a fraction for half a real second and puts it back only if
    /// nothing else (a card offer, the result) has changed it meanwhile.
    /// </remarks>
    public static Routine BossDefeat(Component host, Vector3 centre, float radius, Action then) =>
        host.StartRoutine(Chain(host, centre, radius, then));

    // Headings of the chain's blasts round the body, as fractions of a turn, and their reach as a fraction of the radius.
    static readonly (float Turn, float Reach)[] ChainSteps = [(0.1f, 0.6f), (0.55f, 0.8f), (0.3f, 0.4f), (0.85f, 0.7f), (0.65f, 0.3f), (0.2f, 0.9f)];

    static IEnumerator<Wait> Chain(Component host, Vector3 centre, float radius, Action then)
    {
        foreach (var (turn, reach) in ChainSteps)
        {
            var offset = Vector3.Transform(new Vector3(0, 0, radius * reach), Rotation.Euler(0, turn * 360f, 0));
            host.Spawn(LargeExplosion, centre + offset, Quaternion.Identity);
            yield return Wait.Seconds(0.22f);
        }
        host.Spawn(BossExplosion, centre, Quaternion.Identity);
        const float slow = 0.3f;
        var clock = host.World.Clock;
        if (clock.TimeScale == 1f)
        {
            clock.TimeScale = slow;
            yield return Wait.Realtime(0.5f);
            if (clock.TimeScale == slow) clock.TimeScale = 1f;
        }
        then();
    }

    /// <summary>
    /// A blast of the given size (every size is an object called "Explosion"): a white flash, a fireball, a shock ring along the plane of play,
    /// sparks, tumbling debris and a little smoke, all scaled to <paramref name="size"/>.
    /// </summary>
    static Template Blast(float size, float shake) => new("Explosion", root =>
    {
        root.AddComponent(new AudioSource { Clip = Sounds.Explosion, PlayOnAwake = true });
        Flash(root, Role.FxFlash, size * 0.6f, size * 2.4f, 0.22f);
        Flash(root, Role.FxFire, size * 0.8f, size * 3.2f, 0.5f);
        root.AddComponent(new ParticleBurst
        {
            Shape = Shape.Ring, Material = Mt(Role.FxShockRing), Lifetime = 0.45f,
            StartSize = new Vector3(size, 1f, size), EndSize = new Vector3(size * 6f, 1f, size * 6f),
        });
        root.AddComponent(new ParticleBurst
        {
            Material = Mt(Role.FxSpark), Count = 14, Speed = 22f * MathF.Sqrt(size), Lifetime = 0.4f, Streak = true,
            StartSize = new Vector3(0.16f, 0.16f, 1.1f) * MathF.Sqrt(size), EndSize = new Vector3(0.04f, 0.04f, 0.3f),
        });
        root.AddComponent(new ParticleBurst
        {
            Material = Mt(Role.FxDebris), Count = 8, Speed = 9f * size, Lifetime = 0.6f, Spin = 540f, Flat = false,
            StartSize = new Vector3(0.35f * size), EndSize = Vector3.Zero,
        });
        root.AddComponent(new ParticleBurst
        {
            Shape = Shape.Sphere, Material = Mt(Role.FxSmoke), Count = 5, Speed = 3f * size, Lifetime = 0.5f, Delay = 0.18f,
            StartSize = new Vector3(0.5f * size), EndSize = new Vector3(2f * size),
        });
        if (shake > 0f) root.AddComponent(new ScreenShake { Magnitude = shake, Seconds = 0.25f + shake * 0.5f });
        // As long as a blast ever lasted: a result screen that freezes the run finds the same objects left.
        root.World.Destroy(root, 0.7f);
    });

    /// <summary>A glowing sphere that swells and fades where its object woke.</summary>
    static void Flash(GameObject on, Role look, float from, float to, float seconds) =>
        on.AddComponent(new ParticleBurst
        {
            Shape = Shape.Sphere, Material = Mt(look), Lifetime = seconds,
            StartSize = new Vector3(from), EndSize = new Vector3(to),
        });
}
