/*
 * Runs the bench's ship formation for 600 steps and checks that its blocks keep their places
 * relative to the ship. Poses are recorded before the first step and compared after the last,
 * while position limits are checked at every step.
 */
using System.Numerics;
using Weldwing.Desktop.Bench;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Desktop.Tests.Bench;

public sealed class FormationSceneTests
{
    [Fact]
    public void TheBenchFormation_SweptFromWallToWall_HoldsItsShapeAndStaysInTheField_WhileEnemiesAreWrittenIntoIt()
    {
        var scene = new FormationScene(unionRpdUp: 7);
        Assert.Equal((FormationScene.BlockCount, 7), (scene.Blocks, scene.Modules));
        var ship = scene.World.FindWithTag(Tags.Player)!;
        var blocks = new List<GameObject>();
        scene.World.FindAllWithTag(Tags.HitBoxU, blocks);
        // ToList fixes the starting poses now; a lazy query would read them after the movement and
        // compare them with themselves.
        var poses = blocks.Select(Relative).ToList();
        float reach = 0f;
        for (int i = 0; i < 600; i++)
        {
            scene.Tick();
            var at = ship.Transform.Position;
            Assert.True(MathF.Abs(at.X) < 20f && at.Z > -8f && at.Z < 70f, $"step {i}: the ship at {at}");
            reach = Math.Max(reach, blocks.Max(b => MathF.Abs(b.Transform.Position.X)));
        }
        // Without this, a formation that never moved would pass the shape check.
        Assert.True(reach > 18.9f, $"the formation reached the walls ({reach})");
        Assert.All(blocks.Zip(poses), p =>
        {
            var (offset, turn) = Relative(p.First);
            // A dot product of 0.99999 allows a turn of about half a degree.
            Assert.True(Vector3.Distance(offset, p.Second.Offset) < 1e-3f && Quaternion.Dot(turn, p.Second.Turn) > 0.99999f, $"{p.First.Name} moved in the formation");
        });
        Assert.InRange(scene.Shells, 1, 2000);

        (Vector3 Offset, Quaternion Turn) Relative(GameObject block)
        {
            // Undoing the ship's rotation expresses the block in the ship's frame, so the ship's
            // own movement cancels out.
            var inverse = Quaternion.Inverse(ship.Transform.Rotation);
            return (Vector3.Transform(block.Transform.Position - ship.Transform.Position, inverse), inverse * block.Transform.Rotation);
        }
    }
}
