/*
 * Checks enemy path movers by stepping each one alone on a bare body and comparing its position
 * with the path's formula. Make builds field, body and mover; a test then steps the field and,
 * where a wall matters, calls the mover's trigger or collision handler by hand. On the fixed paths
 * the first step only puts the body at its entry point, so a path time t takes t / Dt + 1 steps.
 * Fifty steps make one second.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Tests.Enemies;

public sealed class PathMoverTests
{
    const float Dt = Clock.FixedStep;

    /// <summary>
    /// The body is placed before the mover is added, so the mover finds its entry point already
    /// set. It gets no collider or rigidbody, which is why tests report walls themselves. The ship
    /// at the origin is the pursuit target.
    /// </summary>
    static (EnemyField Field, GameObject Body, T Mover) Make<T>(T mover, Vector3 at, int level = 1) where T : Component
    {
        var field = new EnemyField(level: level, ship: new(0f, 0f, 0f));
        var body = field.World.Create("Enemy");
        body.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, 180f, 0f));
        body.AddComponent(mover);
        return (field, body, mover);
    }

    static Vector3 At(GameObject body) => body.Transform.Position;

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    static Collider Wall(EnemyField field) => field.Thing(Tags.Wall).GetComponent<Collider>()!;

    [Theory]
    [InlineData(0f, 1, 0f, 0f)]
    [InlineData(1f, 1, 10f, 0f)]
    [InlineData(1f, 4, 19f, 0f)]
    [InlineData(2f, 1, -10f, 0f)]
    [InlineData(3f, 2, 13f, -9.1f)]
    [InlineData(4f, 3, -16f, -11.2f)]
    public void Enemy0_SlidesAndDescendsAtSpeedsSetByTheLevel(float pattern, int level, float vx, float vz)
    {
        // The moving rows fit a sideways speed of 7 + 3 * level and, on the diagonals, a descent
        // of 0.7 times that: level 2 gives 13 and 9.1. Starting at height 2 shows that the first
        // step flattens Y to 0.
        var (field, body, _) = Make(new Enemy0MoveCon { moveID = pattern }, new(-15f, 2f, 60f), level);
        field.Steps(1);
        AssertNear(new(-15f, 0f, 60f), At(body));
        field.Steps(50);
        AssertNear(new(-15f + vx, 0f, 60f + vz), At(body));
    }

    [Fact]
    public void Enemy0_WithoutAPathRow_StandsAtTheOriginItHasComputed()
    {
        var (field, body, _) = Make(new Enemy0MoveCon { moveID = 7f }, new(5f, 0f, 60f));
        field.Steps(3);
        // With no row for 7 the computed coordinates stay at zero and are still written to the
        // body, which jumps there from (5, 0, 60).
        Assert.Equal(Vector3.Zero, At(body));
    }

    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(2f, 3f)]
    [InlineData(3f, 2f)]
    [InlineData(4f, 1f)]
    [InlineData(0f, 0f)]
    public void Enemy0_AWallItsTriggerEnters_SwitchesThePath_FromTheContactPoint(float from, float to)
    {
        var (field, body, mover) = Make(new Enemy0MoveCon { moveID = from }, new(0f, 0f, 60f));
        field.Steps(20);
        var contact = At(body);
        mover.OnTriggerEnter(field.Thing(Tags.Enemy).GetComponent<Collider>()!);
        Assert.Equal(from, mover.moveID);
        mover.OnTriggerEnter(Wall(field));
        Assert.Equal(to, mover.moveID);
        if (from == 0f) return;
        Assert.Equal((contact.X, contact.Z, 0f), (mover.entryX, mover.entryZ, mover.countSec));
        // With the entry at the contact and the clock at 0, the next step lands on the contact
        // itself, so switching paths causes no jump.
        field.Steps(1);
        AssertNear(contact, At(body));
    }

    [Fact]
    public void Enemy0_ASliderFromTheLeft_TurnsAtTheRightWallIntoADiagonalTowardsTheShip()
    {
        var (field, body, mover) = Make(new Enemy0MoveCon { moveID = 1f }, new(-15f, 0f, 60f));
        var wall = Wall(field);
        field.Steps(1);
        while (At(body).X < 20f) field.Steps(1);
        mover.OnTriggerEnter(wall);
        var turn = At(body);
        // One step restarts the path at the contact and fifty more travel it, so the offset is one
        // second of path 4 at level 1.
        field.Steps(51);
        AssertNear(turn + new Vector3(-10f, 0f, -7f), At(body));
    }

    [Theory]
    [InlineData(2f, 4f, 3f, 1.5f)]
    [InlineData(3f, 5f, 2f, 1f)]
    [InlineData(-3f, 5f, 2f, 1f)]
    [InlineData(4f, 6f, 4f, 1.2f)]
    public void Enemy1AndEnemy2_FollowTheirPathRows(float pattern, float spdX, float spdZ, float t)
    {
        var start = new Vector3(3f, 0f, 50f);
        float x = pattern switch
        {
            2f => start.X + spdX * MathF.Sin(t),
            -3f => start.X - spdX * t,
            _ => start.X + spdX * t,
        };
        // The two movers part only at pattern 4, where Enemy1 descends at half spdZ: from Z 50
        // with spdZ 4 and t 1.2, Enemy1 reaches 47.6 and Enemy2 45.2. That row takes 60 + 1 steps.
        float z1 = pattern switch { 2f => start.Z - spdZ * t, 4f => start.Z - 0.5f * spdZ * t, _ => start.Z };
        float z2 = pattern is 2f or 4f ? start.Z - spdZ * t : start.Z;
        int steps = (int)MathF.Round(t / Dt) + 1;

        var (f1, b1, _) = Make(new Enemy1MoveCon { moveID = pattern, spdX = spdX, spdZ = spdZ }, start);
        f1.Steps(steps);
        AssertNear(new(x, 0f, z1), At(b1));

        var (f2, b2, _) = Make(new Enemy2MoveCon { moveID = pattern, spdX = spdX, spdZ = spdZ }, start);
        f2.Steps(steps);
        AssertNear(new(x, 0f, z2), At(b2));
    }

    [Fact]
    public void Enemy1_PatternOne_NeitherMovesNorPlacesTheEnemy()
    {
        var (field, body, _) = Make(new Enemy1MoveCon { moveID = 1f, spdX = 5f, spdZ = 5f }, new(3f, 2f, 50f));
        field.Steps(30);
        Assert.Equal(new Vector3(3f, 2f, 50f), At(body));
    }

    [Theory]
    [InlineData(3f, 4f, true)]
    [InlineData(-3f, 4f, false)]
    [InlineData(4f, 3f, true)]
    [InlineData(2f, 2f, false)]
    public void Enemy1_WallCollisions_SwitchThePath(float from, float to, bool negated)
    {
        var (field, _, mover) = Make(new Enemy1MoveCon { moveID = from, spdX = 5f, spdZ = 2f }, new(0f, 0f, 50f));
        field.Steps(10);
        mover.OnCollisionEnter(EnemyField.Bump(field.Thing(Tags.HitBoxU)));
        Assert.Equal(from, mover.moveID);
        mover.OnCollisionEnter(EnemyField.Bump(Wall(field).GameObject));
        Assert.Equal(to, mover.moveID);
        Assert.Equal(negated ? -5f : 5f, mover.spdX);
    }

    [Fact]
    public void Enemy1_ZigzagsDownTheField_BetweenTwoWalls()
    {
        var (field, body, mover) = Make(new Enemy1MoveCon { moveID = 3f, spdX = 8f, spdZ = 4f }, new(0f, 0f, 60f));
        var wall = EnemyField.Bump(Wall(field).GameObject);
        field.Steps(1);
        var path = new List<Vector3>();
        int side = 0;
        for (int i = 0; i < 1000 && path.Count < 3; i++)
        {
            field.Steps(1);
            int now = At(body).X >= 20f ? 1 : At(body).X <= -20f ? -1 : 0;
            // A body past the wall can still be there on the next step. Remembering the side
            // reports each contact once; a second call would switch the path again.
            if (now == 0 || now == side) continue;
            side = now;
            mover.OnCollisionEnter(wall);
            path.Add(At(body));
        }
        // Right along the top, back left while descending, then right again at the new depth.
        Assert.Equal(3, path.Count);
        Assert.True(path[0].X > 0 && path[1].X < 0 && path[2].X > 0);
        Assert.Equal(60f, path[0].Z, 3);
        // Crossing 40 units at 8 a second takes 5 seconds, and half of spdZ 4 over that time is 10
        // down, so Z is about 50. The 41 leaves room for overshoot at the walls.
        Assert.InRange(path[1].Z, 60f - 0.5f * 4f * 41f / 8f, 60f - 0.5f * 4f * 40f / 8f);
        Assert.Equal(path[1].Z, path[2].Z, 3);
    }

    [Theory]
    [InlineData(3f, 5f, 5f)]
    [InlineData(-3f, 4f, 5f)]
    [InlineData(4f, 4f, -5f)]
    public void Enemy2_WallCollisions_SwitchThePath(float from, float to, float spdX)
    {
        var (field, body, mover) = Make(new Enemy2MoveCon { moveID = from, spdX = 5f, spdZ = 2f }, new(0f, 0f, 50f));
        field.Steps(10);
        mover.OnCollisionEnter(EnemyField.Bump(Wall(field).GameObject));
        Assert.Equal((to, spdX), (mover.moveID, mover.spdX));
        var contact = At(body);
        Assert.Equal((contact.X, contact.Z, 0f), (mover.entryX, mover.entryZ, mover.countSec));
        // Only pattern 5 stands still after the contact; pattern 4 would have moved on within the
        // 25 steps.
        if (to != 5f) return;
        field.Steps(25);
        AssertNear(contact, At(body));
    }

    [Theory]
    [InlineData(1f, 0.5f, 2f, 0f, -5f)]
    [InlineData(2f, 0.5f, 2f, 5f, 0f)]
    [InlineData(3f, 0.5f, 2f, 5f, -10f)]
    [InlineData(-3f, 0.5f, 2f, -5f, -10f)]
    public void EnemyMove_LinesAndDiagonals_UseTenTimesTheSpeedFactors(float pattern, float spdX, float spdZ, float vx, float vz)
    {
        var (field, body, _) = Make(new EnemyMove { moveID = pattern, spdX = spdX, spdZ = spdZ }, new(2f, 3f, 50f));
        field.Steps(1);
        AssertNear(new(2f, 0f, 50f), At(body));
        field.Steps(50);
        AssertNear(new(2f + vx, 0f, 50f + vz), At(body));
    }

    [Fact]
    public void EnemyMove_PatternFour_WeavesOnTheOriginClock()
    {
        var (field, body, _) = Make(new EnemyMove { moveID = 4f, spdX = 0.3f, spdZ = 0.4f }, new(0f, 0f, 50f));
        field.Steps(101);
        // The origin clock starts at -10, so 100 path steps bring it to -8. Subtracting sin(-10)
        // makes the weave begin at the entry X; here it ends near X -4.6 and Z 42.
        float o = -10f + 2f;
        AssertNear(new(3f * (MathF.Sin(o) - MathF.Sin(-10f)), 0f, 50f - 4f * 2f), At(body), 2e-3f);
    }

    [Fact]
    public void EnemyMove_PatternFive_BrakesToAStandAtTenSeconds_ThenFliesBack()
    {
        var (field, body, _) = Make(new EnemyMove { moveID = 5f, spdX = 0f, spdZ = 0.8f }, new(0f, 0f, 60f));
        field.Steps(1);
        var z = new List<float>();
        for (int i = 0; i < 1000; i++) { field.Steps(1); z.Add(At(body).Z); }
        int low = z.IndexOf(z.Min());
        // z[i] is recorded after i + 1 path steps, hence low + 1. The initial speed of 8 falls to
        // zero over ten seconds, a drop of 40 to Z 20, and the mirrored return reaches 60 at
        // twenty.
        Assert.InRange((low + 1) * Dt, 9.96f, 10.04f);
        Assert.Equal(60f - 0.5f * 0.8f * 100f, z.Min(), 1);
        Assert.Equal(60f, z[^1], 0);
        Assert.Equal(60f - 8f * Dt, z[0], 2);
    }

    [Theory]
    [InlineData(2f, 3f, true)]
    [InlineData(3f, 2f, true)]
    [InlineData(-3f, 2f, false)]
    [InlineData(4f, 2.5f, false)]
    [InlineData(4.5f, 2f, false)]
    [InlineData(5f, 5f, false)]
    public void EnemyMove_AWall_RestartsThePathFromTheContact_AndSwitchesIt(float from, float to, bool negated)
    {
        var (field, body, mover) = Make(new EnemyMove { moveID = from, spdX = 0.5f, spdZ = 0.5f }, new(0f, 0f, 50f));
        field.Steps(30);
        var contact = At(body);
        mover.OnCollisionEnter(EnemyField.Bump(Wall(field).GameObject));
        Assert.Equal((to, negated ? -0.5f : 0.5f), (mover.moveID, mover.spdX));
        Assert.Equal((contact.X, contact.Z), (mover.entryX, mover.entryZ));
        // Both clocks go back to their starting value of -10, not to 0; that is what makes the
        // next step land on the contact.
        Assert.Equal((-10f, -10f), (mover.countSecOrigin, mover.countSecEntry));
        field.Steps(1);
        AssertNear(contact, At(body));
    }

    [Fact]
    public void EnemyMove_PatternFourIntoAWall_HaltsThere()
    {
        var (field, body, mover) = Make(new EnemyMove { moveID = 4f, spdX = 0.5f, spdZ = 0.5f }, new(0f, 0f, 50f));
        field.Steps(40);
        mover.OnCollisionEnter(EnemyField.Bump(Wall(field).GameObject));
        field.Steps(1);
        var halt = At(body);
        field.Steps(100);
        // The wall turned 4 into 2.5, a pattern without motion, so exact equality can be asked
        // for.
        Assert.Equal(halt, At(body));
    }

    [Fact]
    public void EnemyMove_Pursuit_TurnsATenthOfTheWay_AndStepsATenthOfAUnit()
    {
        var start = new Vector3(10f, 0f, 10f);
        var (field, body, _) = Make(new EnemyMove { moveID = 6f }, start);
        // Computed before the step, which overwrites the rotation it starts from. The move then
        // follows the new heading, not the old one.
        var turned = Quaternion.Lerp(body.Transform.Rotation, Rotation.LookRotation(field.Ship.Transform.Position - start), 0.1f);
        field.Steps(1);
        Assert.True(Rotation.Angle(turned, body.Transform.Rotation) < 0.1f);
        AssertNear(start + Vector3.Transform(Vector3.UnitZ, turned) * 0.1f, At(body), 1e-4f);
        field.Steps(2000);
        Assert.True(Vector3.Distance(At(body), field.Ship.Transform.Position) < 1f);
    }

    [Fact]
    public void EnemyMove_PursuitAtRange_StopsTenUnitsOut()
    {
        var (field, body, _) = Make(new EnemyMove { moveID = 8f }, new(0f, 0f, 40f));
        field.Steps(1000);
        float d = Vector3.Distance(At(body), field.Ship.Transform.Position);
        // At 0.1 units a step, the first distance inside 10 is at most 0.1 short of it, hence the
        // lower bound.
        Assert.InRange(d, 9.9f, 10f);
    }

    [Fact]
    public void EnemyMove_StopPoint_ApproachesByATwentiethOfTheGapEachStep()
    {
        var (field, body, mover) = Make(new EnemyMove { moveID = 7f, columnNumber = 3 }, new(0f, 0f, 60f));
        // The mover finds its point by this name, and creating it after Make but before the first
        // step is early enough. Slot 0 has no matching object and stays null.
        var stop = field.World.Create("StopPosition (3)");
        stop.Transform.Position = new(10f, 0f, 40f);
        field.Steps(2);
        var p = At(body);
        field.Steps(1);
        AssertNear(p + (stop.Transform.Position - p) * 0.05f, At(body));
        Assert.Same(stop, mover.StopPosition[3]);
        Assert.Null(mover.StopPosition[0]);
    }

    [Theory]
    [InlineData(7f, 0)]
    [InlineData(6.5f, 0)]
    [InlineData(9f, 0)]
    [InlineData(0f, 0)]
    [InlineData(2.5f, 0)]
    public void EnemyMove_PatternsWithoutMotion_HoldTheEnemy(float pattern, int column)
    {
        // moveX and moveZ repeat the start position, so the enemy holds whether a pattern writes
        // them unchanged or leaves the body alone.
        var (field, body, _) = Make(new EnemyMove { moveID = pattern, columnNumber = column, moveX = 4f, moveZ = 44f }, new(4f, 0f, 44f));
        field.Steps(50);
        Assert.Equal(new Vector3(4f, 0f, 44f), At(body));
    }
}
