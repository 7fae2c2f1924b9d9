/*
 * Builds a set of 128 by 128 sprites in code, one table row per skill picture: a name, a backing
 * colour and a lambda that paints the emblem. The first read of All runs PaintAll, which gives
 * each row its own MenuPainter, lays down the backing, paints the emblem over it and makes the
 * sprite; later reads return the stored dictionary. Register passes the sprites to the engine's
 * resources. The other methods are stamps that draw on the painter they receive and hand it back,
 * so that rows can nest them. In these coordinates y grows downwards, and later strokes cover
 * earlier ones.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>
/// The skill cards' pictures, painted once per process under the names the skill table gives them.
/// The backing colour tells the family at a glance: violet modules, blue ship upgrades, amber union
/// upgrades, green field skills; the emblem tells the effect.
/// </summary>
internal static class CardPictures
{
    /// <summary>
    /// The stamps and table rows use literal coordinates for a 128-unit square centred on (64, 64),
    /// so changing this value alone would resize the canvas and backing but leave the emblems where
    /// they are.
    /// </summary>
    const int Size = 128;

    static readonly Color ModuleBack = Color.Hex(0x3B2C86), ShipBack = Color.Hex(0x123E72);
    static readonly Color UnionBack = Color.Hex(0x7A4512), FieldBack = Color.Hex(0x1D5E3A), NoneBack = Color.Hex(0x3A4152);
    static readonly Color Steel = Color.Hex(0xC4CFDC), SteelDark = Color.Hex(0x59636F), Lamp = Color.Hex(0x60C0FF);
    static readonly Color Shell = Color.Hex(0x9FF6FF), Hot = Color.Hex(0xFFB347), Red = Color.Hex(0xFF4D5E);
    static readonly Color Gold = Color.Hex(0xFFD447), Mint = Color.Hex(0x40FFD0), White = Color.White, Ink = Color.Hex(0x0B1A2E);

    /// <summary>
    /// Null until All is first read. It is assigned only once PaintAll returns, so a painting that
    /// throws leaves it null and the next read starts again.
    /// </summary>
    static Dictionary<string, Sprite>? all;

    /// <summary>Every picture by its table name.</summary>
    public static IReadOnlyDictionary<string, Sprite> All => all ??= PaintAll();

    /// <summary>
    /// Goes through All, so the first call may do the painting, and later calls hand over the same
    /// Sprite objects. AddImage gets no separate key: the name given to ToSprite is the one that
    /// travels with the picture.
    /// </summary>
    public static void Register(Resources resources)
    {
        foreach (var sprite in All.Values) resources.AddImage(sprite);
    }

    static Dictionary<string, Sprite> PaintAll()
    {
        // Nested stamps paint from the inside out, because arguments are evaluated first:
        // Skill_SpreadBreak draws the block, then the ring of dots, then the crack over both.
        // Shapes chained inside an argument land underneath, like the bubble behind the block in
        // Skill_MutekiHold.
        var pictures = new (string Name, Color Back, Action<MenuPainter> Emblem)[]
        {
            ("Skill_UnionM0", ModuleBack, p => Module(p).Box(58, 22, 70, 62, SteelDark, 3).Circle(64, 20, 10, Hot).Circle(64, 20, 5, White)),
            ("Skill_UnionM1", ModuleBack, p => Module(p).Box(61, 8, 67, 62, SteelDark, 2).Line(64, 4, 64, 40, 3, Shell).Line(56, 12, 72, 12, 2, Shell)),
            ("Skill_UnionM2", ModuleBack, p => Homing(Module(p))),
            ("Skill_UnionM3", ModuleBack, p => Fan(Module(p), 5, 64, 56, 44, Hot)),
            ("Skill_UnionM4", ModuleBack, p => Module(p).Circle(64, 30, 20, Color.Hex(0xB07CFF)).Circle(64, 30, 12, Color.Hex(0xE9D8FF)).Circle(64, 30, 5, White)),
            ("Skill_UnionM5", ModuleBack, p => Missile(Missile(Missile(Module(p), 40, 30), 64, 20), 88, 30)),
            ("Skill_UnionM6", ModuleBack, p => Stream(Module(p).Box(60, 40, 68, 62, SteelDark, 2), 64, 36, 5, 7, Shell)),
            ("Skill_None", NoneBack, p => p.Ring(64, 50, 18, 9, SteelDark).Box(59, 62, 69, 82, SteelDark, 3).Circle(64, 98, 6, SteelDark)),
            ("Skill_ShotSpd", ShipBack, p => SpeedLines(Bullet(p, 64, 46, 1.6f), 64, 72, 44)),
            ("Skill_ShotRpd", ShipBack, p => Bullet(Bullet(Bullet(p, 64, 22, 1f), 64, 52, 1f), 64, 82, 1f).Ring(98, 98, 14, 4, White).Line(98, 98, 98, 88, 3, White).Line(98, 98, 105, 98, 3, White)),
            ("Skill_MoveSpd", ShipBack, p => Flames(Ship(p, 64, 54, 1.1f), 64, 96)),
            ("Skill_HpUp", ShipBack, p => p.HeartShape(58, 70, 78, Color.Hex(0xFF5C8A)).Box(90, 14, 100, 44, White, 2).Box(80, 24, 110, 34, White, 2)),
            ("Skill_ShotTimes", ShipBack, p => Bullet(Bullet(Bullet(Ship(p, 64, 78, 1f), 40, 34, 0.8f), 64, 24, 0.8f), 88, 34, 0.8f)),
            ("Skill_ExpZone", FieldBack, p => Magnet(p)),
            ("Skill_UnionWave", FieldBack, p => Wave(p)),
            ("Skill_UnionTime", FieldBack, p => Block(p.Ring(64, 56, 36, 7, White).Line(64, 56, 64, 32, 5, White).Line(64, 56, 82, 56, 5, White), 100, 100, 0.55f)),
            ("Skill_ReUnion", UnionBack, p => Arrow(Block(p.Ring(64, 64, 42, 7, Mint), 64, 64, 0.75f), 104, 56, 1)),
            ("Skill_UnionAtk", UnionBack, p => Block(p.Star(94, 34, 26, Red).Star(94, 34, 13, Gold), 54, 80, 0.85f)),
            ("Skill_UnionSpd", UnionBack, p => SpeedLines(Bullet(Block(p, 64, 96, 0.6f), 64, 24, 1.1f), 64, 44, 16)),
            ("Skill_UnionRpd", UnionBack, p => Stream(Block(p, 64, 96, 0.6f), 64, 66, 3, 20, Shell)),
            ("Skill_SpreadBreak", UnionBack, p => Crack(Ring(Block(p, 64, 64, 0.7f), 64, 64, 46, 8, Hot))),
            ("Skill_SpreadHold", UnionBack, p => Ring(Block(Ship(p, 64, 96, 0.7f), 64, 54, 0.6f), 64, 54, 40, 8, Hot)),
            ("Skill_SpreadBound", UnionBack, p => Ring(Block(p.Box(8, 10, 20, 118, SteelDark, 3).Line(24, 64, 44, 44, 4, White).Line(24, 64, 44, 84, 4, White), 72, 64, 0.6f), 72, 64, 38, 8, Hot)),
            ("Skill_LeadAtk", UnionBack, p => Block(p.Circle(64, 30, 20, Red).Circle(64, 30, 11, Gold).Line(64, 52, 64, 62, 4, Gold), 64, 94, 0.6f)),
            ("Skill_Muzzle", UnionBack, p => Block(p.Box(34, 20, 44, 62, SteelDark, 2).Box(59, 14, 69, 62, SteelDark, 2).Box(84, 20, 94, 62, SteelDark, 2), 64, 82, 0.9f, barrel: false)),
            ("Skill_BoundHp", UnionBack, p => Shield(Block(p.Box(8, 10, 20, 118, SteelDark, 3), 76, 64, 0.7f), 36, 64)),
            ("Skill_MutekiHold", UnionBack, p => Block(p.Circle(64, 64, 50, Color.Hex(0x9DE8FF, 0.35f)).Ring(64, 64, 48, 5, Color.Hex(0x9DE8FF)), 64, 66, 0.7f)),
            ("Skill_DropRate", FieldBack, p => Drop(p)),
            ("Skill_PreShot", UnionBack, p => Bullet(Bullet(Block(p.Line(28, 100, 44, 100, 4, White).Line(24, 86, 40, 86, 4, White).Line(86, 100, 102, 100, 4, White), 64, 92, 0.6f), 64, 52, 0.9f), 64, 20, 0.9f)),
            ("Skill_UnionSize", UnionBack, p => Arrow(Arrow(Block(p, 64, 64, 0.6f, wide: 0.7f), 18, 64, 1), 110, 64, -1)),
            ("Skill_MoveFix", UnionBack, p => Block(p, 64, 54, 0.7f).Box(22, 96, 106, 104, White, 3).Box(40, 80, 48, 100, White, 2).Box(80, 80, 88, 100, White, 2)),
        };
        var sprites = new Dictionary<string, Sprite>();
        foreach (var (name, back, emblem) in pictures)
        {
            // A new painter per row keeps one picture's strokes out of the next. The backing has
            // to come before the emblem, or it would cover it.
            var p = new MenuPainter(Size, Size).Box(0, 0, Size, Size, back, 18).Ring(64, 64, 56, 1.5f, back.WithAlpha(0.5f));
            // The Action type drops what the emblem returns; this works because the stamps draw
            // into p itself.
            emblem(p);
            // Assigning through the indexer means that two rows with one name would leave only the
            // later picture, without an error.
            sprites[name] = p.ToSprite(name);
        }
        return sprites;
    }

    // A union block seen from above, its barrel pointing up the picture.
    static MenuPainter Block(MenuPainter p, float cx, float cy, float s, bool barrel = true, float wide = 1f)
    {
        // Half sizes of the body. Only the width takes the wide factor: s 0.6 with wide 0.7 gives
        // a body 25.2 across and 36 high, the squeezed block of Skill_UnionSize.
        float hw = 30 * s * wide, hh = 30 * s;
        // Drawn before the body and down to its centre, so the body hides the lower part and no
        // gap shows. With cy 64 and s 0.7 the barrel's tip is at 30.4 and the body's top at 43.
        if (barrel) p.Box(cx - 6 * s, cy - hh - 18 * s, cx + 6 * s, cy, SteelDark, 2);
        return p.Box(cx - hw, cy - hh, cx + hw, cy + hh, Steel, 6 * s)
            .Box(cx - hw + 5 * s, cy - hh + 5 * s, cx + hw - 5 * s, cy + hh - 5 * s, Color.Hex(0xA8B4C0), 4 * s)
            .Box(cx - 9 * s, cy - 9 * s, cx + 9 * s, cy + 9 * s, Lamp, 3 * s);
    }

    // A module: a bigger block at the bottom with gold trim.
    static MenuPainter Module(MenuPainter p) => Block(p.Box(24, 62, 104, 118, Gold, 10), 64, 90, 0.85f, barrel: false);

    /// <summary>
    /// The point (cx, cy) is not the hull's middle: the nose lies 30 * s above it and the tail 22 *
    /// s below, which matters when placing flames or blocks against it.
    /// </summary>
    static MenuPainter Ship(MenuPainter p, float cx, float cy, float s) => p
        .Triangle(cx, cy - 30 * s, cx - 30 * s, cy + 22 * s, cx + 30 * s, cy + 22 * s, Color.Hex(0xE4ECF5))
        .Triangle(cx, cy - 30 * s, cx - 8 * s, cy + 10 * s, cx + 8 * s, cy + 10 * s, Color.Hex(0x2F7DFF))
        .Ellipse(cx, cy - 4 * s, 5 * s, 9 * s, Color.Hex(0x7FE8FF));

    static MenuPainter Bullet(MenuPainter p, float cx, float cy, float s) => p
        .Ellipse(cx, cy, 9 * s, 16 * s, Shell)
        .Ellipse(cx, cy - 3 * s, 4 * s, 9 * s, White);

    // Three streaks trailing below a shell, the middle one longest.
    static MenuPainter SpeedLines(MenuPainter p, float cx, float top, float length)
    {
        // The outer streaks run from 20% to 70% of the length. With top 72 and length 44, the
        // middle one spans 72 to 116 and its neighbours 80.8 to 102.8.
        for (int i = -1; i <= 1; i++)
            p.Line(cx + 14 * i, top + (i == 0 ? 0 : length * 0.2f), cx + 14 * i, top + (i == 0 ? length : length * 0.7f), 4, White.WithAlpha(0.8f));
        return p;
    }

    /// <summary>
    /// Here top is the flames' middle height, as they reach 20 above and below it. Skill_MoveSpd
    /// passes 96, so they start at 76, just inside the hull whose tail is at 78.2.
    /// </summary>
    static MenuPainter Flames(MenuPainter p, float cx, float top) => p
        .Triangle(cx - 20, top - 20, cx - 8, top - 20, cx - 14, top + 20, Hot)
        .Triangle(cx + 8, top - 20, cx + 20, top - 20, cx + 14, top + 20, Hot)
        .Line(cx - 44, top - 10, cx - 44, top + 20, 4, White.WithAlpha(0.7f))
        .Line(cx + 44, top - 10, cx + 44, top + 20, 4, White.WithAlpha(0.7f));

    // A column of shells leaving a muzzle at (cx, top) upwards.
    static MenuPainter Stream(MenuPainter p, float cx, float bottom, int count, float r, Color color)
    {
        // Divides the way from bottom up to y 8 into equal steps, one per shell.
        float step = (bottom - 8) / count;
        // Each shell sits mid-step, and its radius is capped at 0.4 of a step so that neighbours
        // never touch. With bottom 36 and count 5 the step is 5.6, so the 7 asked for shrinks to
        // 2.24.
        for (int i = 0; i < count; i++) p.Circle(cx, bottom - step * (i + 0.5f), MathF.Min(r, step * 0.4f), color);
        return p;
    }

    static MenuPainter Fan(MenuPainter p, int count, float cx, float cy, float reach, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            // Minus a quarter turn points up the picture, and the index is centred so the fan
            // stays symmetrical. Five rays get offsets from -2 to 2, that is 0.64 radians to
            // either side.
            float a = -MathF.PI / 2 + (i - (count - 1) / 2f) * 0.32f;
            p.Circle(cx + reach * MathF.Cos(a), cy + reach * MathF.Sin(a), 6, color).Line(cx, cy, cx + reach * 0.8f * MathF.Cos(a), cy + reach * 0.8f * MathF.Sin(a), 2, color.WithAlpha(0.6f));
        }
        return p;
    }

    static MenuPainter Homing(MenuPainter p)
    {
        // One path per side: -1 bows left, 1 bows right, and 0 cancels the sine and climbs
        // straight.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 0f, 1f])
        {
            var prev = new Vector2(64, 62);
            for (int i = 1; i <= 6; i++)
            {
                float t = i / 6f;
                // The 0.9 stops the sine short of zero, so the outer paths end about 10.5 from the
                // centre at y 12, on the side corners of the target diamond instead of its middle.
                var next = new Vector2(64 + side * 34 * MathF.Sin(t * MathF.PI * 0.9f), 62 - 50 * t);
                p.Line(prev.X, prev.Y, next.X, next.Y, 3, Mint.WithAlpha(0.7f));
                prev = next;
            }
            p.Circle(prev.X, prev.Y, 6, Mint);
        }
        // The target is painted last, so it covers the ends of the paths.
        return p.Polygon(Red, new(64, 4), new(74, 12), new(64, 20), new(54, 12));
    }

    /// <summary>
    /// Extends from 22 above cy to 30 below it. In Skill_UnionM5 the outer missiles at cy 30 end
    /// their flames at 60, just above the module's plate, which starts at 62.
    /// </summary>
    static MenuPainter Missile(MenuPainter p, float cx, float cy) => p
        .Box(cx - 5, cy - 10, cx + 5, cy + 18, White, 3)
        .Triangle(cx, cy - 22, cx - 5, cy - 10, cx + 5, cy - 10, Red)
        .Triangle(cx - 10, cy + 20, cx - 4, cy + 8, cx - 4, cy + 20, Red)
        .Triangle(cx + 10, cy + 20, cx + 4, cy + 8, cx + 4, cy + 20, Red)
        .Triangle(cx - 4, cy + 18, cx + 4, cy + 18, cx, cy + 30, Hot);

    /// <summary>
    /// A circle of separate dots, unlike the painter's own Ring, which the rows call as p.Ring. The
    /// first dot lies to the right of the centre; a count of 8 sets them 45 degrees apart.
    /// </summary>
    static MenuPainter Ring(MenuPainter p, float cx, float cy, float r, int count, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            float a = i * 2 * MathF.PI / count;
            p.Circle(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a), 6, color);
        }
        return p;
    }

    /// <summary>
    /// Fixed coordinates that fit a block at (64, 64) with scale 0.7, as in Skill_SpreadBreak. The
    /// strokes share end points, so they join into one crack with a branch at (62, 58).
    /// </summary>
    static MenuPainter Crack(MenuPainter p) => p
        .Line(52, 40, 62, 58, 4, Ink).Line(62, 58, 56, 70, 4, Ink).Line(56, 70, 70, 88, 4, Ink).Line(62, 58, 78, 52, 3, Ink);

    static MenuPainter Shield(MenuPainter p, float cx, float cy) => p
        .Polygon(Mint, new(cx - 12, cy - 26), new(cx + 12, cy - 26), new(cx + 12, cy + 10), new(cx, cy + 28), new(cx - 12, cy + 10))
        .Polygon(Color.Hex(0xD8FFF2), new(cx - 5, cy - 18), new(cx + 5, cy - 18), new(cx + 5, cy + 6), new(cx, cy + 16), new(cx - 5, cy + 6));

    // A thick arrow at (x, y) pointing right (dir 1) or left (dir -1).
    static MenuPainter Arrow(MenuPainter p, float x, float y, int dir) => p
        .Box(x - 12 * dir, y - 5, x + 2 * dir, y + 5, White, 2)
        .Triangle(x + 14 * dir, y, x, y - 13, x, y + 13, White);

    // A horseshoe magnet opening upwards, cubes flying into it from below.
    static MenuPainter Magnet(MenuPainter p)
    {
        // The order makes the horseshoe: a full ring, its upper half painted over in FieldBack,
        // then two straight legs and their pale tips. The eraser shows no seam only while the
        // card's backing is FieldBack too.
        p.Ring(64, 54, 28, 16, Red).Box(20, 10, 108, 54, FieldBack)
            .Box(28, 26, 44, 54, Red).Box(84, 26, 100, 54, Red)
            .Box(28, 16, 44, 28, Color.Hex(0xE0E6EE), 2).Box(84, 16, 100, 28, Color.Hex(0xE0E6EE), 2);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(30, 112), (64, 110), (98, 112)])
            p.Box(x - 7, y - 7, x + 7, y + 7, Mint, 2).Line(x, y - 12, x, y - 20, 3, Mint.WithAlpha(0.7f));
        return p;
    }

    static MenuPainter Wave(MenuPainter p)
    {
        var prev = new Vector2(8, 96);
        // Eight steps make one full wave, so sixteen draw two, from x 8 to x 120, swinging 10
        // around y 96.
        for (int i = 1; i <= 16; i++)
        {
            float x = 8 + i * 7;
            var next = new Vector2(x, 96 + 10 * MathF.Sin(i * MathF.PI / 4));
            p.Line(prev.X, prev.Y, next.X, next.Y, 4, Lamp);
            prev = next;
        }
        for (int i = 0; i < 5; i++)
        {
            float x = 20 + i * 22;
            // The result can be ignored, since the stamp draws on p. At scale 0.28 a block is 16.8
            // wide, which leaves 5.2 between neighbours 22 apart.
            Block(p, x, 52, 0.28f, barrel: false);
            p.Line(x, 24, x, 34, 3, White).Triangle(x - 5, 32, x + 5, 32, x, 38, White);
        }
        return p;
    }

    static MenuPainter Drop(MenuPainter p)
    {
        p.Polygon(Red, new(64, 10), new(92, 34), new(64, 58), new(36, 34)).Circle(64, 34, 8, Gold);
        // The streaks stand above the cubes, with a gap of 7, so the cubes read as falling out of
        // the red diamond.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(34, 96), (64, 104), (94, 96)])
            p.Box(x - 9, y - 9, x + 9, y + 9, Mint, 3).Line(x, y - 16, x, y - 28, 3, White.WithAlpha(0.7f));
        return p;
    }
}
