/*
 * Flies enemy shells through the physics, so that layers, colliders, speeds and timers must work
 * together before a hull loses a point. Each test places targets around ShellRig.ShipAt, spawns a
 * shell, advances the world and reads the hull counts. Launch serves the shells that a gun pushes;
 * the missile, bomb and mine are spawned directly and act by themselves.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Ordnance;

namespace Weldwing.Game.Tests.Ordnance;

/// <summary>Shells on the real physics with the game's layers: hits come from the contacts themselves.</summary>
public sealed class ShellContactTests
{
    /// <summary>
    /// The force is added before any frame has run, so it takes effect in the first physics step.
    /// The pitch of 90 degrees lays the shell's local y axis along the field.
    /// </summary>
    static GameObject Launch(ShellRig rig, Template template, Vector3 at, Vector3 push)
    {
        var shell = rig.World.Spawn(template, at, Rotation.Euler(90, 0, 0));
        shell.GetComponent<Rigidbody>()!.AddForce(push);
        return shell;
    }

    [Fact]
    public void APlainShellFlownIntoTheShip_CostsItOneHitPoint_AndIsSpent()
    {
        var rig = new ShellRig();
        var shell = Launch(rig, EnemyShellTemplates.Normal, ShellRig.ShipAt + new Vector3(0, 0, 30), new Vector3(0, 0, -1000));

        rig.Run(2f);

        Assert.Equal(1, rig.ShipHull.taken);
        Assert.Equal(0, rig.BoxHull.taken);
        Assert.True(shell.IsDestroyed);
    }

    [Fact]
    public void ARail_PiercesTwoUnionsAndTheShip_OnceEach_AndVanishesAtFiveSeconds()
    {
        var rig = new ShellRig();
        var (near, _) = rig.Union(ShellRig.ShipAt + new Vector3(0, 0, 4));
        var (far, _) = rig.Union(ShellRig.ShipAt + new Vector3(0, 0, 8));
        // The rail starts at z = 0 and flies towards -z, so it meets the union at -32, then the
        // one at -36, then the ship at -40. At 4.5 s it must be beyond z = -50.
        var rail = Launch(rig, EnemyShellTemplates.Rail, ShellRig.ShipAt + new Vector3(0, 0, 40), new Vector3(0, 0, -7000));

        rig.Run(4.5f);
        Assert.Equal((1, 1, 1), (far.taken, near.taken, rig.ShipHull.taken));
        Assert.False(rail.IsDestroyed);
        Assert.True(rail.Transform.Position.Z < ShellRig.ShipAt.Z - 10);

        rig.Run(0.6f);
        Assert.True(rail.IsDestroyed);
    }

    [Fact]
    public void AMissileLaunchedPastTheShip_TurnsIntoIt_AndStopsThere()
    {
        var rig = new ShellRig();
        var missile = rig.World.Spawn(EnemyShellTemplates.Missile, ShellRig.ShipAt + new Vector3(-12, 0, 20), Rotation.Euler(0, 180, 0));

        rig.Run(3f);

        Assert.Equal(1, rig.ShipHull.taken);
        // A missile goes two seconds after its hit, so being present at 3 s means that it hit
        // later than about 1 s.
        Assert.False(missile.IsDestroyed);
        Assert.True(Vector3.Distance(missile.Transform.Position, rig.Ship.Transform.Position) < 2f);
        Assert.Equal(0f, missile.Transform.Forward.Y, 4);
    }

    [Fact]
    public void ABombsReach_GrowsAsItSwells()
    {
        var rig = new ShellRig();
        // The bomb stays 1.1 units to the side of the ship, so only its growth between 1 s and 2.4
        // s can bring the contact about.
        var bomb = rig.World.Spawn(EnemyShellTemplates.Bomb, ShellRig.ShipAt + new Vector3(1.1f, 0, 0), Quaternion.Identity);

        rig.Run(1f);
        Assert.Equal(0, rig.ShipHull.taken);
        rig.Run(1.4f);

        Assert.Equal(1, rig.ShipHull.taken);
        Assert.False(bomb.IsDestroyed);
    }

    [Fact]
    public void AMinesShards_FlyOutAndHitAUnionInTheirPath()
    {
        var rig = new ShellRig();
        var (union, _) = rig.Union(new Vector3(10, 0, 10));
        rig.World.Spawn(EnemyShellTemplates.Mine, new Vector3(0, 0, 10), Quaternion.Identity);

        rig.Run(2.5f);

        Assert.Equal(1, union.taken);
        // Count leaves out destroyed objects, so these eleven are the shards still in the world
        // after the hit.
        Assert.Equal(11, rig.Count(EnemyShellTemplates.MineFragment));
    }
}
