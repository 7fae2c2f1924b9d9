/*
 * Assembles a display model of one of four airframes as a root object with one child per
 * primitive. Build creates the root and picks an airframe method by id; that method places hull,
 * wings and trim through Part, and uses Nose, Cockpit and Engine for the shapes the airframes
 * share. Those helpers end in Part too, so every renderer is created there. Placements are local
 * to the root, so moving or turning the root carries the whole model.
 */
using System.Numerics;
using Weldwing.Engine;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Ship;

/// <summary>
/// The four airframes as the menu shows them, built from primitives with the nose along +z:
/// 0 a plain blocky fighter, 1 a slim red striker with two side guns, 2 a bulky green
/// defender with two barrier spheres, 3 a violet and gold special with two escort pods.
/// </summary>
public static class DroneModels
{
    /// <summary>
    /// Valid ids run from 0 to 3. Build does not read this number, so a new airframe needs its own
    /// case there as well.
    /// </summary>
    public const int Count = 4;

    /// <summary>
    /// The materials are fetched from the palette once, when the type is initialised, and reused
    /// for every model built afterwards.
    /// </summary>
    static readonly Material Steel = Mt(Role.DroneStandard);
    static readonly Material Crimson = Mt(Role.DroneStriker);
    static readonly Material Jade = Mt(Role.DroneDefender);
    static readonly Material Violet = Mt(Role.DroneSpecial);
    static readonly Material Gold = Mt(Role.DroneTrim);
    static readonly Material Dark = Mt(Role.DroneDark);
    static readonly Material Glass = Mt(Role.ShipCanopy);
    static readonly Material Glow = Mt(Role.ShipExhaust);
    static readonly Material Barrier = Mt(Role.DroneBarrier);
    static readonly Material Core = Mt(Role.DroneCore);

    /// <summary>Builds airframe <paramref name="id"/> under <paramref name="parent"/>.</summary>
    public static GameObject Build(World world, int id, Transform parent)
    {
        var root = world.Create("Drone" + id, parent);
        switch (id)
        {
            case 1: Striker(root.Transform); break;
            case 2: Defender(root.Transform); break;
            case 3: Special(root.Transform); break;
            // Id 0 and any id without a case land here: 7 gives an object named "Drone7" with the
            // standard airframe.
            default: Standard(root.Transform); break;
        }
        return root;
    }

    static void Standard(Transform t)
    {
        Part(t, Shape.Box, new(1.0f, 0.6f, 2.6f), new(0, 0, 0), Steel);
        Nose(t, 0.55f, 0.9f, 1.7f, Steel);
        Part(t, Shape.Box, new(3.2f, 0.16f, 1.0f), new(0, -0.05f, -0.3f), Steel);
        Part(t, Shape.Box, new(0.5f, 0.2f, 0.5f), new(-1.45f, 0.1f, -0.3f), Dark);
        Part(t, Shape.Box, new(0.5f, 0.2f, 0.5f), new(1.45f, 0.1f, -0.3f), Dark);
        Part(t, Shape.Box, new(0.12f, 0.6f, 0.6f), new(-0.4f, 0.45f, -1.05f), Dark);
        Part(t, Shape.Box, new(0.12f, 0.6f, 0.6f), new(0.4f, 0.45f, -1.05f), Dark);
        Cockpit(t, new(0, 0.32f, 0.45f));
        Engine(t, new(-0.28f, 0, -1.35f), 0.38f);
        Engine(t, new(0.28f, 0, -1.35f), 0.38f);
    }

    static void Striker(Transform t)
    {
        Part(t, Shape.Box, new(0.7f, 0.5f, 3.2f), new(0, 0, 0), Crimson);
        Nose(t, 0.45f, 1.3f, 2.2f, Crimson);
        Part(t, Shape.Box, new(2.2f, 0.12f, 0.7f), new(0, -0.05f, -0.1f), Crimson, new(0, 0, 0));
        Part(t, Shape.Box, new(1.4f, 0.1f, 0.5f), new(0, 0, -1.3f), Dark);
        // Runs twice, for -1 and then 1, so one set of offsets gives a mirrored pair.
        for (int side = -1; side <= 1; side += 2)
        {
            Part(t, Shape.Cylinder, new(0.28f, 1.9f, 0.28f), new(side * 1.15f, -0.05f, 0.25f), Dark, new(90, 0, 0));
            Part(t, Shape.Box, new(0.2f, 0.2f, 0.25f), new(side * 1.15f, -0.05f, 1.25f), Glow);
        }
        Cockpit(t, new(0, 0.28f, 0.7f));
        Engine(t, new(0, 0, -1.7f), 0.45f);
    }

