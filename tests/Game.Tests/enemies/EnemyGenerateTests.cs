/*
 * Checks which enemies the wave spawner releases, how many, where and when, all in game time. A
 * Spawner joins an EnemyField, a count table and recording templates: a wave is started through
 * Run or RunToEnd, each released copy writes its type, time and pose to a list when it wakes, and
 * the tests read those lists. The spawner reports the end of a wave by setting finishWave on the
 * field's wave director. The last test swaps the recorders for the spawner that EnemyScene builds
 * and looks at the real bosses.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Bosses;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Enemies;

namespace Weldwing.Game.Tests.Enemies;

public sealed class EnemyGenerateTests
{
    /// <summary>One spawned enemy as the spawner released it.</summary>
    sealed record Release(int Type, double At, Vector3 Position, Vector3 Euler);

    /// <summary>A game-time wait ends on the first frame at or past its end, so each may run one frame long.</summary>
    const double Late = 0.1;

    sealed class Spawner
    {
        public readonly EnemyField Field;
        public readonly EnemyGenerate Gen;
        public readonly List<Release> Releases = [];
        public readonly List<Release> Bosses = [];

        public Spawner(string counts, ulong seed = 7)
        {
            Field = new EnemyField(seed);
            Field.Csv.csvDatas2 = CsvTable.Parse(counts);
            Gen = Field.Director.AddComponent(new EnemyGenerate
            {
                EnemyTemplate = [.. Enumerable.Range(0, 10).Select(t => Recorder(t, Releases))],
                BossTemplate = [.. Enumerable.Range(0, 4).Select(t => Recorder(t, Bosses))],
            });
            Field.Steps(1);
        }

        // Records at the end of the frame's build, once the spawner has posed the copy.
        Template Recorder(int type, List<Release> into) => new($"Type{type}", root =>
            root.AddComponent(new PoseProbe(p => into.Add(new(type, Field.World.Clock.GameTime, p.Position, p.EulerAngles)))));

        /// <summary>
        /// EnemySelect takes no argument, so the wave number has to be in countWave before the
        /// call.
        /// </summary>
        public void Run(int wave)
        {
            Gen.countWave = wave;
            Gen.EnemySelect();
        }

        /// <summary>Runs until the spawner closes the wave; the seconds it took.</summary>
        public double RunToEnd(int wave, float limit = 60f)
        {
            double start = Field.World.Clock.GameTime;
            // The previous wave leaves this flag true, and without clearing it the loop below
            // would stop at once.
            Field.Wave.finishWave = false;
            Run(wave);
            // Reaching the limit ends the loop without a failure, so callers must check the
            // returned time or the releases.
            for (int i = 0; i < limit / Clock.FixedStep && !Field.Wave.finishWave; i++) Field.Steps(1);
            return Field.World.Clock.GameTime - start;
        }

        /// <summary>
        /// Enemies of one batch share a clock reading and collapse to one entry. The small margin
        /// keeps a batch released at the very moment the wave starts. A batch of no enemies leaves
        /// no entry.
        /// </summary>
        public List<double> BatchTimes(double from) =>
            [.. Releases.Where(r => r.At >= from - 1e-6).Select(r => Math.Round(r.At, 2)).Distinct()];
    }

    /// <summary>
    /// The callback copies the pose into a record while the object wakes, so later movement or
    /// destruction does not change what the tests see.
    /// </summary>
    sealed class PoseProbe(Action<Transform> seen) : Component
    {
        protected override void Awake() => seen(Transform);
    }

    /// <summary>Every type at every ordinary wave: the cell is the type number's value of this row.</summary>
    static string Counts(Func<int, int, int> cell) =>
        string.Join("\n", Enumerable.Range(0, 20).Select(w => $"w{w}," + string.Join(",", Enumerable.Range(0, 10).Select(t => cell(w, t)))));

    [Fact]
    public void WaveOne_ReleasesFourBatchesFourSecondsApart_ThenFinishesAtSixteen()
    {
        var s = new Spawner(Counts((_, t) => t));
        s.Run(1);
        // Four batches of four seconds make 16, so the flag must still be down at 15.96 and up by
        // 16.1.
        s.Field.Seconds(15.96f);
        Assert.False(s.Field.Wave.finishWave);
        s.Field.Seconds((float)Late + 0.04f);
        Assert.True(s.Field.Wave.finishWave);

        var batches = s.Releases.GroupBy(r => r.At).OrderBy(g => g.Key).ToList();
        Assert.Equal(4, batches.Count);
        for (int b = 0; b < 4; b++)
        {
            // Keys are absolute clock times, so Late also has to cover the one frame the Spawner
            // runs while it is set up.
            Assert.InRange(batches[b].Key, 4.0 * b, 4.0 * b + Late);
            int type = batches[b].First().Type;
            Assert.InRange(type, 0, 1);
            Assert.All(batches[b], r => Assert.Equal(type, r.Type));
            // The cell of type t holds t here, so a batch of type t holds t + 1 enemies.
            Assert.Equal(type + 1, batches[b].Count());
        }
        Assert.All(s.Releases, r =>
        {
            Assert.Equal(0f, r.Position.Y);
            Assert.Equal(60f, r.Position.Z);
            Assert.InRange(r.Position.X, -17f, 17f);
            Assert.Equal(MathF.Round(r.Position.X), r.Position.X);
            Assert.Equal(180f, r.Euler.Y, 3);
        });
    }

    [Fact]
    public void BudgetGrowsByOneAfterEveryOrdinaryWave_AndBossWavesLeaveItAlone()
    {
        var s = new Spawner(Counts((_, _) => 0));
        // Indexed by wave, with entry 0 unused and 0 marking boss waves. The numbers fit a price
        // of 5 points per batch with any remainder buying one more: wave 6 has 20 points and gives
        // 4 batches, wave 7 has 21 and gives 5, wave 19 has 31 and gives 7.
        int[] expected = [0, 4, 4, 4, 4, 0, 4, 5, 5, 5, 0, 5, 5, 6, 6, 0, 6, 6, 6, 7];
        for (int wave = 1; wave <= 19; wave++)
        {
            // Releases pile up over the whole loop, so the start time is needed to count only this
            // wave's batches.
            double from = s.Field.World.Clock.GameTime;
            double took = s.RunToEnd(wave);
            int batches = s.BatchTimes(from).Count;
            Assert.True(expected[wave] == batches, $"wave {wave}: {batches} batches, expected {expected[wave]}");
            // Ordinary waves close four seconds after their last batch, boss waves after one second.
            int seconds = expected[wave] == 0 ? 1 : 4 * expected[wave];
            // More batches mean more waits that can each end a frame late, hence the wider upper
            // margin.
            Assert.InRange(took, seconds - 0.001, seconds + Late + 0.05);
        }
        Assert.Equal(0, s.Gen.nextPointNow);
        // The budget starts at 16, and waves 1 to 19 hold sixteen ordinary ones that add a point
        // each.
        Assert.Equal(16 + 16, s.Gen.nextPointMax);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 0, 2)]
    [InlineData(4, 0, 2)]
    [InlineData(6, 1, 5)]
    [InlineData(9, 1, 5)]
    [InlineData(11, 3, 8)]
    [InlineData(14, 3, 8)]
    [InlineData(16, 0, 9)]
    [InlineData(19, 0, 9)]
    public void EveryBatchDrawsItsTypeAnewFromTheWavesRange(int wave, int min, int max)
    {
        var s = new Spawner(Counts((_, _) => 0), seed: (ulong)wave);
        // 400 points buy 80 batches. With cells of 0 each batch is a single enemy, so the list of
        // types is the list of draws, and 80 batches of four seconds take 320 seconds, inside the
        // limit of 400.
        s.Gen.nextPointMax = 400;
        s.RunToEnd(wave, limit: 400f);
        var types = s.Releases.Select(r => r.Type).ToList();
        Assert.Equal(80, types.Count);
        Assert.All(types, t => Assert.InRange(t, min, max));
        // Both ends of the range must turn up, so a maximum that is never drawn fails here. The
        // seed is fixed, which makes the outcome repeatable.
        Assert.Equal(Enumerable.Range(min, max - min + 1), types.Distinct().Order());
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("4", 5)]
    [InlineData(" 2", 3)]
    [InlineData("-1", 0)]
    [InlineData("-3", 0)]
    public void ACellOfNReleasesNPlusOne_AndAnEmptyBatchStillSpendsItsPointsAndTime(string cell, int released)
    {
        // Wave 1 draws type 0 or 1, so both cells are replaced to make the draw irrelevant. The
        // comma after w1 keeps rows w10 to w19 out of the match.
        var s = new Spawner(Counts((_, _) => 0).Replace("w1,0,0", $"w1,{cell},{cell}"));
        double took = s.RunToEnd(1);
        Assert.Equal(4 * released, s.Releases.Count);
        Assert.InRange(took, 16 - 0.001, 16 + Late);
    }

    /// <summary>
    /// The release is the held value plus one: 49 gives 50 and -1 gives none. Text that does not
    /// fit a whole number counts as 0 and gives one enemy.
    /// </summary>
    [Theory]
    [InlineData("1000000", 50, "holds 1000000, outside -1 to 49; using 49.")]
    [InlineData("2147483647", 50, "holds 2147483647, outside -1 to 49; using 49.")]
    [InlineData("-2147483648", 0, "holds -2147483648, outside -1 to 49; using -1.")]
    [InlineData("99999999999", 1, "is not a whole number (\"99999999999\"); using 0.")]
    public void ACountOutsideTheRange_IsHeldToIt_WithAWarningNamingTableRowAndColumn(string cell, int perBatch, string warning)
    {
        var s = new Spawner(Counts((_, _) => 0).Replace("w1,0,0", $"w1,{cell},{cell}"));
        using var log = new LogCapture();

        s.RunToEnd(1);

        Assert.Equal(4 * perBatch, s.Releases.Count);
        // The column is left out of the check because the type drawn for the batch decides which
        // of the two cells is read.
        Assert.Contains(log.Lines, l => l.StartsWith("Table \"CountEnemy\" row 1 column ", StringComparison.Ordinal) && l.EndsWith(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingRowReleasesOneEnemyPerBatch()
    {
        // The table has a single row, so row 3 does not exist and its count acts as 0, which still
        // means one enemy for each of the four batches.
        var s = new Spawner("heading only");
        s.RunToEnd(3);
        Assert.Equal(4, s.Releases.Count);
        Assert.Equal(4, s.BatchTimes(0).Count);
    }

    /// <summary>
    /// The slot is the wave divided by five, less one, so wave 15 uses slot 2.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 180f)]
    [InlineData(10, 1, 0f)]
    [InlineData(15, 2, 180f)]
    [InlineData(20, 3, 0f)]
    public void BossWavesReleaseTheirOneBossAtTheFarCentre_AndCloseOneSecondLater(int wave, int slot, float yaw)
    {
        var s = new Spawner(Counts((_, _) => 0));
        s.Run(wave);
        s.Field.Seconds(0.96f);
        Assert.False(s.Field.Wave.finishWave);
        s.Field.Seconds(0.1f);
        Assert.True(s.Field.Wave.finishWave);

        var boss = Assert.Single(s.Bosses);
        Assert.Equal(slot, boss.Type);
        Assert.Equal(new Vector3(0f, 0f, 60f), boss.Position);
        Assert.Equal(yaw, boss.Euler.Y, 3);
        Assert.Empty(s.Releases);
        Assert.Equal((-1, slot), (s.Gen.enemyID, s.Gen.bossID));
        // A boss wave neither spends points nor raises the budget, which stays at its starting 16.
        Assert.Equal((0, 16), (s.Gen.nextPointNow, s.Gen.nextPointMax));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-3)]
    public void WavesOutsideTheTableReleaseNothing_AndCloseAfterOneSecond(int wave)
    {
        var s = new Spawner(Counts((_, _) => 0));
        double took = s.RunToEnd(wave);
        Assert.Empty(s.Releases);
        Assert.Empty(s.Bosses);
        Assert.Equal((-1, -1), (s.Gen.enemyID, s.Gen.bossID));
        Assert.InRange(took, 1 - 0.001, 1 + Late);
    }

    [Theory]
    [InlineData(5, 180f, "Boss0")]
    [InlineData(10, 0f, "Boss1 Boss3")]
    [InlineData(15, 180f, "Boss2")]
    [InlineData(20, 0f, "Boss4")]
    public void TheScenesSpawner_ReleasesItsSlotsBoss_AtTheFarEnd_WithTheSlotsYaw_FacingTheShip(int wave, float yaw, string bosses)
    {
        var met = new HashSet<string>();
        // Wave 10 can bring either of two bosses, so several seeds are played and the names met
        // must match the expected set exactly.
        for (ulong seed = 1; seed <= 8; seed++)
        {
            var field = new EnemyField(seed);
            EnemyScene.AddTo(field.Director, new GameHud { BossHpUI = field.World.Create("BossHpUI") });
            var gen = field.Director.GetComponent<EnemyGenerate>()!;
            gen.countWave = wave;
            gen.EnemySelect();
            // The boss is already there when EnemySelect returns, before any frame has run.
            var boss = gen.Enemy!;
            met.Add(boss.Name);
            Assert.Equal(new Vector3(0f, 0f, 60f), boss.Transform.Position);
            Assert.Equal(yaw, boss.Transform.EulerAngles.Y, 1e-3f);
            var body = boss.Transform.Children.Single(c => c.GameObject.CompareTag(Tags.Enemy));
            // The body's yaw is 180 whether the root's is 0 or 180, so the body faces the ship in
            // both cases.
            Assert.Equal(180f, body.EulerAngles.Y, 1e-3f);
            Assert.Equal(wave == 20, body.GameObject.GetComponent<BossHpCon>()!.GameClearFlag);
            field.Seconds(1.1f);
            Assert.True(field.Wave.finishWave);
        }
        Assert.Equal(bosses.Split(' ').Order(), met.Order());
    }
}
