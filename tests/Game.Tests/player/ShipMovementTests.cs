/*
 * Checks how PlayerCon turns the joystick into the velocity of the ship's Rigidbody. Each test
 * sets the stick on a ShipRig, runs frames, and reads the velocity or the distance covered. Speed
 * is 25 plus 5 per upgrade, scaled by the stick.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;

namespace Weldwing.Game.Tests.Player;

[Collection(ProfileCollection.Name)]
public sealed class ShipMovementTests
{
    /// <summary>
    /// With 3 upgrades the speed is 25 + 15 = 40, and a half-pushed stick gives 20. A stick of (1,
    /// 1) is longer than one and is cut to length one, so each axis gets 25 / √2 ≈ 17.68.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 25f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 25f)]
    [InlineData(-1f, 0f, 10f, -75f, 0f)]
    [InlineData(0f, -0.5f, 3f, 0f, -20f)]
    [InlineData(1f, 1f, 0f, 17.677670f, 17.677670f)]
    public void Velocity_IsTheStickTimesBaseSpeedPlusFivePerUpgrade(float h, float v, float upgrades, float vx, float vz)
    {
        using var rig = new ShipRig();
        rig.Move.moveSpdUp = upgrades;
        rig.Hud.Joystick.Set(h, v);
        rig.Steps(1);
        // The start is taken once the stick has had a step to act, so the measured second is run
        // at full speed.
        var start = rig.Ship.Transform.Position;

        rig.Seconds(1f);

        Assert.Equal(vx, rig.Body.Velocity.X, 3);
        Assert.Equal(0f, rig.Body.Velocity.Y);
        Assert.Equal(vz, rig.Body.Velocity.Z, 3);
        var moved = rig.Ship.Transform.Position - start;
        Assert.Equal(vx, moved.X, 2);
        Assert.Equal(0f, moved.Y);
        Assert.Equal(vz, moved.Z, 2);
    }

    [Fact]
    public void FullDiagonal_MovesAtBaseSpeed_AndTenUpgradesReachSeventyFive()
    {
        using var rig = new ShipRig();
        rig.Hud.Joystick.Set(-1f, 1f);
        rig.Steps(2);
        Assert.Equal(25f, rig.Body.Velocity.Length(), 3);

        rig.Move.moveSpdUp = 10;
        rig.Steps(1);
        Assert.Equal(75f, rig.Body.Velocity.Length(), 3);
    }

    [Fact]
    public void ReleasingTheStick_StopsTheShipAtTheNextStep()
    {
        using var rig = new ShipRig();
        rig.Hud.Joystick.Set(0f, 1f);
        rig.Steps(10);
        rig.Hud.Joystick.Set(0f, 0f);
        rig.Steps(2);

        Assert.Equal(Vector3.Zero, rig.Body.Velocity);
    }

    [Fact]
    public void StickDuringAPause_IsReadButMovesNothingUntilPhysicsResumes()
    {
        using var rig = new ShipRig();
        rig.World.Clock.TimeScale = 0f;
        rig.Hud.Joystick.Set(1f, 0f);
        rig.Steps(20);
        Assert.Equal(Vector3.Zero, rig.Body.Velocity);
        Assert.Equal(Vector3.Zero, rig.Ship.Transform.Position);

        rig.World.Clock.TimeScale = 1f;
        // One step reaches full speed because the stick was already read during the paused frames.
        rig.Steps(1);
        Assert.Equal(25f, rig.Body.Velocity.X, 3);
    }

    [Fact]
    public void BanMove_LeavesTheLastVelocityUnrefreshed()
    {
        using var rig = new ShipRig();
        rig.Hud.Joystick.Set(1f, 0f);
        rig.Steps(3);
        rig.Move.banMove = true;
        rig.Hud.Joystick.Set(0f, 1f);
        rig.Steps(3);

        // The ban only stops new velocities from being written. Code that sets it to halt the ship
        // must also clear the velocity, or the ship drifts on.
        Assert.Equal(new Vector3(25f, 0f, 0f), rig.Body.Velocity);
    }
}
