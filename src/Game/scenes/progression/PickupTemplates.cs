using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Art;
using static Weldwing.Game.Scenes.Art.ModelParts;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>
/// Experience cubes, free union blocks, special and heal cubes: glowing cubes and a metal block with a
/// gun barrel, each with the volume the ship picks it up or welds it by. Until they get behaviours of
/// their own they drift towards the near end and clear themselves away.
/// </summary>
public static class PickupTemplates
{
    static readonly Material ExpMt = Glow("ExpCube", 0x40FFD0);
    static readonly Material SpecialMt = Glow("SpecialCube", 0xFFC830);
    static readonly Material HealMt = Glow("HealCube", 0xFF5078);
    static readonly Material UnionMt = new("UnionBlock", Color.Hex(0xA8B4C0)) { Emission = Color.Hex(0x182028) };
    static readonly Material BarrelMt = new("UnionBarrel", Color.Hex(0x3A4048));
    static readonly Material UnionLightMt = Glow("UnionLight", 0x60C0FF);

    public static readonly Template ExpCube = new("ExpCube", root => Cube(root, ExpMt, 0.6f, drift: 3f));

    /// <summary>A free union block: a metal block with a barrel along its forward axis and a solid body to weld by.</summary>
    public static readonly Template UnionBlock = new("Union", root =>
    {
        Part(root, Shape.Box, new(1.6f), UnionMt, default);
        var barrel = Part(root, Shape.Cylinder, new(0.35f, 1.2f, 0.35f), BarrelMt, new(0f, 0f, 1.2f));
        barrel.Transform.LocalEulerAngles = new(90f, 0f, 0f);
        Part(root, Shape.Box, new(0.5f, 0.2f, 0.5f), UnionLightMt, new(0f, 0.85f, 0f));
        root.Layer = Layers.FreeUnion;
        root.AddComponent(new Rigidbody { UseGravity = false, Constraints = Constraints.FreezePositionY });
        root.AddComponent(new BoxCollider { Size = new(1.6f) });
        root.AddComponent(new PickupDriftCon { driftSpd = 2f });
    });

    public static readonly Template SpecialCube = new("SpecialCube", root => Cube(root, SpecialMt, 1.0f, drift: 2f));
    public static readonly Template HealCube = new("HealCube", root => Cube(root, HealMt, 1.0f, drift: 2f));

    static void Cube(GameObject root, Material look, float size, float drift)
    {
        Part(root, Shape.Box, new(size), look, default);
        root.Layer = Layers.Cube;
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = new(size * 1.5f) });
        root.AddComponent(new PickupDriftCon { driftSpd = drift });
    }

    static Material Glow(string name, uint rgb) => Make(name, rgb, rgb);
}
