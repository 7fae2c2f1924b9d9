/*
 * Checks how a homing enemy missile steers, stops and lingers, by reading its script and rigid
 * body after set stretches of game time. The usual path is to place the ship, call Fire, advance
 * the world with rig.Run and then look at target, spin, velocity and hull counts. Hits are
 * delivered by hand through ShellRig.Touch, so they do not depend on the missile reaching
 * anything. No state passes between tests, since each one builds its own world.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Ordnance;
using Weldwing.Game.Scenes.Ordnance;

namespace Weldwing.Game.Tests.Ordnance;

public sealed class EnemyMissileShellTests
{
    /// <summary>
    /// The frame run inside rig.Fire starts the shell, so the missile is already about 0.017 s old
    /// when a test begins to count time.
    /// </summary>
    static (GameObject missile, EnemyMissileShellCon con, Rigidbody body) Fire(ShellRig rig, Vector3 at, float yaw = 0)
    {
        var missile = rig.Fire(EnemyShellTemplates.Missile, at, Rotation.Euler(0, yaw, 0));
        return (missile, missile.GetComponent<EnemyMissileShellCon>()!, missile.GetComponent<Rigidbody>()!);
    }

    [Fact]
    public void WithoutAShipHitBox_FliesStraightAtItsSpeedFromTheStart()
    {
        // A bare World stands in for the rig, because the rig creates a ship hit box that the
        // missile would take as its target.
        var world = new World();
        var missile = world.Spawn(EnemyShellTemplates.Missile, Vector3.Zero, Rotation.Euler(0, 90, 0));
        world.Advance(0.5f);
        var con = missile.GetComponent<EnemyMissileShellCon>()!;
        var body = missile.GetComponent<Rigidbody>()!;

        Assert.Null(con.target);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        AssertClose(new Vector3(con.speed, 0, 0), body.Velocity);
    }

    /// <summary>Yaw 90 turns +z onto +x, so a positive torque about y turns the nose towards +x.</summary>
    [Theory]
    [InlineData(30, 0, 1)]
    [InlineData(-30, 0, -1)]
    [InlineData(30, 25, 1)]
    [InlineData(-30, -25, -1)]
    public void Steering_TurnsTowardsTheShip_AboutTheVerticalAxisOnly(float shipX, float shipY, int sign)
    {
        var rig = new ShellRig();
        // Moving the ship carries its hit box along as a child. A height of 25 or -25 would call
        // for pitch, so zero spin about x and z shows that height is left out of the steering.
        rig.Ship.Transform.Position = new Vector3(shipX, shipY, 30);
        var (_, con, body) = Fire(rig, Vector3.Zero);

        rig.Run(0.2f);

        // The missile tracks the hit-box child and not the ship's root object.
        Assert.Same(rig.ShipBox.GameObject, con.target);
        Assert.Equal(sign, MathF.Sign(body.AngularVelocity.Y));
        Assert.Equal(0f, body.AngularVelocity.X);
        Assert.Equal(0f, body.AngularVelocity.Z);
    }

    /// <summary>Headings either side of yaw 180, where the quaternions' signs flip: the turn still takes the short way.</summary>
    [Theory]
    [InlineData(0, 7, 1)]
    [InlineData(0, -7, -1)]
    [InlineData(170, 190, 1)]
    [InlineData(190, 170, -1)]
    [InlineData(-100, 100, -1)]
    [InlineData(100, -100, 1)]
    public void Steering_TakesTheShortWayRound(float missileYaw, float shipBearing, int sign)
    {
        var rig = new ShellRig();
        var bearing = Rotation.Euler(0, shipBearing, 0);
        // The ship stands 40 units out at the given bearing. From yaw -100 to bearing 100 the
        // plain difference is +200, but the short way is -160, hence the expected sign of -1.
        rig.Ship.Transform.Position = Vector3.Transform(new Vector3(0, 0, 40), bearing);
        var (_, _, body) = Fire(rig, Vector3.Zero, missileYaw);

        rig.Run(0.1f);

        Assert.Equal(sign, MathF.Sign(body.AngularVelocity.Y));
    }

    [Fact]
    public void SteeringEndsAfterOnePointTwoSeconds_ThenTheSpinStops()
    {
        var rig = new ShellRig();
        rig.Ship.Transform.Position = new Vector3(30, 0, 30);
        var (_, con, body) = Fire(rig, Vector3.Zero);

        // With the frame from Fire this makes about 1.12 s, just inside the 1.2 s of steering. The
        // next run of 0.2 s goes past the limit.
        rig.Run(1.1f);
        Assert.NotNull(con.target);
        Assert.NotEqual(0f, body.AngularVelocity.Y);

        rig.Run(0.2f);
        Assert.Null(con.target);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        rig.Run(1f);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        // Once steering is over the velocity still lies along the nose at full speed, so the
        // missile keeps the heading it had reached.
        AssertClose(con.Transform.Forward * con.speed, body.Velocity);
    }

    [Fact]
    public void AHit_StopsTheMissileInTheClearLook_ItHitsAgainWhileLingering_AndGoesTwoSecondsAfterTheFirstHit()
    {
        var rig = new ShellRig();
        var (union, unionBox) = rig.Union(new Vector3(30, 0, -40));
        var (missile, con, body) = Fire(rig, Vector3.Zero);

        ShellRig.Touch(missile, rig.ShipBox);
        rig.Run(0.1f);

        Assert.Equal(1, rig.ShipHull.taken);
        Assert.Null(con.target);
        Assert.Equal(0f, con.speed);
        Assert.Equal(Vector3.Zero, body.Velocity);
        var renderers = new List<MeshRenderer>();
        missile.GetComponentsInChildren(renderers);
        Assert.All(renderers, r => Assert.Same(con.ClearMt, r.Material));

        // The runs after the first hit add up to 0.1 + 1 + 0.85 = 1.95 s with the missile alive,
        // and 2.05 s with it gone. The union is hit at 1.1 s, so a timer restarted by that hit
        // would keep the missile until 3.1 s.
        rig.Run(1f);
        ShellRig.Touch(missile, unionBox);
        Assert.Equal(1, union.taken);

        rig.Run(0.85f);
        Assert.False(missile.IsDestroyed);
        rig.Run(0.1f);
        Assert.True(missile.IsDestroyed);
    }

    [Fact]
    public void Break_StopsTheMissile_ButKeepsItsLookAndItsLife()
    {
        var rig = new ShellRig();
        rig.Ship.Transform.Position = new Vector3(30, 0, 30);
        var (missile, con, body) = Fire(rig, Vector3.Zero);
        var look = missile.GetComponentInChildren<MeshRenderer>()!.Material;
        rig.Run(0.3f);

        con.Break();
        // Three seconds is longer than the two-second linger after a hit, so a removal started by
        // Break would show here.
        rig.Run(3f);

        Assert.Null(con.target);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Same(look, missile.GetComponentInChildren<MeshRenderer>()!.Material);
        Assert.False(missile.IsDestroyed);
    }

    [Fact]
    public void TouchingAnythingButAHitBox_ChangesNothing()
    {
        var rig = new ShellRig();
        var (missile, con, _) = Fire(rig, Vector3.Zero);
        float speed = con.speed;

        ShellRig.Touch(missile, rig.Other(Tags.Enemy).box);
        // A counted hit would have set the speed to zero and removed the missile within these
        // three seconds.
        rig.Run(3f);

        Assert.Equal(speed, con.speed);
        Assert.False(missile.IsDestroyed);
    }

    /// <summary>
    /// The length of the difference must stay below 0.001, which leaves room for the rounding that
    /// rotations bring in.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
