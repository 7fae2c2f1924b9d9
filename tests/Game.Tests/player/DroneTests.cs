/*
 * Checks what the equipped drone adds to the ship: its escorts, its side part with the side gun,
 * and drone 2's barrier. Each test builds a ShipRig for a drone and mostly a level, steps it, and
 * finds the spawned objects by name. The rig is disposed at the end of the test. Sharing a
 * collection with MainGunTests keeps the two classes from running in parallel.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Ship;

namespace Weldwing.Game.Tests.Player;

[Collection(ProfileCollection.Name)]
public sealed class DroneTests
{
    /// <summary>
    /// Returns a snapshot in world order without destroyed objects, so it must be called again
    /// after stepping to see newly spawned ones.
    /// </summary>
    static List<GameObject> Named(World world, string name) => [.. world.Objects.Where(o => !o.IsDestroyed && o.Name == name)];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachDrone_SendsItsOwnEscortsAndSidePart(int drone)
    {
        using var rig = new ShipRig(drone, level: 3);
        // Escorts of all three kinds are gathered, so one sent by the wrong drone would show up in
        // the count or the name check.
        var escorts = Enumerable.Range(1, 3).SelectMany(d => Named(rig.World, "Escort" + d)).ToList();
        var sides = rig.Ship.GetComponent<SideSelectCon>()!.Side;

        Assert.Equal(drone == 0 ? 0 : 2, escorts.Count);
        Assert.All(escorts, e => Assert.Equal("Escort" + drone, e.Name));
        for (int i = 0; i < sides.Length; i++) Assert.Equal(i == drone, sides[i]!.ActiveSelf);
        var points = rig.Ship.GetComponent<DroneGeneCon>()!.FollowPosition;
        // The follow points are laid out in pairs: drone 1 uses 0 and 1, drone 2 uses 2 and 3,
        // drone 3 uses 4 and 5. Matching by index relies on the escorts being listed in the order
        // of their points.
        for (int i = 0; i < escorts.Count; i++)
        {
            var follow = escorts[i].GetComponent<DroneCon>()?.FollowPosition;
            if (drone == 3)
            {
                // Drone 3's escorts are children of the ship and sit on their points, so they need
                // no point to follow.
                Assert.Same(rig.Ship.Transform, escorts[i].Transform.Parent);
                Assert.Equal(points[4 + i]!.Transform.Position, escorts[i].Transform.Position);
                Assert.Null(follow);
            }
            else
            {
                Assert.Null(escorts[i].Transform.Parent);
                Assert.Same(points[2 * (drone - 1) + i], follow);
            }
        }
    }

    [Fact]
    public void TrailingEscorts_CloseAFifthOfTheGapEachStep_WhileDroneThreesMoveRigidlyWithTheShip()
    {
        using var trailing = new ShipRig(drone: 1);
        var escort = Named(trailing.World, "Escort1")[0];
        var point = escort.GetComponent<DroneCon>()!.FollowPosition!.Transform;
        var gap = point.Position - escort.Transform.Position;
        // The ship stands still, so the point does too and the remaining gap is 0.8 of the first
        // after one step and 0.8 * 0.8 = 0.64 after two.
        trailing.Steps(1);
        Assert.True(Vector3.Distance(point.Position - escort.Transform.Position, 0.8f * gap) < 1e-4f);
        trailing.Steps(1);
        Assert.True(Vector3.Distance(point.Position - escort.Transform.Position, 0.64f * gap) < 1e-4f);

        using var riding = new ShipRig(drone: 3);
        var pod = Named(riding.World, "Escort3")[0];
        var offset = pod.Transform.Position - riding.Ship.Transform.Position;
        // No step runs between this move and the check, so the pod can only have moved as a child
        // of the ship.
        riding.Ship.Transform.Position = new Vector3(7f, 0f, -3f);
        Assert.Equal(new Vector3(7f, 0f, -3f) + offset, pod.Transform.Position);
    }

    [Theory]
    [InlineData(1, 0, 40)]
    [InlineData(1, 5, 55)]
    [InlineData(1, 10, 75)]
    [InlineData(3, 2, 60)]
    [InlineData(3, 8, 90)]
    [InlineData(3, 9, 100)]
    public void TheSideGun_FiresItsTablesDamage_FirstAtOneSecond_ThenEveryPointFourFromAlternateMuzzles(int drone, int level, int damage)
    {
        using var rig = new ShipRig(drone, level);
        // The side part is switched on as the ship starts, so its gun starts one frame after the ship.
        rig.Steps(50);
        Assert.Empty(Named(rig.World, "SideShell"));
        rig.Steps(1);
        Assert.Single(Named(rig.World, "SideShell"));
        // The first shell comes at step 51 and 0.4 s is 20 steps, so step 70 still shows one
        // shell. By step 110 the shots at 71 and 91 have joined it, and the next is due at 111.
        rig.Steps(19);
        Assert.Single(Named(rig.World, "SideShell"));
        rig.Steps(40);

        var shells = Named(rig.World, "SideShell");
        Assert.Equal(damage, rig.Ship.GetComponent<SideSelectCon>()!.Side[drone]!.GetComponent<SideShotCon>()!.mainDmg);
        Assert.All(shells, s => Assert.Equal(damage, s.GetComponent<ShellDmgCon>()!.shellDmg));
        // The sign of x tells the muzzles apart, and the pattern depends on the shells being
        // listed in the order they were fired.
        Assert.Equal(new[] { true, false, true }, shells.Select(s => s.Transform.Position.X < 0).ToArray());
        Assert.All(shells, s => Assert.True(s.GetComponent<Rigidbody>()!.Velocity.Z > 40f));
    }

    [Fact]
    public void WithoutSideGunDrones_TheSideGunHasNoBaseDamage()
    {
        Assert.Equal(0f, SideShotCon.BaseDamage(0, 10));
        Assert.Equal(0f, SideShotCon.BaseDamage(2, 10));
        using var rig = new ShipRig(drone: 0);
        // Two seconds is well past the first shot at about one second, so a working side gun would
        // have left shells by now.
        rig.Seconds(2f);
        Assert.Empty(Named(rig.World, "SideShell"));
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1.5f)]
    [InlineData(6, 1.5f)]
    [InlineData(7, 2f)]
    [InlineData(9, 2f)]
    [InlineData(10, 2.5f)]
    public void TheBarrier_IsSizedByDroneTwosLevel_AndErasesEnemyShellsThatEnterIt(int level, float scale)
    {
        using var rig = new ShipRig(drone: 2, level);
        var orb = Named(rig.World, "Escort2")[0];
        Assert.Equal(new Vector3(scale), orb.Transform.LocalScale);

        // The orb trails its follow point, and thirty steps at a fifth of the gap per step leave
        // about 0.1 percent of it.
        rig.Steps(30);
        var shell = rig.World.Create("EnemyShell");
        shell.Tag = Tags.EnemyShell;
        shell.Layer = Layers.EnemyShell;
        // The shell's centre lies 0.2 inside the scaled radius and its own radius is 0.1, so it
        // sits just within the edge. The distance grows with the scale, which ties the test to the
        // barrier's size.
        shell.Transform.Position = orb.Transform.Position + new Vector3(0f, 0f, DroneEscorts.BarrierRadius * scale - 0.2f);
        shell.AddComponent(new Rigidbody { UseGravity = false, Constraints = Constraints.FreezePositionY });
        shell.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.1f });
        rig.Steps(2);
        Assert.True(shell.IsDestroyed);
    }
}
