/*
 * Checks the firing patterns of EnemyShotCon: timing, speed, direction, sound and what happens
 * when one is cut short. The Gun fixture places an enemy 40 units ahead of the ship with muzzles,
 * a red line and usually a mover, and enemyID picks the pattern. Most patterns start when a test
 * calls ShotSelect, while 4 and 10 begin by themselves during the fixture's first frame. Shells
 * land in the field's Fired list with their time, and a pattern that ends sets the mover's canMove
 * back to true, which the tests use as its finish signal.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Tests.Enemies;

public sealed class EnemyShotConTests
{
    const float Dt = Clock.FixedStep;
    /// <summary>
    /// The allowance for a wait that ends one frame late. Lateness adds up along a chain of waits,
    /// so tests multiply it by the number of waits before the moment they check.
    /// </summary>
    const double Frame = 0.021;

    sealed class Gun
    {
        public readonly EnemyField Field;
        public readonly GameObject Body;
        public readonly EnemyShotCon Shot;
        public readonly EnemyG0MoveCon? Mover;
        public readonly GameObject RedLine;

        public Gun(int pattern, int level = 1, int muzzles = 2, bool canFace = true, bool mover = true, Vector3 ship = default)
        {
            Field = new EnemyField(level: level, ship: ship == default ? new(0f, 0f, 0f) : ship);
            Body = Field.World.Create("Enemy");
            Body.Transform.SetPositionAndRotation(new(0f, 0f, 40f), Rotation.Euler(0f, 180f, 0f));
            Body.AddComponent<AudioSource>();
            var ports = new GameObject[muzzles];
            for (int i = 0; i < muzzles; i++)
            {
                ports[i] = Field.World.Create($"Muzzle{i}", Body.Transform);
                // Muzzles sit one unit apart, centred on the body, and their yaws split the full
                // circle. Two muzzles stand at -0.5 and 0.5 with yaws 0 and 180, so the second
                // points backwards; four form a cross.
                ports[i].Transform.LocalPosition = new(i - 0.5f * (muzzles - 1), 0f, 1f);
                ports[i].Transform.LocalEulerAngles = new(0f, 360f / muzzles * i, 0f);
            }
            RedLine = Field.World.Create("RedLine", Body.Transform);
            RedLine.SetActive(false);
            if (mover) Mover = Body.AddComponent<EnemyG0MoveCon>();
            Shot = Body.AddComponent(new EnemyShotCon
            {
                enemyID = pattern, canFace = canFace, ShellTemplate = Field.Shell, ShotPosition = ports, RedLine = RedLine, ShotSE = Sounds.EnemyShot,
            });
            Field.Steps(1);
            // Hold the mover where it is, so only the test decides when the pattern runs.
            if (Mover is not null) Mover.canMove = false;
        }

        public GameObject Muzzle(int i) => Shot.ShotPosition[i]!;
        public int Played => ((SilentAudio)Field.World.Services.Audio).Played;
        public double Now => Field.World.Clock.GameTime;
        public List<double> Times(double from) => [.. Field.Fired.Select(f => f.At - from)];
    }

    static Vector3 Velocity(GameObject shell) => shell.GetComponent<Rigidbody>()!.Velocity;

    static void AssertDirection(Vector3 expected, Vector3 actual)
    {
        // The limit allows about 2.5 degrees of error. A shell at rest has no direction,
        // normalizes to NaN and so fails the check.
        Assert.True(Vector3.Dot(Vector3.Normalize(expected), Vector3.Normalize(actual)) > 0.999f, $"expected along {expected}, got {actual}");
    }

    /// <summary>
    /// Pattern 1 fires two shots per level with a force of 700 + 100 × level, so level 3 gives 6
    /// shots at 1000. Pattern 7 fires once, even at level 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 800)]
    [InlineData(1, 3, 6, 1000)]
    [InlineData(1, 4, 8, 1100)]
    [InlineData(7, 4, 1, 100)]
    public void Bursts_FireShotsThreeTenthsApartAlongTheFacing_ThenAskForANewPoint(int pattern, int level, int shots, int force)
    {
        var g = new Gun(pattern, level);
        double start = g.Now;
        var aim = g.Field.Ship.Transform.Position - g.Body.Transform.Position;
        g.Shot.ShotSelect();
        double lastShot = 0.3 * (shots - 1);
        // The mover must still be held 1.25 seconds after the last shot and be free shortly after
        // 1.3, with one frame of lateness allowed per shot.
        g.Field.Seconds((float)(lastShot + 1.25));
        Assert.False(g.Mover!.canMove);
        g.Field.Seconds(0.1f + (float)(Frame * shots));
        Assert.True(g.Mover.canMove);

        var times = g.Times(start);
        Assert.Equal(shots, times.Count);
        for (int i = 0; i < shots; i++) Assert.InRange(times[i], 0.3 * i - 1e-6, 0.3 * i + Frame * (i + 1));
        Assert.Equal(shots, g.Played);
        Assert.All(g.Field.Fired, f =>
        {
            Assert.Equal(force * Dt, Velocity(f.Shell).Length(), 3);
            // The shell's own rotation is a fixed pitch of 90 degrees and does not follow the
            // gun's yaw.
            Assert.True(Rotation.Angle(Rotation.Euler(90f, 0f, 0f), f.Shell.Transform.Rotation) < 0.1f);
        });
        AssertDirection(aim, Velocity(g.Field.Fired[0].Shell));
    }

    [Fact]
    public void Spray_AtLevelFour_FiresTwentySilentBurstsFromEveryMuzzle_WhileTheBodyTurns()
    {
        // With canFace off nothing turns the body back to the ship, so the spray's two degrees per
        // step add up.
        var g = new Gun(2, level: 4, muzzles: 4, canFace: false);
        var yaw0 = g.Body.Transform.EulerAngles.Y;
        g.Shot.ShotSelect();
        g.Field.Steps(1);
        Assert.True(g.Shot.canRoll);
        Assert.Equal((yaw0 + 2f) % 360f, g.Body.Transform.EulerAngles.Y, 2);
        Assert.Empty(g.Field.Fired);
        while (!g.Mover!.canMove) g.Field.Steps(1);
        // Twenty bursts from four muzzles make 80 shells.
        Assert.Equal(80, g.Field.Fired.Count);
        Assert.Equal(0, g.Played);
        Assert.False(g.Shot.canRoll);
        Assert.True(g.Mover!.canMove);
        Assert.All(g.Field.Fired, f => Assert.Equal(600 * Dt, Velocity(f.Shell).Length(), 3));
        // The four muzzles of one burst fire a cross; the bursts turn with the body.
        var first = g.Field.Fired.Take(4).Select(f => Velocity(f.Shell)).ToList();
        Assert.Equal(0f, Vector3.Dot(first[0], first[1]), 2);
        // Shell 40 is the first of the eleventh burst and comes from the same muzzle as shell 0,
        // so a different velocity can only come from the turned body.
        Assert.NotEqual(first[0], Velocity(g.Field.Fired[40].Shell));
        var yawAfter = g.Body.Transform.EulerAngles.Y;
        g.Field.Steps(10);
        Assert.Equal(yawAfter, g.Body.Transform.EulerAngles.Y);
    }

    [Fact]
    public void Spray_OnAGunThatFacesTheShip_OnlyTwitchesTwoDegreesOffItsAim()
    {
        var g = new Gun(2, level: 1, muzzles: 4, canFace: true, ship: new(10f, 0f, 0f));
        g.Shot.ShotSelect();
        for (int i = 0; i < 80; i++)
        {
            g.Field.Steps(1);
            var aim = Rotation.LookRotation(g.Field.Ship.Transform.Position - g.Body.Transform.Position);
            // Each step aims at the ship afresh and then adds the turn, so the offset stays at two
            // degrees instead of growing.
            Assert.InRange(Rotation.Angle(aim, g.Body.Transform.Rotation), 1.9f, 2.1f);
        }
    }

    /// <summary>
    /// The wait is 1 − 0.1 × level seconds and the force 5000 + 2000 × level. Aiming lasts one wait
    /// and the freeze another, so at level 1 the gun freezes at 0.9 seconds and fires at 1.8.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f, 7000)]
    [InlineData(2, 0.8f, 9000)]
    [InlineData(4, 0.6f, 13000)]
    public void Sniper_AimsWithTheRedLine_FreezesForTheSecondHalf_AndShootsWhereItFroze(int level, float wait, int force)
    {
        var g = new Gun(3, level, ship: new(-10f, 0f, 0f));
        g.Shot.ShotSelect();
        Assert.True(g.RedLine.ActiveSelf);
        g.Field.Seconds(wait - 0.05f);
        Assert.True(g.Shot.canFace);
        g.Field.Seconds(0.1f);
        Assert.False(g.Shot.canFace);
        var frozenAim = g.Field.Ship.Transform.Position - g.Body.Transform.Position;
        // The ship moves only after the aim is frozen and noted, so a shell that still followed it
        // would miss the recorded direction.
        g.Field.Ship.Transform.Position = new(15f, 0f, 0f);
        g.Field.Seconds(wait - 0.1f);
        Assert.True(g.RedLine.ActiveSelf);
        Assert.Empty(g.Field.Fired);
        g.Field.Seconds(0.1f);
        Assert.False(g.RedLine.ActiveSelf);
        var shell = Assert.Single(g.Field.Fired).Shell;
        Assert.Equal(force * Dt, Velocity(shell).Length(), 1);
        AssertDirection(frozenAim, Velocity(shell));
        Assert.Equal(1, g.Played);
        g.Field.Seconds(1.1f);
        Assert.True(g.Shot.canFace);
        Assert.True(g.Mover!.canMove);
    }

    [Theory]
    [InlineData(1, 0.9f)]
    [InlineData(4, 0.6f)]
    public void MineTrail_StartsWithTheGun_DroppingStillShellsWhereTheEnemyIs(int level, float wait)
    {
        var g = new Gun(4, level, mover: false);
        // The first mine falls during the fixture's own frame, so five more waits bring the count
        // to six.
        Assert.Single(g.Field.Fired);
        g.Field.Seconds(wait * 5 + 0.05f + 5 * (float)Frame);
        Assert.Equal(6, g.Field.Fired.Count);
        Assert.All(g.Field.Fired, f =>
        {
            Assert.Equal(Vector3.Zero, Velocity(f.Shell));
            Assert.Equal(Quaternion.Identity, f.Shell.Transform.Rotation);
        });
        var gaps = g.Field.Fired.Zip(g.Field.Fired.Skip(1), (a, b) => b.At - a.At);
        Assert.All(gaps, d => Assert.InRange(d, wait - 1e-4, wait + Frame));
        Assert.Equal(0, g.Played);
    }

    [Fact]
    public void MineTrail_EndsAfterAHundredDrops()
    {
        var g = new Gun(4, level: 4, mover: false);
        // A hundred waits of 0.6 seconds take 60, and the extra 10 cover late frames and leave
        // time for an unwanted further drop to show.
        g.Field.Seconds(100 * 0.6f + 10f);
        Assert.Equal(100, g.Field.Fired.Count);
    }

    [Fact]
    public void ChargedShot_HoldsTwoShellsAtTheMuzzlesForOneAndAHalfSeconds_ThenLaunchesBoth()
    {
        var g = new Gun(5, level: 3);
        g.Shot.ShotSelect();
        // The shells appear at 1 second, are still at rest at 2.44 and must be moving by about
        // 2.56.
        g.Field.Seconds(0.98f);
        Assert.Empty(g.Field.Fired);
        g.Field.Seconds(0.06f);
        Assert.Equal(2, g.Field.Fired.Count);
        Assert.Equal(g.Muzzle(0).Transform.Position, g.Field.Fired[0].Shell.Transform.Position);
        Assert.Equal(g.Muzzle(1).Transform.Position, g.Field.Fired[1].Shell.Transform.Position);
        g.Field.Seconds(1.4f);
        Assert.All(g.Field.Fired, f => Assert.Equal(Vector3.Zero, Velocity(f.Shell)));
        g.Field.Seconds(0.1f + (float)Frame);
        Assert.All(g.Field.Fired, f => Assert.Equal(4000 * Dt, Velocity(f.Shell).Length(), 2));
        // The second shell is the telling one: its muzzle points backwards, so this holds only if
        // the launch follows the body's facing.
        AssertDirection(g.Body.Transform.Forward, Velocity(g.Field.Fired[1].Shell));
        Assert.Equal(1, g.Played);
        Assert.False(g.Mover!.canMove);
        g.Field.Seconds(2.1f);
        Assert.True(g.Mover.canMove);
    }

    [Fact]
    public void ChargedShot_WithAHeldShellShotAway_LaunchesTheOther()
    {
        var g = new Gun(5);
        g.Shot.ShotSelect();
        g.Field.Seconds(1.1f);
        g.Field.World.Destroy(g.Field.Fired[0].Shell);
        // This reaches 2.7 seconds, past the launch at 2.5, with one of the two held shells
        // already gone.
        g.Field.Seconds(1.6f);
        Assert.Equal(4000 * Dt, Velocity(g.Field.Fired[1].Shell).Length(), 2);
    }

    [Fact]
    public void ChargedShot_CutShortByTheEnemysEnd_TakesItsHeldShellsWithIt()
    {
        var g = new Gun(5);
        g.Shot.ShotSelect();
        g.Field.Seconds(1.1f);
        Assert.Equal(2, g.Field.Fired.Count);
        // At 1.1 seconds the shells are out but not launched, so they still belong to the enemy
        // and must go when it does.
        g.Field.World.Destroy(g.Body);
        g.Field.Steps(1);
        Assert.All(g.Field.Fired, f => Assert.True(f.Shell.IsDestroyed));
    }

    [Theory]
    [InlineData(1, 1.8f)]
    [InlineData(4, 1.2f)]
    public void MissileBattery_LaunchesUnpushedShellsInTheMuzzlesFacing_AndNeverMovesOn(int level, float wait)
    {
        var g = new Gun(6, level);
        double start = g.Now;
        g.Shot.ShotSelect();
        // Shots come in pairs 0.2 seconds apart, and a pair starts every 0.4 + wait. At level 4
        // that is 0, 0.2, 1.6, 1.8 and 3.2, and the window closes just before the sixth shot at
        // 3.4.
        g.Field.Seconds(2 * (0.4f + wait) + 0.05f + 6 * (float)Frame);
        var times = g.Times(start);
        double[] expected = [0, 0.2, 0.4 + wait, 0.6 + wait, 2 * (0.4 + wait)];
        Assert.Equal(expected.Length, times.Count);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(times[i], expected[i] - 1e-4, expected[i] + Frame * 6);
        Assert.Equal(expected.Length, g.Played);
        for (int i = 0; i < times.Count; i++)
        {
            var shell = g.Field.Fired[i].Shell;
            Assert.Equal(Vector3.Zero, Velocity(shell));
            Assert.True(Rotation.Angle(g.Muzzle(i % 2).Transform.Rotation, shell.Transform.Rotation) < 0.1f);
        }
        g.Field.Seconds(30f);
        Assert.False(g.Mover!.canMove);
    }

    [Fact]
    public void EscortFire_StartsWithTheGun_OneShotEveryThreeToFiveSeconds()
    {
        var g = new Gun(10, mover: false);
        g.Field.Seconds(60f);
        var fired = g.Field.Fired;
        // Gaps of 5 seconds give about 12 shots in a minute, gaps of 3 give 20.
        Assert.InRange(fired.Count, 12, 20);
        Assert.InRange(fired[0].At, 3.0, 5.0 + Frame);
        var gaps = fired.Zip(fired.Skip(1), (a, b) => b.At - a.At).ToList();
        Assert.All(gaps, d => Assert.InRange(d, 3.0 - 1e-4, 5.0 + Frame));
        // A spread of over half a second shows that the gap is drawn anew for each shot.
        Assert.True(gaps.Max() - gaps.Min() > 0.5);
        Assert.All(fired, f => Assert.Equal(600 * Dt, Velocity(f.Shell).Length(), 3));
        Assert.Equal(fired.Count, g.Played);
    }

    [Fact]
    public void ASecondShotSelect_RunsASecondPatternBesideTheFirst()
    {
        var g = new Gun(1, level: 1);
        g.Shot.ShotSelect();
        g.Field.Seconds(0.1f);
        g.Shot.ShotSelect();
        g.Field.Seconds(2f);
        // Each run fires its two level 1 shots, so four shells mean the second call neither
        // replaced nor blocked the first.
        Assert.Equal(4, g.Field.Fired.Count);
    }

    [Fact]
    public void AFacingGun_TurnsTheEnemyToTheShipEveryStep()
    {
        var g = new Gun(0, ship: new(20f, 0f, 10f));
        // A single step must complete the turn, so facing is immediate and not gradual.
        g.Field.Steps(1);
        AssertDirection(g.Field.Ship.Transform.Position - g.Body.Transform.Position, g.Body.Transform.Forward);
        g.Field.Ship.Transform.Position = new(-20f, 0f, 10f);
        g.Field.Steps(1);
        AssertDirection(g.Field.Ship.Transform.Position - g.Body.Transform.Position, g.Body.Transform.Forward);
    }
}
