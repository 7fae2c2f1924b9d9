/*
 * Paints the three pictures that SpecialPanelBuilder looks up by name, all on the first read of
 * All, and keeps them for later reads. Two are painter chains inside the dictionary's initializer,
 * while Blocks paints the third in a loop.
 */
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>The special panel's three pictures: a lit bomb, a mended heart, a row of union blocks.</summary>
internal static class SpecialPictures
{
    static Dictionary<string, Sprite>? all;

    /// <summary>
    /// The keys must equal the names in SpecialPanelBuilder's Choices. Within a chain later shapes
    /// cover earlier ones, so the white cross has to follow the heart.
    /// </summary>
    public static IReadOnlyDictionary<string, Sprite> All => all ??= new()
    {
        ["Special_Bom"] = new MenuPainter(128, 128)
            .Circle(60, 74, 40, Color.Hex(0x2A2F3A)).Circle(48, 62, 12, Color.Hex(0x5A6272))
            .Box(74, 24, 94, 42, Color.Hex(0x8A93A6), 4).Line(84, 24, 100, 10, 4, Color.Hex(0xC9A77A))
            .Star(104, 8, 14, Color.Hex(0xFFD447)).Circle(104, 8, 5, Color.White)
            .ToSprite("Special_Bom"),
        ["Special_Repair"] = new MenuPainter(128, 128)
            .HeartShape(64, 70, 104, Color.Hex(0xFF5C8A))
            .Box(56, 36, 72, 92, Color.White, 3).Box(36, 56, 92, 72, Color.White, 3)
            .ToSprite("Special_Repair"),
        ["Special_Union"] = Blocks(),
    };

    static Sprite Blocks()
    {
        var p = new MenuPainter(128, 128);
        for (int i = 0; i < 3; i++)
        {
            // Centres at 24, 64 and 104. Bodies 34 wide leave gaps of 6 and a margin of 7 at both
            // edges.
            float x = 24 + i * 40;
            p.Box(x - 5, 30, x + 5, 60, Color.Hex(0x59636F), 2)
                .Box(x - 17, 52, x + 17, 86, Color.Hex(0xC4CFDC), 5)
                .Box(x - 6, 63, x + 6, 75, Color.Hex(0x60C0FF), 2);
        }
        return p.Triangle(64, 124, 46, 100, 82, 100, Color.White).ToSprite("Special_Union");
    }
}
