using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>
/// Sends the equipped drone's two escorts out with the ship: drones 1 and 2 trail follow points
/// around the ship, drone 3's ride on the ship itself; drone 0 has none.
/// </summary>
public sealed class DroneGeneCon : Component
{
    public Template?[] DroneTemplate = new Template?[4];
    /// <summary>0 and 1 for drone 1, 2 and 3 for drone 2, 4 and 5 for drone 3.</summary>
    public GameObject?[] FollowPosition = new GameObject?[6];
    public GameObject? Player;

    protected override void Start()
    {
        int drone = StaticList.droneID;
        if (drone is < 1 or > 3 || DroneTemplate[drone] is not { } escort) return;
        for (int i = 0; i < 2; i++)
        {
            var point = FollowPosition[2 * (drone - 1) + i];
            if (drone == 3)
            {
                if (point is null || Player is null) continue;
                Spawn(escort, point.Transform.Position, Quaternion.Identity, Player.Transform);
                continue;
            }
            var spawned = Spawn(escort, Transform.Position, Quaternion.Identity);
            spawned.GetComponent<DroneCon>()?.FollowPosition = point;
        }
    }
}
