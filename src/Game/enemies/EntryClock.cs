using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>A path mover's entry point and clock, restarted where it enters and at every wall it turns at.</summary>
static class EntryClock
{
    public static void Restart(Transform at, out float entryX, out float entryZ, out float countSec)
    {
        var p = at.Position;
        entryX = p.X;
        entryZ = p.Z;
        countSec = 0f;
    }
}
