/*
 * Checks what other code relies on when it meets a freshly built ship: its tags, physics settings,
 * hit box, muzzles and starting material.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Tests.Player;

[Collection(ProfileCollection.Name)]
public sealed class ShipSceneTests
{
    [Fact]
    public void TheShip_MeetsTheSceneContract()
    {
        using var rig = new ShipRig();

        Assert.Same(rig.Ship, rig.World.FindWithTag(Tags.Player));
        Assert.Equal(Vector3.Zero, rig.Ship.Transform.Position);
        Assert.False(rig.Body.UseGravity);
        // HasFlag with combined flags is true only if all of them are set.
        Assert.True(rig.Body.Constraints.HasFlag(Constraints.FreezePositionY | Constraints.FreezeRotation));
        Assert.NotNull(rig.Ship.GetComponent<AudioSource>());
        Assert.Same(rig.Hud.Joystick, rig.Move.Joystick);

        var hitBox = rig.World.FindWithTag(Tags.HitBoxP)!;
        // A hit on the box reaches the hull through the transform root, so the box must stay under
        // the ship.
        Assert.Same(rig.Ship.Transform, hitBox.Transform.Root);
        Assert.True(hitBox.GetComponent<Collider>()!.IsTrigger);
        Assert.Same(rig.Hull, hitBox.Transform.Root.GameObject.GetComponent<iDamage>());

        Assert.Equal(3, rig.Gun.ShotPosition.Length);
        Assert.All(rig.Gun.ShotPosition, m =>
        {
            // Muzzles point along +Z with their up axis; the tolerance absorbs rotation rounding.
            Assert.Same(rig.Ship.Transform, m!.Transform.Parent);
            Assert.True(Vector3.Distance(Vector3.UnitZ, m.Transform.Up) < 1e-5f);
        });
        Assert.Same(rig.Hull.OriginalMt, rig.Hull.MaterialObject!.GetComponent<MeshRenderer>()!.Material);
    }
}
