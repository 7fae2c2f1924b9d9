using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Unions;
using static Weldwing.Game.Scenes.Art.ModelParts;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>
/// Experience orbs, free union blocks, special and heal cubes, each with the volume the ship picks it
/// up or welds it by, in the hues the palette gives pick-ups; and the screen bomb.
/// </summary>
public static class PickupTemplates
{
    static readonly Material ExpMt = Palette.Mt(Palette.Role.ExpCube);
    static readonly Material SpecialMt = Palette.Mt(Palette.Role.SpecialCube);
    static readonly Material HealMt = Palette.Mt(Palette.Role.HealCube);
    static readonly Material CoreMt = Palette.Mt(Palette.Role.PlayerShellCore);
    static readonly Material BomMt = Palette.Mt(Palette.Role.FxShockRing);
    /// <summary>The free union block that enemies drop.</summary>
    public static readonly Template UnionBlock = UnionTemplates.Block;

    /// <summary>
    /// A violet block around a pulsing white core; touched, it opens the special panel. The blade
    /// gunships, the bombers and the missile and homing batteries drop it (their drop roll).
    /// </summary>
    public static readonly Template SpecialCube = new("SpecialCube", root =>
    {
        Cube(root, SpecialMt, Shape.Box, new(1.0f));
        var core = Part(root, Shape.Box, new(0.6f), CoreMt, new(0f, 0.3f, 0f), Rotation.Euler(45f, 45f, 0f));
        core.Transform.TweenScale(new Vector3(1.35f), 0.4f).SetLoops(-1, LoopType.Yoyo);
        root.AddComponent<SpecialCubeCon>();
    });

    /// <summary>A glowing cross; touched, it repairs the ship by one point. Bosses leave one when they fall.</summary>
    public static readonly Template HealCube = new("HealCube", root =>
    {
        Cube(root, HealMt, Shape.Box, new(1.4f, 0.45f, 0.45f));
        Part(root, Shape.Box, new(0.45f, 0.45f, 1.4f), HealMt, default);
        root.AddComponent<HealCubeCon>();
    });

    /// <summary>
    /// An experience cube; its range child (radius 1 before the cube scales it by 8, or more with the
    /// magnet skill) turns it towards anything tagged "Player" that enters.
    /// </summary>
    public static readonly Template ExpCube = new("ExpCube", root =>
    {
        Cube(root, ExpMt, Shape.Sphere, new(0.6f));
        var range = root.World.Create("GetRange", root.Transform);
        range.Layer = Layers.PickupRange;
        range.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1f });
        range.AddComponent(new ExpGetRangeCon { ExpCube = root });
        root.AddComponent(new ExpCubeCon { GetRange = range });
    });

    /// <summary>The screen bomb: a glowing sphere that grows from scale 10 to 200 in 95 physics steps.</summary>
    public static readonly Template Bom = new("Bom", root =>
    {
        root.Layer = Layers.Sweeper;
        root.Transform.LocalScale = new Vector3(BomStartScale);
        root.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        root.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = Vector3.One, Material = BomMt });
        root.AddComponent<BomCon>();
    });

    public const float BomStartScale = 10f;

    // The look sits on the root: cubes come by the dozen, so each is kept to as few objects as it needs.
    static void Cube(GameObject root, Material look, Shape shape, Vector3 size)
    {
        root.AddComponent(new MeshRenderer { Shape = shape, Size = size, Material = look });
        root.Layer = Layers.Cube;
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = new(1.5f * MathF.Max(size.X, size.Z)) });
    }
}
