/*
 * Tests the enemy templates as spawned, running objects. Several tests share Everything, which
 * spawns each type repeatedly into a seeded EnemyField, steps it and returns it for inspection;
 * the copies matter because one type can come out in several variants. The others build their own
 * field for a long fight, a squad, a single template or the scene wiring. Each test has its own
 * field, so no state passes between them.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Enemies;
using Weldwing.Game.Scenes.Ordnance;
using Weldwing.Game.Scenes.Progression;
using Weldwing.Game.Scenes.Stage;

namespace Weldwing.Game.Tests.Enemies;

public sealed class EnemyTemplateTests
{
    /// <summary>Spawns every type as the spawner does, many times over, and lets the squads release their members.</summary>
    static EnemyField Everything(int copies, int level = 1, Action<EnemyField>? whileSquadsRun = null)
    {
        var field = new EnemyField(seed: 11, level: level);
        for (int n = 0; n < copies; n++)
            foreach (var type in EnemyTemplates.Types)
                field.World.Spawn(type, new(0f, 0f, 60f), Rotation.Euler(0f, 180f, 0f));
        field.World.Spawn(EnemyTemplates.Enemy10, new(0f, 0f, 60f), Rotation.Euler(-20f, 180f, 0f));
        // The callback must run this early: launchers are destroyed once their members are out, so
        // after three more seconds their components may no longer be found.
        field.Seconds(0.05f);
        whileSquadsRun?.Invoke(field);
        field.Seconds(3f);
        return field;
    }

    /// <summary>
    /// Matched by exact runtime type, so a new mover, even one derived from these, must be listed
    /// here or the one-mover check counts zero for its enemy.
    /// </summary>
    static readonly Type[] Movers =
    [
        typeof(Enemy0MoveCon), typeof(Enemy1MoveCon), typeof(Enemy2MoveCon), typeof(EnemyMove), typeof(EnemyG0MoveCon),
        typeof(Enemy3MoveCon), typeof(Enemy6MoveCon), typeof(Enemy4MoveCon), typeof(Enemy5MoveCon), typeof(EnemyAdvanceCon),
    ];

    [Fact]
    public void TheSpawnerHasTenTypesAndFourBosses_AndTheSceneHandsThemOver()
    {
        Assert.Equal(10, EnemyTemplates.Types.Length);
        var field = new EnemyField();
        var hud = new GameHud { BossHpUI = field.World.Create("BossHp") };
        EnemyScene.AddTo(field.Director, hud);
        var gen = field.Director.GetComponent<EnemyGenerate>()!;
        Assert.Equal(EnemyTemplates.Types, gen.EnemyTemplate);
        Assert.Same(hud.BossHpUI, gen.BossHpUI);
        Assert.Equal(4, gen.BossTemplate.Length);
    }

    [Fact]
    public void AcrossTheTypesAndSquads_EveryMoverGunPatternAndShellKindIsUsed()
    {
        // Sets, because Collect visits the same field twice, early and late, and the two visits
        // must add up to one union.
        var kinds = new HashSet<Type>();
        var patterns = new HashSet<int>();
        var shells = new HashSet<Template>();
        void Collect(EnemyField field)
        {
            foreach (var c in field.World.Objects.SelectMany(o => o.Components))
            {
                kinds.Add(c.GetType());
                switch (c)
                {
                    case EnemyShotCon g: patterns.Add(g.enemyID); shells.Add(g.ShellTemplate!); break;
                    case EnemyShotG0Con g: shells.Add(g.ShellTemplate!); break;
                    case Enemy2Con g: shells.Add(g.ShellTemplate!); break;
                    case Enemy3Con g: shells.Add(g.ShellTemplate!); break;
                    case Enemy6Con g: shells.Add(g.ShellTemplate!); break;
                }
            }
        }
        Collect(Everything(copies: 20, whileSquadsRun: Collect));
        Type[] parts =
        [
            .. Movers,
            typeof(EnemyShotCon), typeof(EnemyShotG0Con), typeof(Enemy2Con), typeof(Enemy3Con), typeof(Enemy6Con),
            typeof(EnemyHpCon), typeof(Enemy10HpCon), typeof(EnemyCon), typeof(Enemy1Con),
            typeof(Enemy0GeneCon), typeof(Enemy6GeneCon),
        ];
        Assert.Empty(parts.Except(kinds));
        // Unlike the two Except checks, which tolerate extras, this one is exact: an added pattern
        // 8 fails just as a missing 7 does. Order is needed because a HashSet promises no
        // sequence.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 10], patterns.Order());
        Template[] all =
        [
            EnemyShellTemplates.Normal, EnemyShellTemplates.Second, EnemyShellTemplates.Rail, EnemyShellTemplates.Sword, EnemyShellTemplates.Debris,
            EnemyShellTemplates.Missile, EnemyShellTemplates.Homing, EnemyShellTemplates.Bomb, EnemyShellTemplates.Mine,
        ];
        Assert.Empty(all.Except(shells));
    }

    [Fact]
    public void EveryFightingEnemy_IsTaggedOnTheBodyThatCarriesItsHull_WithOneMoverAndAFlashingPart()
    {
        var field = Everything(copies: 8);
        var enemies = field.World.Objects.Where(o => !o.IsDestroyed && o != field.Ship && o.GetComponent<iDamage>() is not null).ToList();
        Assert.True(enemies.Count > 80);
        foreach (var e in enemies)
        {
            Assert.Equal(Tags.Enemy, e.Tag);
            Assert.Equal(Layers.Enemy, e.Layer);
            Assert.Null(e.Transform.Parent);
            Assert.NotNull(e.GetComponent<Rigidbody>());
            Assert.Single(e.Components.OfType<Collider>());
            Assert.Equal(1, e.Components.Count(c => Movers.Contains(c.GetType())));
            // The materials come from whichever hull component is present; a damageable enemy with
            // neither ends the test with a null reference.
            var (part, original, flash) = e.GetComponent<EnemyHpCon>() is { } hull
                ? (hull.MaterialObject, hull.OriginalMt, hull.DmgMt)
                : (e.GetComponent<Enemy10HpCon>()!.MaterialObject, e.GetComponent<Enemy10HpCon>()!.OriginalMt, e.GetComponent<Enemy10HpCon>()!.DmgMt);
            Assert.Same(original, part!.GetComponent<MeshRenderer>()!.Material);
            Assert.NotNull(flash);
            Assert.NotSame(original, flash);
        }
    }

    [Fact]
    public void EachKindLooksItsOwn()
    {
        var field = Everything(copies: 8);
        // The material identifies a variant. GroupBy accepts a null key but ToDictionary throws on
        // it, so a hull without OriginalMt fails here. Two materials sharing one silhouette would
        // still pass.
        var looks = field.World.Objects
            .Where(o => o.GetComponent<EnemyHpCon>() is not null || o.GetComponent<Enemy10HpCon>() is not null)
            .GroupBy(o => o.GetComponent<EnemyHpCon>()?.OriginalMt ?? o.GetComponent<Enemy10HpCon>()!.OriginalMt)
            .ToDictionary(g => g.Key!, g => g.Select(Silhouette).Distinct().Count());
        Assert.True(looks.Count >= 17);
        Assert.All(looks.Values, n => Assert.Equal(1, n));
    }

    /// <summary>
    /// Joins shape and size of the direct children in order. The root's own renderer, deeper parts
    /// and positions are left out, so enemies differing only there count as equal.
    /// </summary>
    static string Silhouette(GameObject root) =>
        string.Join(";", root.Transform.Children.Select(c => c.GameObject.GetComponent<MeshRenderer>()).Where(r => r is not null).Select(r => $"{r!.Shape}{r.Size}"));

    [Fact]
    public void TheHullsRewardsAreTheGamesOwnPickUps()
    {
        var field = Everything(copies: 8);
        foreach (var hull in field.World.Objects.Select(o => o.GetComponent<EnemyHpCon>()).OfType<EnemyHpCon>())
        {
            Assert.Contains(hull.ExplosionTemplate, Effects.Explosions);
            Assert.Same(PickupTemplates.ExpCube, hull.ExpCubeTemplate);
            Assert.Contains(hull.DropTemplate, new[] { PickupTemplates.UnionBlock, PickupTemplates.SpecialCube });
            Assert.InRange(hull.countExpCube, 1, 20);
            Assert.True(hull.countScore > 0 && hull.maxHp > 0);
        }
        // First throws when there is no Enemy10HpCon, so a missing escort also fails. Its
        // DropTemplate is the experience cube, where the other hulls drop a block or special cube.
        var escort = field.World.Objects.Select(o => o.GetComponent<Enemy10HpCon>()).OfType<Enemy10HpCon>().First();
        Assert.Same(PickupTemplates.ExpCube, escort.DropTemplate);
    }

    [Fact]
    public void TheEarlyTypesAreTheGentlest()
    {
        var field = Everything(copies: 10);
        var byType = new Dictionary<string, int>();
        foreach (var hull in field.World.Objects.Select(o => o.GetComponent<EnemyHpCon>()).OfType<EnemyHpCon>())
        {
            var key = hull.GameObject.Name;
            // Variants under one name may differ in maxHp, so the highest seen is kept; a first
            // sighting is compared with 0.
            byType[key] = Math.Max(byType.GetValueOrDefault(key), hull.maxHp);
        }
        // The toughest early type must stay below the weaker of the late two: with early maxima of
        // 3, 4 and 5, both late ones need at least 6. An absent name throws from the indexer.
        int early = new[] { "Enemy0", "Weaver", "Hunter" }.Max(n => byType[n]);
        int late = new[] { "Layer", "Battery" }.Min(n => byType[n]);
        Assert.True(early < late);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void EveryTypeFightsForHalfAMinute_AndFallsWithItsRewards(int level)
    {
        var field = new EnemyField(seed: 21, level: level, ship: new(0f, 0f, 2f));
        field.HitBox.AddComponent(new BoxCollider { IsTrigger = true });
        for (int n = 0; n < 2; n++)
            foreach (var type in EnemyTemplates.Types)
                field.World.Spawn(type, new(field.World.Random.Range(-17, 17), 0f, 60f), Rotation.Euler(0f, 180f, 0f));
        field.Seconds(30f);
        Assert.All(field.World.Objects.Where(o => !o.IsDestroyed), o =>
        {
            var p = o.Transform.Position;
            Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Z));
        });
        // Taken as a list before any damage, because kills add rewards to the collection this
        // query reads.
        var hulls = field.World.Objects.Where(o => !o.IsDestroyed && o.CompareTag(Tags.Enemy)).Select(o => o.GetComponent<iDamage>()).OfType<iDamage>().ToList();
        Assert.NotEmpty(hulls);
        foreach (var h in hulls) h.TakeDamage(100000);
        field.Steps(1);
        Assert.True(field.Score.currentScore > 0);
        Assert.True(field.Count("ExpCube") > 0);
        // Left alone, the cubes drift towards the near end, where the kill volumes take them; dropped blocks fly on until caught or worn out.
        var cubes = field.All("ExpCube").Concat(field.All("SpecialCube")).Select(c => (Cube: c, c.Transform.Position.Z)).ToList();
        field.Seconds(21f);
        // Z was copied when the list was built, since the transform keeps changing. Over 100 units
        // in 21 seconds means averaging more than about 4.8 units a second towards lower Z.
        Assert.All(cubes, c => Assert.True(c.Z - c.Cube.Transform.Position.Z > 100f, $"{c.Cube.Name} from {c.Z} to {c.Cube.Transform.Position.Z}"));
    }

    [Fact]
    public void SquadLaunchers_AreNoTargets_AndHaveReleasedEveryMemberBeforeTheirBatchCloses()
    {
        var field = new EnemyField(seed: 4);
        var column = field.World.Spawn(EnemyTemplates.SliderSquad, new(3f, 0f, 60f), Rotation.Euler(0f, 180f, 0f));
        var arrows = field.World.Spawn(EnemyTemplates.ArrowSquad, new(-3f, 0f, 60f), Rotation.Euler(0f, 180f, 0f));
        var targets = new List<GameObject>();
        // The spawner closes a batch four seconds after releasing it.
        for (int i = 0; i < 4f / Clock.FixedStep - 1; i++)
        {
            field.Steps(1);
            // The list is refilled on each pass, so afterwards it holds the last step's targets.
            // At 0.02 seconds a step the loop makes 199 passes, ending one step short of four
            // seconds.
            field.World.FindAllWithTag(Tags.Enemy, targets);
            Assert.All(targets, t => Assert.NotNull(t.GetComponent<iDamage>()));
        }
        // With both launchers gone, the fourteen tagged objects are all members; a late release or
        // a lost member would change the count.
        Assert.True(column.IsDestroyed && arrows.IsDestroyed);
        Assert.Equal(5 + 9, targets.Count);
    }

    [Fact]
    public void TheSlidersMuzzle_KeepsItsShellsInTheFieldsPlane_ThoughTheColumnFliesNoseUp()
    {
        var field = new EnemyField();
        var slider = field.World.Spawn(EnemyTemplates.Enemy0, new(-15f, 0f, 60f), Enemy0GeneCon.MemberRotation);
        var muzzle = slider.GetComponent<EnemyShotG0Con>()!.ShotPosition[0]!;
        // MemberRotation pitches the body, so the muzzle's local rotation has to cancel that
        // pitch; otherwise Forward.Y would not be zero and shells would leave the plane.
        Assert.Equal(0f, muzzle.Transform.Forward.Y, 4);
        Assert.Equal(-1f, muzzle.Transform.Forward.Z, 4);
    }

    [Fact]
    public void TheSnipersRedLine_IsHiddenUntilItAims()
    {
        var field = new EnemyField();
        var sniper = field.World.Spawn(EnemyTemplates.Sniper, new(0f, 0f, 60f), Rotation.Euler(0f, 180f, 0f));
        var line = sniper.GetComponent<EnemyShotCon>()!.RedLine!;
        // No step has run, so this is the state straight after spawning. As a child, the line
        // follows the sniper's position and rotation.
        Assert.False(line.ActiveSelf);
        Assert.Same(sniper.Transform, line.Transform.Parent);
    }
}
