/*
 * Checks enemies that steer by the ship's position and one that advances along a fixed world axis.
 * Make puts the ship at the origin, so the length of the body's position is its distance from the
 * ship. The tests compare poses before and after fixed steps to measure turn and stride, or record
 * a long run to judge the shape of the flight.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Tests.Enemies;

public sealed class PursuerTests
{
    static (EnemyField Field, GameObject Body) Make(Component mover, Vector3 at, int level = 1)
    {
        var field = new EnemyField(level: level, ship: new(0f, 0f, 0f));
        var body = field.World.Create("Enemy");
        body.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, 180f, 0f));
        body.AddComponent(mover);
        return (field, body);
    }

    /// <summary>
    /// The stride fits 0.2 + 0.05 × level: 0.25 at level 1 and 0.4 at level 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(4, 0.4f)]
    public void Enemy4_TurnsSlowlyAndFliesOnAlongItsNose(int level, float step)
    {
        var (field, body) = Make(new Enemy4MoveCon(), new(20f, 0f, 40f), level);
        var look = Rotation.LookRotation(Vector3.Normalize(-body.Transform.Position));
        // The expected heading is worked out from the pose before the step: 4% of the way from the
        // current rotation to one facing the ship. The move is then checked along this turned
        // heading, so turning has to come before moving.
        var turned = Quaternion.Lerp(body.Transform.Rotation, look, 0.04f);
        var p = body.Transform.Position;
        field.Steps(1);
        Assert.True(Rotation.Angle(turned, body.Transform.Rotation) < 0.1f);
        Assert.True(Vector3.Distance(p + Vector3.Transform(Vector3.UnitZ, turned) * step, body.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Enemy4_SweepsPastTheShipInArcs()
    {
        var (field, body) = Make(new Enemy4MoveCon(), new(15f, 0f, 50f), level: 4);
        var distances = new List<float>();
        for (int i = 0; i < 1500; i++) { field.Steps(1); distances.Add(body.Transform.Position.Length()); }
        // It closes in, overshoots, and comes round again rather than settling on the ship.
        Assert.True(distances.Min() < 5f);
        // Looking only from the closest point onwards keeps the long approach, which starts over
        // 50 units out, from passing as the swing away.
        int closest = distances.IndexOf(distances.Min());
        Assert.True(distances.Skip(closest).Max() > distances.Min() + 5f);
    }

    [Fact]
    public void Enemy5_FacesTheShipAndClosesAQuarterUnitEveryStep_ThenJittersOnIt()
    {
        // (6, 0, 8) is 10 units from the ship, so steps of 0.25 arrive after 40. The 200 further
        // steps therefore run well into the jitter, where the stride stays the same.
        var (field, body) = Make(new Enemy5MoveCon(), new(6f, 0f, 8f));
        field.Steps(1);
        Assert.Equal(10f - 0.25f, body.Transform.Position.Length(), 4);
        Assert.True(Vector3.Dot(body.Transform.Forward, Vector3.Normalize(-body.Transform.Position)) > 0.9999f);
        for (int i = 0; i < 200; i++)
        {
            var p = body.Transform.Position;
            field.Steps(1);
            Assert.Equal(0.25f, Vector3.Distance(p, body.Transform.Position), 4);
        }
        Assert.True(body.Transform.Position.Length() <= 0.25f + 1e-4f);
    }

    /// <summary>
    /// With enemyID 6 the step fits 0.3 + 0.1 × enemySpdUp, so 2.5 gives 0.55. With enemyID 9 it is
    /// 0.6 whatever enemySpdUp was set to.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0.3f)]
    [InlineData(1f, 6, 0.4f)]
    [InlineData(4f, 6, 0.7f)]
    [InlineData(2.5f, 6, 0.55f)]
    [InlineData(0f, 9, 0.6f)]
    [InlineData(4f, 9, 0.6f)]
    public void Advance_MovesAlongWorldMinusZ_AtItsStep_WhateverItFaces(float spdUp, int enemyID, float step)
    {
        var (field, body) = Make(new EnemyAdvanceCon { enemySpdUp = spdUp, enemyID = enemyID }, new(3f, 0f, 60f));
        // The yaw of 70 degrees would shift X if the enemy flew along its nose, so an unchanged X
        // shows that the motion follows the world axis.
        body.Transform.Rotation = Rotation.Euler(0f, 70f, 0f);
        field.Steps(10);
        Assert.Equal(new Vector3(3f, 0f, 60f - 10 * step).X, body.Transform.Position.X);
        Assert.Equal(60f - 10 * step, body.Transform.Position.Z, 3);
        Assert.True(body.GetComponent<EnemyAdvanceCon>()!.canMove);
    }
}
