using Weldwing.Game.Director;
using Weldwing.Game.Progression;
using Weldwing.Game.Tests.Integration;

namespace Weldwing.Game.Tests.Stage;

[Collection(ProfileCollection.Name)]
public sealed class ShipWallTests
{
    /// <summary>The ship is flown hard into a far corner or the far middle and left there.</summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void AShipParkedAsFarAsItCanGo_IsHeldShortOfTheEntryLine_AndTheWaveStillEnds(float side)
    {
        using var rig = new RunRig(seed: 3, pilot: false);
        // Parked that close, the ship gathers a level within the wave: its offer must be answered.
        rig.World.Create("Cards").AddComponent<AutoChoiceCon>();
        rig.Stick.Set(side, 1f);
        rig.World.Advance(4f);
        float reached = rig.Ship.Transform.Position.Z;
        rig.Stick.Set(0f, 0f);

        bool settled = rig.PlayUntil(() => rig.Over || rig.Wave.countWave > 1, 150f);

        Assert.InRange(reached, Field.ShipFarZ - 6f, Field.ShipFarZ);
        Assert.True(settled, $"the ship at z {reached:0.0} outlived wave 1 without it ending");
    }
}
