/*
 * Builds the overlay canvas and the panels on it, and wires them to their controllers. Build first
 * adds SettingsCon and ConfirmCon to the given object, since the panel methods bind buttons to
 * their handlers and store labels in their fields. Each panel is a full-screen shade with a card
 * inside, so switching the shade shows or hides the whole panel. The methods return the shade
 * already inactive, and Build hands it to the controller that owns it.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>
/// The panels that open over any scene, on a canvas above the scene's own: the settings, a yes-or-no
/// question and, in a run, the pause panel. Each starts hidden and swallows presses meant for what is below.
/// </summary>
public static class OverlayPanels
{
    /// <summary>
    /// MenuWidgets.Canvas defaults to 0, so a scene canvas made without an order lies below this
    /// one.
    /// </summary>
    const int SortOrder = 40;
    /// <summary>
    /// Distance between row centres; the 58-unit buttons leave a gap of 14.
    /// </summary>
    const float RowHeight = 72f;

    /// <summary>
    /// The overlay canvas with the settings and the question, run by components added to
    /// <paramref name="controller"/>; with <paramref name="pause"/>, also the pause panel, wired to them.
    /// </summary>
    public static (SettingsCon Settings, ConfirmCon Confirm) Build(World world, GameObject controller, PauseCon? pause = null)
    {
        var canvas = MenuWidgets.Canvas(world, "OverlayCanvas", SortOrder).Transform;
        var settings = controller.AddComponent(new SettingsCon { ClickSE = Sounds.Click });
        var confirm = controller.AddComponent<ConfirmCon>();
        // Built in this order so that a question (asked from the pause panel or the settings) lies on top.
        if (pause is not null)
        {
            // Runs only when a pause controller is passed. It receives the same settings and
            // question controllers that Build returns, so both are shared.
            pause.PausePanel = PausePanel(canvas, pause);
            pause.Settings = settings;
            pause.Confirm = confirm;
        }
        settings.Panel = SettingsPanel(canvas, settings);
        // Created after the settings panel so that it lies over the one whose button opens it.
        settings.KeysPanel = KeysPanel(canvas, settings);
        confirm.Panel = ConfirmPanel(canvas, confirm);
        return (settings, confirm);
    }

    static GameObject PausePanel(Transform canvas, PauseCon pause)
    {
        var shade = Shade("PausePanel", canvas);
        var card = MenuWidgets.Panel("PauseCard", shade.Transform, new Vector2(0, 20), new Vector2(520, 640), MenuTheme.Card).Transform;
        MenuWidgets.Text("PauseTitle", card, new Vector2(0, 240), new Vector2(480, 80), "PAUSE", 64, MenuTheme.Accent);
        (string Caption, Action Press, Color Color)[] buttons =
        [
            ("再開", pause.Resume, MenuTheme.Launch),
            ("設定", pause.SettingsButton, MenuTheme.CardRaised),
            ("メニューへ", pause.MenuButton, MenuTheme.CardRaised),
            ("ゲーム終了", pause.QuitButton, MenuTheme.CardRaised),
        ];
        // Rows sit at y 110, -10, -130 and -250. The last ends at -298, just inside the card's
        // lower edge at -320, so a fifth button needs a taller card. The first one takes the
        // focus.
        for (int i = 0; i < buttons.Length; i++)
            Button("Pause" + i, card, new Vector2(0, 110 - i * 120), new Vector2(400, 96), buttons[i].Color,
                buttons[i].Caption, MenuTheme.Heading, buttons[i].Press).FocusFirst = i == 0;
        shade.SetActive(false);
        return shade;
    }

    static GameObject SettingsPanel(Transform canvas, SettingsCon settings)
    {
        var shade = Shade("SettingsPanel", canvas);
        var rows = SettingsCon.Rows;
        // The card grows with the row count. Five rows give 600: the first row lies at y 160, the
        // last at -128 and the bottom buttons at -240. That last gap of 112 is the same for any
        // number of rows.
        float height = rows.Length * RowHeight + 240;
        var card = MenuWidgets.Panel("SettingsCard", shade.Transform, Vector2.Zero, new Vector2(660, height), MenuTheme.Card).Transform;
        float top = height / 2;
        MenuWidgets.Text("SettingsTitle", card, new Vector2(0, top - 60), new Vector2(600, 60), "設定", MenuTheme.Title, MenuTheme.Accent);
        // Slot i keeps the value label of row i, which is created empty, so the order must follow
        // SettingsCon.Rows.
        settings.ValueText = new GameObject[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // The lambda needs its own copy: a for loop has one shared i, and each button would
            // otherwise pass rows.Length to Cycle.
            int row = i;
            float y = top - 140 - i * RowHeight;
            MenuWidgets.Text("Caption" + i, card, new Vector2(-150, y), new Vector2(300, 50), rows[i].Caption, MenuTheme.Body, MenuTheme.Text, TextAlign.Left);
            var button = Button("Setting" + i, card, new Vector2(170, y), new Vector2(240, 58), MenuTheme.CardRaised, "", 0, () => settings.Cycle(row));
            settings.ValueText[i] = MenuWidgets.Text("Value", button.Transform, Vector2.Zero, new Vector2(230, 50), "", MenuTheme.Body, MenuTheme.Gold).GameObject;
        }
        Button("SettingsKeys", card, new Vector2(-150, -top + 60), new Vector2(280, 76), MenuTheme.CardRaised, "キーとパッド", MenuTheme.Heading, settings.OpenKeys);
        Button("SettingsClose", card, new Vector2(150, -top + 60), new Vector2(280, 76), MenuTheme.AccentDeep, "閉じる", MenuTheme.Heading, settings.Close).FocusFirst = true;
        shade.SetActive(false);
        return shade;
    }

    static GameObject KeysPanel(Transform canvas, SettingsCon settings)
    {
        var shade = Shade("KeysPanel", canvas);
        var rows = SettingsCon.KeyRows;
        // Allows 90 more than the settings card, to fit the reset button between the rows and the
        // close button.
        float height = rows.Length * RowHeight + 330;
        var card = MenuWidgets.Panel("KeysCard", shade.Transform, Vector2.Zero, new Vector2(660, height), MenuTheme.Card).Transform;
        float top = height / 2;
        MenuWidgets.Text("KeysTitle", card, new Vector2(0, top - 60), new Vector2(600, 60), "キーとパッド", MenuTheme.Title, MenuTheme.Accent);
        settings.KeyText = new GameObject[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // Copied for the lambda, as in the settings rows, so that Bind gets this row's index.
            int row = i;
            float y = top - 140 - i * RowHeight;
            MenuWidgets.Text("Caption" + i, card, new Vector2(-210, y), new Vector2(180, 50), rows[i].Caption, MenuTheme.Body, MenuTheme.Text, TextAlign.Left);
            var button = Button("Key" + i, card, new Vector2(110, y), new Vector2(400, 58), MenuTheme.CardRaised, "", 0, () => settings.Bind(row));
            settings.KeyText[i] = MenuWidgets.Text("Value", button.Transform, Vector2.Zero, new Vector2(390, 50), "", MenuTheme.Small, MenuTheme.Gold).GameObject;
        }
        float bottom = -top + 60;
        Button("KeysReset", card, new Vector2(0, bottom + 96), new Vector2(400, 64), MenuTheme.CardRaised, "初期設定に戻す", MenuTheme.Body, settings.ResetKeys);
        // The same Close handler serves this panel and the settings panel.
        Button("KeysClose", card, new Vector2(0, bottom), new Vector2(300, 76), MenuTheme.AccentDeep, "閉じる", MenuTheme.Heading, settings.Close).FocusFirst = true;
        shade.SetActive(false);
        return shade;
    }

    static GameObject ConfirmPanel(Transform canvas, ConfirmCon confirm)
    {
        var shade = Shade("ConfirmPanel", canvas);
        var card = MenuWidgets.Panel("ConfirmCard", shade.Transform, Vector2.Zero, new Vector2(580, 340), MenuTheme.CardRaised).Transform;
        // Empty until a question is asked; wrapping lets a longer one run over several lines
        // within 520 × 150.
        confirm.Message = MenuWidgets.Text("ConfirmMessage", card, new Vector2(0, 60), new Vector2(520, 150), "", MenuTheme.Heading, MenuTheme.Text, wrap: true).GameObject;
        Button("ConfirmYes", card, new Vector2(-135, -100), new Vector2(230, 84), MenuTheme.Launch, "はい", MenuTheme.Heading, confirm.Yes);
        // The safe answer takes the keyboard focus first.
        Button("ConfirmNo", card, new Vector2(135, -100), new Vector2(230, 84), MenuTheme.AccentDeep, "いいえ", MenuTheme.Heading, confirm.Close).FocusFirst = true;
        shade.SetActive(false);
        return shade;
    }

    /// <summary>A menu button whose press settles on real time, as these panels also open over a paused run.</summary>
    static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Color color,
        string caption, float fontSize, Action onClick)
    {
        // Starts from Plain because MenuWidgets.Button would already add a ButtonCon without
        // realTime, leaving two on one object.
        var button = MenuWidgets.Plain(name, parent, position, size, color, caption, fontSize, onClick);
        button.GameObject.AddComponent(new ButtonCon { realTime = true });
        return button;
    }

    /// <summary>
    /// Made with Panel rather than Decor, which would turn off pointer blocking and let presses
    /// reach the scene below.
    /// </summary>
    static GameObject Shade(string name, Transform parent) =>
        MenuWidgets.Panel(name, parent, Vector2.Zero, new Vector2(720, 1280), Color.Hex(0x02040C, 0.72f), 0).GameObject;
}
