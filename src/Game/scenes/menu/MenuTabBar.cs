/*
 * Builds the bottom strip and lays three nearly transparent buttons over it, pressed through to
 * MenuCon's handlers. Marker, icon and name are children of their tab, and the markers are stored
 * in menu.Marker under the tab's index.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The three tab buttons along the bottom, each with its icon, name and marker.</summary>
internal static class MenuTabBar
{
    public static void Build(Transform canvas, MenuCon menu)
    {
        MenuWidgets.Decor("TabBar", canvas, new Vector2(0, -575), new Vector2(720, 130), MenuTheme.Backdrop);
        (string Name, Sprite Icon, Action Press)[] tabs =
        [
            ("ホーム", MenuSprites.Home, menu.MenuPlayButton),
            ("ガレージ", MenuSprites.Garage, menu.MenuCustomButton),
            ("あそびかた", MenuSprites.How, menu.MenuHowButton),
        ];
        // Object names, matched to tabs by index; both arrays must keep the same order and length.
        string[] names = ["MenuPlayButton", "MenuCustomButton", "MenuHowButton"];
        menu.Marker = new GameObject[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Centres fall at x -240, 0 and 240, leaving 8 units between tabs. The empty caption
            // makes MenuWidgets skip its own label.
            var tab = MenuWidgets.Button(names[i], canvas, new Vector2(-240 + i * 240, -575), new Vector2(232, 122), Color.Hex(0x131B3C, 0.01f), "", 0, tabs[i].Press).Transform;
            var marker = MenuWidgets.Decor("Marker", tab, Vector2.Zero, new Vector2(232, 122), MenuTheme.Accent.WithAlpha(0.14f), MenuTheme.Corner);
            MenuWidgets.Decor("Bar", marker.Transform, new Vector2(0, 56), new Vector2(150, 8), MenuTheme.Accent, 4);
            menu.Marker[i] = marker.GameObject;
            // Only the home tab starts marked; the bar is the marker's child and is hidden with
            // it.
            marker.GameObject.SetActive(i == MenuCon.HomeTab);
            MenuWidgets.Decor("Icon", tab, new Vector2(0, 16), new Vector2(54, 54), Color.White, sprite: tabs[i].Icon);
            MenuWidgets.Text("Name", tab, new Vector2(0, -38), new Vector2(220, 30), tabs[i].Name, MenuTheme.Small, MenuTheme.Text);
        }
    }
}
