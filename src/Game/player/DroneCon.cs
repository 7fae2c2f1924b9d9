using Weldwing.Engine;

namespace Weldwing.Game.Player;

/// <summary>An escort that closes a fifth of the gap to its follow point every physics step, so it trails the ship with a lag.</summary>
public sealed class DroneCon : Component, IFixedUpdate
{
    public const float Closing = 0.2f;

    public GameObject? FollowPosition;

    public void FixedUpdate()
    {
        if (FollowPosition is null || FollowPosition.IsDestroyed) return;
        Transform.Position += Closing * (FollowPosition.Transform.Position - Transform.Position);
    }
}
