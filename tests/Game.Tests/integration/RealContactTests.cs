using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Enemies;
using Weldwing.Game.Scenes.Ordnance;

namespace Weldwing.Game.Tests.Integration;

/// <summary>
/// Single encounters staged in the whole run scene, before its first wave arrives, and settled by the
/// physics world's own contacts: nothing here calls a contact callback by hand.
/// </summary>
[Collection(ProfileCollection.Name)]
public sealed class RealContactTests
{
    [Fact]
    public void TheRunScene_SetsTheGameMatrix_AndPutsTheShipItsHitBoxAndItsShellsOnTheirLayers()
    {
        using var rig = new RunRig(seed: 2, pilot: false);
        rig.World.Advance(1.1f);

        Assert.Equal(Layers.Player, rig.Ship.Layer);
        Assert.Equal(Layers.HitBoxP, rig.World.FindWithTag(Tags.HitBoxP)!.Layer);
        Assert.Equal(Layers.PlayerShell, rig.World.FindWithTag(Tags.Shell)!.Layer);
        Assert.False(rig.World.Physics.LayersMeet(Layers.PlayerShell, Layers.Player));
        Assert.False(rig.World.Physics.LayersMeet(Layers.EnemyShell, Layers.Player));
        Assert.True(rig.World.Physics.LayersMeet(Layers.EnemyShell, Layers.HitBoxP));
    }

    [Fact]
    public void MainGunShell_DestroysAnEnemyInItsPath_AndTheScoreAndDropsFollow()
    {
        using var rig = new RunRig(seed: 2, pilot: false);
        rig.World.Tick(0f);
        var arrow = rig.World.Spawn(EnemyTemplates.Enemy6, new Vector3(0f, 0f, 45f), Rotation.Euler(0f, 180f, 0f));
        int worth = arrow.GetComponent<EnemyHpCon>()!.countScore;

        rig.World.Advance(2.5f);

        Assert.True(arrow.IsDestroyed);
        Assert.InRange(worth, 1, int.MaxValue);
        Assert.Equal(worth, rig.Score.currentScore);
        Assert.Equal(ScoreCon.Prefix + worth, rig.World.Find("ScoreText")!.GetComponent<Label>()!.Text);
        Assert.True(rig.Count("ExpCube") >= 1);
        Assert.Equal(1f, rig.Hull.currentHp);
    }

    [Theory]
    [InlineData("shell", 0f, 1)]
    [InlineData("shell", 1.2f, 0)]
    [InlineData("shell", -1.2f, 0)]
    [InlineData("enemy", 0f, 1)]
    public void EnemyFire_AndEnemyBodies_HurtTheShipThroughItsFuselageHitBox_ButPassOverAWing(string what, float offsetX, int damage)
    {
        using var rig = new RunRig(seed: 2, pilot: false);
        rig.World.Tick(0f);
        rig.Ship.GetComponent<PlayerShotCon>()!.banShot = true;
        for (int i = 0; i < 3; i++) rig.Hull.HpUp();
        var at = new Vector3(offsetX, 0f, 14f);
        GameObject attacker;
        if (what == "shell")
        {
            attacker = rig.World.Spawn(EnemyShellTemplates.Normal, at, EnemyGun.ShellRotation);
            attacker.GetComponent<Rigidbody>()!.AddForce(new Vector3(0f, 0f, -1000f));
        }
        else attacker = rig.World.Spawn(EnemyTemplates.Enemy6, at, Rotation.Euler(0f, 180f, 0f));

        rig.World.Advance(1.2f);

        Assert.Equal(4 - damage, rig.Hull.currentHp);
        Assert.Equal(what == "shell" && damage == 1, attacker.IsDestroyed);
        if (!attacker.IsDestroyed) Assert.True(attacker.Transform.Position.Z < -2f, "it flies on past the ship");
    }

