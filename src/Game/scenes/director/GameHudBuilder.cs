/*
 * Assembles the run's interface from code and returns a GameHud holding the objects that change
 * during play, which GameScene hands on to the director's components and the ship. Build makes the
 * canvas, then each section method adds its own branch under it and fills its own GameHud fields,
 * so a section that is left out leaves its fields unfilled. Sections are put together from three
 * helpers: Rect places an object, and Box and Text call it and add an image or a label. Pieces
 * that show up later are built in full here and then switched off, flattened or parked to one
 * side.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Director;

namespace Weldwing.Game.Scenes.Director;

/// <summary>
/// Builds the run's interface on a 720 × 1280 canvas (origin at the centre, y up): a top bar with the
/// score, the hull and the experience bar, the boss bar under it, the navigator panel with the wave
/// banner and the warning, the result panel, and the stick's area along the bottom.
/// </summary>
public static class GameHudBuilder
{
    static readonly Color Ink = Color.Hex(0x0B1A2E, 0.82f);
    static readonly Color Panel = Palette.Tint(Palette.Role.UiPanel);
    static readonly Color Cyan = Palette.Tint(Palette.Role.UiAccent);
    static readonly Color CyanDim = Cyan.WithAlpha(0.25f);
    static readonly Color Lime = Palette.Tint(Palette.Role.UiPositive);
    static readonly Color Track = Color.Hex(0x22344F, 0.9f);
    static readonly Color BossRed = Color.Hex(0xFF4D5E);
    static readonly Color Warning = Palette.Tint(Palette.Role.UiWarning);
    static readonly Color Gold = Color.Hex(0xFFD54A);
    static readonly Color Soft = Color.Hex(0xC9D8EE);

    /// <summary>
    /// These are fractions of a rectangle, x from the left and y from the bottom, and serve both as
    /// an anchor on the parent and as a pivot on the element itself. Passing Top for both hangs an
    /// element by its top edge from the parent's top edge.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Vector2 Left = new(0f, 0.5f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Where the navigator panel sits; the banners run just above it.</summary>
    const float NaviY = 300f;

    /// <summary>
    /// The banners' rail is stretched twice across so that the banners' local travel (±250 and ±400)
    /// starts and ends beyond the screen's edges; each banner undoes the stretch on itself.
    /// </summary>
    const float RailStretch = 2f;

    public static GameHud Build(World world)
    {
        var hud = new GameHud();
        var canvas = world.Create("GameCanvas");
        canvas.AddComponent<Canvas>();
        // The section methods repeat these numbers: the top bar and the stick's area are 720 wide
        // and the result panel is 720 × 1280, so a new canvas size has to be carried into them
        // too.
        canvas.AddComponent(new UiRect { Size = new Vector2(720f, 1280f) });
        var root = canvas.Transform;

        BuildTopBar(world, root, hud);
        BuildBossBar(world, root, hud);
        BuildNavigator(world, root, hud);
        BuildBanners(world, root, hud);
        BuildStickArea(world, root, hud);
        // Comes last because the result panel spans the whole canvas and its buttons, at y -440 to
        // -340, lie within the stick's area, which reaches up to y -120.
        BuildResult(world, root, hud);
        return hud;
    }

    static void BuildTopBar(World world, Transform root, GameHud hud)
    {
        var bar = Box(world, "TopBar", root, Vector2.Zero, new Vector2(720f, 132f), Ink, Top, Top).Transform;

        hud.ScoreText = Text(world, "ScoreText", bar, new Vector2(24f, -16f), new Vector2(400f, 50f),
            ScoreCon.Prefix + 0, 40f, Color.White, TextAlign.Left, TopLeft, TopLeft);

        // The hull as a labelled row of hearts: one heart a hit.
        var hull = Rect(world, "Hull", bar, new Vector2(-20f, -18f), new Vector2(380f, 44f), TopRight, TopRight).Transform;
        // This is only the backing plate. The caption and the hearts are its siblings under Hull,
        // so switching HpUI off does not hide them.
        hud.HpUI = Box(world, "HpUI", hull, Vector2.Zero, new Vector2(380f, 44f), Track, corner: 10f).GameObject;
        Text(world, "HullCaption", hull, new Vector2(10f, 0f), new Vector2(60f, 30f), "HULL", 22f, Soft, TextAlign.Left, Left, Left);
        // GameHud allocates both heart arrays, and their lengths decide how many hearts are made.
        // Centres start at 86 and step by 29, so the first heart spans 72 to 100, just clear of
        // the caption that ends at 70. Ten fit the 380-wide plate, the tenth ending at 361; an
        // eleventh would stick out.
        for (int i = 0; i < hud.HpFrame.Length; i++)
        {
            var at = new Vector2(86f + 29f * i, 0f);
            var frame = Box(world, "HpFrame" + i, hull, at, new Vector2(28f, 28f), Color.White, Left);
            frame.Sprite = Menu.MenuSprites.HeartEmpty;
            hud.HpFrame[i] = frame.GameObject;
        }
        // Full hearts repeat the positions of the empty frames, so switching off Hp[i] leaves its
        // empty frame showing in the same place. The two position formulas have to change
        // together.
        for (int i = 0; i < hud.Hp.Length; i++)
        {
            var at = new Vector2(86f + 29f * i, 0f);
            var point = Box(world, "Hp" + i, hull, at, new Vector2(28f, 28f), Color.White, Left);
            point.Sprite = Menu.MenuSprites.Heart;
            hud.Hp[i] = point.GameObject;
        }

        Text(world, "LevelCaption", bar, new Vector2(24f, -80f), new Vector2(44f, 36f), "Lv", 26f, Soft, TextAlign.Left, TopLeft, TopLeft);
        hud.LevelText = Text(world, "LevelText", bar, new Vector2(66f, -78f), new Vector2(64f, 38f),
            "1", 32f, Color.White, TextAlign.Left, TopLeft, TopLeft);
        Box(world, "ExpTrack", bar, new Vector2(136f, -90f), new Vector2(560f, 16f), Track, TopLeft, TopLeft, 8f);
        // Has the same rectangle as the track and is created after it, so the track shows wherever
        // the bar is not filled. From x 136 it runs to 696, which leaves the same 24 margin on the
        // right as the score has on the left.
        var exp = Box(world, "ExpBar", bar, new Vector2(136f, -90f), new Vector2(560f, 16f), Lime, TopLeft, TopLeft, 8f);
        exp.FillAmount = 0f;
        hud.ExpBar = exp.GameObject;
    }

    static void BuildBossBar(World world, Transform root, GameHud hud)
    {
        // The shift of 30 to the right makes room for the label: the bar spans x -270 to 330, and
        // the label, hung by its right edge 10 before the bar, takes -360 to -280, right up to the
        // canvas edge. Its top, 150 down, clears the 132-high top bar by 18.
        var boss = Box(world, "BossHpUI", root, new Vector2(30f, -150f), new Vector2(600f, 18f), BossRed, Top, Top, 9f);
        Text(world, "BossLabel", boss.Transform, new Vector2(-10f, 0f), new Vector2(80f, 32f), "BOSS", 26f, BossRed,
            TextAlign.Right, Left, new Vector2(1f, 0.5f));
        // The label is a child of the bar, so this one object shows or hides both.
        hud.BossHpUI = boss.GameObject;
        hud.BossHpUI.SetActive(false);
    }

    static void BuildNavigator(World world, Transform root, GameHud hud)
    {
        var navi = Box(world, "NaviRoid", root, new Vector2(0f, NaviY), new Vector2(660f, 170f), Panel, corner: 18f);
        // A height scale of zero folds the panel and its children flat while the object stays
        // active, so it is revealed by scaling y, not by SetActive.
        navi.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        Face(world, navi.Transform, new Vector2(82f, 8f), 112f, Left);
        Text(world, "NaviName", navi.Transform, new Vector2(82f, -66f), new Vector2(140f, 26f), "ナビロイド", 20f, Cyan, TextAlign.Center, Left);
        var line = Text(world, "NaviRoidText", navi.Transform, new Vector2(160f, 0f), new Vector2(480f, 144f),
            "", 32f, Color.White, TextAlign.Left, Left, Left);
        line.GetComponent<Label>()!.Wrap = true;
        hud.NaviRoid = navi.GameObject;
        hud.NaviRoidText = line;
    }

    static void BuildBanners(World world, Transform root, GameHud hud)
    {
        var rail = Rect(world, "BannerRail", root, new Vector2(0f, NaviY), new Vector2(720f, 400f));
        rail.Transform.LocalScale = new Vector3(RailStretch, 1f, 1f);
        var unstretch = new Vector3(1f / RailStretch, 1f, 1f);

        var wave = Text(world, "WaveText", rail.Transform, new Vector2(-250f, 100f), new Vector2(440f, 84f),
            "WAVE 1", 72f, Color.White, TextAlign.Center);
        wave.Transform.LocalScale = unstretch;
        hud.WaveText = wave;

        // At local x -400 the stretched rail puts the centre at -800 on the canvas. The banner
        // keeps its true width of 620, so its right edge is at -490, out of sight beyond the
        // screen edge at -360.
        var warning = Box(world, "WaveWarningText", rail.Transform, new Vector2(-400f, 150f), new Vector2(620f, 64f),
            Warning.WithAlpha(0.35f), corner: 6f);
        warning.Transform.LocalScale = unstretch;
        // Needs no scale of its own, since it inherits the one that already cancels the rail's
        // stretch.
        Text(world, "WarningLabel", warning.Transform, Vector2.Zero, new Vector2(620f, 64f), "WARNING!!", 54f, Warning, TextAlign.Center);
        hud.WaveWarningText = warning.GameObject;
    }

    static void BuildStickArea(World world, Transform root, GameHud hud)
    {
        // A bare rectangle with no image, so the area itself draws nothing. It covers the bottom
        // 520 units across the full width.
        var stick = Rect(world, "Joystick", root, Vector2.Zero, new Vector2(720f, 520f), Bottom, Bottom);
        hud.Joystick = stick.GameObject.AddComponent<Joystick>();
    }

    static void BuildResult(World world, Transform root, GameHud hud)
    {
        var panel = Box(world, "GameOverPanel", root, Vector2.Zero, new Vector2(720f, 1280f), Color.Black.WithAlpha(0.6f));
        // The palette's panel colour is forced opaque here so that the dimmed field does not show
        // through the card.
        var card = Box(world, "ResultCard", panel.Transform, new Vector2(0f, 40f), new Vector2(600f, 660f), Panel.WithAlpha(1f), corner: 28f);
        var c = card.Transform;
        Text(world, "ResultTitle", c, new Vector2(0f, 260f), new Vector2(560f, 70f), "RESULT", 60f, Cyan, TextAlign.Center);
        Text(world, "ScoreCaption", c, new Vector2(0f, 168f), new Vector2(560f, 40f), "SCORE", 32f, Soft, TextAlign.Center);
        hud.ResultScore = Text(world, "ResultScore", c, new Vector2(0f, 86f), new Vector2(560f, 110f), "0", 100f, Color.White, TextAlign.Center);
        Text(world, "CoinCaption", c, new Vector2(-140f, 10f), new Vector2(240f, 30f), "COIN", 24f, Soft, TextAlign.Center);
        hud.ResultCoin = Text(world, "ResultCoin", c, new Vector2(-140f, -26f), new Vector2(240f, 50f), "+0", 44f, Gold, TextAlign.Center);
        Text(world, "WaveCaption", c, new Vector2(140f, 10f), new Vector2(240f, 30f), "REACHED", 24f, Soft, TextAlign.Center);
        hud.ResultWave = Text(world, "ResultWave", c, new Vector2(140f, -26f), new Vector2(240f, 50f), "WAVE 1", 44f, Color.White, TextAlign.Center);
        hud.HighScoreUpdate = Text(world, "HighScoreUpdate", c, new Vector2(0f, -90f), new Vector2(420f, 56f),
            "ハイスコア更新！", 44f, Gold, TextAlign.Center);
        hud.HighScoreUpdate.SetActive(false);
        // Shares its spot with HighScoreUpdate, so the two would overprint if both were shown.
        // Both are switched off on their own account, because opening the panel would otherwise
        // reveal them with it.
        hud.PracticeText = Text(world, "PracticeText", c, new Vector2(0f, -90f), new Vector2(560f, 56f),
            GameOverCon.PracticeNote, 30f, Soft, TextAlign.Center);
        hud.PracticeText.SetActive(false);

        var clear = Box(world, "GameClearNavi", c, new Vector2(0f, -215f), new Vector2(540f, 150f), Ink, corner: 18f);
        Face(world, clear.Transform, new Vector2(-200f, 0f), 96f);
        var cheer = Text(world, "GameClearText", clear.Transform, new Vector2(62f, 0f), new Vector2(380f, 130f),
            "全ウェーブ突破！おめでとうございます、マスター！", 30f, Gold, TextAlign.Left);
        cheer.GetComponent<Label>()!.Wrap = true;
        hud.GameClearNavi = clear.GameObject;
        hud.GameClearNavi.SetActive(false);

        // The buttons hang from the panel, not the card: the card ends at y -290 and they start 50
        // below it. At 260 wide and centred on ±150 they leave a gap of 40 between them.
        hud.MenuButton = ButtonWith(world, "MenuButton", panel.Transform, new Vector2(-150f, -390f), "メニューへ", Color.Hex(0x3A5378));
        hud.ReplayButton = ButtonWith(world, "ReplayButton", panel.Transform, new Vector2(150f, -390f), "もう一度", Color.Hex(0xFF8A3D));
        hud.ReplayButton.FocusFirst = true;
        hud.GameOverPanel = panel.GameObject;
        hud.GameOverPanel.SetActive(false);
    }

    // A round face with two eyes: the navigator android.
    static void Face(World world, Transform parent, Vector2 at, float size, Vector2? anchor = null)
    {
        // All measures scale with size, and a corner of half the size turns the square into a
        // circle. For size 100 the eyes are 16 × 22.4 at x ±20, and the visor is a 70 × 32
        // translucent strip laid across both.
        var face = Box(world, "NaviFace", parent, at, new Vector2(size, size), Color.Hex(0xDDF6FF), anchor, corner: size / 2f);
        float eye = size * 0.16f;
        foreach (float dx in (float[])[-0.2f, 0.2f])
            Box(world, "Eye", face.Transform, new Vector2(dx * size, size * 0.06f), new Vector2(eye, eye * 1.4f), Color.Hex(0x12305A), corner: eye / 2f);
        Box(world, "Visor", face.Transform, new Vector2(0f, size * 0.06f), new Vector2(size * 0.7f, eye * 2f), Cyan.WithAlpha(0.25f), corner: eye);
    }

    static Button ButtonWith(World world, string name, Transform parent, Vector2 at, string text, Color color)
    {
        var box = Box(world, name, parent, at, new Vector2(260f, 100f), color, corner: 22f);
        Text(world, name + "Label", box.Transform, Vector2.Zero, new Vector2(250f, 90f), text, 38f, Color.White, TextAlign.Center);
        // The Button sits on the same object as its background image, and the component is
        // returned so that the caller can attach listeners.
        return box.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Base of every element here. The position is an offset from the anchor point on the parent to
    /// the element's own pivot, and both default to the centre. With TopRight for both, an offset
    /// of (-20, -18) puts the top right corner 20 in and 18 down from the parent's.
    /// </summary>
    static UiRect Rect(World world, string name, Transform parent, Vector2 at, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = world.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.AddComponent(new UiRect
        {
            Size = size,
            Anchor = anchor ?? new Vector2(0.5f, 0.5f),
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
        });
    }

    static Image Box(World world, string name, Transform parent, Vector2 at, Vector2 size, Color color,
        Vector2? anchor = null, Vector2? pivot = null, float corner = 0f)
    {
        var rect = Rect(world, name, parent, at, size, anchor, pivot);
        return rect.GameObject.AddComponent(new Image { Color = color, CornerRadius = corner });
    }

    /// <summary>
    /// Returns the GameObject, not the Label, so a caller that needs a label setting such as Wrap
    /// has to fetch the component again.
    /// </summary>
    static GameObject Text(World world, string name, Transform parent, Vector2 at, Vector2 size, string text, float fontSize,
        Color color, TextAlign align, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rect = Rect(world, name, parent, at, size, anchor, pivot);
        rect.GameObject.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color, Align = align });
        return rect.GameObject;
    }
}
