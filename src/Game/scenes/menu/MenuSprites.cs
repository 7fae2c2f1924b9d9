/*
 * Paints the menu's small pictures with MenuPainter and keeps each one in a static field. The
 * first read of a property paints its sprite; later reads return the same object. Register reads
 * the properties in turn, which paints whatever is still missing, and adds the results to the
 * resources it is given. Coordinates are pixels on a 64 × 64 canvas, or 128 × 128 for the face,
 * with y growing downward. Later calls in a chain cover earlier ones, so their order is part of
 * the drawing.
 */
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The menu's icons and the navigator's face, painted once per process and registered with each scene.</summary>
internal static class MenuSprites
{
    /// <summary>
    /// Null until the matching property is first read, after which `??=` keeps the painted sprite.
    /// </summary>
    static Sprite? coin, heart, heartEmpty, lockIcon, naviFace, home, garage, how, star;

    public static Sprite Coin => coin ??= PaintCoin();
    public static Sprite Heart => heart ??= new MenuPainter(64, 64).HeartShape(32, 32, 56, MenuTheme.Heart).ToSprite("IconHeart");
    /// <summary>
    /// Shares its centre and size with Heart, so swapping one for the other changes the colour
    /// without shifting the outline.
    /// </summary>
    public static Sprite HeartEmpty => heartEmpty ??= new MenuPainter(64, 64).HeartShape(32, 32, 56, MenuTheme.Locked.WithAlpha(0.55f)).ToSprite("IconHeartEmpty");
    public static Sprite Lock => lockIcon ??= PaintLock();
    /// <summary>
    /// Centred at (64, 64) with scale 1, the face spans x 8 to 120 and y 6 to 118, which leaves a
    /// small margin on the canvas.
    /// </summary>
    public static Sprite NaviFace => naviFace ??= PaintNaviFace(new MenuPainter(128, 128), 64, 64, 1f).ToSprite("NaviFace");
    public static Sprite Home => home ??= PaintHome();
    public static Sprite Garage => garage ??= PaintGarage();
    public static Sprite How => how ??= PaintHow();
    public static Sprite Star => star ??= new MenuPainter(64, 64).Star(32, 34, 30, MenuTheme.Gold).ToSprite("IconStar");

    public static void Register(Resources resources)
    {
        // An icon with a new property must also be listed here to be registered. The cast gives
        // the collection expression the type that foreach needs.
        foreach (var s in (Sprite[])[Coin, Heart, HeartEmpty, Lock, NaviFace, Home, Garage, How, Star]) resources.AddImage(s);
    }

    /// <summary>
    /// The dark disc sits 2 pixels lower than the gold one, so its rim shows 1 pixel at the top (3
    /// to 4) and 5 at the bottom (56 to 61), like a thick edge.
    /// </summary>
    static Sprite PaintCoin() => new MenuPainter(64, 64)
        .Circle(32, 32, 29, Color.Hex(0xC98E12))
        .Circle(32, 30, 26, MenuTheme.Gold)
        .Ring(32, 30, 19, 3, Color.Hex(0xFFF0A0))
        .Box(28, 20, 36, 40, Color.Hex(0xC98E12), 3)
        .ToSprite("IconCoin");

    /// <summary>
    /// The body starts at y 28 and covers the lower part of the ring centred at y 26, leaving an
    /// arch as the shackle.
    /// </summary>
    static Sprite PaintLock() => new MenuPainter(64, 64)
        .Ring(32, 26, 13, 6, Color.Hex(0xC7D0E8))
        .Box(14, 28, 50, 58, Color.Hex(0xC7D0E8), 6)
        .Circle(32, 40, 5, Color.Hex(0x2A3350))
        .Box(30, 41, 34, 50, Color.Hex(0x2A3350), 2)
        .ToSprite("IconLock");

    static Sprite PaintHome() => new MenuPainter(64, 64)
        .Triangle(32, 8, 6, 32, 58, 32, Color.White)
        .Box(13, 30, 51, 56, Color.White, 3)
        .Box(27, 40, 37, 56, Color.Hex(0x131B3C), 2)
        .ToSprite("IconHome");

