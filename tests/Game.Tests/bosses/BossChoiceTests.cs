/*
 * Checks how the five bosses choose a state and target, and how they move to that target. Make
 * wraps each behaviour in a Boss record of delegates, so one test body can serve classes that keep
 * their state as a number or as a name. The choice tests leave the behaviour disabled and call
 * StateSelect many times, collecting what it draws. The movement tests enable it, spend one step
 * on its start, and only then set position and target by hand.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Bosses;

namespace Weldwing.Game.Tests.Bosses;

/// <summary>What every boss draws when it chooses its next state, and how its body closes on the point it drew.</summary>
public sealed class BossChoiceTests
{
    /// <summary>A behaviour on a rig's body with its start held back, seen through its target and its state number.</summary>
    sealed record Boss(Component Con, Func<Vector3> Target, Action<Vector3> Aim, Func<int> State, Action Select);

    /// <summary>
    /// Disabled by default, so the state and target change only when a test calls Select. The
    /// lambdas read the live component, not a copy from the time of creation.
    /// </summary>
    static Boss Make(BossRig rig, int boss, bool enabled = false)
    {
        var body = rig.Body;
        switch (boss)
        {
            case 0:
                var b0 = body.AddComponent(new Boss0Con { Enabled = enabled });
                return new(b0, () => b0.TargetPosition, t => b0.TargetPosition = t, () => b0.stateID, b0.StateSelect);
            case 1:
                var b1 = body.AddComponent(new Boss1Con { Enabled = enabled });
                // This boss names its states. Any other name maps to 0, which the comparison with
                // 1 and 2 then rejects.
                return new(b1, () => b1.TargetPosition, t => b1.TargetPosition = t, () => b1.State == "WideShot" ? 1 : b1.State == "StraightShot" ? 2 : 0, b1.StateSelect);
            case 2:
                var b2 = body.AddComponent(new Boss2Con { Enabled = enabled });
                return new(b2, () => b2.TargetPosition, t => b2.TargetPosition = t, () => b2.stateID, b2.StateSelect);
            case 3:
                var b3 = body.AddComponent(new Boss3Con { Enabled = enabled });
                return new(b3, () => b3.TargetPosition, t => b3.TargetPosition = t, () => b3.stateID, b3.StateSelect);
            default:
                var b4 = body.AddComponent(new Boss4Con { Enabled = enabled });
                return new(b4, () => b4.TargetPosition, t => b4.TargetPosition = t, () => b4.stateID, b4.StateSelect);
        }
    }

    /// <summary>
    /// Both ends of a band are included, and equal ends, as in boss 3's z, mean a fixed value. Boss
    /// 1 has no row because its targets come from a list of stations.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int> Draws => new()
    {
        // boss, x from, x to, z from, z to, states
        { 0, -15, 15, 40, 50, 3 },
        { 2, -15, 15, 40, 50, 5 },
        { 3, -6, 5, 50, 50, 3 },
        { 4, -10, 10, 40, 50, 6 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void StateSelect_DrawsAWholePointFromItsBand_AndEveryState(int boss, int x0, int x1, int z0, int z1, int states)
    {
        var rig = new BossRig();
        var b = Make(rig, boss);
        var xs = new HashSet<float>();
        var zs = new HashSet<float>();
        var seen = new HashSet<int>();
        // Enough draws for the widest band. If boss 0 keeps the draw in only a third of them,
        // about 500 are still spread over 31 x values.
        for (int i = 0; i < 1500; i++)
        {
            b.Select();
            var t = b.Target();
            Assert.Equal(0f, t.Y);
            seen.Add(b.State());
            // The state's routine has already run to its first wait inside Select, so a fixed
            // point may have replaced the draw. Such a point says nothing about the band and stays
            // out of the sets.
            if (Overrides(boss, b.State()) is { } own)
            {
                Assert.Contains(t, own);
                continue;
            }
            xs.Add(t.X);
            zs.Add(t.Z);
        }
        // Comparing complete sets catches a value that is never drawn as well as one outside the
        // band or not whole.
        Assert.Equal(Enumerable.Range(x0, x1 - x0 + 1).Select(v => (float)v).Order(), xs.Order());
        Assert.Equal(Enumerable.Range(z0, z1 - z0 + 1).Select(v => (float)v).Order(), zs.Order());
        Assert.Equal(Enumerable.Range(1, states), seen.Order());
    }

    /// <summary>The points a state writes over the drawn one at its first step, or null when it keeps the draw.</summary>
    static Vector3[]? Overrides(int boss, int state) => (boss, state) switch
    {
        (0, 2) => [new(0f, 0f, 55f)],
        (0, 3) => [new(-14f, 0f, 55f), new(14f, 0f, 55f)],
        (4, 1) => [new(0f, 0f, 50f)],
        _ => null,
    };

    [Fact]
    public void Boss1_HopsBetweenItsSixStations_WithBothStates()
    {
        var rig = new BossRig();
        var b = Make(rig, 1);
        var stations = new HashSet<Vector3>();
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            b.Select();
            stations.Add(b.Target());
            seen.Add(b.State());
        }
        // Fails both for a station that is never reached and for a target that is not in the list.
        Assert.Equal(Boss1Con.Stations.ToHashSet(), stations);
        Assert.Equal([1, 2], seen.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void StridingBosses_Move0Point5AStep_AndRestShortOfTheirPoint(int boss)
    {
        var rig = new BossRig();
        var b = Make(rig, boss, enabled: true);
        // Comes before the setup, so nothing the start does to the position or target can disturb
        // the measured step.
        rig.Field.Steps(1);
        var start = new Vector3(0f, 0f, 45f);
        rig.Body.Transform.Position = start;
        b.Aim(new Vector3(6f, 0f, 45f));
        rig.Field.Steps(1);
        Assert.Equal(start.X + 0.5f, rig.Body.Transform.Position.X, 1e-4f);
        // Six units at 0.5 a step take at most 12 steps, so the body has settled well within these
        // 21.
        rig.Field.Steps(20);
        float gap = 6f - rig.Body.Transform.Position.X;
        Assert.InRange(gap, 0.5f - 1e-4f, 1f);
        // More steps with the same gap show that the body rests there and does not swing around
        // the point.
        rig.Field.Steps(5);
        Assert.Equal(6f - gap, rig.Body.Transform.Position.X, 1e-5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void EasingBosses_CloseFivePercentOfTheGapAStep(int boss)
    {
        var rig = new BossRig();
        var b = Make(rig, boss, enabled: true);
        rig.Field.Steps(1);
        var start = new Vector3(2f, 0f, 45f);
        rig.Body.Transform.Position = start;
        var target = new Vector3(-8f, 0f, 55f);
        b.Aim(target);
        rig.Field.Steps(1);
        // The gap is (-10, 0, 10), so one step should lead from (2, 0, 45) to (1.5, 0, 45.5).
        var expected = start + (target - start) * 0.05f;
        Assert.True(Vector3.Distance(expected, rig.Body.Transform.Position) < 1e-4f, $"{rig.Body.Transform.Position}");
    }
}
