using System.Globalization;
using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>
/// The replays panel: the recent or the best runs, a row each (date, drone, wave, score, length),
/// with a button to watch the run and one to keep it for good.
/// </summary>
public sealed class MenuReplaysCon : Component
{
    public GameObject? Panel;
    public GameObject? EmptyText;
    public Label? StatusText;
    public Label?[] RowText = [];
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
            RowText[i]?.Text = Line(shown[i]);
            MarkText[i]?.Text = shown[i].Marked ? "★" : "☆";
        }
        for (int i = 0; i < RecentTab.Length; i++)
            RecentTab[i]?.Color = (i == 1) == showBest ? TabOnColor : TabOffColor;
    }

    /// <summary>One row's text: local date and time, drone, wave, score and run length.</summary>
    public static string Line(ReplayListing r)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, r.Seconds));
        var when = r.StartedUtc.ToLocalTime().ToString("MM/dd HH:mm", CultureInfo.InvariantCulture);
        var cut = r.Complete ? "" : " *";
        return string.Create(CultureInfo.InvariantCulture, $"{when}  D{r.DroneId + 1}  W{r.Wave}  {r.Score}  {(int)t.TotalMinutes}:{t.Seconds:00}{cut}");
    }
}
