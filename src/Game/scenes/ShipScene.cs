using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Builds the player's ship for a run.</summary>
public static class ShipScene
{
    public static GameObject Build(World world, GameHud hud) => world.Create("Player");
}
