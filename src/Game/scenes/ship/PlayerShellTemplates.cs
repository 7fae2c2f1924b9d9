using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Stage;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Ship;

/// <summary>The shells the ship's guns fire. A shell flies along its own up axis, the axis its muzzle pushes it.</summary>
public static class PlayerShellTemplates
{
    /// <summary>
    /// Main gun shell mass: the one-step push of 1000 gives 1000 × 0.02 / 0.3 ≈ 67 units per second, so a
    /// shell crosses the field in about a second; the speed upgrades raise the push up to 3000.
    /// </summary>
    public const float MainMass = 0.3f;

    static readonly Material Clear = new("ClearShell", Color.Clear) { Transparent = true };

    public static readonly Template Main = new("PlayerShell", root =>
    {
        root.Tag = Tags.Shell;
        root.Layer = Layers.PlayerShell;
        root.AddComponent(new Rigidbody
        {
            Mass = MainMass,
            UseGravity = false,
            Drag = 0f,
            Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY,
        });
        root.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.4f, Height = 1.8f, Direction = 1 });
        // A cool bolt, white-hot along its middle, in a halo.
        root.AddComponent(new MeshRenderer { Shape = Shape.Capsule, Size = new Vector3(0.5f, 1.7f, 0.5f), Material = Mt(Role.PlayerShell) });
        root.AddComponent(new MeshRenderer { Shape = Shape.Capsule, Size = new Vector3(1.1f, 2.8f, 1.1f), Material = HaloOf(Role.PlayerShell) });
        root.AddComponent(new TrailRenderer { Lifetime = 0.15f, Width = 0.4f, Color = Tint(Role.PlayerTrail) });
        Effects.MuzzleFlash(root);
        root.AddComponent(new ShellDmgCon { shotID = 0, ExplosionFX = Effects.Hit, ClearMt = Clear });
    });

    /// <summary>Side gun shell mass: the push of 700 gives 700 × 0.02 / 0.25 = 56 units per second.</summary>
    public const float SideMass = 0.25f;

    static readonly Material SideLook = new("SideShell", Color.Hex(0xFFC070)) { Emission = Color.Hex(0xFF8A2A) };

    /// <summary>The side guns' shell: a small amber bolt, pushed along its muzzle's forward axis.</summary>
    public static readonly Template Side = new("SideShell", root =>
    {
        root.Tag = Tags.Shell;
        root.Layer = Layers.PlayerShell;
        root.AddComponent(new Rigidbody
        {
            Mass = SideMass,
            UseGravity = false,
            Drag = 0f,
            Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY,
        });
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.45f });
        root.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(0.5f, 0.5f, 0.9f), Material = SideLook });
        root.AddComponent(new TrailRenderer { Lifetime = 0.12f, Width = 0.3f, Color = Color.Hex(0xFF8A2A, 0.7f) });
        root.AddComponent(new ShellDmgCon { shotID = 0, ExplosionFX = Effects.Hit, ClearMt = Clear });
    });
}
