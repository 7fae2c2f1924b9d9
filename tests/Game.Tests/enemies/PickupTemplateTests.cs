/*
 * Spawns the pickup templates into a test world and checks the collider, layer and look each ends
 * up with. A second test runs physics until a drifting cube meets a kill volume and is destroyed.
 * Each test builds its own EnemyField, so no world state passes between them.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Stage;
using Weldwing.Game.Scenes.Progression;

namespace Weldwing.Game.Tests.Enemies;

public sealed class PickupTemplateTests
{
    [Fact]
    public void CubesGlowAndArePickedUpThroughATrigger_TheUnionBlockIsASolidBlockWithABarrel()
    {
        var field = new EnemyField();
        foreach (var cube in new[] { PickupTemplates.ExpCube, PickupTemplates.SpecialCube, PickupTemplates.HealCube })
        {
            var go = field.World.Spawn(cube, default, System.Numerics.Quaternion.Identity);
            Assert.True(go.GetComponent<Collider>()!.IsTrigger);
            Assert.Equal(Layers.Cube, go.Layer);
            Assert.NotEqual(Color.Black, go.GetComponentInChildren<MeshRenderer>()!.Material!.Emission);
        }
        var block = field.World.Spawn(PickupTemplates.UnionBlock, default, System.Numerics.Quaternion.Identity);
        Assert.False(block.GetComponent<Collider>()!.IsTrigger);
        Assert.Equal(Layers.FreeUnion, block.Layer);
        Assert.NotNull(block.GetComponent<Rigidbody>());
        // GetComponentsInChildren fills the list it is given. The barrel is then found by its
        // cylinder shape, so the order of the block's parts does not matter.
        var looks = new List<MeshRenderer>();
        block.GetComponentsInChildren(looks);
        Assert.Contains(looks, r => r.Shape == Shape.Cylinder);
    }

    [Fact]
    public void ACubeThatDriftsIntoAKillVolume_IsRemoved()
    {
        var field = new EnemyField();
        Layers.Configure(field.World.Physics);
        var volume = field.World.Create("KillNear");
        volume.Layer = Layers.KillVolume;
        volume.Transform.Position = new(0f, 0f, -5f);
        // Centred on z = -5 and 4 deep, the box spans z = -7 to -3, squarely in the way of a cube
        // that starts at z = 0 and drifts towards -Z.
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new(60f, 20f, 4f) });
        volume.AddComponent<WallCon>();
        var cube = field.World.Spawn(PickupTemplates.ExpCube, new(0f, 0f, 0f), System.Numerics.Quaternion.Identity);

        field.Seconds(3f); // 3 u/s: its volume reaches the kill volume's face in about half a second

        Assert.True(cube.IsDestroyed);
    }
}
