using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Enemies;

/// <summary>
/// The enemies' looks, built from primitives: a distinct silhouette and colour per kind, bright
/// accents that read from a camera high behind the ship, and the shared hit-flash material. Models
/// are built nose along +z; the spawner turns them to face the ship.
/// </summary>
public static class EnemyModels
{
    /// <summary>What a model hands to its template: the part that flashes, its normal look, and its reach for colliders.</summary>
    public readonly record struct Model(GameObject Body, Material Look, float Radius);

    /// <summary>
    /// The least reach of an enemy that parks for good. Its point may lie on a wall, where the bare ship,
    /// its body against that wall, fires from 2.2 units further in; 2 units and the shell's own width
    /// close that gap.
    /// </summary>
    public const float ParkedReach = 2f;

    public static readonly Material DmgMt = Mt(Role.EnemyHitFlash);
    public static readonly Material RedLineMt = Mt(Role.EnemyAimLine);

    static readonly Material SliderMt = Mt(Role.EnemySlider);
    static readonly Material WeaverMt = Mt(Role.EnemyWeaver);
    static readonly Material HunterMt = Mt(Role.EnemyHunter);
    static readonly Material ScoutMt = Mt(Role.EnemyScout);
    static readonly Material SpinnerMt = Mt(Role.EnemySpinner);
    static readonly Material SprayerMt = Mt(Role.EnemySprayer);
    static readonly Material GunnerMt = Mt(Role.EnemyGunner);
    static readonly Material BladeMt = Mt(Role.EnemyBlade);
    static readonly Material ArrowMt = Mt(Role.EnemyArrow);
    static readonly Material BomberMt = Mt(Role.EnemyBomber);
    static readonly Material MinerMt = Mt(Role.EnemyMiner);
    static readonly Material SniperMt = Mt(Role.EnemySniper);
    static readonly Material RammerMt = Mt(Role.EnemyRammer);
    static readonly Material ChargerMt = Mt(Role.EnemyCharger);
    static readonly Material BatteryMt = Mt(Role.EnemyBattery);
    static readonly Material HomerMt = Mt(Role.EnemyHomer);
    static readonly Material LancerMt = Mt(Role.EnemyLancer);
    static readonly Material EscortMt = Mt(Role.EnemyEscort);
    static readonly Material Dark = Mt(Role.EnemyDark);

    // Lamps: amber, red eyes, and a cold violet that is neither the player's cyan nor a pick-up's hue.
    static readonly Material AmberGlow = Mt(Role.EnemyLamp);
    static readonly Material RedGlow = Mt(Role.EnemyEye);
    static readonly Material ColdGlow = Mt(Role.EnemyGlow);

    /// <summary>Pitching a y-axis primitive by this points it along +z.</summary>
    static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>Small rust-orange delta of the side-sliding column, with a tail fin.</summary>
    public static Model Slider(GameObject root)
    {
        var body = Part(root, Shape.Box, new(1.0f, 0.5f, 1.6f), SliderMt);
        ModelParts.Wings(root, SliderMt, 1.5f, 0.7f, 40f, new(0.4f, 0f, 0.4f));
        ModelParts.Fin(root, Dark, 0.6f, 0.7f, new(0f, 0.2f, -0.5f));
        Part(root, Shape.Sphere, new(0.5f), AmberGlow, new(0f, 0.3f, 0.3f));
        return new(body, SliderMt, 1.2f);
    }

    /// <summary>Violet manta: broad swept wings with curled tips and a long tail.</summary>
    public static Model Weaver(GameObject root)
    {
        var body = Part(root, Shape.Sphere, new(1.8f, 0.6f, 2.0f), WeaverMt);
        ModelParts.Wings(root, WeaverMt, 1.7f, 0.8f, 25f, new(0.6f, 0f, 0f));
        ModelParts.Pair(root, Shape.Box, new(0.25f, 0.14f, 0.9f), WeaverMt, new(2.05f, 0f, -0.35f), new(0f, -30f, 0f));
        Part(root, Shape.Box, new(0.16f, 0.12f, 1.8f), Dark, new(0f, 0f, -1.7f));
        Part(root, Shape.Sphere, new(0.45f), AmberGlow, new(0f, 0.25f, 0.6f));
        return new(body, WeaverMt, 1.4f);
    }

