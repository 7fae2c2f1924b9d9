/*
 * Checks when the CSV tables become readable and what the game gets when a row or a whole table is
 * absent. The tests put a CSVReader on a director object, then either query it directly or let a
 * WaveCon run beside it. Missing data must cost only text and a log line, never the wave loop.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Director;

public class CSVReaderTests
{
    /// <summary>Starts before the reader on the same object and looks at what it holds.</summary>
    sealed class EarlyReader : Component
    {
        /// <summary>
        /// Filled in Start with the row counts of the three tables; it stays empty if Start never
        /// ran, which would fail the comparison.
        /// </summary>
        public int[] Seen = [];

        protected override void Start()
        {
            var csv = GetComponent<CSVReader>()!;
            Seen = [csv.csvDatas1.Count, csv.csvDatas2.Count, csv.csvDatas3.Count];
        }
    }

    [Fact]
    public void Tables_AreLoadedWhenTheReaderIsCreated_BeforeAnyComponentStarts()
    {
        var world = TestWorlds.Create();
        EarlyReader early = null!;
        world.Build(() =>
        {
            var director = world.Create("GameDirector");
            // Added ahead of the reader so that its Start comes first; it can then see rows only
            // if the reader loaded them on creation.
            early = director.AddComponent(new EarlyReader());
            director.AddComponent<CSVReader>();
        });

        world.Tick(TestWorlds.Frame);

        Assert.Equal([34, 20, 61], early.Seen);
    }

    [Theory]
    [InlineData(61)]
    [InlineData(250)]
    [InlineData(100000)]
    public void LevelLine_PastTheLastRow_ReusesTheLastRow(int level)
    {
        // No tick happens here, so LevelLine has to work as soon as the component is added. The
        // third table has 61 rows, the last at index 60, which makes 61 the first level past the
        // end.
        var csv = TestWorlds.Create().Create("GameDirector").AddComponent<CSVReader>();

        for (int column = 7; column <= 9; column++)
        {
            Assert.Equal(csv.csvDatas3[^1][column], csv.LevelLine(level, column));
            // Guards the comparison above, which two empty strings would also satisfy.
            Assert.NotEqual("", csv.LevelLine(level, column));
        }
    }

    [Fact]
    public void MissingTables_LeaveTheWaveLoopRunning_WithEmptyLinesAndALogLine()
    {
        var world = new World(3);
        WaveCon wave = null!;
        GameHud hud = null!;
        using var log = new LogCapture();
        world.Build(() =>
        {
            hud = GameHudBuilder.Build(world);
            var director = world.Create("GameDirector");
            director.Tag = Tags.GameDirector;
            wave = director.AddComponent(new WaveCon { WaveText = hud.WaveText, NaviRoid = hud.NaviRoid, NaviRoidText = hud.NaviRoidText });
            director.AddComponent<CSVReader>();
        });

        world.Tick(TestWorlds.Frame);
        // Ending the wave by hand makes the next step move countWave from 1 to 2, and the log then
        // names row 2 as the missing one.
        wave.finishWave = true;
        world.Steps(1);

        Assert.Equal(2, wave.countWave);
        Assert.Equal("", hud.NaviRoidText.GetComponent<Label>()!.Text);
        Assert.Contains(log.Mentioning(CSVReader.NaviRoidBattle), l => l.Contains("no row 2"));
    }
}