    static Sprite PaintGarage()
    {
        var p = new MenuPainter(64, 64);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Eight spokes 45° apart; i = 1 ends near (49, 49). They reach 24 from the centre, so
            // they stand out as teeth past the disc of radius 18 painted next.
            p.Line(32, 32, 32 + 24 * MathF.Cos(a), 32 + 24 * MathF.Sin(a), 9, Color.White);
        }
        return p.Circle(32, 32, 18, Color.White).Circle(32, 32, 8, Color.Hex(0x131B3C)).ToSprite("IconGarage");
    }

    static Sprite PaintHow() => new MenuPainter(64, 64)
        .Box(8, 10, 31, 54, Color.White, 4)
        .Box(33, 10, 56, 54, Color.White, 4)
        .Line(13, 20, 26, 20, 3, Color.Hex(0x131B3C))
        .Line(13, 28, 26, 28, 3, Color.Hex(0x131B3C))
        .Line(38, 20, 51, 20, 3, Color.Hex(0x131B3C))
        .Line(38, 28, 51, 28, 3, Color.Hex(0x131B3C))
        .Line(38, 36, 48, 36, 3, Color.Hex(0x131B3C))
        .ToSprite("IconHow");

    /// <summary>The navigator: an android girl with a headset, centred on (cx, cy), 128 pixels tall at scale 1.</summary>
    public static MenuPainter PaintNaviFace(MenuPainter p, float cx, float cy, float s)
    {
        var hair = Color.Hex(0x2B6F9E);
        var hairLight = Color.Hex(0x4FA8D8);
        var skin = Color.Hex(0xFFE2CF);
        var eye = Color.Hex(0x19C9F0);
        // Offsets, radii and line widths are multiplied by s while the centre is not, so the face
        // grows around (cx, cy). Hair goes first, skin over it, then the fringe and eyes. Both
        // glints sit 2 pixels left of their eye's centre (-17 and 13 against -15 and 15), as if
        // lit from one side.
        p.Circle(cx, cy - 6 * s, 52 * s, hair)
            .Box(cx - 52 * s, cy - 10 * s, cx - 30 * s, cy + 54 * s, hair, 10 * s)
            .Box(cx + 30 * s, cy - 10 * s, cx + 52 * s, cy + 54 * s, hair, 10 * s)
            .Ellipse(cx, cy + 8 * s, 38 * s, 40 * s, skin)
            .Polygon(hair, new(cx - 42 * s, cy - 24 * s), new(cx + 42 * s, cy - 24 * s), new(cx + 38 * s, cy - 8 * s), new(cx - 40 * s, cy - 2 * s))
            .Triangle(cx - 8 * s, cy - 20 * s, cx + 10 * s, cy - 20 * s, cx - 2 * s, cy + 2 * s, hair)
            .Line(cx - 20 * s, cy - 40 * s, cx + 16 * s, cy - 46 * s, 5 * s, hairLight)
            .Ellipse(cx - 15 * s, cy + 10 * s, 8 * s, 11 * s, Color.Hex(0x0D2A4A))
            .Ellipse(cx + 15 * s, cy + 10 * s, 8 * s, 11 * s, Color.Hex(0x0D2A4A))
            .Ellipse(cx - 15 * s, cy + 12 * s, 6 * s, 8 * s, eye)
            .Ellipse(cx + 15 * s, cy + 12 * s, 6 * s, 8 * s, eye)
            .Circle(cx - 17 * s, cy + 7 * s, 2.6f * s, Color.White)
            .Circle(cx + 13 * s, cy + 7 * s, 2.6f * s, Color.White)
            .Circle(cx - 27 * s, cy + 26 * s, 6 * s, MenuTheme.Heart.WithAlpha(0.35f))
            .Circle(cx + 27 * s, cy + 26 * s, 6 * s, MenuTheme.Heart.WithAlpha(0.35f))
            .Line(cx - 5 * s, cy + 31 * s, cx + 5 * s, cy + 31 * s, 2.5f * s, Color.Hex(0xC0506A))
            .Box(cx - 56 * s, cy - 2 * s, cx - 44 * s, cy + 26 * s, Color.Hex(0xDDE6F5), 5 * s)
            .Box(cx + 44 * s, cy - 2 * s, cx + 56 * s, cy + 26 * s, Color.Hex(0xDDE6F5), 5 * s)
            .Line(cx + 50 * s, cy - 2 * s, cx + 40 * s, cy - 44 * s, 3 * s, Color.Hex(0xDDE6F5))
            .Circle(cx + 40 * s, cy - 46 * s, 5 * s, MenuTheme.Accent);
        // The chain draws into p itself, so the caller gets its own painter back and can paint on
        // or call ToSprite.
        return p;
    }
}