    /// <summary>Brick-red hull with a long gun nose, forward-swept wings with lit tips and twin tail booms.</summary>
    public static Model Hunter(GameObject root)
    {
        var body = Part(root, Shape.Box, new(1.2f, 0.8f, 2.2f), HunterMt);
        Part(root, Shape.Cylinder, new(0.3f, 1.4f, 0.3f), Dark, new(0f, 0f, 1.6f), AlongZ);
        ModelParts.Wings(root, HunterMt, 1.4f, 0.6f, -20f, new(0.5f, 0f, -0.6f));
        ModelParts.Pair(root, Shape.Box, new(0.2f, 0.2f, 1.4f), Dark, new(0.5f, 0f, -1.5f));
        Part(root, Shape.Sphere, new(0.35f), ColdGlow, new(-1.8f, 0f, -0.15f));
        Part(root, Shape.Sphere, new(0.35f), ColdGlow, new(1.8f, 0f, -0.15f));
        Part(root, Shape.Sphere, new(0.4f), ColdGlow, new(0f, 0.45f, 0.2f));
        return new(body, HunterMt, ParkedReach);
    }

    /// <summary>Small ochre dart in a tail ring.</summary>
    public static Model Scout(GameObject root)
    {
        var body = Part(root, Shape.Cone, new(1.0f, 1.8f, 1.0f), ScoutMt, new(0f, 0f, 0.2f), AlongZ);
        ModelParts.Wings(root, ScoutMt, 0.7f, 0.45f, 35f, new(0.2f, 0f, -0.4f));
        ModelParts.Ring(root, ScoutMt, 1.6f, new(0f, 0f, -0.7f));
        Part(root, Shape.Sphere, new(0.35f), AmberGlow, new(0f, 0f, -0.8f));
        return new(body, ScoutMt, 1.0f);
    }

    /// <summary>Magenta disc with three hooked blades inside a ring.</summary>
    public static Model Spinner(GameObject root)
    {
        var body = Part(root, Shape.Cylinder, new(2.4f, 0.4f, 2.4f), SpinnerMt);
        for (int i = 0; i < 3; i++)
        {
            Prong(root, 120f * i, 1.6f, SpinnerMt);
            Prong(root, 120f * i + 30f, 2.3f, SpinnerMt, new(0.3f, 0.25f, 0.7f), hook: 60f);
        }
        ModelParts.Ring(root, SpinnerMt, 3.6f);
        Part(root, Shape.Sphere, new(0.9f), ColdGlow, new(0f, 0.3f, 0f));
        return new(body, SpinnerMt, 1.6f);
    }

    /// <summary>Violet disc with a crown of eight nozzles and a dome.</summary>
    public static Model Sprayer(GameObject root)
    {
        var body = Part(root, Shape.Cylinder, new(2.6f, 0.5f, 2.6f), SprayerMt);
        ModelParts.Spikes(root, SprayerMt, 8, 1.2f, 0.8f, 0.45f, startYaw: 22.5f);
        Part(root, Shape.Cylinder, new(1.8f, 0.3f, 1.8f), SprayerMt, new(0f, 0.3f, 0f));
        Part(root, Shape.Sphere, new(1.1f, 0.7f, 1.1f), ColdGlow, new(0f, 0.45f, 0f));
        return new(body, SprayerMt, 1.5f);
    }

    /// <summary>Red tank: tracks either side, a round turret and twin barrels.</summary>
    public static Model Gunner(GameObject root)
    {
        var body = Part(root, Shape.Box, new(1.6f, 0.8f, 2.4f), GunnerMt);
        ModelParts.Pair(root, Shape.Box, new(0.5f, 0.6f, 2.8f), Dark, new(1.05f, -0.1f, 0f));
        Part(root, Shape.Cylinder, new(1.5f, 0.5f, 1.5f), GunnerMt, new(0f, 0.55f, -0.1f));
        Part(root, Shape.Cylinder, new(0.35f, 1.6f, 0.35f), Dark, new(-0.3f, 0.55f, 1.4f), AlongZ);
        Part(root, Shape.Cylinder, new(0.35f, 1.6f, 0.35f), Dark, new(0.3f, 0.55f, 1.4f), AlongZ);
        Part(root, Shape.Box, new(0.6f, 0.3f, 0.5f), RedGlow, new(0f, 0.85f, -0.3f));
        return new(body, GunnerMt, 1.6f);
    }

    /// <summary>Crimson body with two lit blades closing in front like pincers.</summary>
    public static Model Blade(GameObject root)
    {
        var body = Part(root, Shape.Sphere, new(1.8f, 0.9f, 2.0f), BladeMt);
        ModelParts.Pair(root, Shape.Box, new(0.5f, 0.4f, 1.4f), BladeMt, new(1.0f, 0f, -0.2f));
        ModelParts.Pair(root, Shape.Box, new(0.25f, 0.25f, 2.4f), ColdGlow, new(0.85f, 0f, 1.6f), new(0f, -14f, 0f));
        ModelParts.Spikes(root, Dark, 2, 0.8f, 0.8f, 0.35f, startYaw: 150f);
        Part(root, Shape.Sphere, new(0.6f), RedGlow, new(0f, 0.5f, 0f));
        return new(body, BladeMt, 1.6f);
    }

