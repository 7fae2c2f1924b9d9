using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Scenes.Unions;

/// <summary>
/// The shells of union blocks and modules. A shell's mass fixes the speed its gun's one-step push gives
/// it (speed = force × 0.02 / mass). Shells pushed along their up axis are modelled along y, the others
/// along z.
/// </summary>
public static class UnionShellTemplates
{
    /// <summary>
    /// A block's shell: the push of 500 gives 50 units per second, 80 for the rings' 800. The most
    /// numerous object of a big formation, so one object, no trail and no spark of its own on a hit (the
    /// enemy's flash shows it): a round bolt needs no turned model.
    /// </summary>
    public static readonly Template Normal = new("UnionShell", root =>
    {
        Body(root, 0.2f, Constraints.FreezeRotation | Constraints.FreezePositionY);
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.4f });
        root.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new(0.55f), Material = UnionLooks.NormalShell });
        root.AddComponent(new ShellDmgCon { shotID = 0, ClearMt = UnionLooks.Clear });
    });

    /// <summary>A block's lead shell: fatter and faster than the normal one, and it pierces three enemies.</summary>
    public static readonly Template Lead = new("LeadShell", root =>
    {
        Body(root, 0.15f, Constraints.FreezeRotation | Constraints.FreezePositionY);
        root.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.55f, Height = 1.8f, Direction = 2 });
        Look(root, Shape.Capsule, new(0.6f, 1.7f, 0.6f), UnionLooks.LeadShell, Along.Z);
        root.AddComponent(new TrailRenderer { Lifetime = 0.2f, Width = 0.55f, Color = Color.Hex(0x8A5CFF, 0.7f) });
        Damage(root, 1);
        root.AddComponent(new LeadShellCon { pierce = 3 });
    });

    /// <summary>Kinds 0 (and the pattern for 1 and 4): pushed along the up axis; 1200 gives about 70 units per second.</summary>
    public static readonly Template Module = new("ModuleShell", root =>
    {
        Body(root, 0.35f, Constraints.FreezeRotation | Constraints.FreezePositionY);
        root.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.45f, Height = 1.8f, Direction = 1 });
        Look(root, Shape.Capsule, new(0.5f, 1.7f, 0.5f), UnionLooks.ModuleShell, Along.Y);
        root.AddComponent(new TrailRenderer { Lifetime = 0.15f, Width = 0.45f, Color = Color.Hex(0x40B8FF, 0.6f) });
        Damage(root, 0);
    });

    /// <summary>Kind 1: a long bolt driven by the cannon's 6000 and its own 5000, about 110 units per second, through every enemy in its way.</summary>
    public static readonly Template Laser = new("LaserShell", root =>
    {
        Body(root, 2f, Constraints.FreezeRotation | Constraints.FreezePositionY);
        root.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.4f, Height = 5f, Direction = 1 });
        Look(root, Shape.Capsule, new(0.35f, 5f, 0.35f), UnionLooks.LaserShell, Along.Y);
        Damage(root, 1);
        root.AddComponent(new LaserShellCon { shellPow = 40 });
    });

    /// <summary>Kind 4: a slow glowing ball, 20 units per second, that pulses and melts away after two seconds.</summary>
    public static readonly Template Energy = new("EnergyShell", root =>
    {
        Body(root, 0.7f, Constraints.FreezeRotation | Constraints.FreezePositionY);
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.9f });
        Look(root, Shape.Sphere, new(1.6f), UnionLooks.EnergyShell, Along.Y);
        Damage(root, 4);
        root.AddComponent(new EnergyShellCon { EnergyContinue = EnergyPulse });
    });

    public static readonly Template EnergyPulse = new("EnergyPulse", root =>
    {
        root.Transform.LocalScale = new Vector3(2.4f, 0.2f, 2.4f);
        Look(root, Shape.Cylinder, Vector3.One, UnionLooks.EnergyShell, Along.Y);
        root.AddComponent<EnergyContinueCon>();
    });

    /// <summary>Kind 3: a pellet, 100 units per second for 2500, shrinking from 0.5 to nothing in 17 steps: a reach of about 34 units.</summary>
    public static readonly Template Pellet = new("Pellet", root =>
    {
        root.Transform.LocalScale = new Vector3(0.5f);
        Body(root, 0.5f, Constraints.FreezeRotation | Constraints.FreezePositionY);
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1.2f });
        Look(root, Shape.Sphere, new(1.6f), UnionLooks.Pellet, Along.Y);
        Damage(root, 3);
        root.AddComponent<ShotgunShellCon>();
    });

    /// <summary>Kind 6: the machine gun's round, along the forward axis, 90 units per second for 900.</summary>
    public static readonly Template Burst = new("BurstShell", root =>
    {
        Body(root, 0.2f, Constraints.FreezeRotation | Constraints.FreezePositionY);
        root.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.2f, Direction = 2 });
        Look(root, Shape.Capsule, new(0.3f, 1f, 0.3f), UnionLooks.BurstShell, Along.Z);
        root.AddComponent(new TrailRenderer { Lifetime = 0.08f, Width = 0.25f, Color = Color.Hex(0x6890FF, 0.6f) });
        Damage(root, 6);
    });

    /// <summary>Kind 2: pushed off at 32 units per second, then steered onto the nearest enemy.</summary>
    public static readonly Template Homing = new("HomingShell", root =>
    {
        Body(root, 0.5f, Constraints.FreezeRotation | Constraints.FreezePositionY);
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        Look(root, Shape.Sphere, new(0.6f), UnionLooks.HomingShell, Along.Y);
        root.AddComponent(new TrailRenderer { Lifetime = 0.45f, Width = 0.35f, Color = Color.Hex(0x30E8C8, 0.7f) });
        Damage(root, 2);
        root.AddComponent<HomingShellCon>();
    });

    /// <summary>Kind 5: a missile that flies at 35 units per second and turns on the nearest enemy by torque.</summary>
    public static readonly Template Missile = new("MissileShell", root =>
    {
        var body = Body(root, 0.5f, Constraints.FreezeRotationX | Constraints.FreezeRotationZ | Constraints.FreezePositionY);
        body.AngularDrag = 3f;
        root.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.4f, Height = 1.6f, Direction = 2 });
        Look(root, Shape.Capsule, new(0.4f, 1.5f, 0.4f), UnionLooks.MissileShell, Along.Z);
        // Wider and longer than the other shells' trails: a missile's curve is what shows where it is going.
        root.AddComponent(new TrailRenderer { Lifetime = 0.7f, Width = 0.6f, Color = Palette.Tint(Palette.Role.PlayerTrail) });
        Damage(root, 5);
        root.AddComponent(new MissileShellCon { speed = 35f, torqueRatio = 30f });
    });

    enum Along { Y, Z }

    static Rigidbody Body(GameObject root, float mass, Constraints constraints)
    {
        root.Tag = Tags.Shell;
        root.Layer = Layers.PlayerShell;
        return root.AddComponent(new Rigidbody { Mass = mass, UseGravity = false, Drag = 0f, Constraints = constraints });
    }

    static void Look(GameObject root, Shape shape, Vector3 size, Material look, Along along)
    {
        var part = root.World.Create("Model", root.Transform);
        if (along == Along.Z) part.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        part.AddComponent(new MeshRenderer { Shape = shape, Size = size, Material = look });
    }

    static void Damage(GameObject root, int kind) =>
        root.AddComponent(new ShellDmgCon { shotID = kind, ExplosionFX = UnionEffects.Spark, ClearMt = UnionLooks.Clear });
}
