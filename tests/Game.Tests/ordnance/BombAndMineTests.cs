/*
 * Checks the two enemy shells that burst into a ring of fragments: when they burst, how the shards
 * fly, and what happens to the shell before and after. ShellRig supplies the world, the ship and
 * the firing, and Run moves time forward. Rings holds the shared figures, kind, shard count and
 * burst time in seconds, for the tests that cover both shells.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Ordnance;
using Weldwing.Game.Scenes.Ordnance;

namespace Weldwing.Game.Tests.Ordnance;

public sealed class BombAndMineTests
{
    public static TheoryData<string, int, float> Rings => new()
    {
        { "Bomb", 8, 2.5f },
        { "Mine", 12, 1.5f },
    };

    /// <summary>
    /// Any name other than "Bomb" falls through to the mine's fragment.
    /// </summary>
    static Template FragmentOf(string kind) =>
        kind == "Bomb" ? EnemyShellTemplates.BombFragment : EnemyShellTemplates.MineFragment;

    [Theory, MemberData(nameof(Rings))]
    public void BurstsOnTime_IntoAnEvenHorizontalRing_FirstShardAlongPlusZ_WhateverWayItFaces(string kind, int count, float burst)
    {
        var rig = new ShellRig();
        var at = new Vector3(4, 0, 30);
        // The shell is pitched and turned by odd angles, so a ring built from its own facing would
        // not match the world-aligned one expected below.
        rig.Fire(EnemyHitRuleTests.Named(kind), at, Rotation.Euler(90, 73, 0));
        var fragment = FragmentOf(kind);

        // Stops 0.1 s short of the burst; the next run ends 0.05 s past it, before the shards have
        // gone far.
        rig.Run(burst - 0.1f);
        Assert.Equal(0, rig.Count(fragment));
        rig.Run(0.15f);
        var shards = rig.All(fragment);

        Assert.Equal(count, shards.Count);
        // A force acting for one physics step gives a speed of force × step ÷ mass.
        float speed = FragmentRing.Push * Clock.FixedStep / shards[0].GetComponent<Rigidbody>()!.Mass;
        for (int k = 0; k < count; k++)
        {
            var velocity = shards[k].GetComponent<Rigidbody>()!.Velocity;
            // Shard k is turned k × 360 / count degrees from +Z: steps of 45 for the bomb's 8 and
            // 30 for the mine's 12.
            var expected = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, k * 360f / count, 0)) * speed;
            Assert.True(Vector3.Distance(expected, velocity) < 1e-3f, $"shard {k}: {velocity}, expected {expected}");
            Assert.Equal(0f, velocity.Y);
            Assert.Equal(Tags.EnemyShell, shards[k].Tag);
        }
        Assert.True(Vector3.Distance(at, shards[0].Transform.Position) < speed * 0.2f);
    }

    [Fact]
    public void Bomb_SwellsToAThirdBeforeItBursts_ThenShrinksAwayAndIsRemoved()
    {
        var rig = new ShellRig();
        var bomb = rig.Fire(EnemyShellTemplates.Bomb);
        float built = bomb.Transform.LocalScale.X;

        // The checks fall at 0.95 s (still its built size), 1.75 s (swelling), 2.55 s (burst but
        // still present) and 2.75 s (removed).
        rig.Run(0.95f);
        Assert.Equal(built, bomb.Transform.LocalScale.X);
        rig.Run(0.8f);
        float midway = bomb.Transform.LocalScale.X;
        Assert.InRange(midway, built, 0.3f);
        rig.Run(0.8f);
        Assert.Equal(8, rig.Count(EnemyShellTemplates.BombFragment));
        Assert.False(bomb.IsDestroyed);

        rig.Run(0.2f);
        Assert.True(bomb.IsDestroyed);
        // Still eight, so neither the shrinking nor the removal sets off a second ring.
        Assert.Equal(8, rig.Count(EnemyShellTemplates.BombFragment));
    }

    [Fact]
    public void Mine_VanishesTheMomentItBursts()
    {
        var rig = new ShellRig();
        var mine = rig.Fire(EnemyShellTemplates.Mine);

        rig.Run(1.45f);
        Assert.False(mine.IsDestroyed);
        rig.Run(0.1f);

        Assert.True(mine.IsDestroyed);
        Assert.Equal(12, rig.Count(EnemyShellTemplates.MineFragment));
    }

    [Theory, MemberData(nameof(Rings))]
    public void EachEntryCostsOneHitPoint_AndItCarriesOnToItsBurst(string kind, int count, float burst)
    {
        var rig = new ShellRig();
        var shell = rig.Fire(EnemyHitRuleTests.Named(kind));

        ShellRig.Touch(shell, rig.ShipBox);
        // The touches are half a second apart and both come before the burst; the last run then
        // carries the shell past it.
        rig.Run(0.5f);
        ShellRig.Touch(shell, rig.ShipBox);
        rig.Run(burst);

        Assert.Equal(2, rig.ShipHull.taken);
        Assert.Equal(count, rig.Count(FragmentOf(kind)));
    }

    [Theory, MemberData(nameof(Rings))]
    public void RemovedBeforeItsBurst_NoFragmentsCome(string kind, int _, float burst)
    {
        var rig = new ShellRig();
        var shell = rig.Fire(EnemyHitRuleTests.Named(kind));
        rig.Run(burst - 0.3f);

        rig.World.Destroy(shell);
        // Runs 0.7 s beyond the moment it would have burst, so a timer outliving the shell would
        // show up.
        rig.Run(1f);

        Assert.Equal(0, rig.Count(FragmentOf(kind)));
    }

    [Fact]
    public void TheShardsLiveOnAfterTheBomb_AndHitLikePlainShells()
    {
        var rig = new ShellRig();
        rig.Fire(EnemyShellTemplates.Bomb);
        // By 3 s the bomb has burst and is gone, so the shards must exist without it.
        rig.Run(3f);
        var shard = rig.All(EnemyShellTemplates.BombFragment)[0];

        ShellRig.Touch(shard, rig.ShipBox);
        rig.World.Tick(ShellRig.Frame);

        Assert.Equal(1, rig.ShipHull.taken);
        Assert.True(shard.IsDestroyed);
        // Only the touched shard is spent; the other seven of the eight remain.
        Assert.Equal(7, rig.Count(EnemyShellTemplates.BombFragment));
    }
}