    /// <summary>Mulberry chevron of the advancing arrow squad, notched at the tail.</summary>
    public static Model Arrow(GameObject root)
    {
        var body = Part(root, Shape.Cone, new(0.8f, 1.4f, 0.4f), ArrowMt, new(0f, 0f, 0.3f), AlongZ);
        ModelParts.Pair(root, Shape.Box, new(0.3f, 0.2f, 1.7f), ArrowMt, new(0.6f, 0f, -0.4f), new(0f, 35f, 0f));
        ModelParts.Fin(root, Dark, 0.4f, 0.6f, new(0f, 0.1f, -0.3f));
        Part(root, Shape.Sphere, new(0.35f), ColdGlow, new(0f, 0.2f, 0.3f));
        return new(body, ArrowMt, 1.0f);
    }

    /// <summary>Wide olive flying wing with two bomb pods slung under it and a twin tail.</summary>
    public static Model Bomber(GameObject root)
    {
        var body = Part(root, Shape.Box, new(1.4f, 0.8f, 2.2f), BomberMt);
        ModelParts.Wings(root, BomberMt, 2.2f, 1.4f, 18f, new(0.6f, 0f, 0.2f), 0.25f);
        ModelParts.Pair(root, Shape.Capsule, new(0.7f, 1.6f, 0.7f), Dark, new(1.1f, -0.4f, 0.5f), AlongZ);
        ModelParts.Fin(root, BomberMt, 0.7f, 0.8f, new(0.5f, 0.3f, -0.9f), lean: 15f);
        ModelParts.Fin(root, BomberMt, 0.7f, 0.8f, new(-0.5f, 0.3f, -0.9f), lean: -15f);
        Part(root, Shape.Box, new(0.8f, 0.4f, 0.8f), AmberGlow, new(0f, 0.5f, 0.3f));
        return new(body, BomberMt, 1.8f);
    }

    /// <summary>Amber sea-mine ball bristling with spikes, a red belt round it.</summary>
    public static Model Miner(GameObject root)
    {
        var body = Part(root, Shape.Sphere, new(2.2f), MinerMt);
        ModelParts.Spikes(root, Dark, 8, 0.9f, 0.8f, 0.4f);
        ModelParts.Spikes(root, Dark, 4, 0.6f, 0.6f, 0.35f, y: 0.8f, startYaw: 45f);
        Part(root, Shape.Cylinder, new(3.2f, 0.15f, 3.2f), RedGlow);
        return new(body, MinerMt, ParkedReach);
    }

    /// <summary>Sand-coloured long body with a long barrel, a muzzle brake and a red lens.</summary>
    public static Model Sniper(GameObject root)
    {
        var body = Part(root, Shape.Box, new(0.9f, 0.6f, 3.2f), SniperMt);
        Part(root, Shape.Cylinder, new(0.2f, 2.5f, 0.2f), Dark, new(0f, 0f, 2.6f), AlongZ);
        Part(root, Shape.Box, new(0.7f, 0.15f, 0.25f), Dark, new(0f, 0f, 3.8f));
        ModelParts.Wings(root, SniperMt, 1.0f, 0.7f, 50f, new(0.4f, 0f, -0.9f), 0.1f);
        Part(root, Shape.Box, new(0.3f, 0.3f, 1.2f), Dark, new(0f, 0.45f, 0.3f));
        Part(root, Shape.Sphere, new(0.45f), RedGlow, new(0f, 0.45f, 1.0f));
        return new(body, SniperMt, 1.4f);
    }

    /// <summary>Dark red cone behind a broad ram plate, tail fins and a hot engine.</summary>
    public static Model Rammer(GameObject root)
    {
        var body = Part(root, Shape.Cone, new(1.6f, 2.6f, 1.6f), RammerMt, new(0f, 0f, 0.3f), AlongZ);
        ModelParts.Pair(root, Shape.Box, new(1.1f, 0.5f, 0.3f), RammerMt, new(0.5f, 0f, 1.3f), new(0f, -30f, 0f));
        ModelParts.Fin(root, RammerMt, 0.8f, 0.7f, new(0.45f, 0f, -0.8f), lean: 35f);
        ModelParts.Fin(root, RammerMt, 0.8f, 0.7f, new(-0.45f, 0f, -0.8f), lean: -35f);
        Part(root, Shape.Sphere, new(0.8f), AmberGlow, new(0f, 0f, -1.1f));
        return new(body, RammerMt, 1.3f);
    }

    /// <summary>Rose block with a spike for a nose and two horns.</summary>
    public static Model Charger(GameObject root)
    {
        var body = Part(root, Shape.Box, new(1.4f, 1.0f, 1.6f), ChargerMt);
        Part(root, Shape.Cone, new(0.8f, 1.6f, 0.8f), Dark, new(0f, 0f, 1.5f), AlongZ);
        ModelParts.Pair(root, Shape.Cone, new(0.4f, 1.3f, 0.4f), Dark, new(0.9f, 0.2f, 0.9f), new(90f, 30f, 0f));
        Part(root, Shape.Sphere, new(0.5f), RedGlow, new(0f, 0.55f, 0f));
        return new(body, ChargerMt, 1.2f);
    }

