/*
 * Drives the movers that fly to a drawn point through a stepped test world, and checks how they
 * pick a target, approach it, stop and hand over to a gun on the same object. Make builds the
 * field and the enemy, while AddMover and Target hide which mover type is in use. The tests take
 * one step before they read or replace TargetPosition, because the mover has drawn its point by
 * then. Overwriting it with a nearby point forces an early arrival without a long flight.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Tests.Enemies;

public sealed class PointMoverTests
{
    /// <summary>
    /// The name matches the one passed to field.Count, which is how the tests learn how many shots
    /// were fired.
    /// </summary>
    static readonly Template Shell = EnemyField.Marker("Shell");

    /// <summary>
    /// Sets the pose before running build, so components are added to a body already in place. The
    /// half turn points it down -Z, towards the ship at z = -5.
    /// </summary>
    static (EnemyField Field, GameObject Body) Make(Action<GameObject> build, Vector3 at, int level = 1, ulong seed = 1)
    {
        var field = new EnemyField(seed, level, ship: new(0f, 0f, -5f));
        var body = field.World.Create("Enemy");
        body.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, 180f, 0f));
        build(body);
        return (field, body);
    }

    /// <summary>
    /// Tries the mover types in turn and takes the first one present. The last lookup has no null
    /// fallback, so a body without any of the four throws instead of yielding a default point.
    /// </summary>
    static Vector3 Target(GameObject body) =>
        body.GetComponent<EnemyG0MoveCon>()?.TargetPosition
        ?? body.GetComponent<Enemy3MoveCon>()?.TargetPosition
        ?? body.GetComponent<Enemy6MoveCon>()?.TargetPosition
        ?? body.GetComponent<Enemy2MoveCon>()!.TargetPosition;

    /// <summary>
    /// Each row holds a mover and the lowest and highest Z its targets may take, both inclusive. X
    /// is left out because the test expects -20 to 20 for all four.
    /// </summary>
    public static TheoryData<string, int, int> Ranges => new()
    {
        { nameof(EnemyG0MoveCon), 20, 50 },
        { nameof(Enemy3MoveCon), 0, 50 },
        { nameof(Enemy2MoveCon), 0, 50 },
        { nameof(Enemy6MoveCon), 30, 50 },
    };

    static void AddMover(GameObject body, string kind)
    {
        switch (kind)
        {
            case nameof(EnemyG0MoveCon): body.AddComponent<EnemyG0MoveCon>(); break;
            case nameof(Enemy3MoveCon): body.AddComponent<Enemy3MoveCon>(); break;
            // The moveID must be one that flies to its target. With 3 the mover follows a velocity
            // instead, as the test of Enemy2 on a path shows.
            case nameof(Enemy2MoveCon): body.AddComponent(new Enemy2MoveCon { moveID = 1f }); break;
            case nameof(Enemy6MoveCon): body.AddComponent<Enemy6MoveCon>(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Ranges))]
    public void TargetsAreWholePointsOfTheFieldInTheMoversDepthRange(string kind, int zMin, int zMax)
    {
        var field = new EnemyField(seed: 3);
        // ToList matters: without it, each later pass over the query would create 400 new enemies.
        // So many draws make it likely that both ends of a range of 41 or 51 whole values turn up,
        // and the fixed seed keeps the result repeatable.
        var bodies = Enumerable.Range(0, 400).Select(_ => field.World.Create("Enemy")).ToList();
        foreach (var b in bodies) AddMover(b, kind);
        field.Steps(1);
        var targets = bodies.Select(Target).ToList();
        Assert.All(targets, t =>
        {
            Assert.Equal(0f, t.Y);
            Assert.InRange(t.X, -20f, 20f);
            Assert.InRange(t.Z, zMin, zMax);
            Assert.Equal(MathF.Round(t.X), t.X);
            Assert.Equal(MathF.Round(t.Z), t.Z);
        });
        // The range checks above would still pass if the end values were never drawn. Comparing
        // the smallest and largest draws shows that both ends are reachable.
        Assert.Equal((-20f, 20f), (targets.Min(t => t.X), targets.Max(t => t.X)));
        Assert.Equal((zMin, zMax), ((int)targets.Min(t => t.Z), (int)targets.Max(t => t.Z)));
    }

    /// <summary>
    /// The EnemyG0MoveCon rows fit 0.1 + 0.2 × level: 0.3 at level 1, 0.5 at level 2 and 0.9 at
    /// level 4. The other three movers take 0.5 at level 4.
    /// </summary>
    [Theory]
    [InlineData(nameof(EnemyG0MoveCon), 1, 0.3f)]
    [InlineData(nameof(EnemyG0MoveCon), 2, 0.5f)]
    [InlineData(nameof(EnemyG0MoveCon), 4, 0.9f)]
    [InlineData(nameof(Enemy3MoveCon), 4, 0.5f)]
    [InlineData(nameof(Enemy2MoveCon), 4, 0.5f)]
    [InlineData(nameof(Enemy6MoveCon), 4, 0.5f)]
    public void APointMoverFliesStraightAtItsTarget_InEqualSteps(string kind, int level, float step)
    {
        var (field, body) = Make(b => AddMover(b, kind), new(0f, 0f, 60f), level);
        field.Steps(1);
        var target = Target(body);
        // The start point is read after the first step, so the distance measured covers exactly
        // one step towards a target that is already known.
        var p = body.Transform.Position;
        field.Steps(1);
        var moved = body.Transform.Position - p;
        Assert.Equal(step, moved.Length(), 4);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(target - p)) > 0.9999f);
    }

    [Fact]
    public void ATargetWithinOneUnit_IsReachedAfterOneStep_AndTheGunTakesOver()
    {
        var (field, body) = Make(b =>
        {
            b.AddComponent<EnemyG0MoveCon>();
            b.AddComponent(new EnemyShotCon { enemyID = 7, ShellTemplate = Shell, ShotPosition = [b] });
        }, new(0f, 0f, 60f), level: 4);
        field.Steps(1);
        var mover = body.GetComponent<EnemyG0MoveCon>()!;
        // 0.8 lies inside the one-unit arrival distance, so a single step is enough to finish the
        // flight.
        mover.TargetPosition = body.Transform.Position + new Vector3(0.8f, 0f, 0f);
        field.Steps(1);
        Assert.False(mover.canMove);
        // It steps 0.9 at level 4, so it ends past the target before it reports.
        Assert.Equal(0.1f, Vector3.Distance(body.Transform.Position, mover.TargetPosition), 4);
        Assert.Equal(1, field.Count("Shell"));
    }

    [Fact]
    public void G0_CyclesBetweenFlyingAndItsGun_ForAsLongAsThePatternAsksForNewPoints()
    {
        var (field, body) = Make(b =>
        {
            b.AddComponent<EnemyG0MoveCon>();
            b.AddComponent(new EnemyShotCon { enemyID = 7, ShellTemplate = Shell, ShotPosition = [b] });
        }, new(0f, 0f, 60f), level: 4);
        var mover = body.GetComponent<EnemyG0MoveCon>()!;
        // A set keeps one entry per distinct point, so its size tells how many different targets
        // the mover has been given.
        var targets = new HashSet<Vector3>();
        for (int i = 0; i < 3000; i++) { field.Steps(1); targets.Add(mover.TargetPosition); }
        Assert.True(targets.Count >= 5);
        // Moving on to a new point takes at least one shot in between. The last point may not have
        // been reached yet, hence the minus one: five targets need at least four shells.
        Assert.True(field.Count("Shell") >= targets.Count - 1);
    }

    /// <summary>
    /// The mover waits at its point until the gun releases it. These patterns fire nothing, so
    /// after a minute it is still stopped within a unit of the first target.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(9)]
    public void AGunPatternThatNeverFires_LeavesAG0EnemyAtItsFirstPoint(int pattern)
    {
        var (field, body) = Make(b =>
        {
            b.AddComponent<EnemyG0MoveCon>();
            b.AddComponent(new EnemyShotCon { enemyID = pattern, ShellTemplate = Shell, ShotPosition = [b] });
        }, new(0f, 0f, 60f));
        field.Seconds(60f);
        var mover = body.GetComponent<EnemyG0MoveCon>()!;
        Assert.False(mover.canMove);
        Assert.True(Vector3.Distance(body.Transform.Position, mover.TargetPosition) <= 1f);
        Assert.Equal(0, field.Count("Shell"));
    }

    [Fact]
    public void Enemy3_StartsItsVolleysOnArrival_AndFliesOnWhenTheyEnd()
    {
        var (field, body) = Make(b =>
        {
            b.AddComponent<Enemy3MoveCon>();
            b.AddComponent(new Enemy3Con { ShellTemplate = Shell, ShotPosition = [b] });
        }, new(0f, 0f, 60f));
        var mover = body.GetComponent<Enemy3MoveCon>()!;
        var gun = body.GetComponent<Enemy3Con>()!;
        field.Steps(1);
        // Using the body's own position as the target makes the distance zero, so the next step
        // counts as an arrival.
        mover.TargetPosition = body.Transform.Position;
        field.Steps(1);
        Assert.False(mover.canMove);
        Assert.True(gun.canRoll);
        // This is long enough for all ten volleys from the single muzzle. Afterwards control has
        // swapped back: canMove is true again and canRoll is false.
        field.Seconds(2.3f);
        Assert.Equal(10, field.Count("Shell"));
        Assert.True(mover.canMove);
        Assert.False(gun.canRoll);
    }

    [Fact]
    public void Enemy2_PatternOne_FiresOnceOnArrival_ThenStays()
    {
        var (field, body) = Make(b =>
        {
            b.AddComponent(new Enemy2MoveCon { moveID = 1f });
            b.AddComponent(new Enemy2Con { ShellTemplate = Shell, ShotPosition = b });
        }, new(0f, 0f, 60f));
        var mover = body.GetComponent<Enemy2MoveCon>()!;
        field.Steps(1);
        mover.TargetPosition = body.Transform.Position + new Vector3(0f, 0f, -0.5f);
        field.Steps(2);
        Assert.False(mover.canMove);
        Assert.Equal(1, field.Count("Shell"));
        // Exact equality a second later shows that the enemy neither drifts nor draws another
        // point after its single shot.
        var stay = body.Transform.Position;
        field.Seconds(1f);
        Assert.Equal(stay, body.Transform.Position);
    }

    [Fact]
    public void Enemy2_OnAPath_DrawsATargetButNeverFliesToIt()
    {
        var (field, body) = Make(b => b.AddComponent(new Enemy2MoveCon { moveID = 3f, spdX = 5f }), new(0f, 0f, 60f));
        // At 5 units per second, 1.02 s of movement would give x = 5.1. The expected 5 means that
        // 0.02 s of the run passes without movement.
        field.Seconds(1.02f);
        var mover = body.GetComponent<Enemy2MoveCon>()!;
        Assert.True(mover.canMove);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 60f), body.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Enemy6_ArrivesOnce_AndStays()
    {
        var (field, body) = Make(b => b.AddComponent<Enemy6MoveCon>(), new(0f, 0f, 60f));
        // Ten seconds cover the flight from z = 60. The further five then show that, with no gun
        // attached, the mover does not start again.
        field.Seconds(10f);
        var mover = body.GetComponent<Enemy6MoveCon>()!;
        Assert.False(mover.canMove);
        var p = body.Transform.Position;
        field.Seconds(5f);
        Assert.Equal(p, body.Transform.Position);
        Assert.True(Vector3.Distance(p, mover.TargetPosition) <= 1f);
    }
}
