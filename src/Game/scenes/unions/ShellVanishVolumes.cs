using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Scenes.Unions;

/// <summary>
/// Volumes that erase the player's shells as they leave the field: over the far wall and beside both
/// side walls. A formation fires in every direction, and a shell that would fly on to the kill shell
/// another 12 to 26 units out only adds to the live count without ever reaching an enemy.
/// </summary>
public static class ShellVanishVolumes
{
    const float Inner = 21f, Outer = 31f, Near = -25f, FarInner = 71f, FarOuter = 95f, Top = 10f, Bottom = -5f;

    public static void Build(World world)
    {
        Volume(world, "ShellVanishFar", new(-Outer, Bottom, FarInner), new(Outer, Top, FarOuter));
        Volume(world, "ShellVanishLeft", new(-Outer, Bottom, Near), new(-Inner, Top, FarInner));
        Volume(world, "ShellVanishRight", new(Inner, Bottom, Near), new(Outer, Top, FarInner));
    }

    static void Volume(World world, string name, Vector3 min, Vector3 max)
    {
        var go = world.Create(name);
        go.Layer = Layers.KillVolume;
        go.Transform.Position = (min + max) / 2f;
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = max - min });
        go.AddComponent<ShellVanishCon>();
    }
}