    /// <summary>Heavy steel-blue block with a rack of three missiles on each side.</summary>
    public static Model Battery(GameObject root)
    {
        var body = Part(root, Shape.Box, new(3.2f, 1.2f, 2.6f), BatteryMt);
        ModelParts.Pair(root, Shape.Box, new(0.9f, 0.8f, 2.0f), Dark, new(2.0f, 0f, 0f));
        for (int i = -1; i <= 1; i++)
            ModelParts.Pair(root, Shape.Cone, new(0.25f, 0.6f, 0.25f), AmberGlow, new(2.0f + 0.28f * i, 0.45f, 0.9f), AlongZ);
        Part(root, Shape.Box, new(1.2f, 0.4f, 0.6f), AmberGlow, new(0f, 0.7f, 0.6f));
        return new(body, BatteryMt, 2.2f);
    }

    /// <summary>Rounded plum saucer ringed round, with glowing launch tubes.</summary>
    public static Model Homer(GameObject root)
    {
        var body = Part(root, Shape.Sphere, new(3.0f, 1.2f, 2.6f), HomerMt);
        Part(root, Shape.Cylinder, new(0.7f, 1.8f, 0.7f), ColdGlow, new(-1.9f, 0f, 0f), AlongZ);
        Part(root, Shape.Cylinder, new(0.7f, 1.8f, 0.7f), ColdGlow, new(1.9f, 0f, 0f), AlongZ);
        ModelParts.Ring(root, HomerMt, 4.6f);
        return new(body, HomerMt, 2.1f);
    }

    /// <summary>Lavender-grey needle through a ring.</summary>
    public static Model Lancer(GameObject root)
    {
        var body = Part(root, Shape.Cylinder, new(0.5f, 3.6f, 0.5f), LancerMt, default, AlongZ);
        Part(root, Shape.Cone, new(0.5f, 0.9f, 0.5f), ColdGlow, new(0f, 0f, 2.2f), AlongZ);
        ModelParts.Ring(root, LancerMt, 1.5f, new(0f, 0f, 0.6f));
        ModelParts.Wings(root, LancerMt, 0.8f, 0.5f, 45f, new(0.2f, 0f, -1.3f), 0.1f);
        return new(body, LancerMt, 1.0f);
    }

    /// <summary>Small lilac orb with a ring and two stubby fins: the boss's escort.</summary>
    public static Model Escort(GameObject root)
    {
        var body = Part(root, Shape.Sphere, new(1.2f), EscortMt);
        Part(root, Shape.Cylinder, new(1.9f, 0.15f, 1.9f), AmberGlow);
        ModelParts.Pair(root, Shape.Box, new(0.5f, 0.1f, 0.4f), EscortMt, new(0.8f, 0f, -0.5f), new(0f, 30f, 0f));
        return new(body, EscortMt, 1.0f);
    }

    /// <summary>The sniper's aiming line: a thin red beam along the nose, hidden until it aims.</summary>
    public static GameObject RedLine(GameObject root)
    {
        var line = Part(root, Shape.Box, new(0.12f, 0.12f, 80f), RedLineMt, new(0f, 0f, 41.5f));
        line.Name = "RedLine";
        line.SetActive(false);
        return line;
    }

    /// <summary>A blade out at <paramref name="reach"/> along <paramref name="yaw"/>, turned a further <paramref name="hook"/> degrees.</summary>
    static void Prong(GameObject root, float yaw, float reach, Material look, Vector3? size = null, float hook = 0f)
    {
        var q = Rotation.Euler(0f, yaw, 0f);
        Part(root, Shape.Box, size ?? new(0.35f, 0.3f, 0.9f), look, Vector3.Transform(new Vector3(0f, 0f, reach), q), new(0f, yaw + hook, 0f));
    }

    /// <remarks>A small lamp gets a soft halo, drawn on the same object; a long lit edge is bright enough alone.</remarks>
    static GameObject Part(GameObject parent, Shape shape, Vector3 size, Material look, Vector3 offset = default, Vector3 euler = default)
    {
        var part = ModelParts.Part(parent, shape, size, look, offset, Rotation.Euler(euler));
        if (Lamps.TryGetValue(look, out var role) && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= 1.2f)
            part.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new(MathF.Max(size.X, size.Z) * 2.4f), Material = HaloOf(role) });
        return part;
    }

    static readonly Dictionary<Material, Role> Lamps = new() { [AmberGlow] = Role.EnemyLamp, [RedGlow] = Role.EnemyEye, [ColdGlow] = Role.EnemyGlow };
}
