/*
 * Builds the how-to tab from the lists in MenuHowPages. Build creates a picture, a text and a
 * button for a page index and stores the pictures and texts in the menu controller, whose How0 to
 * How6 methods receive the presses. The pages are stacked in the same place, so showing one means
 * activating its pair and hiding the others.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The how-to panel: a picture, a page of text and a row of seven page buttons.</summary>
internal static class MenuHowPanel
{
    public static GameObject Build(Transform canvas, MenuCon menu)
    {
        var panel = MenuWidgets.Rect("PanelHowMenu", canvas, Vector2.Zero, new Vector2(720, 1280)).Transform;
        MenuWidgets.Decor("Header", panel, new Vector2(0, 580), new Vector2(720, 120), MenuTheme.Backdrop);
        MenuWidgets.Text("Title", panel, new Vector2(-200, 580), new Vector2(280, 60), "あそびかた", MenuTheme.Title, MenuTheme.Text, TextAlign.Left);

        MenuWidgets.Panel("PictureFrame", panel, new Vector2(0, 320), new Vector2(600, 384), MenuTheme.Card);
        MenuWidgets.Panel("TextCard", panel, new Vector2(0, -160), new Vector2(660, 320), MenuTheme.Card);
        // Must have an entry for each page index, in the order of the titles, or the loop would
        // fail or a button would open the wrong page.
        Action[] pages = [menu.How0, menu.How1, menu.How2, menu.How3, menu.How4, menu.How5, menu.How6];
        menu.HowText = new GameObject[MenuHowPages.Count];
        menu.HowImage = new GameObject[MenuHowPages.Count];
        for (int i = 0; i < MenuHowPages.Count; i++)
        {
            menu.HowImage[i] = MenuWidgets.Decor("HowImage" + i, panel, new Vector2(0, 320), new Vector2(576, 360), Color.White, 10, MenuHowPages.Pictures[i]).GameObject;
            // The marker is a child of the text, so its canvas position is converted by
            // subtracting this point. For page 0 the offset is (-282, 187), which lands at y 27,
            // just below the button's edge at 35.
            var textAt = new Vector2(0, -160);
            // Seven buttons centred on x 0, from -282 to 282. At 88 wide they leave gaps of 6.
            var buttonAt = new Vector2(-282 + i * 94, 75);
            var text = MenuWidgets.Text("HowText" + i, panel, textAt, new Vector2(620, 290), MenuHowPages.Texts[i], MenuTheme.Body, MenuTheme.Text, TextAlign.Left, wrap: true);
            menu.HowText[i] = text.GameObject;
            // The page's bar under its own button rides on the page's text, so it shows with that page.
            MenuWidgets.Decor("PageMarker", text.Transform, buttonAt - textAt + new Vector2(0, -48), new Vector2(60, 6), MenuTheme.Accent, 3);
            MenuWidgets.Button("How" + i, panel, buttonAt, new Vector2(88, 80), MenuTheme.CardRaised, MenuHowPages.Titles[i], 20, pages[i]);
            menu.HowImage[i].SetActive(i == 0);
            menu.HowText[i].SetActive(i == 0);
        }
        return panel.GameObject;
    }
}
