/*
 * Builds the ranking overlay and gives its parts to a RankingBoardCon. The rows are made once with
 * empty labels and a fixed count; the page buttons call the board's scroll methods, which have
 * these same rows to work with. Nothing is returned: callers reach the overlay through
 * board.Panel, which is set at the end.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The ranking board over the menu: twelve rows, page buttons, the player's own rank and a close button.</summary>
internal static class MenuRankingPanel
{
    /// <summary>
    /// Fixes the length of board.Rows. The twelfth row's lower edge is at y -293, while a
    /// thirteenth would reach -357 and run into the own-rank line, whose top is at -350.
    /// </summary>
    public const int VisibleRows = 12;
    /// <summary>
    /// The distance between row centres, not the drawn height: rows are 6 units shorter, which
    /// leaves the gap between them. The board receives this same step.
    /// </summary>
    const float RowHeight = 64f;

    public static void Build(Transform canvas, RankingBoardCon board)
    {
        var panel = MenuWidgets.Panel("RankingPanel", canvas, Vector2.Zero, new Vector2(720, 1280), Color.Hex(0x070B1E, 0.98f), 0);
        var root = panel.Transform;
        MenuWidgets.Text("RankingHeading", root, new Vector2(0, 560), new Vector2(600, 60), "ランキング", MenuTheme.Title, MenuTheme.Accent);
        MenuWidgets.Text("RankCaption", root, new Vector2(-250, 495), new Vector2(100, 28), "順位", MenuTheme.Small, MenuTheme.TextDim);
        MenuWidgets.Text("NameCaption", root, new Vector2(-60, 495), new Vector2(280, 28), "名前", MenuTheme.Small, MenuTheme.TextDim, TextAlign.Left);
        MenuWidgets.Text("ScoreCaption", root, new Vector2(210, 495), new Vector2(200, 28), "スコア", MenuTheme.Small, MenuTheme.TextDim, TextAlign.Right);

        board.rowColor = MenuTheme.Card;
        board.ownRowColor = MenuTheme.AccentDeep;
        board.rowHeight = RowHeight;
        board.Rows = new GameObject[VisibleRows];
        for (int i = 0; i < VisibleRows; i++)
        {
            var row = MenuWidgets.Panel("Row" + i, root, new Vector2(0, 440 - i * RowHeight), new Vector2(640, RowHeight - 6), MenuTheme.Card, 10);
            // Rows have no press handler, so they are set not to block the pointer.
            row.BlocksPointer = false;
            var t = row.Transform;
            // The three labels use the x positions and widths of the captions above, so change
            // them in pairs. The board is handed just the row object and must find the labels
            // through it, so treat their names and order as part of that contract.
            MenuWidgets.Text("Rank", t, new Vector2(-250, 0), new Vector2(100, 40), "", MenuTheme.Body, MenuTheme.Gold);
            MenuWidgets.Text("Name", t, new Vector2(-60, 0), new Vector2(280, 40), "", MenuTheme.Body, MenuTheme.Text, TextAlign.Left);
            MenuWidgets.Text("Score", t, new Vector2(210, 0), new Vector2(200, 40), "", MenuTheme.Body, MenuTheme.Text, TextAlign.Right);
            board.Rows[i] = row.GameObject;
        }
        // Placed over the middle of the rows rather than in a space of its own.
        board.StatusText = MenuWidgets.Text("RankingStatus", root, new Vector2(0, 100), new Vector2(600, 80), "", MenuTheme.Body, MenuTheme.Text, wrap: true).GameObject;
        board.OwnText = MenuWidgets.Text("OwnRank", root, new Vector2(0, -370), new Vector2(640, 40), "", MenuTheme.Body, MenuTheme.Equip).GameObject;

        MenuWidgets.Button("PageUpButton", root, new Vector2(-220, -450), new Vector2(160, 80), MenuTheme.CardRaised, "▲", MenuTheme.Heading, board.ScrollUp);
        MenuWidgets.Button("PageDownButton", root, new Vector2(-40, -450), new Vector2(160, 80), MenuTheme.CardRaised, "▼", MenuTheme.Heading, board.ScrollDown);
        MenuWidgets.Button("RankingCloseButton", root, new Vector2(200, -450), new Vector2(240, 80), MenuTheme.Launch, "閉じる", MenuTheme.Heading, board.Close);
        // MenuScene copies this reference after the call, so it has to be set before Build
        // returns.
        board.Panel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
