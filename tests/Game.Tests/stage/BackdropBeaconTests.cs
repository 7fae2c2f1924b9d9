/*
 * Covers the two moving pieces of scenery that need no director: the beacons sent out in pairs by
 * BeaconCon and the floor tile that slides into place. Rig builds a world with just a generator in
 * it, and Beacons finds the live clones by their template's name. World time is then advanced and
 * the objects are counted or measured.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Stage;

public sealed class BackdropBeaconTests
{
    /// <summary>
    /// No frame has run when this returns, so the caller's first advance starts the generator and
    /// its timing counts from zero. The yaw turns the generator before that.
    /// </summary>
    static (World world, GameObject generator) Rig(float yaw = 0f)
    {
        var world = new World();
        var generator = world.Create("BeaconGenerator");
        generator.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        generator.AddComponent(new BeaconCon { BeaconTemplate = BackdropTemplates.Beacon });
        return (world, generator);
    }

    static List<GameObject> Beacons(World world) =>
        world.Objects.Where(o => o.Name == BackdropTemplates.Beacon.Name && !o.IsDestroyed).ToList();

    /// <summary>
    /// Pairs are due at 0.1 s, 1.1 s, 2.1 s and so on, and the cases sit 0.02 s either side of
    /// those moments. By 5.12 s six pairs have come, which makes 12 beacons.
    /// </summary>
    [Theory]
    [InlineData(0.08f, 0)]
    [InlineData(0.12f, 2)]
    [InlineData(1.08f, 2)]
    [InlineData(1.12f, 4)]
    [InlineData(5.12f, 12)]
    public void APairComesAtATenthOfASecond_ThenEverySecond(float seconds, int count)
    {
        var (world, _) = Rig();

        world.Advance(seconds, 1f / 100f);

        Assert.Equal(count, Beacons(world).Count);
    }

    [Theory]
    [InlineData(0f, -1)]
    [InlineData(180f, 1)]
    public void BeaconsStartOnBothSidesUnturned_AndAreSentAgainstTheGeneratorsForwardAxis(float yaw, int z)
    {
        var (world, _) = Rig(yaw);
        world.Advance(0.12f, 1f / 100f);
        var pair = Beacons(world);

        Assert.Equal(2, pair.Count);
        var body = pair[0].GetComponent<Rigidbody>()!;
        Assert.Equal(Field.BeaconLeft.X, pair[0].Transform.Position.X);
        Assert.Equal(Field.BeaconRight.X, pair[1].Transform.Position.X);
        Assert.All(pair, b => Assert.Equal(Quaternion.Identity, b.Transform.Rotation));
        // A force applied for one physics step changes the speed by force × step / mass. The sign
        // comes from the case: an unturned generator faces +z and sends towards -z, and a half
        // turn reverses that.
        var expected = new Vector3(0, 0, z * BeaconCon.Push * Clock.FixedStep / body.Mass);
        Assert.All(pair, b => Assert.True(Vector3.Distance(expected, b.GetComponent<Rigidbody>()!.Velocity) < 1e-3f));
    }

    [Fact]
    public void ThePauseStopsTheBeacons()
    {
        var (world, _) = Rig();
        world.Advance(0.5f);
        world.Clock.TimeScale = 0;

        world.Advance(5f);

        // The pair from 0.1 s is still the only one: five seconds at time scale 0 add nothing.
        Assert.Equal(2, Beacons(world).Count);
    }

    [Fact]
    public void AFloorTile_SlidesTenUnitsNearerOverTenSeconds_Once()
    {
        var world = new World();
        var tile = world.Spawn(BackdropTemplates.FloorTile, new Vector3(0, -3, 20), Quaternion.Identity);

        world.Advance(5f);
        float halfway = tile.Transform.Position.Z;
        world.Advance(5.1f);
        var settled = tile.Transform.Position;
        world.Advance(10f);

        // At half time the tile must have covered at least half of its ten units, from z 20 to 15
        // or nearer, without having arrived. That allows an even slide or one that slows towards
        // the end.
        Assert.InRange(halfway, 10.5f, 15f);
        Assert.Equal(new Vector3(0, -3, 10), settled);
        Assert.Equal(settled, tile.Transform.Position);
    }
}
