using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Unions;
using static Weldwing.Game.Scenes.Art.ModelParts;

namespace Weldwing.Game.Scenes.Unions;

/// <summary>
/// The seven union modules, index = gun kind: each a hull of its own shape and colour with a thruster
/// flame at the back that burns while it flies free. Modules face +z and keep that heading.
/// </summary>
public static class ModuleTemplates
{
    /// <summary>The launch impulse of 10 gives 10 units per second.</summary>
    public const float Mass = 1f;

    // A muzzle for shells pushed along their up axis: pitched so that up points along +z.
    static readonly Quaternion UpForward = Rotation.Euler(90, 0, 0);
    static readonly Quaternion Fore = Rotation.Euler(90, 0, 0);

    static Material Hue(string name, uint color, uint glow) => Make(name, color, glow);
    static readonly Material Dark = new("ModuleDark", Color.Hex(0x2A303C));

    /// <summary>0: a cyan gun pod with one long barrel.</summary>
    public static readonly Template Standard = new("UnionM0", root =>
    {
        var hue = Hue("Module0", 0x40E0FF, 0x1080B0);
        Part(root, Shape.Box, new(1.8f, 0.9f, 2f), hue);
        Part(root, Shape.Cylinder, new(0.35f, 1.6f, 0.35f), Dark, new(0, 0.1f, 1.6f), Fore);
        Build(root, 0, UnionShellTemplates.Module, UnionSounds.BlockShot, [(new(0, 0.1f, 2.5f), UpForward)]);
    });

    /// <summary>1: a violet lance, long and narrow, with a lens at its tip.</summary>
    public static readonly Template Laser = new("UnionM1", root =>
    {
        var hue = Hue("Module1", 0xA060FF, 0x5020C0);
        Part(root, Shape.Box, new(1.2f, 0.8f, 2.8f), hue);
        Part(root, Shape.Cylinder, new(0.6f, 0.6f, 0.6f), Make("Module1Lens", 0xF0E0FF, 0xC090FF), new(0, 0.1f, 1.6f), Fore);
        Build(root, 1, UnionShellTemplates.Laser, UnionSounds.Laser, [(new(0, 0.1f, 4.2f), UpForward)]);
    });

    /// <summary>2: a teal pod with three short launch tubes for homing shells.</summary>
    public static readonly Template Homing = new("UnionM2", root =>
    {
        var hue = Hue("Module2", 0x30F0A0, 0x108050);
        Part(root, Shape.Cylinder, new(2f, 0.8f, 2f), hue);
        Tubes(root, 0.5f);
        Build(root, 2, UnionShellTemplates.Homing, UnionSounds.Launch, Three(0.8f, 1.6f));
    });

    /// <summary>3: an orange wedge with a flared muzzle.</summary>
    public static readonly Template Shotgun = new("UnionM3", root =>
    {
        var hue = Hue("Module3", 0xFF9040, 0xB04010);
        Part(root, Shape.Box, new(2.4f, 0.7f, 1.6f), hue);
        Part(root, Shape.Cone, new(1f, 0.8f, 0.5f), Dark, new(0, 0.1f, 1.1f), Fore);
        Build(root, 3, UnionShellTemplates.Pellet, UnionSounds.Blast, [(new(0, 0.1f, 1.8f), Quaternion.Identity)]);
    });

    /// <summary>4: a pale aqua orb on a dark cradle.</summary>
    public static readonly Template Energy = new("UnionM4", root =>
    {
        var hue = Hue("Module4", 0x90FFFF, 0x30C0E0);
        Part(root, Shape.Box, new(1.8f, 0.5f, 1.8f), Dark, new(0, -0.25f, 0));
        Part(root, Shape.Sphere, new(1.5f), hue, new(0, 0.3f, 0));
        Build(root, 4, UnionShellTemplates.Energy, UnionSounds.Energy, [(new(0, 0.2f, 1.9f), UpForward)]);
    });

