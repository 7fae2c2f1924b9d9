/*
 * Builds the garage tab's widgets under the canvas and ties them to a MenuDroneCon. Build makes
 * the panel, sizes the controller's mark arrays, then calls Card per drone, which fills that
 * drone's slot in them. Presses go straight to the controller's methods, and the controller is
 * handed the labels and marks it needs to reach later. The controller must therefore exist before
 * Build runs.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Ship;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>
/// The garage panel: the balance, four drone cards with their marks down the left, the selected
/// drone's name and level beside its model (seen by the garage camera up and to the right), its
/// description, and the equip and level-up buttons.
/// </summary>
internal static class MenuGaragePanel
{
    /// <summary>
    /// Indexed by drone number, in step with Tints and Roles, so a drone keeps one position across
    /// the three lists. Build hands this same array to the controller, so replacing an element
    /// changes what both see.
    /// </summary>
    public static readonly string[] DroneNames = ["FALCON", "RAPTOR", "BASTION", "AURORA"];
    static readonly Color[] Tints = [Color.Hex(0x8FB8FF), Color.Hex(0xE8483C), Color.Hex(0x3FCF84), Color.Hex(0x8B6CFF)];
    static readonly string[] Roles = ["標準量産型", "強襲型", "拠点防衛型", "特別専用機"];

    public static GameObject Build(Transform canvas, MenuDroneCon garage)
    {
        var panel = MenuWidgets.Rect("PanelCustomMenu", canvas, Vector2.Zero, new Vector2(720, 1280)).Transform;

        MenuWidgets.Decor("Header", panel, new Vector2(0, 580), new Vector2(720, 120), MenuTheme.Backdrop);
        MenuWidgets.Text("Title", panel, new Vector2(-200, 580), new Vector2(280, 60), "ガレージ", MenuTheme.Title, MenuTheme.Text, TextAlign.Left);
        MenuWidgets.Decor("CoinIcon", panel, new Vector2(118, 568), new Vector2(48, 48), Color.White, sprite: MenuSprites.Coin);
        MenuWidgets.Text("CoinCaption", panel, new Vector2(250, 612), new Vector2(180, 28), "COIN", MenuTheme.Small, MenuTheme.TextDim, TextAlign.Right);
        garage.CoinText = MenuWidgets.Text("CoinText", panel, new Vector2(250, 568), new Vector2(180, 50), "0", 40, MenuTheme.Gold, TextAlign.Right).GameObject;

        garage.droneName = DroneNames;
        // The three mark arrays must be allocated before the Card loop, because Card stores into
        // them by index.
        garage.LockMark = new GameObject[DroneModels.Count];
        garage.EquipMark = new GameObject[DroneModels.Count];
        garage.SelectMark = new GameObject[DroneModels.Count];
        // Position i holds the handler for card i. A DroneModels.Count above four would run past
        // this list and past the name, tint and role lists.
        Action[] select = [garage.Side0, garage.Side1, garage.Side2, garage.Side3];
        // Centres step down by 120: 455, 335, 215 and 95 for four drones. Cards are 108 high,
        // which leaves 12 units between neighbours.
        for (int i = 0; i < DroneModels.Count; i++) Card(panel, garage, i, new Vector2(-245, 455 - i * 120), select[i]);

        garage.DroneNameObject = MenuWidgets.Text("DroneName", panel, new Vector2(145, 445), new Vector2(400, 50), "", MenuTheme.Heading + 4, MenuTheme.Text).GameObject;
        garage.DroneLevelText = MenuWidgets.Text("DroneLevel", panel, new Vector2(145, 400), new Vector2(400, 36), "", MenuTheme.Body, MenuTheme.Accent).GameObject;

        MenuWidgets.Panel("InfoCard", panel, new Vector2(0, -130), new Vector2(690, 300), MenuTheme.Card);
        var heading = MenuWidgets.Text("SpecHeading", panel, new Vector2(-180, 0), new Vector2(300, 30), "機体データ", MenuTheme.Small, MenuTheme.TextDim, TextAlign.Left);
        var description = MenuWidgets.Text("Description", panel, new Vector2(0, -145), new Vector2(650, 255), "", 19, MenuTheme.Text, TextAlign.Left, wrap: true);
        // The order matters to whoever indexes SideText: 0 is the heading, 1 is the description.
        garage.SideText = [heading.GameObject, description.GameObject];

        var equip = MenuWidgets.Button("EquipButton", panel, new Vector2(-205, -385), new Vector2(250, 110), Color.Hex(0x1E7A55), "装備する", 34, garage.DroneEquip);
        equip.GameObject.GetComponentInChildren<Label>()!.Color = Color.White;
        // Given an empty caption because the two labels below are parented to the button instead,
        // which lets the controller hold the caption and the price separately.
        var levelUp = MenuWidgets.Button("LevelUpButton", panel, new Vector2(130, -385), new Vector2(390, 110), Color.Hex(0x2F4FA0), "", 0, garage.DroneLevelUp);
        garage.DroneLevelUpTextC = MenuWidgets.Text("Caption", levelUp.Transform, new Vector2(0, 22), new Vector2(360, 36), "", 28, Color.White).GameObject;
        garage.DroneLevelUpText = MenuWidgets.Text("Price", levelUp.Transform, new Vector2(0, -22), new Vector2(360, 40), "", 32, MenuTheme.Gold).GameObject;
        return panel.GameObject;
    }

    /// <summary>
    /// Makes the card as one button whose parts are its children, placed relative to the card's
    /// centre, so moving the card moves them too. It needs the controller's three mark arrays to
    /// have a slot for the drone number.
    /// </summary>
    static void Card(Transform panel, MenuDroneCon garage, int drone, Vector2 at, Action onSelect)
    {
        var size = new Vector2(210, 108);
        var card = MenuWidgets.Button("Side" + drone, panel, at, size, MenuTheme.Card, "", 0, onSelect).Transform;
        // Same size as the card, so the tint covers it whole. The bar is a child of this mark and
        // shows or hides with it, so the controller has one object to switch.
        var select = MenuWidgets.Decor("SelectMark", card, Vector2.Zero, size, MenuTheme.Accent.WithAlpha(0.22f), MenuTheme.Corner);
        MenuWidgets.Decor("Bar", select.Transform, new Vector2(-99, 0), new Vector2(8, 84), MenuTheme.Accent, 4);
        garage.SelectMark[drone] = select.GameObject;

        MenuWidgets.Decor("Swatch", card, new Vector2(-66, 12), new Vector2(44, 44), Tints[drone], 22);
        MenuWidgets.Text("Number", card, new Vector2(-66, -32), new Vector2(60, 24), "No." + drone, 18, MenuTheme.TextDim);
        MenuWidgets.Text("Name", card, new Vector2(28, 18), new Vector2(140, 30), DroneNames[drone], 20, MenuTheme.Text, TextAlign.Left);
        MenuWidgets.Text("Role", card, new Vector2(28, -12), new Vector2(140, 24), Roles[drone], 18, MenuTheme.TextDim, TextAlign.Left);

        var locked = MenuWidgets.Decor("LockMark", card, Vector2.Zero, size, Color.Hex(0x05070F, 0.42f), MenuTheme.Corner);
        MenuWidgets.Decor("Lock", locked.Transform, new Vector2(60, -24), new Vector2(40, 40), Color.White, sprite: MenuSprites.Lock);
        garage.LockMark[drone] = locked.GameObject;

        // The corner radius of 13 is half the height of 26, which rounds the ends into a pill.
        var equipped = MenuWidgets.Decor("EquipMark", card, new Vector2(42, -36), new Vector2(96, 26), MenuTheme.Equip, 13);
        MenuWidgets.Text("Tag", equipped.Transform, Vector2.Zero, new Vector2(96, 26), "装備中", 18, Color.Hex(0x08301C)).Outline = false;
        garage.EquipMark[drone] = equipped.GameObject;

        // The marks start hidden, so a new card claims no state until something activates them
        // through the controller's arrays.
        foreach (var mark in (GameObject[])[select.GameObject, locked.GameObject, equipped.GameObject]) mark.SetActive(false);
    }
}
