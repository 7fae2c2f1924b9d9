using Weldwing.Desktop.Bench;
using Weldwing.Game.Director;

namespace Weldwing.Desktop.Tests.Bench;

public sealed class FormationSceneTests
{
    [Fact]
    public void TheBenchFormation_IsWholeAndStaysInTheField_WhileEnemiesAreWrittenIntoIt()
    {
        var scene = new FormationScene(unionRpdUp: 7);
        Assert.Equal((FormationScene.BlockCount, 7), (scene.Blocks, scene.Modules));
        var ship = scene.World.FindWithTag(Tags.Player)!;
        for (int i = 0; i < 600; i++)
        {
            scene.Tick();
            var at = ship.Transform.Position;
            Assert.True(MathF.Abs(at.X) < 20f && at.Z > -8f && at.Z < 70f, $"step {i}: the ship at {at}");
        }
        Assert.InRange(scene.Shells, 1, 2000);
    }
}
