/*
 * Checks the replay panel of the menu against a hand-made shelf installed in the static
 * ReplayShelf.Current. The constructor fills the shelf with three runs, and OpenPanel opens the
 * panel through the home screen's button. Tests then read row cells and call the panel's methods,
 * while the shelf records what was watched and can refuse. Dispose clears the static slot so that
 * no later test meets this shelf.
 */
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Tests.Menu;

[Collection(ProfileCollection.Name)]
public sealed class MenuReplaysConTests : IDisposable
{
    sealed class Shelf : IReplayShelf
    {
        public readonly List<ReplayListing> Runs = [];
        public readonly List<string> Watched = [];
        public IReadOnlyList<ReplayListing> Recent() => Runs;
        /// <summary>
        /// Cut-short runs are dropped before sorting, and two are kept: here 2000, then 1000,
        /// although the unfinished run holds 3000.
        /// </summary>
        public IReadOnlyList<ReplayListing> Best() => Runs.Where(r => r.Complete).OrderByDescending(r => r.Score).Take(2).ToList();
        public string? Refusal;
        public string? Watch(string id)
        {
            Watched.Add(id);
            return Refusal;
        }
        /// <summary>
        /// Swaps in an altered copy at the same index, so the order stays. An unknown id gives
        /// index -1, and the indexer throws.
        /// </summary>
        public void Mark(string id, bool marked)
        {
            int i = Runs.FindIndex(r => r.Id == id);
            Runs[i] = Runs[i] with { Marked = marked };
        }
    }

    readonly Shelf shelf = new();

    public MenuReplaysConTests()
    {
        var day = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // Runs r0 to r2 are each an hour older than the one before, score 1000, 2000 and 3000, and
        // last 95 seconds, shown as "1:35". Only r2 is incomplete.
        for (int i = 0; i < 3; i++) shelf.Runs.Add(new ReplayListing($"r{i}", day.AddHours(-i), i, 3 + i, 1000 * (i + 1), 95, false, i != 2));
        ReplayShelf.Current = shelf;
    }

    public void Dispose() => ReplayShelf.Current = null;

    static MenuReplaysCon OpenPanel(World world)
    {
        var replays = world.Objects.Select(o => o.GetComponent<MenuReplaysCon>()).First(c => c is not null)!;
        world.Find("ReplaysButton")!.GetComponent<Button>()!.Click();
        world.Tick(MenuWorld.Frame);
        return replays;
    }

    [Fact]
    public void TheHomeButton_OpensTheRecentRuns_ARowEach_AndTheBestTabShowsTheTopScores()
    {
        var world = MenuWorld.Menu();
        var replays = OpenPanel(world);

        Assert.True(replays.Panel!.ActiveSelf);
        Assert.Equal([true, true, true, false], replays.Rows.Take(4).Select(r => r!.ActiveSelf));
        Assert.Equal(MenuReplaysCon.Headings.Length, replays.RowCells[0].Length);
        // Skip(1) passes over the first cell, which is left unchecked.
        Assert.Equal(["No.0", "3", "1000", "1:35"], replays.RowCells[0].Skip(1).Select(c => c!.Text));
        // The third run was cut short: its wave and score were never written.
        Assert.Equal(["No.2", "-", MenuReplaysCon.CutShort, "1:35"], replays.RowCells[2].Skip(1).Select(c => c!.Text));
        Assert.False(replays.EmptyText!.ActiveSelf);

        replays.ShowBest();
        Assert.Equal("2000", replays.RowCells[0][3]!.Text);
        Assert.False(replays.Rows[2]!.ActiveSelf);
    }

    [Fact]
    public void WatchAndKeep_ActOnTheRowsRun_AndAnEmptyShelfSaysSo()
    {
        var world = MenuWorld.Menu();
        var replays = OpenPanel(world);

        replays.Watch(1);
        replays.ToggleMark(2);
        // Only three runs are listed, so row 7 has none and must add nothing to Watched.
        replays.Watch(7);

        Assert.Equal(["r1"], shelf.Watched);
        Assert.True(shelf.Runs[2].Marked);
        Assert.Equal("★", replays.MarkText[2]!.Text);
        Assert.Equal("", replays.StatusText!.Text);

        shelf.Refusal = "This replay is damaged.";
        // The text returned by the shelf's Watch must reach the status line unchanged.
        replays.Watch(0);
        Assert.Equal("This replay is damaged.", replays.StatusText.Text);

        shelf.Runs.Clear();
        replays.ShowRecent();
        Assert.True(replays.EmptyText!.ActiveSelf);
        Assert.False(replays.Rows[0]!.ActiveSelf);
    }
}
