/*
 * Sets up the title world with one object carrying a camera.
 */
using Weldwing.Engine;

namespace Weldwing.Game;

public static class TitleScene
{
    public static void Build(World world)
    {
        var camera = world.Create("Main Camera");
        camera.AddComponent<Camera>();
    }
}
