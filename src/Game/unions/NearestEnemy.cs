using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Unions;

/// <summary>The target search of the guided shells: the nearest enemy, the first listed winning a tie.</summary>
static class NearestEnemy
{
    // One scratch list per thread: a world runs on one thread, but separate worlds (tests) may run side by side.
    [ThreadStatic] static List<GameObject>? enemies;

    public static GameObject? From(World world, Vector3 at, ref float dis, ref float nearDis)
    {
        var list = enemies ??= [];
        world.FindAllWithTag(Tags.Enemy, list);
        GameObject? target = null;
        foreach (var enemy in list)
        {
            dis = Vector3.Distance(enemy.Transform.Position, at);
            if (target is null || dis < nearDis)
            {
                target = enemy;
                nearDis = dis;
            }
        }
        list.Clear();
        return target;
    }
}
