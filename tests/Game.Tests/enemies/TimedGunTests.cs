/*
 * Checks guns that fire on their own timers, plus one whose routine is started by hand, by running
 * a test field and reading its Fired list of shells and times. Make builds an enemy at z = 40 with
 * a row of muzzles, and Volleys reduces the shells to distinct firing times. Run lengths are
 * chosen to end shortly after an expected volley, or just before the next one, so that the counts
 * are exact. Shell speed is checked as a force multiplied by Dt.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Tests.Enemies;

public sealed class TimedGunTests
{
    /// <summary>
    /// A push that lasts one step gives a unit mass a speed of force × Dt, so the expected speeds
    /// are written as 800 × Dt and the like.
    /// </summary>
    const float Dt = Clock.FixedStep;
    const double Frame = 0.021;

    static (EnemyField Field, GameObject Body, GameObject[] Muzzles) Make(int level = 1, int muzzles = 3, Vector3 ship = default)
    {
        var field = new EnemyField(level: level, ship: ship);
        var body = field.World.Create("Enemy");
        body.Transform.SetPositionAndRotation(new(0f, 0f, 40f), Rotation.Euler(0f, 180f, 0f));
        var ports = new GameObject[muzzles];
        for (int i = 0; i < muzzles; i++)
        {
            ports[i] = field.World.Create($"Muzzle{i}", body.Transform);
            // Muzzle i sits i units to the side and is turned 30 × i degrees, so a shell's
            // direction shows which muzzle it followed.
            ports[i].Transform.LocalPosition = new(i, 0f, 1f);
            ports[i].Transform.LocalEulerAngles = new(0f, 30f * i, 0f);
        }
        return (field, body, ports);
    }

    static Vector3 Velocity(GameObject shell) => shell.GetComponent<Rigidbody>()!.Velocity;

    /// <summary>Guns start in the first frame, whose game time is already one step in.</summary>
    const double Started = Dt;

    /// <summary>
    /// Shells of one volley share a time, so rounding to a millisecond and removing duplicates
    /// leaves one entry per volley, in firing order.
    /// </summary>
    static List<double> Volleys(EnemyField field) => [.. field.Fired.Select(f => Math.Round(f.At, 3)).Distinct()];

    [Fact]
    public void G0Gun_FiresFromMuzzlesZeroToShotTimes_AndRestsThreeSecondsAfterEveryFifthVolleyAtLevelOne()
    {
        var (field, body, muzzles) = Make(level: 1, muzzles: 4);
        // shotTimes is the last muzzle index used, so 2 means muzzles 0, 1 and 2. The fourth
        // muzzle is there to show that it stays silent.
        body.AddComponent(new EnemyShotG0Con { shotCoolTime = 0.5f, shotTimes = 2, ShellTemplate = field.Shell, ShotPosition = muzzles });
        field.Seconds(6.05f);
        var volleys = Volleys(field);
        // The fifth volley comes at 2.5. The rest of 3 s and the usual 0.5 s wait both follow,
        // which puts the sixth at 6.0, just inside the 6.05 s run.
        double[] expected = [0.5, 1.0, 1.5, 2.0, 2.5, 6.0];
        Assert.Equal(expected.Length, volleys.Count);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(volleys[i], expected[i] - Frame, expected[i] + Frame);
        Assert.Equal(3 * expected.Length, field.Fired.Count);
        for (int k = 0; k < 3; k++)
        {
            var shell = field.Fired[k].Shell;
            Assert.True(Rotation.Angle(muzzles[k].Transform.Rotation, shell.Transform.Rotation) < 0.1f);
            Assert.True(Vector3.Dot(Vector3.Normalize(Velocity(shell)), muzzles[k].Transform.Forward) > 0.9999f);
            Assert.Equal(800 * Dt, Velocity(shell).Length(), 3);
        }
        Assert.Equal(0, ((SilentAudio)field.World.Services.Audio).Played);
    }

    /// <summary>
    /// The volleys before a rest are level + 4, and the force fits 700 + 100 × level: level 2 gives
    /// 6 and 900, level 4 gives 8 and 1100.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 900)]
    [InlineData(4, 8, 1100)]
    public void G0Gun_RestsAfterEveryLevelPlusFourthVolley_AndPushesHarderWithTheLevel(int level, int beforeRest, int force)
    {
        var (field, body, muzzles) = Make(level: level, muzzles: 1);
        body.AddComponent(new EnemyShotG0Con { shotCoolTime = 0.4f, shotTimes = 0, ShellTemplate = field.Shell, ShotPosition = muzzles });
        // At level 2 this runs to 5.7 s, while the next volley is due at 2.4 + 3 + 0.4 = 5.8. The
        // extra 0.15 s below then takes in that one shot.
        field.Seconds(0.4f * beforeRest + 3.3f);
        Assert.Equal(beforeRest, field.Fired.Count);
        field.Seconds(0.15f);
        Assert.Equal(beforeRest + 1, field.Fired.Count);
        Assert.Equal(force * Dt, Velocity(field.Fired[0].Shell).Length(), 3);
    }

    [Fact]
    public void Enemy2Con_FacesTheShip_AndFiresAtPointThreeSecondsThenEveryTwo()
    {
        // The ship stands off to the side, so the gun passes only if the body really turns from
        // its starting direction.
        var (field, body, muzzles) = Make(ship: new(-12f, 0f, 5f));
        body.AddComponent(new Enemy2Con { ShellTemplate = field.Shell, ShotPosition = muzzles[0] });
        field.Seconds(4.4f);
        var times = field.Fired.Select(f => f.At).ToList();
        Assert.Equal(3, times.Count);
        double[] expected = [Started + 0.3, Started + 2.3, Started + 4.3];
        for (int i = 0; i < 3; i++) Assert.InRange(times[i], expected[i] - Frame, expected[i] + Frame);
        var toShip = Vector3.Normalize(field.Ship.Transform.Position - body.Transform.Position);
        Assert.True(Vector3.Dot(body.Transform.Forward, toShip) > 0.9999f);
        Assert.All(field.Fired, f =>
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(Velocity(f.Shell)), toShip) > 0.999f);
            Assert.Equal(800 * Dt, Velocity(f.Shell).Length(), 3);
            // The shell keeps a fixed pitch of 90 degrees whatever the aim; its velocity alone
            // carries the direction to the ship.
            Assert.True(Rotation.Angle(Rotation.Euler(90f, 0f, 0f), f.Shell.Transform.Rotation) < 0.1f);
        });
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Enemy3Con_FiresTenVolleysFromEveryMuzzle_SpinningOnlyWhenItsMoveIdIsOne(int moveID, bool spins)
    {
        var (field, body, muzzles) = Make(muzzles: 3);
        var gun = body.AddComponent(new Enemy3Con { moveID = moveID, ShellTemplate = field.Shell, ShotPosition = muzzles });
        field.Steps(1);
        var yaw = body.Transform.EulerAngles.Y;
        // There is no mover here to start the volleys on arrival, so the test starts the routine
        // itself, after a first step and after noting the yaw.
        gun.StartRoutine(gun.Shot());
        field.Steps(1);
        // A spinning gun turns 2 degrees in this step, and the remainder keeps the expected angle
        // below 360.
        Assert.Equal(spins ? (yaw + 2f) % 360f : yaw, body.Transform.EulerAngles.Y, 2);
        field.Seconds(2.5f);
        // Ten volleys from three muzzles make 30 shells.
        Assert.Equal(30, field.Fired.Count);
        Assert.Equal(10, Volleys(field).Count);
        Assert.All(field.Fired, f => Assert.Equal(800 * Dt, Velocity(f.Shell).Length(), 3));
        Assert.False(gun.canRoll);
    }

    [Fact]
    public void Enemy6Con_FiresMuzzlesZeroAndOneAlongTheEnemysFacing_EveryTwoSeconds()
    {
        var (field, body, muzzles) = Make(muzzles: 3);
        body.AddComponent(new Enemy6Con { ShellTemplate = field.Shell, ShotPosition = muzzles });
        // The run takes in the volleys at about 0.3 and 2.3 s. Two muzzles in each make four
        // shells.
        field.Seconds(2.4f);
        Assert.Equal(4, field.Fired.Count);
        var volleys = Volleys(field);
        Assert.InRange(volleys[0], Started + 0.3 - Frame, Started + 0.3 + Frame);
        Assert.InRange(volleys[1], Started + 2.3 - Frame, Started + 2.3 + Frame);
        // Muzzle 1 is turned 30 degrees from the body, so matching the body's forward axis shows
        // that muzzle rotation does not steer these shots.
        Assert.All(field.Fired, f => Assert.True(Vector3.Dot(Vector3.Normalize(Velocity(f.Shell)), body.Transform.Forward) > 0.9999f));
        Assert.DoesNotContain(field.Fired, f => f.Shell.Transform.Position.X > 1.5f);
        Assert.Equal(0, ((SilentAudio)field.World.Services.Audio).Played);
    }
}
