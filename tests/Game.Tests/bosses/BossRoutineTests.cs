/*
 * Runs the state routines of the five bosses one at a time and checks shell count, launch time,
 * velocity and facing. Bench adds a disabled boss, so its start never picks a state of its own.
 * Run starts a routine and steps the world until the boss chooses its next state, which marks the
 * end of the one under test. EnemyField's Fired list supplies the shells and their times. Routines
 * resume only on a step, so the time checks allow one step of delay for each wait.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Bosses;
using Weldwing.Game.Enemies;
using Weldwing.Game.Tests.Enemies;

namespace Weldwing.Game.Tests.Bosses;

/// <summary>The state routines of the five bosses: the shells they fire, how hard, when, and how long each state lasts.</summary>
public sealed class BossRoutineTests
{
    /// <summary>
    /// One physics step as a double, used as the slack in time checks.
    /// </summary>
    const double Frame = BossRig.Dt;

    /// <summary>A boss whose start is held back, so only the routine the test starts runs, with everything it spawns recorded.</summary>
    sealed class Bench
    {
        public readonly BossRig Rig;
        public readonly Template Escort;
        public readonly List<GameObject> Escorts = [];
        public Boss0Con? B0;
        public Boss1Con? B1;
        public Boss2Con? B2;
        public Boss3Con? B3;
        public Boss4Con? B4;
        public GameObject?[] Muzzles = [];
        public GameObject[] Subs = [];

        public Bench(int boss, Vector3 ship = default)
        {
            Rig = new BossRig(ship: ship);
            // The builder runs for each spawned escort and records it. Its movement is disabled,
            // so it stays where the boss put it.
            Escort = new Template("Escort", root =>
            {
                root.AddComponent(new Enemy0MoveCon { Enabled = false });
                Escorts.Add(root);
            });
            var shell = Rig.Field.Shell;
            Subs = [Rig.Loose("Sub0", new(6f, 0f, 45f)), Rig.Loose("Sub1", new(-6f, 0f, 45f))];
            switch (boss)
            {
                case 0:
                    Muzzles = Rig.Points(7);
                    B0 = Rig.Body.AddComponent(new Boss0Con { Enabled = false, ShotPosition = Muzzles, SummonPosition = Rig.Points(2, "Summon"), ShellTemplate = shell, Enemy0 = Escort });
                    break;
                case 1:
                    Muzzles = Rig.Points(3);
                    B1 = Rig.Body.AddComponent(new Boss1Con { Enabled = false, ShotPosition = Muzzles, ShellTemplate = shell });
                    break;
                case 2:
                    Muzzles = Rig.Points(5);
                    B2 = Rig.Body.AddComponent(new Boss2Con { Enabled = false, ShotPosition = Muzzles, Sub = Subs, ShellTemplate = shell, Enemy10 = Escort });
                    break;
                case 3:
                    Muzzles = Rig.Points(6);
                    // Gun and missiles share one template, so both kinds of shell land in the same
                    // Fired list, in launch order.
                    B3 = Rig.Body.AddComponent(new Boss3Con { Enabled = false, ShotPosition = Muzzles, MissilePosition = Rig.Points(10, "Launcher"), ShellTemplate = shell, MissileShellTemplate = shell });
                    break;
                default:
                    Muzzles = Rig.Points(7);
                    // No follow or guard points are given, because a disabled boss does not run
                    // the movement that needs them. The four template slots share one shell, so
                    // each gun's shots are recorded together.
                    B4 = Rig.Body.AddComponent(new Boss4Con { Enabled = false, ShotPosition = Muzzles, Sub = Subs, ShellTemplate = [shell, shell, shell, shell], Enemy10 = Escort });
                    break;
            }
            Rig.Field.Steps(1);
        }

        /// <summary>
        /// A state number of 0 or an empty name means that nothing has been chosen yet. Once a
        /// choice is made this stays true, so a Bench serves a single Run and a second routine
        /// needs a new one.
        /// </summary>
        public bool Chosen => (B0?.stateID ?? B2?.stateID ?? B3?.stateID ?? B4?.stateID ?? 0) != 0 || B1?.State is { Length: > 0 };

        /// <summary>
        /// Relies on the constructor having set exactly one of the five fields.
        /// </summary>
        public Component Con => (Component?)B0 ?? (Component?)B1 ?? (Component?)B2 ?? (Component?)B3 ?? B4!;

        /// <summary>Starts <paramref name="routine"/>, runs until the boss chooses again, and returns the shells fired before that and the state's length.</summary>
        public (List<(double At, Vector3 Velocity)> Shots, double Length) Run(IEnumerator<Wait> routine)
        {
            // Taken before StartRoutine, which runs the routine up to its first wait at once;
            // shells fired there get the time 0.
            double start = Rig.Now;
            Con.StartRoutine(routine);
            double length = Rig.Until(() => Chosen);
            // A push shows in a shell's velocity only after a step. That step can also let the
            // next state fire, so shells from the moment of the choice onwards are dropped below.
            Rig.Field.Steps(1);
            return ([.. Rig.Shots(start).Where(s => s.At < length - 1e-9)], length);
        }
    }

    /// <summary>
    /// The number of waits only widens the upper time limit. For Boss1.WideShot, 27 shells are nine
    /// fans of three, and 1.8 seconds with 9 waits may last up to 1.8 + 10 × 0.02 = 2.0.
    /// </summary>
    public static TheoryData<string, int, double, int> Routines => new()
    {
        // routine, shells, seconds of waits, waits
        { "Boss0.Shot", 9, 2.9, 4 },
        { "Boss0.Summon", 0, 2.5, 4 },
        { "Boss0.MoveShot", 15, 3.75, 7 },
        { "Boss1.WideShot", 27, 1.8, 9 },
        { "Boss1.StraightShot", 15, 8.0, 16 },
        { "Boss2.StraightShot", 25, 3.5, 31 },
        { "Boss2.FannedStraightShot", 25, 4.5, 31 },
        { "Boss2.CenterShot", 125, 5.0, 25 },
        { "Boss2.Summon", 0, 3.0, 5 },
        { "Boss3.StraightShot", 2, 1.0, 2 },
        { "Boss3.MissileShot", 6, 3.3, 8 },
        { "Boss3.MissileShotSame", 6, 1.5, 2 },
        { "Boss4.AllShot", 29, 4.5, 2 },
        { "Boss4.TimeLagShot", 29, 9.5, 8 },
        { "Boss4.FannelShot", 6, 3.5, 2 },
        { "Boss4.PlayerFace", 25, 7.5, 4 },
        { "Boss4.GuardShot", 20, 8.0, 4 },
        { "Boss4.Summon", 0, 3.0, 5 },
    };

    /// <summary>
    /// Unlisted names fall through to Boss 4's Summon, so a new row in the table needs an arm of
    /// its own here.
    /// </summary>
    static IEnumerator<Wait> Start(Bench b, string routine) => routine switch
    {
        "Boss0.Shot" => b.B0!.Shot(),
        "Boss0.Summon" => b.B0!.Summon(),
        "Boss0.MoveShot" => b.B0!.MoveShot(),
        "Boss1.WideShot" => b.B1!.WideShot(),
        "Boss1.StraightShot" => b.B1!.StraightShot(),
        "Boss2.StraightShot" => b.B2!.StraightShot(),
        "Boss2.FannedStraightShot" => Fanned(b.B2!),
        "Boss2.CenterShot" => b.B2!.CenterShot(),
        "Boss2.Summon" => b.B2!.Summon(),
        "Boss3.StraightShot" => b.B3!.StraightShot(),
        "Boss3.MissileShot" => Paused(b.B3!, 0.5f).MissileShot(),
        "Boss3.MissileShotSame" => Paused(b.B3!, 0.5f).MissileShotSame(),
        "Boss4.AllShot" => b.B4!.AllShot(),
        "Boss4.TimeLagShot" => b.B4!.TimeLagShot(),
        "Boss4.FannelShot" => b.B4!.FannelShot(),
        "Boss4.PlayerFace" => b.B4!.PlayerFace(),
        "Boss4.GuardShot" => b.B4!.GuardShot(),
        _ => b.B4!.Summon(),
    };

    /// <summary>
    /// Sets the mode and pause before the routine begins. The pause follows each of the five
    /// streams, which adds 5 × 0.2 = 1 second to the plain routine's 3.5.
    /// </summary>
    static IEnumerator<Wait> Fanned(Boss2Con boss)
    {
        boss.waitTimer = 0.2f;
        boss.modeFannel = true;
        return boss.StraightShot();
    }

    /// <summary>
    /// Returns the same boss so the routine can be called on it directly. The table's lengths for
    /// both missile routines assume the wait set here.
    /// </summary>
    static Boss3Con Paused(Boss3Con boss, float wait)
    {
        boss.waitTimer = wait;
        return boss;
    }

    [Theory]
    [MemberData(nameof(Routines))]
    public void EachState_FiresItsShells_AndChoosesAgainWhenItsWaitsAreOver(string routine, int shells, double seconds, int waits)
    {
        // Takes the single digit after "Boss", so "Boss3.MissileShot" builds boss 3.
        var b = new Bench(int.Parse(routine[4..5]));
        var (shots, length) = b.Run(Start(b, routine));
        Assert.Equal(shells, shots.Count);
        // A wait ends on the first frame at or after its time; a wait of 0 still lasts a frame.
        Assert.InRange(length, seconds - 1e-6, seconds + Frame * (waits + 1));
    }

    [Fact]
    public void Boss0_VolleysLeaveTheLastThreeMuzzlesTogether_AlongTheirAxes_EveryEightTenths()
    {
        var b = new Bench(0);
        // Turns muzzles 4, 5 and 6 to -20, 0 and 20 degrees, so each shell's direction shows which
        // muzzle it left.
        for (int i = 4; i <= 6; i++) b.Muzzles[i]!.Transform.LocalEulerAngles = new(0f, (i - 5) * 20f, 0f);
        var (shots, _) = b.Run(b.B0!.Shot());
        for (int v = 0; v < 3; v++)
            for (int i = 0; i < 3; i++)
            {
                // Volleys are stored one after another: volley 2 from the middle muzzle is
                // shots[7].
                var (at, velocity) = shots[3 * v + i];
                // Delays add up with each wait, so volley 2 may leave between 1.6 and 1.66
                // seconds.
                Assert.InRange(at, 0.8 * v - 1e-6, 0.8 * v + Frame * (v + 1));
                // A push of 1200 for one step of 0.02 at mass 1 gives 24 units a second.
                var expected = b.Muzzles[4 + i]!.Transform.Forward * 1200f * BossRig.Dt;
                Assert.True(Vector3.Distance(expected, velocity) < 1e-3f, $"{velocity} vs {expected}");
            }
    }

    [Fact]
    public void Boss0_Summon_CallsThreePairsOfSlidersOutwards_FromTheMiddleOfTheFarEnd()
    {
        var b = new Bench(0);
        b.Run(b.B0!.Summon());
        // The ids alternate within each pair, which tells the two sides apart.
        Assert.Equal([2f, 1f, 2f, 1f, 2f, 1f], b.Escorts.Select(e => e.GetComponent<Enemy0MoveCon>()!.moveID));
        var tilt = Rotation.Euler(-20f, 180f, 0f);
        Assert.All(b.Escorts, e => Assert.True(Rotation.Angle(tilt, e.Transform.Rotation) < 0.01f));
        // The position can be compared exactly because the escorts' movement is off.
        Assert.Equal(b.B0.SummonPosition[0]!.Transform.Position, b.Escorts[0].Transform.Position);
    }

    [Fact]
    public void Boss0_MoveShot_StartsFiringAsSoonAsTheFarFlankIsTheTarget()
    {
        var b = new Bench(0);
        b.Con.StartRoutine(b.B0!.MoveShot());
        // The first flank may be either side, so the sign is read from it. With x at -14, s is 1
        // and the next target must be at +14.
        float s = -MathF.Sign(b.B0.TargetPosition.X);
        // No step has run yet, so the routine must set this target before its first wait.
        Assert.Equal(new Vector3(-14f * s, 0f, 55f), b.B0.TargetPosition);
        // Just past one second the target has changed sides and three shells are out, so the
        // routine does not wait for the body to arrive.
        b.Rig.Field.Seconds(1.01f);
        Assert.Equal(new Vector3(14f * s, 0f, 55f), b.B0.TargetPosition);
        Assert.Equal(3, b.Rig.Field.Fired.Count);
    }

    [Fact]
    public void Boss1_FiresAlongWorldAxesTowardsTheNearEnd_WhateverWayItFaces()
    {
        var b = new Bench(1);
        // An odd facing, so a push along the body's or muzzles' own axes would give other
        // velocities than the ones below.
        b.Rig.Body.Transform.Rotation = Rotation.Euler(0f, 70f, 0f);
        var (fans, _) = b.Run(b.B1!.WideShot());
        var fan = new[] { new Vector3(-16f, 0f, -16f), new Vector3(0f, 0f, -16f), new Vector3(16f, 0f, -16f) };
        for (int i = 0; i < fans.Count; i++) Assert.Equal(fan[i % 3], BossRig.Flat(fans[i].Velocity));
        // A new bench is needed because the first boss has already chosen and would end a second
        // run at once.
        var c = new Bench(1);
        c.Rig.Body.Transform.Rotation = Rotation.Euler(0f, -40f, 0f);
        var (stream, _) = c.Run(c.B1!.StraightShot());
        Assert.All(stream, s => Assert.Equal(new Vector3(0f, 0f, -40f), BossRig.Flat(s.Velocity)));
    }

    [Fact]
    public void Boss2_CenterShot_FansAreLopsidedTowardsPlusX()
    {
        var b = new Bench(2);
        var (shots, _) = b.Run(b.B2!.CenterShot());
        // The x speeds run from -16 to 48, so the middle shell flies at 16 and not straight ahead.
        float[] xs = [-16f, 0f, 16f, 32f, 48f];
        for (int i = 0; i < shots.Count; i++) Assert.Equal(new Vector3(xs[i % 5], 0f, -16f), BossRig.Flat(shots[i].Velocity));
    }

    [Fact]
    public void Boss2_StreamsFiveFromEachMuzzleInTurn_AlongItsAxis_AndLeavesFannelModeAtTheEnd()
    {
        var b = new Bench(2);
        // Only muzzle 3 is turned. At five shells a muzzle, its shells are numbers 15 to 19.
        b.Muzzles[3]!.Transform.LocalEulerAngles = new(0f, 30f, 0f);
        var (shots, _) = b.Run(Fanned(b.B2!));
        // Fanned switched the mode on, so the routine itself must have switched it off.
        Assert.False(b.B2!.modeFannel);
        for (int i = 15; i < 20; i++)
            Assert.True(Vector3.Distance(b.Muzzles[3]!.Transform.Forward * 30f, shots[i].Velocity) < 1e-3f);
        // Muzzle 1's stream starts after the first five shells' 0.1 s each and the 0.2 s pause.
        Assert.InRange(shots[5].At, 1.7 - 1e-6, 1.7 + 8 * Frame);
    }

    [Fact]
    public void Boss3_TheGunPushesAlongTheMuzzle_AndTheMissilesLeaveUnpushedWithTheLaunchersFacing()
    {
        var b = new Bench(3);
        var launchers = b.B3!.MissilePosition;
        // Each launcher gets its own angle, from 0 to 90 degrees, so a missile's facing identifies
        // the launcher it came from.
        for (int i = 0; i < 10; i++) launchers[i]!.Transform.LocalEulerAngles = new(0f, 10f * i, 0f);
        var (gun, _) = b.Run(b.B3.StraightShot());
        // Only the gun's push of 300 is at work: 300 × 0.02 gives 6 units a second along muzzle 4.
        Assert.All(gun, s => Assert.True(Vector3.Distance(b.Muzzles[4]!.Transform.Forward * 6f, s.Velocity) < 1e-3f));

        b = new Bench(3);
        launchers = b.B3!.MissilePosition;
        for (int i = 0; i < 10; i++) launchers[i]!.Transform.LocalEulerAngles = new(0f, 10f * i, 0f);
        var (ripple, _) = b.Run(Paused(b.B3, 0.5f).MissileShot());
        // Times count from the first missile, so the wait before it does not matter, and rounding
        // to a tenth hides small step delays.
        Assert.Equal([0.0, 0.3, 0.6, 0.9, 1.2, 1.5], ripple.Select(r => Math.Round(r.At - ripple[0].At, 1)));
        Assert.All(ripple, r => Assert.Equal(Vector3.Zero, r.Velocity));
        // The ripple uses launchers 0 to 5 in order, whereas the salvo further down uses 4 to 9.
        for (int i = 0; i < 6; i++)
            Assert.True(Rotation.Angle(launchers[i]!.Transform.Rotation, b.Rig.Field.Fired[i].Shell.Transform.Rotation) < 0.01f);

        b = new Bench(3);
        launchers = b.B3!.MissilePosition;
        for (int i = 0; i < 10; i++) launchers[i]!.Transform.LocalEulerAngles = new(0f, 10f * i, 0f);
        var (salvo, _) = b.Run(Paused(b.B3, 0.5f).MissileShotSame());
        // One distinct time means that all six missiles left in the same step.
        Assert.Single(salvo.Select(s => s.At).Distinct());
        for (int i = 0; i < 6; i++)
            Assert.True(Rotation.Angle(launchers[4 + i]!.Transform.Rotation, b.Rig.Field.Fired[i].Shell.Transform.Rotation) < 0.01f);
    }

    /// <summary>
    /// When a row lists fewer speeds than shells, the last one holds for the rest: each of Normal's
    /// eight shells flies at 16.
    /// </summary>
    public static TheoryData<string, int, int, float[], double> Guns => new()
    {
        // routine, muzzle, shells, speeds (push × 0.02 at mass 1), spacing
        { "Normal", 1, 8, [16f], 0.1 },
        { "Railgun", 0, 3, [80f], 0.5 },
        { "Energy", 3, 3, [12f, 11f, 10f], 0.4 },
        { "Homing", 5, 2, [0f], 0.4 },
    };

    [Theory]
    [MemberData(nameof(Guns))]
    public void Boss4_GunRoutines_FireTheirShellsFromTheirMuzzle_AtTheirSpacing_WithTheirPush(string gun, int muzzle, int shells, float[] speeds, double spacing)
    {
        // The ship stands to the side and the muzzle is turned, so a shell aimed at the ship would
        // not match the muzzle's rotation.
        var b = new Bench(4, ship: new(10f, 0f, 0f));
        b.Muzzles[muzzle]!.Transform.LocalEulerAngles = new(0f, 25f, 0f);
        var boss = b.B4!;
        b.Con.StartRoutine(gun switch
        {
            "Normal" => boss.Normal(muzzle),
            "Railgun" => boss.Railgun(),
            "Energy" => boss.Energy(muzzle),
            _ => boss.Homing(muzzle),
        });
        // No step lies between StartRoutine and this reading, so the first shell still counts as
        // fired at 0.
        double start = b.Rig.Now;
        // The slowest gun needs about 1 second for its last shell. The remaining time shows that
        // no further shells follow.
        b.Rig.Field.Seconds(3f);
        var shots = b.Rig.Shots(start);
        Assert.Equal(shells, shots.Count);
        for (int i = 0; i < shells; i++)
        {
            // The railgun's third shell, for example, may leave between 1.0 and 1.06 seconds.
            Assert.InRange(shots[i].At, spacing * i - 1e-6, spacing * i + Frame * (i + 1));
            Assert.Equal(speeds[Math.Min(i, speeds.Length - 1)], shots[i].Velocity.Length(), 1e-3f);
            Assert.True(Rotation.Angle(b.Muzzles[muzzle]!.Transform.Rotation, b.Rig.Field.Fired[i].Shell.Transform.Rotation) < 0.01f);
        }
    }

    [Theory]
    [InlineData("FannelShot")]
    [InlineData("PlayerFace")]
    [InlineData("GuardShot")]
    public void Boss4_ModesAreOnOnlyForTheirOwnState(string state)
    {
        var b = new Bench(4);
        var boss = b.B4!;
        // A delegate and not a value, because the flag is read again after the routine has run.
        Func<bool> mode = state switch { "FannelShot" => () => boss.modeFannel, "PlayerFace" => () => boss.modeFace, _ => () => boss.modeGuard };
        boss.StartRoutine(state switch { "FannelShot" => boss.FannelShot(), "PlayerFace" => boss.PlayerFace(), _ => boss.GuardShot() });
        // Checked before any step, so the routine has to set its mode before its first wait.
        Assert.True(mode());
        // Stops at the first step with a new choice, so the next check falls right at the change
        // of state.
        b.Rig.Until(() => b.Chosen);
        Assert.False(mode());
    }
}
