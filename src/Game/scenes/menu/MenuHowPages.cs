/*
 * Holds the content of the how-to pages as parallel lists, matched by page index: title, text and
 * picture. Pictures are painted on first use and then kept. Paint prepares a canvas with a
 * gradient and a faint grid, lets one page method draw on it, and turns the result into a sprite.
 * The page methods share the small ship, enemy and cube helpers and one palette. MenuScene
 * registers the pictures as images, and MenuHowPanel reads the three lists to build the tab.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The seven how-to pages: a tab title, a text and a picture painted in code.</summary>
internal static class MenuHowPages
{
    /// <summary>
    /// Must equal the length of Titles, Texts and Pictures. MenuHowPanel sizes its arrays and loops
    /// by it, so a larger value would index past the lists and a smaller one would drop the last
    /// pages.
    /// </summary>
    public const int Count = 7;
    /// <summary>
    /// The painting coordinates below assume this size. MenuHowPanel shows the pictures at 576 by
    /// 360, which has the same 1.6 ratio, so changing one size alone would distort them.
    /// </summary>
    public const int PictureWidth = 320, PictureHeight = 200;

    public static readonly string[] Titles = ["操作", "ウェーブ", "ユニオン", "レベル", "アイテム", "ガレージ", "ナビ"];

    public static readonly string[] Texts =
    [
        "【基本操作】\n画面の下をマウスでドラッグ、WASDか矢印キー、\nパッドの左スティックで機体を動かそう。\n主砲はずっと自動で撃ちつづける。\nEsc・P・パッドのSTARTで一時停止。\nメニューは矢印キーか十字キーで選んで\nEnter・Space・Aで決定、Backspace・Bで戻る。",
        "【ウェーブ】\n敵はウェーブごとに奥からやってくる。\n全部倒すと次のウェーブがはじまる。\n5ウェーブごとにボスが出現！\nウェーブ20のボスを倒せばゲームクリアだ。",
        "【ユニオン】\n流れてくるブロック「ユニオン」に触れると機体にくっつく。\nくっついたユニオンにも、さらにユニオンがくっつく。\nユニオンも一緒に撃ってくれるけど、\n敵弾を受けすぎると壊れて外れてしまう。",
        "【レベルアップ】\n敵を倒すと経験値キューブを落とす。\n集めてレベルが上がると時間が止まり、\n3枚のスキルカードが配られる。\n1枚選んで機体やユニオンを強化しよう。",
        "【アイテム】\n紫のキューブを取るとスペシャル攻撃を選べる。\n画面中の敵をまとめて吹き飛ばせ！\nボスを倒すと回復キューブを落とす。\n取れば機体のHPが回復するぞ。",
        "【コインとガレージ】\nゲームが終わるとスコアの10分の1がコインになる。\nガレージではコインで機体の解放やLvアップができる。\n装備した機体で次の出撃にのぞもう。\n機体ごとにHPや攻撃力、特性がちがうぞ。",
        "【ナビロイド】\nホームのナビロイドをクリックすると話しかけてくれる。\n出撃した回数が増えるほどハートが増えて、\nだんだん打ち解けてくれる…かも？",
    ];

    /// <summary>
    /// Null until Pictures is first read, then the same sprites are reused for as long as the
    /// process runs.
    /// </summary>
    static Sprite[]? pictures;

    /// <summary>
    /// Built on demand and in page order. Static fields are initialised from top to bottom, so
    /// painting in a plain field initialiser here would run before the palette below is set.
    /// </summary>
    public static Sprite[] Pictures => pictures ??=
    [
        Paint("HowControls", Controls),
        Paint("HowWaves", Waves),
        Paint("HowUnion", Union),
        Paint("HowLevel", Level),
        Paint("HowItems", Items),
        Paint("HowGarage", Garage),
        Paint("HowNavi", Navi),
    ];

    /// <summary>
    /// Palette shared by the pages, so a colour keeps its meaning between pictures, such as yellow
    /// for shots.
    /// </summary>
    static readonly Color Ship = Color.Hex(0x38E1FF);
    static readonly Color Enemy = Color.Hex(0xFF4D6D);
    static readonly Color Shot = Color.Hex(0xFFE066);
    static readonly Color Block = Color.Hex(0x9AA8C7);
    static readonly Color Cube = Color.Hex(0x5CF2FF);
    static readonly Color Special = Color.Hex(0xB05CFF);
    static readonly Color Heal = Color.Hex(0x4CE08A);

    /// <summary>
    /// Draws the background first so that the page's own shapes land over it. The grid has 40-unit
    /// cells offset by 20: horizontal lines at y 20 to 180 and vertical lines at x 20 to 300.
    /// </summary>
    static Sprite Paint(string name, Action<MenuPainter> draw)
    {
        var p = new MenuPainter(PictureWidth, PictureHeight).Gradient(Color.Hex(0x0B1433), Color.Hex(0x1A2A5C));
        for (int i = 0; i < 5; i++) p.Line(0, 40 * i + 20, PictureWidth, 40 * i + 20, 1, Color.Hex(0x38E1FF, 0.08f));
        for (int i = 0; i < 8; i++) p.Line(40 * i + 20, 0, 40 * i + 20, PictureHeight, 1, Color.Hex(0x38E1FF, 0.08f));
        draw(p);
        return p.ToSprite(name);
    }

    /// <summary>
    /// Scales the offsets by s around (x, y), so the position stays put as the size changes. The
    /// nose is at y - 18s, which points the ship towards smaller y, where the pages place enemies.
    /// </summary>
    static void ShipAt(MenuPainter p, float x, float y, float s = 1)
    {
        p.Triangle(x, y - 18 * s, x - 16 * s, y + 14 * s, x + 16 * s, y + 14 * s, Ship)
            .Box(x - 22 * s, y + 2 * s, x + 22 * s, y + 10 * s, Color.Hex(0x1E9FCC), 3 * s)
            .Circle(x, y - 2 * s, 4 * s, Color.White);
    }

    /// <summary>
    /// A lopsided diamond: 12 units towards larger y and 8 towards smaller y, so its longer point
    /// faces the ship.
    /// </summary>
    static void EnemyAt(MenuPainter p, float x, float y, float s = 1) =>
        p.Polygon(Enemy, new(x, y + 12 * s), new(x - 12 * s, y), new(x, y - 8 * s), new(x + 12 * s, y));

    /// <summary>
    /// The second polygon is a half-size diamond between the top corner and the centre. Its light
    /// tint gives the flat shape a lit facet.
    /// </summary>
    static void CubeAt(MenuPainter p, float x, float y, float r, Color c) =>
        p.Polygon(c, new(x, y - r), new(x + r, y), new(x, y + r), new(x - r, y))
            .Polygon(Color.White.WithAlpha(0.35f), new(x, y - r), new(x + r * 0.5f, y - r * 0.5f), new(x, y), new(x - r * 0.5f, y - r * 0.5f));

    static void Controls(MenuPainter p)
    {
        ShipAt(p, 200, 130, 1.3f);
        // Four dashes of 10 units with 12 between them: 90 to 80, 68 to 58, 46 to 36 and 24 to 14.
        for (int i = 0; i < 4; i++) p.Line(200, 90 - i * 22, 200, 80 - i * 22, 4, Shot);
        EnemyAt(p, 160, 30); EnemyAt(p, 240, 22);
        p.Ring(70, 140, 38, 4, Color.White.WithAlpha(0.6f)).Circle(86, 132, 16, Color.White.WithAlpha(0.9f));
        p.Line(112, 140, 150, 140, 3, Color.White.WithAlpha(0.6f)).Triangle(158, 140, 148, 133, 148, 147, Color.White.WithAlpha(0.6f));
    }

    static void Waves(MenuPainter p)
    {
        // The remainder alternates the row between y 40 and 54, which staggers the five enemies.
        for (int i = 0; i < 5; i++) EnemyAt(p, 50 + i * 25, 40 + (i % 2) * 14);
        p.Polygon(Special, new(250, 20), new(300, 45), new(285, 80), new(215, 80), new(200, 45));
        // The bar is drawn twice: a pale full length of 90 units, then a solid 60, so it reads as
        // two thirds full.
        p.Circle(250, 52, 10, Enemy).Box(205, 88, 295, 96, Enemy.WithAlpha(0.5f), 3).Box(205, 88, 265, 96, Enemy, 3);
        ShipAt(p, 160, 165);
        p.Line(160, 140, 160, 110, 4, Shot).Line(150, 135, 130, 100, 4, Shot).Line(170, 135, 190, 100, 4, Shot);
    }

    static void Union(MenuPainter p)
    {
        ShipAt(p, 160, 120, 1.2f);
        // These blocks sit around the ship as attached ones. The barrel ends at b.Y - 11, exactly
        // the block's edge, so the two shapes join.
        foreach (var b in (Vector2[])[new(128, 130), new(192, 130), new(112, 150), new(208, 150), new(160, 156)])
            p.Box(b.X - 13, b.Y - 11, b.X + 13, b.Y + 11, Block, 4).Box(b.X - 4, b.Y - 20, b.X + 4, b.Y - 11, Shot, 1);
        // A loose block, with streaks on one side and an arrow towards the ship on the other.
        p.Box(240, 40, 266, 62, Block, 4);
        for (int i = 0; i < 3; i++) p.Line(274 + i * 3, 44 + i * 7, 296 + i * 3, 36 + i * 7, 2, Color.White.WithAlpha(0.5f));
        p.Line(236, 66, 214, 92, 3, Color.White.WithAlpha(0.7f)).Triangle(208, 100, 208, 86, 220, 94, Color.White.WithAlpha(0.7f));
    }

    static void Level(MenuPainter p)
    {
        ShipAt(p, 60, 150);
        for (int i = 0; i < 5; i++) CubeAt(p, 40 + i * 18, 70 + (i % 2) * 20, 7, Cube);
        p.Line(70, 108, 70, 124, 3, Cube.WithAlpha(0.7f));
        for (int i = 0; i < 3; i++)
        {
            // Cards start at x 150, 206 and 262. They are 48 wide, so the last ends at 310, inside
            // the 320-unit picture.
            float x = 150 + i * 56;
            p.Box(x, 40, x + 48, 160, i == 1 ? Color.Hex(0x2F4FA0) : Color.Hex(0x22336B), 8);
            p.Box(x + 6, 48, x + 42, 90, Color.Hex(0x0B1433), 4);
            p.Star(x + 24, 70, 14, i == 1 ? Shot : Cube);
            p.Line(x + 8, 108, x + 40, 108, 3, Color.White.WithAlpha(0.6f)).Line(x + 8, 122, x + 34, 122, 3, Color.White.WithAlpha(0.4f));
        }
        p.Ring(210, 140, 14, 3, Shot.WithAlpha(0.9f)).Ring(210, 140, 24, 2, Shot.WithAlpha(0.45f));
    }

    static void Items(MenuPainter p)
    {
        p.Circle(90, 90, 46, Special.WithAlpha(0.25f));
        CubeAt(p, 90, 90, 28, Special);
        p.Star(90, 90, 12, Color.White);
        p.Circle(230, 90, 46, Heal.WithAlpha(0.25f));
        CubeAt(p, 230, 90, 28, Heal);
        // Two crossed bars of 12 by 28 and 28 by 12, both centred on the cube at (230, 90), form
        // the plus sign.
        p.Box(224, 76, 236, 104, Color.White, 2).Box(216, 84, 244, 96, Color.White, 2);
        p.Ring(90, 90, 62, 3, Special.WithAlpha(0.6f)).Ring(90, 90, 76, 2, Special.WithAlpha(0.35f));
        // The fill covers 82 of the bar's 100 units and must follow the dark box it lies on.
        p.Box(180, 160, 280, 172, Color.Hex(0x22336B), 4).Box(180, 160, 262, 172, Heal, 4);
    }

    static void Garage(MenuPainter p)
    {
        // Painted from the bottom of the stack upwards, at y 150, 138, 126 and 114, so a later
        // coin overlaps the one beneath it. The coin with the ring goes on at 102.
        for (int i = 0; i < 4; i++) p.Ellipse(60, 150 - i * 12, 30, 10, i % 2 == 0 ? Color.Hex(0xC98E12) : MenuTheme.Gold);
        p.Ellipse(60, 102, 30, 10, MenuTheme.Gold).Ring(60, 102, 18, 2, Color.Hex(0xFFF0A0));
        p.Line(104, 110, 136, 110, 4, Color.White.WithAlpha(0.7f)).Triangle(146, 110, 134, 101, 134, 119, Color.White.WithAlpha(0.7f));
        Color[] tints = [Color.Hex(0x8FB8FF), Color.Hex(0xFF6B5C), Color.Hex(0x5CFF9D), MenuTheme.Gold];
        for (int i = 0; i < 4; i++)
        {
            // The remainder picks the column and integer division the row. For i = 3 that gives x
            // 248 and y 140, the last cell of the two-by-two grid.
            float x = 178 + (i % 2) * 70, y = 60 + (i / 2) * 80;
            p.Box(x - 30, y - 32, x + 30, y + 32, Color.Hex(0x22336B), 8);
            p.Triangle(x, y - 20, x - 14, y + 10, x + 14, y + 10, tints[i]).Box(x - 20, y, x + 20, y + 7, tints[i], 3);
            // Lights i + 1 of the five pips, so the first card shows one and the last shows four.
            for (int b = 0; b < 5; b++) p.Box(x - 22 + b * 9, y + 18, x - 16 + b * 9, y + 24, b <= i ? Shot : Color.Hex(0x3A4670), 1);
        }
    }

    static void Navi(MenuPainter p)
    {
        // Uses the painter from MenuSprites, so changes to that drawing reach this picture too.
        MenuSprites.PaintNaviFace(p, 80, 104, 0.95f);
        p.Box(160, 30, 304, 110, Color.White.WithAlpha(0.92f), 14).Triangle(160, 80, 146, 96, 172, 96, Color.White.WithAlpha(0.92f));
        // The lines start together and end 24 units earlier in turn, at 286, 262 and 238, like a
        // ragged paragraph.
        for (int i = 0; i < 3; i++) p.Line(178, 52 + i * 20, 286 - i * 24, 52 + i * 20, 5, Color.Hex(0x22336B).WithAlpha(0.6f));
        for (int i = 0; i < 5; i++) p.HeartShape(178 + i * 26, 150, 22, i < 3 ? MenuTheme.Heart : MenuTheme.Locked.WithAlpha(0.6f));
    }
}
