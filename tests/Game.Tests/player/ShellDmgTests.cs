/*
 * Checks what a player shell does on touching something: whom it damages, when it is spent, and
 * how it ends for each shotID. The Shell helper spawns a shell and sets its kind and damage, Enemy
 * builds a tagged collider with a damage log, and the tests call OnTriggerEnter themselves. The
 * world is advanced only where flight or a delayed removal matters. World and helpers belong to
 * the test instance, which xUnit creates anew for each case.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Ship;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Tests.Enemies;

namespace Weldwing.Game.Tests.Player;

public sealed class ShellDmgTests
{
    readonly World world = new(seed: 11);

    [Fact]
    public void AShell_DamagesTheFirstEnemyOnce_AndTheSecondInTheSameStepNotAtAll()
    {
        var (first, firstLog) = Enemy();
        var (second, secondLog) = Enemy();
        // Kind 1 survives its hit, so the later entries reach a live shell and must be turned away
        // because it is spent.
        var carrier = Shell(shotID: 1, damage: 140);

        carrier.OnTriggerEnter(first);
        carrier.OnTriggerEnter(second);
        carrier.OnTriggerEnter(first);

        Assert.Equal([140], firstLog.Taken);
        Assert.Empty(secondLog.Taken);
    }

    [Fact]
    public void AnEnemyWithoutAHull_UsesTheShellUp()
    {
        // This collider has the enemy tag but no component that takes damage.
        var hollow = Collider(Tags.Enemy);
        var (enemy, log) = Enemy();
        var carrier = Shell(shotID: 0, damage: 100);

        carrier.OnTriggerEnter(hollow);
        carrier.OnTriggerEnter(enemy);

        Assert.Empty(log.Taken);
        // Kind 0 normally ends at a hit. Without a hull it stays in the world and leaves no hit
        // effect, yet it can no longer damage the next enemy.
        Assert.False(carrier.GameObject.IsDestroyed);
        Assert.DoesNotContain(world.Objects, o => o.Name == Effects.Hit.Name);
    }

    [Theory]
    [InlineData(Tags.HitBoxU)]
    [InlineData(Tags.Union)]
    [InlineData(Tags.Scrap)]
    [InlineData(Tags.Wall)]
    [InlineData(Tags.Player)]
    public void NonEnemies_LeaveTheShellLive(string tag)
    {
        // The bystander carries a damage log as well, so the tag alone decides that it is spared.
        var (bystander, bystanderLog) = Enemy(tag);
        var (enemy, log) = Enemy();
        var carrier = Shell(shotID: 0, damage: 100);

        carrier.OnTriggerEnter(bystander);
        Assert.False(carrier.GameObject.IsDestroyed);
        carrier.OnTriggerEnter(enemy);

        Assert.Empty(bystanderLog.Taken);
        Assert.Equal([100], log.Taken);
    }

    [Fact]
    public void AHit_LeavesTheHitEffectWhereTheShellWas()
    {
        var (enemy, _) = Enemy();
        var carrier = Shell(shotID: 0, damage: 100);
        var at = new Vector3(3, 0, 40);
        // A place and rotation other than the spawn point's show that the effect copies the
        // shell's pose at the moment of the hit.
        carrier.Transform.SetPositionAndRotation(at, Rotation.Euler(90, 0, 0));

        carrier.OnTriggerEnter(enemy);

        var hit = Assert.Single(world.Objects, o => o.Name == Effects.Hit.Name);
        Assert.Equal(at, hit.Transform.Position);
        Assert.Equal(carrier.Transform.Rotation, hit.Transform.Rotation);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void OrdinaryShells_EndAtTheHit(int shotID)
    {
        var (enemy, _) = Enemy();
        var carrier = Shell(shotID, damage: 100);

        carrier.OnTriggerEnter(enemy);

        Assert.True(carrier.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void PiercingKinds_FlyOnSpent(int shotID)
    {
        var (enemy, _) = Enemy();
        var carrier = Shell(shotID, damage: 100);
        var look = carrier.GetComponent<MeshRenderer>()!.Material;
        carrier.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 60);

        carrier.OnTriggerEnter(enemy);
        // From z = 30 at 60 units per second, three seconds bring the shell to about 210, well
        // past the 150 checked below. The time also exceeds the two seconds after which guided
        // kinds are removed.
        world.Advance(3f);

        Assert.False(carrier.GameObject.IsDestroyed);
        Assert.Same(look, carrier.GetComponent<MeshRenderer>()!.Material);
        Assert.True(carrier.banDmg);
        Assert.True(carrier.Transform.Position.Z > 150f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void GuidedKinds_EndTheirGuidance_ThenFadeToTheirTrailForTwoSeconds(int shotID)
    {
        var (enemy, _) = Enemy();
        var carrier = Shell(shotID, damage: 100);
        // The probe takes the place of a real guidance script and must be attached before the hit,
        // so that the shell can find it.
        var guidance = carrier.GameObject.AddComponent<GuidanceProbe>();

        carrier.OnTriggerEnter(enemy);

        Assert.Equal(1, guidance.Breaks);
        Assert.Same(carrier.ClearMt, carrier.GetComponent<MeshRenderer>()!.Material);
        // The shell is seen alive at 1.9 s and gone at 2.1 s, either side of the two-second trail.
        world.Advance(1.9f);
        Assert.False(carrier.GameObject.IsDestroyed);
        world.Advance(0.2f);
        Assert.True(carrier.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheTrailRoutine_StartedByAGuidedShellOnItsOwn_RemovesTheShell()
    {
        var carrier = Shell(shotID: 2, damage: 100);

        // No hit comes first, so banDmg stays false and the removal must be the work of the
        // routine itself.
        carrier.StartRoutine(carrier.ToTrail());
        world.Advance(2.1f);

        Assert.True(carrier.GameObject.IsDestroyed);
        Assert.False(carrier.banDmg);
    }

    /// <summary>
    /// The kind and damage are set by hand after the spawn and before any frame runs, in place of
    /// the values a gun would give.
    /// </summary>
    ShellDmgCon Shell(int shotID, int damage)
    {
        var shell = world.Spawn(PlayerShellTemplates.Main, new Vector3(0, 0, 30), Rotation.Euler(90, 0, 0));
        var carrier = shell.GetComponent<ShellDmgCon>()!;
        carrier.shotID = shotID;
        carrier.shellDmg = damage;
        return carrier;
    }

    (Collider, DamageLog) Enemy(string tag = Tags.Enemy)
    {
        // The log sits on the same object as the collider, where the shell finds it as an iDamage.
        var body = Collider(tag);
        return (body, body.GameObject.AddComponent<DamageLog>());
    }

    Collider Collider(string tag)
    {
        var target = world.Create(tag);
        target.Tag = tag;
        return target.AddComponent(new BoxCollider());
    }

    sealed class DamageLog : Component, iDamage
    {
        /// <summary>
        /// Keeping each amount separately tells one hit of 140 from two hits that add up to the
        /// same.
        /// </summary>
        public List<int> Taken { get; } = [];
        public void TakeDamage(int damage) => Taken.Add(damage);
    }

    sealed class GuidanceProbe : Component, IGuidedShell
    {
        public int Breaks { get; private set; }
        public void Break() => Breaks++;
    }
}
