using System.Globalization;
using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>
/// The replays panel: the recent or the best runs, a row each under the column headings (date, drone,
/// wave, score, length), with a button to watch the run and one to keep it for good.
/// </summary>
public sealed class MenuReplaysCon : Component
{
    public GameObject? Panel;
    public GameObject? EmptyText;
    public Label? StatusText;
    public static readonly string[] Headings = ["DATE", "DRONE", "WAVE", "SCORE", "TIME"];
    /// <summary>In the score column of a run the process did not see to its end: its wave and score were never written.</summary>
    public const string CutShort = "中断";

    /// <summary>Per row, a label for each of the <see cref="Headings"/>.</summary>
    public Label?[][] RowCells = [];
    public GameObject?[] Rows = [];
    public Label?[] MarkText = [];
    public Image?[] RecentTab = [];
    public Color TabOnColor;
    public Color TabOffColor;
    public bool showBest;

    IReadOnlyList<ReplayListing> shown = [];

    public void Open()
    {
        Panel?.SetActive(true);
        StatusText?.Text = "";
        Refresh();
    }

    public void Close() => Panel?.SetActive(false);

    public void ShowRecent() { showBest = false; Refresh(); }

    public void ShowBest() { showBest = true; Refresh(); }

    public void Watch(int row)
    {
        if (row >= shown.Count) return;
        StatusText?.Text = ReplayShelf.Current?.Watch(shown[row].Id) ?? "";
    }

    public void ToggleMark(int row)
    {
        if (row >= shown.Count) return;
        ReplayShelf.Current?.Mark(shown[row].Id, !shown[row].Marked);
        Refresh();
    }

    void Refresh()
    {
        var shelf = ReplayShelf.Current;
        shown = shelf is null ? [] : showBest ? shelf.Best() : shelf.Recent();
        EmptyText?.SetActive(shown.Count == 0);
        for (int i = 0; i < Rows.Length; i++)
        {
            bool used = i < shown.Count;
            Rows[i]?.SetActive(used);
            if (!used) continue;
            var cells = Cells(shown[i]);
            for (int c = 0; c < cells.Length && c < RowCells[i].Length; c++) RowCells[i][c]?.Text = cells[c];
            MarkText[i]?.Text = shown[i].Marked ? "★" : "☆";
        }
        for (int i = 0; i < RecentTab.Length; i++)
            RecentTab[i]?.Color = (i == 1) == showBest ? TabOnColor : TabOffColor;
    }

    /// <summary>
    /// One row's cells, in the order of <see cref="Headings"/>: local date and time, the drone as the garage
    /// numbers it, wave, score and length; a run cut short shows the length it got to.
    /// </summary>
    public static string[] Cells(ReplayListing r)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, r.Seconds));
        var c = CultureInfo.InvariantCulture;
        return
        [
            r.StartedUtc.ToLocalTime().ToString("MM/dd HH:mm", c),
            "No." + r.DroneId.ToString(c),
            r.Complete ? r.Wave.ToString(c) : "-",
            r.Complete ? r.Score.ToString(c) : CutShort,
            string.Create(c, $"{(int)t.TotalMinutes}:{t.Seconds:00}"),
        ];
    }
}
