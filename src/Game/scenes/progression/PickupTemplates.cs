using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Art;
using static Weldwing.Game.Scenes.Art.ModelParts;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>
/// Experience cubes, free union blocks, special and heal cubes, each with the volume the ship picks
/// it up or welds it by. Each pick-up has a shape and hue of its own: experience a small green orb,
/// heal a white cross, special a violet block in a ring; a free block is pale metal with a barrel
/// and a lamp. Until they get behaviours of
/// their own they drift towards the near end and clear themselves away.
/// </summary>
public static class PickupTemplates
{
    static readonly Material UnionMt = Mt(Role.FreeBlock);
    static readonly Material BarrelMt = Mt(Role.BlockBarrel);
    static readonly Material UnionLightMt = Mt(Role.FreeBlockLight);

    public static readonly Template ExpCube = new("ExpCube", root => Cube(root, Role.ExpCube, Shape.Sphere, 0.6f, drift: 3f));

    /// <summary>A free union block: a metal block with a barrel along its forward axis and a solid body to weld by.</summary>
    public static readonly Template UnionBlock = new("Union", root =>
    {
        Part(root, Shape.Box, new(1.6f), UnionMt, default);
        var barrel = Part(root, Shape.Cylinder, new(0.35f, 1.2f, 0.35f), BarrelMt, new(0f, 0f, 1.2f));
        barrel.Transform.LocalEulerAngles = new(90f, 0f, 0f);
        var lamp = Part(root, Shape.Box, new(0.5f, 0.2f, 0.5f), UnionLightMt, new(0f, 0.85f, 0f));
        lamp.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new(1.4f), Material = HaloOf(Role.FreeBlockLight) });
        root.Layer = Layers.FreeUnion;
        root.AddComponent(new Rigidbody { UseGravity = false, Constraints = Constraints.FreezePositionY });
        root.AddComponent(new BoxCollider { Size = new(1.6f) });
        root.AddComponent(new PickupDriftCon { driftSpd = 2f });
    });

    public static readonly Template SpecialCube = new("SpecialCube", root =>
    {
        var block = Cube(root, Role.SpecialCube, Shape.Box, 1.0f, drift: 2f);
        block.AddComponent(new MeshRenderer { Shape = Shape.Ring, Size = new(2.4f, 1f, 2.4f), Material = Mt(Role.SpecialCube) });
    });

    public static readonly Template HealCube = new("HealCube", root =>
    {
        var cross = Cube(root, Role.HealCube, Shape.Box, 1.0f, drift: 2f);
        cross.GetComponent<MeshRenderer>()!.Size = new(1.4f, 0.45f, 0.45f);
        cross.AddComponent(new MeshRenderer { Shape = Shape.Box, Size = new(0.45f, 0.45f, 1.4f), Material = Mt(Role.HealCube) });
    });

    /// <summary>A pick-up's model, its trigger and its drift; the model glows with a halo of its own hue.</summary>
    static GameObject Cube(GameObject root, Role role, Shape shape, float size, float drift)
    {
        var model = Part(root, shape, new(size), Mt(role), default);
        model.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new(size * 2.6f), Material = HaloOf(role) });
        root.Layer = Layers.Cube;
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = new(size * 1.5f) });
        root.AddComponent(new PickupDriftCon { driftSpd = drift });
        return model;
    }
}
