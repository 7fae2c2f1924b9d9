/*
 * Holds the colours and sizes shared by the menu builders, so a change here reaches each panel
 * that reads them.
 */
using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>Colours and type sizes of the title and menu interface.</summary>
internal static class MenuTheme
{
    /// <summary>
    /// The alpha of 0.82 lets a little of the scene show through.
    /// </summary>
    public static readonly Color Backdrop = Color.Hex(0x070B1E, 0.82f);
    public static readonly Color Card = Color.Hex(0x131B3C, 0.92f);
    public static readonly Color CardRaised = Color.Hex(0x1E2A57, 0.95f);
    public static readonly Color Accent = Color.Hex(0x38E1FF);
    public static readonly Color AccentDeep = Color.Hex(0x0F6C9E);
    public static readonly Color Launch = Color.Hex(0xFF7A3D);
    public static readonly Color Gold = Color.Hex(0xFFD447);
    public static readonly Color Heart = Color.Hex(0xFF5C8A);
    public static readonly Color Equip = Color.Hex(0x5CFF9D);
    public static readonly Color Text = Color.Hex(0xE8F0FF);
    public static readonly Color TextDim = Color.Hex(0x8A9BC8);
    public static readonly Color Locked = Color.Hex(0x55607E);

    public const float Title = 44f;
    public const float Heading = 32f;
    public const float Body = 24f;
    public const float Small = 20f;
    /// <summary>
    /// Has to stay a const, because MenuWidgets.Panel uses it as a default argument, which C#
    /// allows only for compile-time constants.
    /// </summary>
    public const float Corner = 18f;
}
