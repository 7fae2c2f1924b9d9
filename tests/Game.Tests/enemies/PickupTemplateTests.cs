using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Progression;

namespace Weldwing.Game.Tests.Enemies;

public sealed class PickupTemplateTests
{
    [Fact]
    public void AFreeBlock_DriftsSlowlyTowardsTheNearEnd_AndClearsItselfAfterTwentySeconds()
    {
        var field = new EnemyField();
        var pickup = field.World.Spawn(PickupTemplates.UnionBlock, new(5f, 0f, 40f), Rotation.Euler(0f, 77f, 0f));
        Assert.NotNull(pickup.GetComponent<Collider>());
        Assert.NotNull(pickup.GetComponentInChildren<MeshRenderer>());
        field.Seconds(1f);
        float speed = 40f - pickup.Transform.Position.Z;
        Assert.InRange(speed, 1f, 4f);
        Assert.Equal(5f, pickup.Transform.Position.X);
        field.Seconds(18.9f);
        Assert.False(pickup.IsDestroyed);
        field.Seconds(0.2f);
        Assert.True(pickup.IsDestroyed);
    }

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
        Assert.Contains(block.Transform.Children, c => c.GameObject.GetComponent<MeshRenderer>()?.Shape == Shape.Cylinder);
    }
}