    /// <summary>
    /// The point movers pick targets with x from −20 to 20 and some stay there (the hunter, the mine
    /// layer); the ship pressed against a side wall must still reach one with its nose gun.
    /// </summary>
    [Theory]
    [InlineData(19f)]
    [InlineData(-19f)]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void AnEnemyParkedAtTheFieldsSide_IsInReachOfTheMainGun(float x)
    {
        using var rig = new RunRig(seed: 2, pilot: false);
        rig.Stick.Set(MathF.Sign(x), 0f);
        var parked = rig.World.Create("Parked");
        parked.Tag = Tags.Enemy;
        parked.Layer = Layers.Enemy;
        parked.Transform.Position = new Vector3(x, 0f, 30f);
        parked.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        parked.AddComponent(new SphereCollider { IsTrigger = true, Radius = EnemyModels.ParkedReach });
        parked.AddComponent(new EnemyHpCon { maxHp = 100 });

        rig.World.Advance(2.9f);

        Assert.True(parked.IsDestroyed);
    }

    /// <summary>The gunship charges two blades and launches them 1.5 s later; shot down in between, it must not leave them hanging.</summary>
    [Fact]
    public void ABladeGunshipShotDownWhileHoldingItsBlades_LeavesNoBladeStanding()
    {
        using var rig = new RunRig(seed: 2, pilot: false);
        rig.Ship.GetComponent<PlayerShotCon>()!.banShot = true;
        var gunship = BladeGunship(rig.World);
        rig.World.Steps(1);
        var mover = gunship.GetComponent<EnemyG0MoveCon>()!;
        mover.TargetPosition = gunship.Transform.Position;

        rig.World.Advance(1.5f);
        Assert.Equal(2, rig.Count("EnemySword"));
        gunship.GetComponent<EnemyHpCon>()!.TakeDamage(int.MaxValue / 2);
        rig.World.Advance(5f);

        Assert.True(gunship.IsDestroyed);
        Assert.Equal(0, rig.Count("EnemySword"));
    }

    /// <summary>A gunship of the variant that charges two blades (its gun's pattern 5).</summary>
    static GameObject BladeGunship(World world)
    {
        for (int i = 0; ; i++)
        {
            var gunship = world.Spawn(EnemyTemplates.Gunship, new Vector3(0f, 0f, 30f), Rotation.Euler(0f, 180f, 0f));
            if (gunship.GetComponent<EnemyShotCon>() is { enemyID: 5 }) return gunship;
            world.Destroy(gunship);
            Assert.True(i < 20, "no blade variant among twenty gunships");
        }
    }

    // A contact grips with the larger friction of the pair; the ship's colliders have none, but the stage's
    // walls keep the default 0.6, so the ship pressed into one creeps along it at 40 % of the stick's speed.
    [Fact]
    public void TheShipSteeredIntoAWall_SlidesAlongItAtTheSticksSpeed()
    {
        using var rig = new RunRig(seed: 2, pilot: false, invincible: true);
        rig.Stick.Set(0f, -1f);
        rig.World.Advance(1f);
        rig.Stick.Set(-1f, -1f);
        float from = rig.Ship.Transform.Position.X;

        rig.World.Advance(0.5f);

        float free = 0.5f * rig.Ship.GetComponent<PlayerCon>()!.moveSpd * MathF.Sqrt(0.5f);
        Assert.Equal(free, from - rig.Ship.Transform.Position.X, 1);
    }

    [Fact]
    public void ARammerThatReachesTheShip_DestroysItWhateverItsHull_AndTheRunEnds()
    {
        using var rig = new RunRig(seed: 2, pilot: false);
        rig.World.Tick(0f);
        for (int i = 0; i < 9; i++) rig.Hull.HpUp();
        // The type's arcing variant; the charger strikes as a body and does not ram.
        var rammer = rig.World.Spawn(EnemyTemplates.Rammer, new Vector3(0f, 0f, 14f), Rotation.Euler(0f, 180f, 0f));
        while (rammer.GetComponent<EnemyCon>() is null)
        {
            rig.World.Destroy(rammer);
            rig.World.Tick(0f);
            rammer = rig.World.Spawn(EnemyTemplates.Rammer, new Vector3(0f, 0f, 14f), Rotation.Euler(0f, 180f, 0f));
        }

        Assert.True(rig.PlayUntil(() => rig.Over, 5f));

        Assert.True(rig.Hull.currentHp <= 0f);
        Assert.True(rammer.IsDestroyed);
        Assert.Equal(0, rig.Score.currentScore);
        Assert.Equal(0f, rig.World.Clock.TimeScale);
    }
}
