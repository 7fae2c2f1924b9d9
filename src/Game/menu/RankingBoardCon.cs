using System.Globalization;
using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>
/// The ranking panel: a window of rows over the board's list (rank, name, score), scrolled by its
/// buttons or by dragging, the player's own row highlighted, and the player's rank below however far down.
/// </summary>
public sealed class RankingBoardCon : Component, IUpdate
{
    public GameObject? Panel;
    /// <summary>Each row holds the labels "Rank", "Name" and "Score" and an image for the highlight.</summary>
    public GameObject[] Rows = [];
    public GameObject? OwnText;
    public GameObject? StatusText;
    public Color rowColor;
    public Color ownRowColor;
    /// <summary>Row height on screen in reference units, for dragging.</summary>
    public float rowHeight = 64f;
    public float referenceHeight = 1280f;

    public Ranking? ranking;
    public int scroll;
    bool dragging;
    float dragStartY;
    int dragStartScroll;

    public int MaxScroll => Math.Max(0, (ranking?.Top.Count ?? 0) - Rows.Length);

    public void Open()
    {
        ranking = null;
        scroll = 0;
        Panel?.SetActive(true);
        SetText(StatusText, "読み込み中…");
        SetText(OwnText, "");
        Refresh();
    }

    public void Close() => Panel?.SetActive(false);

    public void Show(Ranking? result, BackendError? error)
    {
        ranking = result;
        SetText(StatusText, error is not null ? "ランキングを読めません: " + error.Message
            : result is { Top.Count: 0 } ? "まだ記録がありません" : "");
        var own = result?.Own;
        SetText(OwnText, own is not null ? $"あなたの順位: {own.Rank}位  {own.Score}"
            : error is null ? "ログインするとスコアが載ります" : "");
        // Open on the player's own row when it is on the list.
        int index = own is null ? -1 : IndexOf(own);
        scroll = index < 0 ? 0 : Math.Clamp(index - Rows.Length / 2, 0, MaxScroll);
        Refresh();
    }

    public void ScrollUp() => ScrollTo(scroll - Rows.Length);
    public void ScrollDown() => ScrollTo(scroll + Rows.Length);

    public void ScrollTo(int first)
    {
        scroll = Math.Clamp(first, 0, MaxScroll);
        Refresh();
    }

    public void Update()
    {
        if (Panel is not { ActiveInHierarchy: true }) return;
        var input = World.Input;
        if (!input.PrimaryHeld) { dragging = false; return; }
        float y = input.Pointer.Y;
        if (!dragging)
        {
            dragging = true;
            dragStartY = y;
            dragStartScroll = scroll;
            return;
        }
        // Pixels to reference units: the canvas spans the window's height.
        float units = (y - dragStartY) * referenceHeight / Math.Max(1, World.Services.Screen.Height);
        // Dragging up pulls the rows below into view.
        ScrollTo(dragStartScroll - (int)MathF.Round(units / rowHeight));
    }

    int IndexOf(RankRow own)
    {
        var top = ranking?.Top ?? [];
        for (int i = 0; i < top.Count; i++)
            if (top[i].UserName == own.UserName) return i;
        return -1;
    }

    void Refresh()
    {
        var top = ranking?.Top ?? [];
        string? me = ranking?.Own?.UserName;
        for (int i = 0; i < Rows.Length; i++)
        {
            int at = scroll + i;
            var row = Rows[i];
            bool filled = at < top.Count;
            row.SetActive(filled);
            if (!filled) continue;
            var entry = top[at];
            SetText(row.Transform.Find("Rank")?.GameObject, entry.Rank.ToString(CultureInfo.InvariantCulture));
            SetText(row.Transform.Find("Name")?.GameObject, entry.UserName);
            SetText(row.Transform.Find("Score")?.GameObject, entry.Score.ToString(CultureInfo.InvariantCulture));
            row.GetComponent<Image>()?.Color = entry.UserName == me ? ownRowColor : rowColor;
        }
    }

    static void SetText(GameObject? go, string text) => go?.GetComponent<Label>()?.Text = text;
}
