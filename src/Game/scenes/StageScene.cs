using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Builds the field's walls, kill volumes, backdrop and sky, and adds the backdrop service to the director.</summary>
public static class StageScene
{
    public static void Build(World world, GameObject director) => director.AddComponent<BackCon>();
}
