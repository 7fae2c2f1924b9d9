using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Art;

/// <summary>Template models built from primitives: each piece a child carrying one mesh.</summary>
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

    /// <summary>A surface that also gives off light of its own.</summary>
    public static Material Make(string name, uint color, uint emission) => new(name, Color.Hex(color)) { Emission = Color.Hex(emission) };
}
