/*
 * Builds the replays overlay and its MenuReplaysCon, which it adds to the canvas object and
 * returns. The controller is created first with arrays sized to the row count, since the later
 * steps fill those arrays and bind buttons to its methods. Rows are made once, with blank cells
 * placed by the shared Columns table, and a row's two buttons report its index. The overlay starts
 * hidden, and MenuScene adds the button that opens it.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The replays panel over the menu: two tabs, the column headings, a row per stored run with watch and keep buttons, and a close button.</summary>
internal static class MenuReplaysPanel
{
    /// <summary>
    /// Sizes the controller's row arrays as well as the layout. The tenth row ends at y -437; an
    /// eleventh would reach -515 and cover the status line.
    /// </summary>
    public const int RowCount = 10;
    const float RowHeight = 70;
    const float RowsTop = 300;

    /// <summary>Centre, width and alignment of each column, in the order of <see cref="MenuReplaysCon.Headings"/>; the buttons take the row's right end.</summary>
    static readonly (float X, float Width, TextAlign Align)[] Columns =
    [
        (-230, 140, TextAlign.Left),
        (-127, 66, TextAlign.Center),
        (-67, 54, TextAlign.Center),
        (10, 100, TextAlign.Center),
        (91, 62, TextAlign.Right),
    ];

    public static MenuReplaysCon Build(Transform canvas)
    {
        // RowCells gets its outer array here and its inner arrays in the row loop, so its entries
        // are null until that loop has run.
        var replays = canvas.GameObject.AddComponent(new MenuReplaysCon
        {
            RowCells = new Label?[RowCount][], Rows = new GameObject?[RowCount], MarkText = new Label?[RowCount], RecentTab = new Image?[2],
            TabOnColor = MenuTheme.AccentDeep, TabOffColor = MenuTheme.Card,
        });
        var cover = MenuWidgets.Panel("PanelReplays", canvas, Vector2.Zero, new Vector2(720, 1280), MenuTheme.Backdrop, 0);
        replays.Panel = cover.GameObject;
        var box = MenuWidgets.Panel("ReplaysBox", cover.Transform, Vector2.Zero, new Vector2(660, 1060), MenuTheme.CardRaised).Transform;
        MenuWidgets.Text("ReplaysTitle", box, new Vector2(-40, 480), new Vector2(500, 56), "REPLAYS", MenuTheme.Title, MenuTheme.Accent);
        var close = MenuWidgets.Plain("ReplaysClose", box, new Vector2(280, 482), new Vector2(64, 64), MenuTheme.Heart, "×", 34, replays.Close);
        close.GetComponent<Image>()!.CornerRadius = 32;

        var recent = MenuWidgets.Button("ReplaysRecent", box, new Vector2(-150, 400), new Vector2(280, 60), MenuTheme.Card, "RECENT", MenuTheme.Body, replays.ShowRecent);
        var best = MenuWidgets.Button("ReplaysBest", box, new Vector2(150, 400), new Vector2(280, 60), MenuTheme.Card, "BEST", MenuTheme.Body, replays.ShowBest);
        // Index 0 is the recent tab and index 1 the best tab, although the array is named after
        // the first.
        replays.RecentTab[0] = recent.GetComponent<Image>();
        replays.RecentTab[1] = best.GetComponent<Image>();

        replays.StatusText = MenuWidgets.Text("ReplaysStatus", box, new Vector2(0, -490), new Vector2(620, 56), "", MenuTheme.Small, MenuTheme.Heart, wrap: true);
        replays.EmptyText = MenuWidgets.Text("ReplaysEmpty", box, new Vector2(0, 0), new Vector2(560, 80), "まだリプレイがありません", MenuTheme.Body, MenuTheme.TextDim).GameObject;
        // 300 + 35 + 22 puts the headings at y 357, just above the first row's top edge at 335.
        // The rect is as wide as a row and centred like it, so the same column positions line up
        // in both.
        var headings = MenuWidgets.Rect("ReplayHeadings", box, new Vector2(0, RowsTop + RowHeight / 2 + 22), new Vector2(620, 30)).Transform;
        // Headings needs at least as many entries as Columns, because both are read with the same
        // index.
        for (int c = 0; c < Columns.Length; c++)
            MenuWidgets.Text("Heading" + c, headings, new Vector2(Columns[c].X, 0), new Vector2(Columns[c].Width, 30),
                MenuReplaysCon.Headings[c], 16, MenuTheme.TextDim, Columns[c].Align);
        for (int i = 0; i < RowCount; i++)
        {
            // Copied because the loop variable is shared: the handlers below run after the loop,
            // when i equals RowCount and is no valid row.
            int row = i;
            // Rows step by 78, the height of 70 plus a gap of 8, from 300 down to -402.
            var y = RowsTop - i * (RowHeight + 8);
            var line = MenuWidgets.Panel("ReplayRow" + i, box, new Vector2(0, y), new Vector2(620, RowHeight), MenuTheme.Card).Transform;
            replays.Rows[i] = line.GameObject;
            replays.RowCells[i] = new Label?[Columns.Length];
            // The columns touch without gaps from x -300 to 122, and the watch button begins at
            // 128. Widening one column means shifting its neighbours.
            for (int c = 0; c < Columns.Length; c++)
                replays.RowCells[i][c] = MenuWidgets.Text("ReplayCell" + c, line, new Vector2(Columns[c].X, 0), new Vector2(Columns[c].Width, RowHeight),
                    "", MenuTheme.Small, MenuTheme.Text, Columns[c].Align);
            MenuWidgets.Button("ReplayWatch", line, new Vector2(188, 0), new Vector2(120, 58), MenuTheme.Launch, "WATCH", MenuTheme.Small, () => replays.Watch(row));
            var mark = MenuWidgets.Button("ReplayMark", line, new Vector2(278, 0), new Vector2(50, 58), MenuTheme.CardRaised, "", 0, () => replays.ToggleMark(row));
            // The button's own caption is left empty so that this label can be kept in MarkText,
            // where the controller can change the star.
            replays.MarkText[i] = MenuWidgets.Text("Caption", mark.Transform, Vector2.Zero, new Vector2(50, 58), "☆", 30, MenuTheme.Gold);
        }
        cover.GameObject.SetActive(false);
        return replays;
    }
}
