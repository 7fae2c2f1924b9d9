using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Unions;
using static Weldwing.Game.Scenes.Art.ModelParts;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>
/// Experience, special and heal cubes, each with the volume the ship picks it up by, and a shape and
/// hue of its own: experience a small green orb, heal a white cross, special a violet block in a
/// ring; and the screen bomb.
/// </summary>
public static class PickupTemplates
{
    public const float BomStartScale = 10f;

    /// <summary>
    /// An experience cube; its range child (radius 1 before the cube scales it by 8, or more with the
    /// magnet skill) turns it towards anything tagged "Player" that enters.
    /// </summary>
    public static readonly Template ExpCube = new("ExpCube", root =>
    {
        Cube(root, Role.ExpCube, Shape.Sphere, 0.6f);
        var range = root.World.Create("GetRange", root.Transform);
        range.Layer = Layers.PickupRange;
        // A body of its own, so that what enters the range is not reported to the cube as touching it.
        range.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        range.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1f });
        range.AddComponent(new ExpGetRangeCon { ExpCube = root });
        root.AddComponent(new ExpCubeCon { GetRange = range });
    });

    /// <summary>The free union block that enemies drop.</summary>
    public static readonly Template UnionBlock = UnionTemplates.Block;

    /// <summary>
    /// Touched, it opens the special panel. The blade gunships, the bombers and the missile and homing
    /// batteries drop it (their drop roll).
    /// </summary>
    public static readonly Template SpecialCube = new("SpecialCube", root =>
    {
        var block = Cube(root, Role.SpecialCube, Shape.Box, 1.0f);
        block.AddComponent(new MeshRenderer { Shape = Shape.Ring, Size = new(2.4f, 1f, 2.4f), Material = Mt(Role.SpecialCube) });
        root.AddComponent<SpecialCubeCon>();
    });

    /// <summary>Touched, it repairs the ship by one point. Bosses leave one when they fall.</summary>
    public static readonly Template HealCube = new("HealCube", root =>
    {
        var cross = Cube(root, Role.HealCube, Shape.Box, 1.0f);
        cross.GetComponent<MeshRenderer>()!.Size = new(1.4f, 0.45f, 0.45f);
        cross.AddComponent(new MeshRenderer { Shape = Shape.Box, Size = new(0.45f, 0.45f, 1.4f), Material = Mt(Role.HealCube) });
        root.AddComponent<HealCubeCon>();
    });

    /// <summary>The screen bomb: a glowing sphere that grows from scale 10 to 200 in 95 physics steps.</summary>
    public static readonly Template Bom = new("Bom", root =>
    {
        root.Layer = Layers.Sweeper;
        root.Transform.LocalScale = new Vector3(BomStartScale);
        root.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        root.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = Vector3.One, Material = Mt(Role.FxShockRing) });
        root.AddComponent<BomCon>();
    });

    /// <summary>A pick-up's model and its trigger; the model glows with a halo of its own hue.</summary>
    static GameObject Cube(GameObject root, Role role, Shape shape, float size)
    {
        var model = Part(root, shape, new(size), Mt(role), default);
        model.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new(size * 2.6f), Material = HaloOf(role) });
        root.Layer = Layers.Cube;
        root.Tag = Tags.Pickup;
        // Kinematic, so its drift re-poses a body instead of re-filing a static collider every step.
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = new(size * 1.5f) });
        return model;
    }
}
