using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Unions;
using static Weldwing.Game.Scenes.Art.ModelParts;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>
/// Experience, special and heal cubes: glowing cubes, each with the volume the ship picks it up by.
/// Until they get behaviours of their own they drift towards the near end and clear themselves away.
/// </summary>
public static class PickupTemplates
{
    static readonly Material ExpMt = Glow("ExpCube", 0x40FFD0);
    static readonly Material SpecialMt = Glow("SpecialCube", 0xFFC830);
    static readonly Material HealMt = Glow("HealCube", 0xFF5078);

    public static readonly Template ExpCube = new("ExpCube", root => Cube(root, ExpMt, 0.6f, drift: 3f));

    /// <summary>The free union block that enemies drop.</summary>
    public static readonly Template UnionBlock = UnionTemplates.Block;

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
