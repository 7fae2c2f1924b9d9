using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Unions;
using static Weldwing.Game.Scenes.Art.ModelParts;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>
/// Experience, special and heal cubes, each with the volume the ship picks it up by, and a shape and
/// hue of its own: experience a small green orb, heal a white cross, special a violet block in a
/// ring. Until they get behaviours of their own they drift towards the near end and clear themselves
/// away.
/// </summary>
public static class PickupTemplates
{
    public static readonly Template ExpCube = new("ExpCube", root => Cube(root, Role.ExpCube, Shape.Sphere, 0.6f, drift: 3f));

    /// <summary>The free union block that enemies drop.</summary>
    public static readonly Template UnionBlock = UnionTemplates.Block;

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
        // Kinematic, so its drift re-poses a body instead of re-filing a static collider every step.
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = new(size * 1.5f) });
        root.AddComponent(new PickupDriftCon { driftSpd = drift });
        return model;
    }
}
