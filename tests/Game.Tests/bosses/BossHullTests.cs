/*
 * Tests BossHpCon, which handles a boss's hit points, bar, hit flash, rewards and the end of the
 * run. Hull builds a boss under an Assembly object, and the tests call TakeDamage or
 * OnTriggerEnter directly. Defeat, rewards, score and booking are checked straight after the call,
 * while removal and the end of a flash are checked after further steps. The run's totals live in
 * static StaticList fields, so Hull resets them first and the class joins the collection that runs
 * one at a time.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Bosses;
using Weldwing.Game.Director;
using Weldwing.Game.Tests.Enemies;

namespace Weldwing.Game.Tests.Bosses;

[Collection(ProfileCollection.Name)]
public sealed class BossHullTests
{
    /// <summary>
    /// Shared instances, because the flash test compares materials by reference.
    /// </summary>
    static readonly Material Normal = new("Normal", Color.White);
    static readonly Material Flash = new("Flash", Color.Black);

    sealed class Hull
    {
        public readonly BossRig Rig = new();
        public readonly GameObject Assembly;
        public readonly BossHpCon Con;
        public readonly List<string> Calls = [];

        public Hull(float maxHp = 100f, bool clear = false, bool parent = true, int score = 700)
        {
            StaticList.Reset();
            Assembly = Rig.World.Create("Assembly");
            Rig.Body.Transform.SetParent(Assembly.Transform);
            Rig.Body.AddComponent(new MeshRenderer { Material = Normal });
            // The templates are named markers, so a test can count and find the drops by name.
            Con = Rig.Body.AddComponent(new BossHpCon
            {
                maxHp = maxHp, countScore = score, GameClearFlag = clear, Parent = parent ? Assembly : null,
                ExplosionTemplate = EnemyField.Marker("Boom"), UnionTemplate = EnemyField.Marker("Union"),
                ExpCubeTemplate = EnemyField.Marker("Cube"), HealCubeTemplate = EnemyField.Marker("Heal"),
                OriginalMt = Normal, DmgMt = Flash, EnemyDmgSE = Game.Scenes.Art.Sounds.Hit,
            });
            // Runs the behaviour's start, which sets currentHp from maxHp; hits before it would
            // not count from a full hull.
            Rig.Field.Steps(1);
        }

        public float Fill => Rig.Bar.GetComponent<Image>()!.FillAmount;
        public Material? Look => Rig.Body.GetComponent<MeshRenderer>()!.Material;
        public int Count(string name) => Rig.Field.Count(name);
    }

    [Fact]
    public void Start_FillsUpAndShowsTheBossBar()
    {
        var h = new Hull(maxHp: 250f);
        Assert.Equal(250f, h.Con.currentHp);
        Assert.True(h.Rig.Bar.ActiveSelf);
        Assert.Equal(1f, h.Fill);
        h.Con.TakeDamage(100);
        // (250 - 100) / 250 leaves 0.6.
        Assert.Equal(0.6f, h.Fill, 1e-5f);
    }

    [Theory]
    [InlineData(100, 0f)]
    [InlineData(130, 0f)]
    public void AHitToZeroOrBelow_Defeats_WithAnEmptyBar(int damage, float fill)
    {
        var h = new Hull();
        h.Con.TakeDamage(damage);
        Assert.True(h.Con.wasDefeat);
        // Hit points are not held at zero: 130 damage leaves -30, while the bar's fill stops at 0.
        Assert.Equal(100f - damage, h.Con.currentHp);
        Assert.Equal(fill, h.Fill);
        Assert.False(h.Rig.Bar.ActiveSelf);
    }

    [Fact]
    public void TwoHitsInOneStepAtZero_DropOneSetOfRewards_AndRemoveTheAssembly()
    {
        var h = new Hull();
        h.Con.TakeDamage(60);
        // The hull goes from 100 to 40, then -20, then -80. The second hit defeats it, and the
        // third still subtracts but must not pay out again.
        h.Con.TakeDamage(60);
        h.Con.TakeDamage(60);
        Assert.Equal(-80f, h.Con.currentHp);
        Assert.Equal((1, 5, 15, 1), (h.Count("Boom"), h.Count("Union"), h.Count("Cube"), h.Count("Heal")));
        Assert.Equal((700, 1), (h.Rig.Field.Score.currentScore, h.Rig.Field.Score.countBossDefeat));
        // The removal is checked only after a step, while the rewards above are already there when
        // TakeDamage returns.
        h.Rig.Field.Steps(1);
        Assert.True(h.Assembly.IsDestroyed && h.Rig.Body.IsDestroyed);

        var at = new Vector3(0f, 0f, 45f);
        // These drops scatter by up to 5 units in x and z and stay level, while the heal and
        // explosion markers appear exactly at the boss.
        foreach (var drop in h.Rig.Field.All("Union").Concat(h.Rig.Field.All("Cube")))
        {
            var d = drop.Transform.Position - at;
            Assert.True(MathF.Abs(d.X) <= 5f && d.Y == 0f && MathF.Abs(d.Z) <= 5f, $"{drop.Name} at {d}");
        }
        Assert.All(h.Rig.Field.All("Cube"), c => Assert.Equal(Quaternion.Identity, c.Transform.Rotation));
        Assert.All(h.Rig.Field.All("Heal").Concat(h.Rig.Field.All("Boom")), c => Assert.Equal(at, c.Transform.Position));
    }

    [Fact]
    public void WithoutParent_OnlyTheHullsOwnObjectGoes_AndWithoutTheFlagTheRunGoesOn()
    {
        // With Parent null the hull removes its own object, and with the clear flag off no run is
        // booked and time keeps its normal speed.
        var h = new Hull(parent: false);
        h.Con.TakeDamage(100);
        h.Rig.Field.Steps(1);
        Assert.True(h.Rig.Body.IsDestroyed);
        Assert.False(h.Assembly.IsDestroyed);
        Assert.Equal(0, StaticList.countPlay);
        Assert.Equal(1f, h.Rig.World.Clock.TimeScale);
    }

    [Fact]
    public void TheFlaggedBoss_BooksTheRunOnce_ThenClears()
    {
        var h = new Hull(clear: true, score: 1234);
        // Starts the objects switched off, so any that is active later was switched on by the code
        // under test.
        GameObject Off(string name)
        {
            var go = h.Rig.World.Create(name);
            go.SetActive(false);
            return go;
        }
        var r = h.Rig.Result;
        (r.GameClearNavi, r.GameOverBGM, r.ClearBGM, r.BGM) = (Off("Clear"), Off("GameOverBGM"), Off("ClearBGM"), h.Rig.World.Create("BGM"));
        h.Con.TakeDamage(100);
        h.Con.TakeDamage(100);
        // Coins are a tenth of the score without the fraction, so 1234 gives 123. The second hit
        // must not raise countPlay to 2.
        Assert.Equal((1, 123f, 1234), (StaticList.countPlay, StaticList.countCoin, StaticList.highScore));
        // The clear comes second: it silences the game-over music that the booking started.
        Assert.Equal((true, false, true, false), (r.GameClearNavi!.ActiveSelf, r.GameOverBGM!.ActiveSelf, r.ClearBGM!.ActiveSelf, r.BGM!.ActiveSelf));
    }

    [Fact]
    public void ALastBossFallingAfterTheShipWasLost_LeavesTheRunLost()
    {
        var h = new Hull(clear: true, score: 1234);
        var clear = h.Rig.World.Create("Clear");
        clear.SetActive(false);
        h.Rig.Result.GameClearNavi = clear;
        // Books the run while the score is still 0, hence 0 coins. A second booking after the boss
        // falls would show as 2 plays and 123 coins.
        h.Rig.Result.GameOver();
        h.Con.TakeDamage(100);
        Assert.False(clear.ActiveSelf);
        Assert.Equal((1, 0f), (StaticList.countPlay, StaticList.countCoin));
    }

    [Fact]
    public void EveryHit_FlashesOnItsOwn_AndTheFirstToEndRestoresTheLook()
    {
        // High enough that two hits of 1 cannot defeat the boss and replace the flash with its
        // removal.
        var h = new Hull(maxHp: 1000f);
        h.Con.TakeDamage(1);
        h.Rig.Field.Steps(2);
        h.Con.TakeDamage(1);
        Assert.Same(Flash, h.Look);
        // Four steps after the first hit and two after the second the look is already back, so a
        // new hit does not extend a running flash.
        h.Rig.Field.Steps(2);
        Assert.Same(Normal, h.Look);
        // The later flash ends during these steps and must leave the normal look in place.
        h.Rig.Field.Steps(2);
        Assert.Same(Normal, h.Look);
    }

    [Fact]
    public void Contact_RamsTheShipAtItsRootAndAUnionItself_ForOne()
    {
        var h = new Hull();
        var union = h.Rig.World.Create("Union");
        union.Tag = Tags.HitBoxU;
        var unionHull = union.AddComponent<DamageLog>();
        // The ship's collider sits on its hit box while the damage is logged at the root. The
        // union carries its log on the object that was touched.
        var collider = h.Rig.Field.HitBox.AddComponent(new BoxCollider());
        h.Con.OnTriggerEnter(collider);
        h.Con.OnTriggerEnter(union.AddComponent(new BoxCollider()));
        // A shell's collider reaches the same handler but must cause no ram and cost the hull
        // nothing.
        h.Con.OnTriggerEnter(h.Rig.Field.Thing(Tags.Shell).GetComponent<Collider>()!);
        Assert.Equal([1], h.Rig.Field.ShipHull.Hits);
        Assert.Equal([1], unionHull.Hits);
        Assert.Equal(100f, h.Con.currentHp);
    }
}
