using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Ordnance;

/// <summary>The burst shared by bombs and mines: fragments spread evenly over the horizontal plane.</summary>
public static class FragmentRing
{
    public const float Push = 800f;

    /// <summary>Spawns <paramref name="count"/> fragments at <paramref name="position"/>, the first facing +z, each pushed along its own nose.</summary>
    public static void Burst(World world, Template fragment, Vector3 position, int count)
    {
        for (int k = 0; k < count; k++)
        {
            var shell = world.Spawn(fragment, position, Rotation.Euler(0, k * 360f / count, 0));
            shell.GetComponent<Rigidbody>()?.AddForce(shell.Transform.Forward * Push);
        }
    }
}
