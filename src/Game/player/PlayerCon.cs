using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Steers the ship from the stick.</summary>
public sealed class PlayerCon : Component
{
    public float moveSpd = 25f;
    public float moveSpdUp;
    public bool banMove;
}
