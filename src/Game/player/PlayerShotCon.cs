using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>The ship's main gun.</summary>
public sealed class PlayerShotCon : Component
{
    public int shotAtkUp;
    public int shotSpdUp;
    public int shotRpdUp;
    public int shotTimes;
    public int shotID;
    public bool banShot;
}