    /// <summary>5: a red launcher with three long missile tubes.</summary>
    public static readonly Template Missile = new("UnionM5", root =>
    {
        var hue = Hue("Module5", 0xFF5060, 0xB01828);
        Part(root, Shape.Box, new(2.4f, 0.9f, 2.2f), hue);
        Tubes(root, 0.9f);
        Build(root, 5, UnionShellTemplates.Missile, UnionSounds.Launch, Three(0.8f, 2f));
    });

    /// <summary>6: a yellow gatling, a drum with a cluster of barrels.</summary>
    public static readonly Template Machinegun = new("UnionM6", root =>
    {
        var hue = Hue("Module6", 0xFFD040, 0xB08010);
        Part(root, Shape.Cylinder, new(1.6f, 1.6f, 1.6f), hue, default, Fore);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 2f * i;
            Part(root, Shape.Cylinder, new(0.2f, 1.4f, 0.2f), Dark, new(0.25f * MathF.Cos(a), 0.1f + 0.25f * MathF.Sin(a), 1.4f), Fore);
        }
        Build(root, 6, UnionShellTemplates.Burst, UnionSounds.Rattle, [(new(0, 0.1f, 2.3f), Quaternion.Identity)]);
    });

    /// <summary>The modules by gun kind, 0 to 6.</summary>
    public static readonly Template[] All = [Standard, Laser, Homing, Shotgun, Energy, Missile, Machinegun];

    static (Vector3, Quaternion)[] Three(float spread, float z) =>
        [(new(0, 0.1f, z), Quaternion.Identity), (new(-spread, 0.1f, z), Quaternion.Identity), (new(spread, 0.1f, z), Quaternion.Identity)];

    static void Tubes(GameObject root, float length)
    {
        foreach (float x in (ReadOnlySpan<float>)[-0.8f, 0f, 0.8f])
            Part(root, Shape.Cylinder, new(0.4f, length, 0.4f), Dark, new(x, 0.1f, 1f + length / 2f), Fore);
    }

    static void Build(GameObject root, int kind, Template shell, AudioClip sound, (Vector3 At, Quaternion Turn)[] muzzles)
    {
        root.Tag = Tags.Union;
        root.Layer = Layers.IncomingModule;
        root.AddComponent(new Rigidbody { Mass = Mass, UseGravity = false, Drag = 0f, Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY });
        root.AddComponent(new BoxCollider { Size = new(2.4f, 1f, 2.4f), Friction = 0f });
        root.AddComponent<AudioSource>();

        var boost = root.World.Create("Boost", root.Transform);
        boost.Transform.LocalPosition = new Vector3(0, 0, -1.3f);
        var flame = Part(boost, Shape.Cone, new(0.6f, 1.1f, 0.6f), UnionLooks.Flame, default, Rotation.Euler(-90, 0, 0));
        flame.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new(1.2f, 2.0f, 1.2f), Material = Palette.HaloOf(Palette.Role.FxThruster) });
        flame.AddComponent(new TrailRenderer { Lifetime = 0.3f, Width = 0.5f, Color = Palette.Tint(Palette.Role.FxThruster) });
        flame.Transform.TweenScale(new Vector3(1f, 1.6f, 1f), 0.07f).SetLoops(-1, LoopType.Yoyo);

        var shotPositions = new GameObject?[muzzles.Length];
        for (int i = 0; i < muzzles.Length; i++)
        {
            var shot = root.World.Create($"ShotPosition{i}", root.Transform);
            shot.Transform.LocalPosition = muzzles[i].At;
            shot.Transform.LocalRotation = muzzles[i].Turn;
            shotPositions[i] = shot;
        }

        root.AddComponent(new UnionMCon { HoldSE = UnionSounds.Hold, Boost = boost, shotID = kind });
        root.AddComponent(new UnionMShotCon { ShotPosition = shotPositions, ShellTemplate = shell, ShotSE = sound });
    }
}
