/*
 * Checks how enemy hulls scale their hit points, react to damage, pay out on defeat and hurt what
 * they touch. The Enemy fixture builds an EnemyField with a body, a child renderer and an
 * EnemyHpCon, then runs one frame so that the hull has started. Tests call TakeDamage and the
 * contact handlers directly instead of letting physics do it, then read the material, the count of
 * sounds, the score and the marker objects left in the world. Enemy10HpCon, the escort's hull, is
 * built by hand where its rules differ.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Tests.Enemies;

public sealed class EnemyHullTests
{
    static readonly Material Normal = new("Normal", Color.White);
    static readonly Material Flash = new("Flash", Color.Black);

    sealed class Enemy
    {
        public readonly EnemyField Field;
        public readonly GameObject Body;
        public readonly GameObject Part;
        public readonly EnemyHpCon Hull;

        public Enemy(int maxHp = 3, int level = 1, int cubes = 0, int score = 0, int dropRateUp = 0, ulong seed = 1, Vector3 at = default)
        {
            // The level and drop rate go into the field before the hull is added and its first
            // frame runs, so the scaled hit points are ready when the constructor returns.
            Field = new EnemyField(seed, level);
            Field.Skills.dropRateUp = dropRateUp;
            Body = Field.World.Create("Enemy");
            Body.Tag = Tags.Enemy;
            Body.Transform.Position = at;
            Part = Field.World.Create("Model", Body.Transform);
            Part.AddComponent(new MeshRenderer { Material = Normal });
            Hull = Body.AddComponent(new EnemyHpCon
            {
                maxHp = maxHp, countExpCube = cubes, countScore = score,
                ExplosionTemplate = EnemyField.Marker("Boom"), DropTemplate = EnemyField.Marker("Drop"), ExpCubeTemplate = EnemyField.Marker("Cube"),
                MaterialObject = Part, OriginalMt = Normal, DmgMt = Flash, EnemyDmgSE = Game.Scenes.Art.Sounds.Hit,
            });
            Field.Steps(1);
        }

        public Material? Look => Part.GetComponent<MeshRenderer>()!.Material;
        public int Played => ((SilentAudio)Field.World.Services.Audio).Played;
    }

    /// <summary>
    /// The result is maxHp × (1 + 0.6 × (level − 1)) with the fraction cut off: 3 at level 2 is 4.8
    /// and becomes 4. The rows for 5 and 300 come out whole, so they catch a rounding error that
    /// would lose a point.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(3, 2, 4)]
    [InlineData(3, 3, 6)]
    [InlineData(3, 4, 8)]
    [InlineData(5, 2, 8)]
    [InlineData(300, 4, 840)]
    public void HitPointsGrowBySixTenthsPerLevel_Truncated(int maxHp, int level, int expected)
    {
        var e = new Enemy(maxHp, level);
        Assert.Equal(expected, e.Hull.currentHp);
        // maxHp keeps the unscaled value, so scaling must write only to currentHp.
        Assert.Equal(maxHp, e.Hull.maxHp);
    }

    /// <summary>
    /// The escort's factor is 1 + 0.3 × (level − 1): 3 at level 4 is 5.7 and becomes 5.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10)]
    [InlineData(10, 2, 13)]
    [InlineData(10, 3, 16)]
    [InlineData(10, 4, 19)]
    [InlineData(3, 4, 5)]
    public void EscortHitPointsGrowByThreeTenthsPerLevel_Truncated(int maxHp, int level, int expected)
    {
        var field = new EnemyField(level: level);
        var hull = field.World.Create("Escort").AddComponent(new Enemy10HpCon { maxHp = maxHp });
        field.Steps(1);
        Assert.Equal(expected, hull.currentHp);
    }

    [Fact]
    public void ASurvivedHit_PlaysTheHitSoundAndFlashesFor65Milliseconds()
    {
        var e = new Enemy(maxHp: 3);
        e.Hull.TakeDamage(1);
        Assert.Equal(2, e.Hull.currentHp);
        Assert.Equal(1, e.Played);
        Assert.Same(Flash, e.Look);
        // The two advances look at 50 and 80 milliseconds, on either side of the flash's end at
        // 65.
        e.Field.World.Advance(0.05f);
        Assert.Same(Flash, e.Look);
        e.Field.World.Advance(0.03f);
        Assert.Same(Normal, e.Look);
    }

    [Fact]
    public void OverlappingHits_EachPutTheNormalLookBackAtTheirOwnEnd_AndAFlashCutByDeactivationLeavesNoEnds()
    {
        var e = new Enemy(maxHp: 100);
        var world = e.Field.World;
        e.Hull.TakeDamage(1);
        world.Advance(0.05f);
        // The second hit lands at 50 milliseconds and its own flash would last until 115, yet the
        // first hit's end at 65 already restores the normal look, as the check at 80 shows.
        e.Hull.TakeDamage(1);
        Assert.Same(Flash, e.Look);
        world.Advance(0.03f);
        Assert.Same(Normal, e.Look);
        // This runs past the second hit's end at 115 milliseconds, so the next flash starts with
        // no earlier end pending.
        world.Advance(0.05f);
        e.Hull.TakeDamage(1);
        world.Advance(0.05f);
        Assert.Same(Flash, e.Look);
        world.Advance(0.03f);
        Assert.Same(Normal, e.Look);

        e.Hull.TakeDamage(1);
        // The hit's wait is cut here. Had it survived and resumed on reactivation, it would end 65
        // milliseconds later, which is 15 into the next flash, and the check 50 milliseconds into
        // that flash would find the normal look.
        e.Body.SetActive(false);
        world.Advance(0.1f);
        e.Body.SetActive(true);
        world.Advance(0.05f);
        e.Hull.TakeDamage(1);
        world.Advance(0.05f);
        Assert.Same(Flash, e.Look);
        world.Advance(0.03f);
        Assert.Same(Normal, e.Look);
    }

    [Fact]
    public void OvershootingDamage_DefeatsOnce_WithoutSoundOrFlash()
    {
        var e = new Enemy(maxHp: 1, cubes: 3, score: 120);
        e.Hull.TakeDamage(10);
        // No frame runs between the hits, so the hull itself must refuse the second one; otherwise
        // the score would be 240 and the explosion and cubes would double.
        e.Hull.TakeDamage(10);
        Assert.True(e.Hull.wasDefeat);
        Assert.True(e.Body.IsDestroyed);
        Assert.Equal(0, e.Played);
        Assert.Same(Normal, e.Look);
        Assert.Equal(120, e.Field.Score.currentScore);
        Assert.Equal(1, e.Field.Count("Boom"));
        Assert.Equal(3, e.Field.Count("Cube"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void TheDropRoll_SucceedsOnDrawsBelowDropRateUpPlusTwo_WithAWholeYaw(int dropRateUp)
    {
        int drops = 0;
        for (ulong seed = 1; seed <= 300; seed++)
        {
            var e = new Enemy(maxHp: 1, dropRateUp: dropRateUp, seed: seed, at: new(4f, 0f, 30f));
            // Nothing else draws in this world, so a twin source replays the hull's draws.
            var twin = new GameRandom(seed);
            // The roll is the hull's first draw and the yaw its second, and the twin must draw in
            // that same order. With dropRateUp at 4, draws of 0 to 5 leave a drop.
            bool expected = twin.Range(0, 9) < dropRateUp + 2;
            e.Hull.TakeDamage(1);
            var drop = e.Field.All("Drop");
            Assert.Equal(expected ? 1 : 0, drop.Count);
            if (!expected) continue;
            drops++;
            Assert.Equal(new Vector3(4f, 0f, 30f), drop[0].Transform.Position);
            float yaw = drop[0].Transform.EulerAngles.Y;
            // Both sides are reduced so that 360 and 0 count as the same yaw.
            Assert.Equal(twin.Range(0, 360) % 360, MathF.Round(yaw) % 360);
        }
        // 20 % plus 10 % per step, give or take.
        Assert.InRange(drops / 300.0, 0.2 + 0.1 * dropRateUp - 0.08, 0.2 + 0.1 * dropRateUp + 0.08);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void DefeatReleasesItsCubesWithinTwoAndAHalfUnits_AtTheEnemysHeight(int cubes)
    {
        var at = new Vector3(-3f, 1.5f, 40f);
        var e = new Enemy(maxHp: 1, cubes: cubes, at: at);
        e.Hull.TakeDamage(1);
        var dropped = e.Field.All("Cube");
        Assert.Equal(cubes, dropped.Count);
        Assert.All(dropped, c =>
        {
            var d = c.Transform.Position - at;
            Assert.Equal(0f, d.Y);
            Assert.InRange(d.X, -2.5f, 2.5f);
            Assert.InRange(d.Z, -2.5f, 2.5f);
            Assert.Equal(Quaternion.Identity, c.Transform.Rotation);
        });
        // Equal counts mean no two cubes share a place, so the offset must be drawn anew for each
        // cube.
        Assert.Equal(cubes, dropped.Select(c => c.Transform.Position).Distinct().Count());
    }

    [Fact]
    public void TheEscort_AlwaysLeavesItsDrop_AndNeverScores()
    {
        // Twenty seeds stand against a drop that depends on a roll. The first hit leaves one of
        // two hit points and must drop nothing, the second defeats, and the third must add
        // nothing.
        for (ulong seed = 1; seed <= 20; seed++)
        {
            var field = new EnemyField(seed);
            var body = field.World.Create("Escort");
            var hull = body.AddComponent(new Enemy10HpCon { maxHp = 2, ExplosionTemplate = EnemyField.Marker("Boom"), DropTemplate = EnemyField.Marker("Drop") });
            field.Steps(1);
            hull.TakeDamage(1);
            Assert.Equal(0, field.Count("Drop"));
            hull.TakeDamage(5);
            hull.TakeDamage(5);
            Assert.Equal((1, 1), (field.Count("Drop"), field.Count("Boom")));
            Assert.Equal(0, field.Score.currentScore);
            Assert.True(body.IsDestroyed);
        }
    }

    [Fact]
    public void TouchingTheShipsHitBox_HurtsTheShipAtItsRoot_EveryEntry()
    {
        var e = new Enemy();
        // A second log on the hit box itself shows that the damage goes to the root and is not
        // also taken by the child that was touched.
        var hitBoxLog = e.Field.HitBox.AddComponent<DamageLog>();
        e.Field.HitBox.AddComponent(new BoxCollider { IsTrigger = true });
        e.Hull.OnTriggerEnter(e.Field.HitBox.GetComponent<Collider>()!);
        e.Hull.OnTriggerEnter(e.Field.HitBox.GetComponent<Collider>()!);
        // The ship's log has no guard time here, so it records both entries and would expose a
        // cooldown in the enemy's hull.
        Assert.Equal([1, 1], e.Field.ShipHull.Hits);
        Assert.Empty(hitBoxLog.Hits);
        Assert.Equal(3, e.Hull.currentHp);
        Assert.False(e.Body.IsDestroyed);
    }

    [Fact]
    public void TouchingOrBumpingAUnion_HurtsThatUnion_ButABumpNeverReachesTheShip()
    {
        var e = new Enemy();
        var union = e.Field.Thing(Tags.HitBoxU);
        var unionLog = union.AddComponent<DamageLog>();
        e.Hull.OnTriggerEnter(union.GetComponent<Collider>()!);
        e.Hull.OnCollisionEnter(EnemyField.Bump(union));
        // Bump reads a collider from its target, and the field's hit box has none until one is
        // added.
        e.Field.HitBox.AddComponent(new BoxCollider());
        e.Hull.OnCollisionEnter(EnemyField.Bump(e.Field.HitBox));
        Assert.Equal([1, 1], unionLog.Hits);
        Assert.Empty(e.Field.ShipHull.Hits);
    }

    /// <summary>
    /// Even the Player tag is ignored: the ship is hurt only through its hit box's tag.
    /// </summary>
    [Theory]
    [InlineData(Tags.Player)]
    [InlineData(Tags.Wall)]
    [InlineData(Tags.Enemy)]
    [InlineData(Tags.EnemyShell)]
    public void OtherContacts_HurtNothing(string tag)
    {
        var e = new Enemy();
        var other = e.Field.Thing(tag);
        var log = other.AddComponent<DamageLog>();
        e.Hull.OnTriggerEnter(other.GetComponent<Collider>()!);
        e.Hull.OnCollisionEnter(EnemyField.Bump(other));
        Assert.Empty(log.Hits);
        Assert.Empty(e.Field.ShipHull.Hits);
    }

    [Fact]
    public void AUnionWithoutAHull_IsIgnored()
    {
        var e = new Enemy();
        // This union carries the right tag but nothing that takes damage, so the handlers must
        // cope with finding no target. An exception in either call fails the test.
        var union = e.Field.Thing(Tags.HitBoxU);
        e.Hull.OnTriggerEnter(union.GetComponent<Collider>()!);
        e.Hull.OnCollisionEnter(EnemyField.Bump(union));
        Assert.False(e.Body.IsDestroyed);
    }
}
