using Weldwing.Engine;

namespace Weldwing.Game.Progression;

/// <summary>Experience and level of the run.</summary>
public sealed class ExpCon : Component
{
    public int nowLevel = 1;

    public void ExpPlus(int getExp) { }
}
