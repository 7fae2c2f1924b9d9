using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>The damage a player-side shell carries to the first enemy it touches.</summary>
public sealed class ShellDmgCon : Component
{
    public int shellDmg;
    public int shotID;
}
