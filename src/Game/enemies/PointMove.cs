using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>The straight flight of the point movers: a random target in the field, reached in equal steps.</summary>
static class PointMove
{
    /// <summary>Within this distance (measured before the step) the target counts as reached.</summary>
    const float ArriveDistance = 1f;

    public static Vector3 DrawTarget(GameRandom random, int zMin, int zMax)
    {
        int x = random.Range(-20, 20);
        int z = random.Range(zMin, zMax);
        return new Vector3(x, 0f, z);
    }

    /// <summary>Moves one step towards the target; true when the target was within reach before the step.</summary>
    public static bool Step(Transform self, Vector3 target, float step, out Vector3 advance)
    {
        advance = target - self.Position;
        float distance = advance.Length();
        if (distance > 0f) self.Position += advance / distance * step;
        return distance <= ArriveDistance;
    }
}
