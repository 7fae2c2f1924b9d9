using Weldwing.Engine;
using static Weldwing.Game.Scenes.Art.ModelParts;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Unions;

/// <summary>
/// Materials of blocks, modules and the player's union ordnance. Shells keep to cool hues (cyan, blue,
/// teal, violet) so the player's fire never reads as the enemies' warm shells.
/// </summary>
static class UnionLooks
{
    public static readonly Material BlockBody = new("UnionBody", Color.Hex(0x8C9BB0)) { Emission = Color.Hex(0x141C26) };
    /// <summary>A welded block takes the ship's blue, so the formation reads as the ship's own.</summary>
    public static readonly Material HeldBody = Mt(Role.AttachedBlock);
    /// <summary>Scrap is charred and dim: it still falls through the field but is nothing to catch.</summary>
    public static readonly Material ScrapBody = Mt(Role.ScrapBlock);
    public static readonly Material BlockTrim = new("UnionTrim", Color.Hex(0x4A5668));
    public static readonly Material Barrel = new("UnionBarrel", Color.Hex(0x303846));
    /// <summary>A free block's lamp: warm and bright, so a block worth catching stands out.</summary>
    public static readonly Material FreeLamp = Make("UnionFreeLamp", 0xFF9A20, 0xB05000);
    /// <summary>A welded block's lamp, in the ship's own blue.</summary>
    public static readonly Material HoldLamp = Make("UnionHoldLamp", 0x40A8FF, 0x1050C0);
    public static readonly Material ScrapLamp = new("UnionScrapLamp", Color.Hex(0x3A2E2E));
    public static readonly Material Flame = Make("ModuleFlame", 0xFFC070, 0xFF8A20);

    public static readonly Material NormalShell = Make("UnionShell", 0xB8ECFF, 0x5CC8FF);
    public static readonly Material LeadShell = Make("LeadShell", 0xD8C4FF, 0x8A5CFF);
    public static readonly Material HomingShell = Make("HomingShell", 0xB0FFF0, 0x30E8C8);
    public static readonly Material MissileShell = Make("MissileShell", 0xDCE4FF, 0x7088FF);
    public static readonly Material EnergyShell = new("EnergyShell", Color.Hex(0xA0FFFF, 0.8f)) { Emission = Color.Hex(0x40E0FF), Transparent = true };
    public static readonly Material LaserShell = Make("LaserShell", 0xE6D8FF, 0x9C6CFF);
    public static readonly Material Pellet = Make("Pellet", 0xC8F4FF, 0x60D8FF);
    public static readonly Material ModuleShell = Make("ModuleShell", 0xC8F0FF, 0x40B8FF);
    public static readonly Material BurstShell = Make("BurstShell", 0xD0E0FF, 0x6890FF);
    public static readonly Material Clear = new("ClearUnionShell", Color.Clear) { Transparent = true };
}