    static void Defender(Transform t)
    {
        // The pitch swings local y onto z, so 2.6 is the length, 1.5 the width and 1.2 the height.
        Part(t, Shape.Capsule, new(1.5f, 2.6f, 1.2f), new(0, 0, 0), Jade, new(90, 0, 0));
        Part(t, Shape.Box, new(2.8f, 0.22f, 1.3f), new(0, -0.1f, -0.35f), Jade);
        Part(t, Shape.Box, new(1.0f, 0.5f, 0.5f), new(0, 0.1f, -1.2f), Dark);
        Cockpit(t, new(0, 0.5f, 0.35f));
        Engine(t, new(-0.35f, 0, -1.4f), 0.42f);
        Engine(t, new(0.35f, 0, -1.4f), 0.42f);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(t, Shape.Sphere, new(0.45f, 0.45f, 0.45f), new(side * 2.1f, 0, -0.2f), Core);
            // Shares its centre with the core and encloses it; its inner edge, 2.1 - 0.65 = 1.45,
            // just clears the wing tip at 1.4.
            Part(t, Shape.Sphere, new(1.3f, 1.3f, 1.3f), new(side * 2.1f, 0, -0.2f), Barrier);
        }
    }

    static void Special(Transform t)
    {
        Part(t, Shape.Box, new(0.8f, 0.5f, 2.8f), new(0, 0, 0), Violet);
        Nose(t, 0.5f, 1.0f, 1.85f, Violet);
        // The two yaws have opposite signs so that both panels sweep back; equal signs would skew
        // the pair.
        Part(t, Shape.Box, new(1.7f, 0.12f, 1.4f), new(-0.85f, -0.05f, -0.45f), Violet, new(0, -25, 0));
        Part(t, Shape.Box, new(1.7f, 0.12f, 1.4f), new(0.85f, -0.05f, -0.45f), Violet, new(0, 25, 0));
        Part(t, Shape.Box, new(3.4f, 0.08f, 0.18f), new(0, 0.03f, -1.0f), Gold);
        Part(t, Shape.Box, new(0.14f, 0.7f, 0.7f), new(0, 0.5f, -1.0f), Gold);
        Cockpit(t, new(0, 0.3f, 0.5f));
        Engine(t, new(-0.25f, 0, -1.45f), 0.36f);
        Engine(t, new(0.25f, 0, -1.45f), 0.36f);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(t, Shape.Capsule, new(0.45f, 1.3f, 0.45f), new(side * 2.0f, 0, -0.3f), Gold, new(90, 0, 0));
            Part(t, Shape.Box, new(0.7f, 0.08f, 0.35f), new(side * 2.0f, 0, -0.7f), Violet);
            Part(t, Shape.Box, new(0.16f, 0.16f, 0.2f), new(side * 2.0f, 0, 0.4f), Glow);
        }
    }

    /// <summary>
    /// z is the cone's centre, so its base lies at z - length / 2. For Standard that is 1.7 - 0.45
    /// = 1.25, just inside the hull's front face at 1.3; a longer nose needs a larger z to stay
    /// seated.
    /// </summary>
    static void Nose(Transform t, float width, float length, float z, Material material) =>
        Part(t, Shape.Cone, new(width, length, width), new(0, 0, z), material, new(90, 0, 0));

    static void Cockpit(Transform t, Vector3 at) => Part(t, Shape.Sphere, new(0.5f, 0.34f, 0.85f), at, Glass);

    /// <summary>
    /// The disc is 0.3 long and centred on the given point: at z -1.35 it spans -1.5 to -1.2, so it
    /// stands out behind a hull ending at -1.3.
    /// </summary>
    static void Engine(Transform t, Vector3 at, float width) =>
        Part(t, Shape.Cylinder, new(width, 0.3f, width), at, Glow, new(90, 0, 0));

    // Cones and cylinders stand along their local y; a pitch of 90 lays them along +z.
    static void Part(Transform parent, Shape shape, Vector3 size, Vector3 at, Material material, Vector3 euler = default)
    {
        // Children are named after their shape, so several share a name and a name does not
        // identify one part.
        var go = parent.GameObject.World.Create(shape.ToString(), parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = euler;
        go.AddComponent(new MeshRenderer { Shape = shape, Size = size, Material = material });
    }
}
