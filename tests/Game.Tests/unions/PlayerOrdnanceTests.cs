/*
 * Follows each kind of player shell from launch to removal: homing, missile, energy, pellet, laser
 * and normal. A test builds a UnionRig, places enemies that record the damage they take in hits,
 * launches a shell through Fire and advances the world by steps or seconds. Crossing gives a
 * target steady motion, so aiming is tested against moving enemies too. Many checks come in pairs,
 * one just before and one just after an expected moment, which brackets the timing without fixing
 * the exact step.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Unions;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Tests.Unions;

public sealed class PlayerOrdnanceTests
{
    /// <summary>An enemy that crosses the field sideways at a steady pace, as weavers do.</summary>
    sealed class Crossing : Component, IFixedUpdate
    {
        public Vector3 velocity;
        public void FixedUpdate() => Transform.Position += velocity * Time.FixedDeltaTime;
    }

    /// <summary>
    /// Damage is written after the spawn but before the world next steps, so it is in place by the
    /// time the shell can touch anything.
    /// </summary>
    static GameObject Fire(UnionRig rig, Template template, Vector3 at, Quaternion turn, int damage = 25)
    {
        var shell = rig.World.Spawn(template, at, turn);
        shell.GetComponent<ShellDmgCon>()!.shellDmg = damage;
        return shell;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(8f)]
    public void AHomingShell_ArrivesOnANearerEnemy_EvenAsItMoves(float crossing)
    {
        var rig = new UnionRig();
        // Listed first yet farther off: about 42.7 from the shell's start against 26.9 for the
        // near one, so choosing by creation order would fail.
        var far = rig.Enemy(new Vector3(-15, 0, 40), 1f);
        var near = rig.Enemy(new Vector3(10, 0, 25), 1f);
        near.GameObject.AddComponent(new Crossing { velocity = new Vector3(-crossing, 0, 0) });
        var shell = Fire(rig, UnionShellTemplates.Homing, new Vector3(0, 0, 0), Quaternion.Identity);

        rig.Steps(30);
        Assert.Empty(near.hits);
        rig.Steps(30);

        // One entry means a single hit, landing between step 31 and step 60 even when the target
        // drifts sideways.
        Assert.Equal([25], near.hits);
        Assert.Empty(far.hits);
        // Launched at height 0, the shell must finish at 0.3.
        Assert.Equal(0.3f, shell.Transform.Position.Y, 4);
    }

    [Fact]
    public void AHomingShellWithNothingToChase_FadesAfterItsSearch_AndIsGoneTwoSecondsLater()
    {
        var rig = new UnionRig();
        var shell = Fire(rig, UnionShellTemplates.Homing, Vector3.Zero, Quaternion.Identity);
        // The checks fall at 0.58, 0.68, 2.58 and 2.78 s. The search therefore ends between the
        // first two, and removal comes between the last two, about two seconds later.
        rig.World.Advance(0.58f);
        Assert.NotEqual(Vector3.Zero, shell.GetComponent<Rigidbody>()!.Velocity);
        rig.World.Advance(0.1f);
        Assert.Equal(Vector3.Zero, shell.GetComponent<Rigidbody>()!.Velocity);
        Assert.Same(UnionLooks.Clear, shell.GetComponentInChildren<MeshRenderer>()!.Material);
        rig.World.Advance(1.9f);
        Assert.False(shell.IsDestroyed);
        rig.World.Advance(0.2f);
        Assert.True(shell.IsDestroyed);
    }

    [Fact]
    public void AHomingShellThroughTheStepOfItsArrivalTime_IsNotFlungAway()
    {
        var rig = new UnionRig();
        // Fast enough to run away from the shell until its arrival time has run out.
        var target = rig.Enemy(new Vector3(0, 0, 60), 0.3f);
        target.GameObject.AddComponent(new Crossing { velocity = new Vector3(0, 0, 30) });
        // The shell arrives on its target at the arrival step and would hit it there; on a layer the shell
        // does not meet, the target is still chased by its tag and the shell flies on through that step.
        target.GameObject.Layer = Layers.Scenery;
        var shell = Fire(rig, UnionShellTemplates.Homing, Vector3.Zero, Quaternion.Identity);
        var homing = shell.GetComponent<HomingShellCon>()!;
        rig.World.Advance(0.6f);
        // Half a step below zero means the countdown has truly passed its end, not merely rounded
        // to a hair under zero.
        Assert.InRange(rig.StepUntil(() => homing.period < -Clock.FixedStep / 2f, 40), 20, 30);

        var at = shell.Transform.Position;
        // An infinite or NaN speed fails the first test; a finite but huge one would carry the
        // shell more than 50 units from its target.
        Assert.True(float.IsFinite(homing.velocity.Length()) && Vector3.Distance(at, target.Transform.Position) < 50f, $"at {at}, target at {target.Transform.Position}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(15f)]
    public void AMissile_TurnsOntoTheNearestEnemy_AndHitsItDeadStopped(float crossing)
    {
        var rig = new UnionRig();
        var enemy = rig.Enemy(new Vector3(18, 0, 20), 1.2f);
        enemy.GameObject.AddComponent(new Crossing { velocity = new Vector3(-crossing, 0, 0) });
        var shell = Fire(rig, UnionShellTemplates.Missile, Vector3.Zero, Quaternion.Identity);
        var missile = shell.GetComponent<MissileShellCon>()!;

        Assert.InRange(rig.StepUntil(() => enemy.hits.Count > 0, 100), 1, 100);
        Assert.Equal(0f, missile.speed);
        // Taken after the hit, so the next ten steps measure drift from the point of impact alone.
        var at = shell.Transform.Position;
        rig.Steps(10);
        Assert.True(Vector3.Distance(at, shell.Transform.Position) < 0.01f, "stopped where it hit");
        rig.World.Advance(2.1f);
        Assert.True(shell.IsDestroyed);
    }

    [Fact]
    public void AMissile_StopsTurningAfterTwoSeconds_AndWithoutATargetFliesStraight()
    {
        var rig = new UnionRig();
        // Must fly before any enemy exists: with nothing to chase, the 30 degree heading has to
        // survive 20 steps unchanged.
        var straight = Fire(rig, UnionShellTemplates.Missile, new Vector3(-5, 0, 0), Rotation.Euler(0, 30, 0));
        rig.Steps(20);
        Assert.Equal(30f, Rotation.ToEuler(straight.Transform.Rotation).Y, 2);

        // An enemy that circles the missile's path is never reached; after two seconds the heading freezes.
        var enemy = rig.Enemy(new Vector3(30, 0, 0), 0.5f);
        enemy.GameObject.AddComponent(new Crossing { velocity = new Vector3(0, 0, 40) });
        var chasing = Fire(rig, UnionShellTemplates.Missile, Vector3.Zero, Quaternion.Identity);
        // Just past the two-second turning limit, so the heading read next should already be final
        // although the enemy keeps moving.
        rig.World.Advance(2.05f);
        float heading = Rotation.ToEuler(chasing.Transform.Rotation).Y;
        rig.Steps(20);
        Assert.Equal(heading, Rotation.ToEuler(chasing.Transform.Rotation).Y, 2);
        Assert.Equal(35f, chasing.GetComponent<Rigidbody>()!.Velocity.Length(), 2);
        // Without this, a missile that had not turned at all would also pass the frozen-heading
        // check.
        Assert.NotEqual(0f, heading, 1);
    }

    [Fact]
    public void AnEnergyShell_PulsesEveryFewTenthsAndMeltsAwayTenStepsAfterTwoSeconds()
    {
        var rig = new UnionRig();
        var shell = Fire(rig, UnionShellTemplates.Energy, Vector3.Zero, Quaternion.Identity);
        var pulses = new HashSet<GameObject>();
        // The stop condition doubles as a sampler: it records the shell's children on each check,
        // because pulses may be gone by the end. The set counts a pulse once however many steps it
        // lives.
        int removedAt = rig.StepUntil(() =>
        {
            foreach (var child in shell.Transform.Children) pulses.Add(child.GameObject);
            return shell.IsDestroyed;
        }, 200);
        // Allows one step either side of 110.
        Assert.InRange(removedAt, 109, 111);
        Assert.Equal(5, pulses.Count(p => p.Name == "EnergyPulse"));
    }

    [Fact]
    public void APellet_ShrinksAway_ItsReachSetByItsStartingSize()
    {
        var rig = new UnionRig();
        var pellet = Fire(rig, UnionShellTemplates.Pellet, Vector3.Zero, Quaternion.Identity);
        // Size is replaced before the first step, so the shell shrinks from 0.3 and should last
        // about ten steps.
        pellet.Transform.LocalScale = new Vector3(0.3f);
        Assert.InRange(rig.StepUntil(() => pellet.IsDestroyed, 50), 9, 11);
    }

    [Fact]
    public void ALaser_HurtsEveryEnemyItPassesThrough()
    {
        var rig = new UnionRig();
        var first = rig.Enemy(new Vector3(0, 0, 15), 1f);
        var second = rig.Enemy(new Vector3(0, 0, 30), 1f);
        var laser = Fire(rig, UnionShellTemplates.Laser, Vector3.Zero, Rotation.Euler(90, 0, 0), damage: 150);
        rig.Steps(30);
        // The 150 given to Fire lands once, on the first enemy. Both enemies also take a hit of
        // 40, an amount this test does not set.
        Assert.Equal([150, 40], first.hits);
        Assert.Equal([40], second.hits);
        Assert.False(laser.IsDestroyed);
    }

    [Fact]
    public void AShellVanishingVolume_ErasesPlayerShellsOnly()
    {
        var rig = new UnionRig();
        var volume = rig.World.Create("Vanish");
        volume.Layer = Weldwing.Game.Director.Layers.KillVolume;
        volume.Transform.Position = new Vector3(0, 0, 20);
        // Centred on z 20 with a depth of 4, the volume spans z 18 to 22. The shell is pushed into
        // it from z 0, while the enemy stands at its centre throughout and must survive.
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(40, 4, 4) });
        volume.AddComponent<ShellVanishCon>();
        var shell = Fire(rig, UnionShellTemplates.Normal, Vector3.Zero, Quaternion.Identity);
        shell.GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 0, 500));
        var enemy = rig.Enemy(new Vector3(0, 0, 20), 1f);
        rig.Steps(30);
        Assert.True(shell.IsDestroyed);
        Assert.False(enemy.GameObject.IsDestroyed);
    }
}
