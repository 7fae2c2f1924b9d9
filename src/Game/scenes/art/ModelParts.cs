using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Art;

/// <summary>
/// Template models built from primitives: each piece a child carrying one mesh. Models face +z; the
/// pieces below are what gives a model its outline from above (wings, fins, rings, spikes).
/// </summary>
static class ModelParts
{
    public static GameObject Part(GameObject parent, Shape shape, Vector3 size, Material material, Vector3 offset = default, Quaternion? rotation = null)
    {
        var part = parent.World.Create("Model", parent.Transform);
        part.Transform.LocalPosition = offset;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.AddComponent(new MeshRenderer { Shape = shape, Size = size, Material = material });
        return part;
    }

    /// <summary>A piece at <paramref name="offset"/> and its mirror image across x = 0.</summary>
    public static void Pair(GameObject parent, Shape shape, Vector3 size, Material material, Vector3 offset, Vector3 euler = default)
    {
        Part(parent, shape, size, material, offset, Rotation.Euler(euler));
        Part(parent, shape, size, material, offset with { X = -offset.X }, Rotation.Euler(euler.X, -euler.Y, -euler.Z));
    }

    /// <summary>
    /// Two flat wings of <paramref name="length"/> each, rooted either side of <paramref name="root"/> and
    /// swept back by <paramref name="sweep"/> degrees (forward when negative).
    /// </summary>
    public static void Wings(GameObject parent, Material material, float length, float chord, float sweep, Vector3 root, float thickness = 0.12f)
    {
        float a = sweep * MathF.PI / 180f, half = length / 2f;
        var centre = root + new Vector3(half * MathF.Cos(a), 0f, -half * MathF.Sin(a));
        Pair(parent, Shape.Box, new(length, thickness, chord), material, centre, new(0f, sweep, 0f));
    }

    /// <summary>An upright tail fin along z, leaning out by <paramref name="lean"/> degrees when set off centre.</summary>
    public static void Fin(GameObject parent, Material material, float height, float chord, Vector3 at, float lean = 0f) =>
        Part(parent, Shape.Box, new(0.08f, height, chord), material, at + new Vector3(0f, height / 2f, 0f), Rotation.Euler(0f, 0f, -lean));

    /// <summary>A flat ring, <paramref name="width"/> across, lying level round <paramref name="at"/>.</summary>
    public static void Ring(GameObject parent, Material material, float width, Vector3 at = default) =>
        Part(parent, Shape.Ring, new(width, 1f, width), material, at);

    /// <summary>
    /// <paramref name="count"/> cones pointing out round the vertical axis at <paramref name="reach"/>, the
    /// first straight ahead.
    /// </summary>
    public static void Spikes(GameObject parent, Material material, int count, float reach, float length, float width, float y = 0f, float startYaw = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            float yaw = startYaw + 360f * i / count;
            var turn = Rotation.Euler(0f, yaw, 0f);
            var at = Vector3.Transform(new Vector3(0f, y, reach + length / 2f), turn);
            Part(parent, Shape.Cone, new(width, length, width), material, at, turn * Rotation.Euler(90f, 0f, 0f));
        }
    }

    /// <summary>A surface that also gives off light of its own.</summary>
    public static Material Make(string name, uint color, uint emission) => new(name, Color.Hex(color)) { Emission = Color.Hex(emission) };
}
