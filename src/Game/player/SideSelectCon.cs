using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>Switches on the ship's side part for the equipped drone.</summary>
public sealed class SideSelectCon : Component
{
    public GameObject?[] Side = [];

    protected override void Start()
    {
        int drone = StaticList.droneID;
        if (drone >= 0 && drone < Side.Length) Side[drone]?.SetActive(true);
    }
}
