using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Art;

/// <summary>
/// The colour of every role in the game scene, in two schemes. The field reads by a hierarchy:
/// the play plane is bright and saturated, the backdrop below it dark, desaturated and never in a
/// hazard colour. Enemy fire is one warm hazard family with a white-hot core and a dark rim, so it
/// reads on any backdrop; player fire is one cool family; each pick-up has a hue of its own.
/// </summary>
/// <remarks>
/// The colour-blind scheme moves the hazard family to amber and yellow and the player family to
/// blue, the one axis that protanopes and deuteranopes keep, and moves the pick-ups off red and
/// green. Roles share one <see cref="Engine.Material"/> each, so <see cref="Use"/> repaints every
/// live object at once.
/// </remarks>
public static class Palette
{
    public enum Role
    {
        // The ship and the garage's drones.
        ShipHull, ShipWing, ShipAccent, ShipMetal, ShipCanopy, ShipExhaust, ShipDamage, ShipPortLight, ShipStarboardLight,
        DroneStandard, DroneStriker, DroneDefender, DroneSpecial, DroneTrim, DroneDark, DroneBarrier, DroneCore,

        // The formation: blocks adrift, welded on, and broken off.
        FreeBlock, FreeBlockLight, AttachedBlock, AttachedBlockLight, ScrapBlock, BlockBarrel, Module,

        // Enemy hulls: deep, lit paints, one per kind, never a pick-up's or the player's hue.
        EnemySlider, EnemyWeaver, EnemyHunter, EnemyScout, EnemySpinner, EnemySprayer, EnemyGunner, EnemyBlade, EnemyArrow,
        EnemyBomber, EnemyMiner, EnemySniper, EnemyRammer, EnemyCharger, EnemyBattery, EnemyHomer, EnemyLancer, EnemyEscort,
        EnemyDark, EnemyLamp, EnemyEye, EnemyGlow, EnemyHitFlash, EnemyAimLine,
        BossHull, BossArmor, BossCore,

        // Enemy fire: the hazard family.
        HazardOrange, HazardRed, HazardYellow, HazardPink, HazardEmber, HazardCore, HazardRim,

        // Player fire: the cool family.
        PlayerShell, PlayerShellCore, PlayerMissile, PlayerSpecial, PlayerTrail,

        // Pick-ups.
        ExpCube, HealCube, SpecialCube,

        // Backdrop and floor.
        Floor, FloorGrid, Fog, Ground, Stone, Slate, Moss, Sand, Metal, Windows, Crystal, BackdropLamp,
        Planet, PlanetBand, PlanetRing, WallRail, Beacon,

        // Effects.
        FxFlash, FxFire, FxSmoke, FxDebris, FxShockRing, FxSpark, FxMuzzle, FxEnemyMuzzle, FxThruster,

        // Interface accents over the field.
        UiAccent, UiPositive, UiWarning, UiPanel,
    }

    /// <summary>
    /// A surface colour, the light it gives off itself, and its opacity (below 1 draws it blended); a
    /// glow is added to the picture instead, its opacity its strength.
    /// </summary>
    public readonly record struct Tone(uint Rgb, uint Glow, float Alpha = 1f, bool Additive = false);

    /// <summary>Fire and pick-ups turn white-hot where they face the eye; the hazard rim is drawn as an outline.</summary>
    const float HotCore = 0.85f;
    static readonly HashSet<Role> Hot =
    [
        Role.HazardOrange, Role.HazardRed, Role.HazardYellow, Role.HazardPink, Role.HazardEmber,
        Role.PlayerShell, Role.PlayerMissile, Role.PlayerSpecial, Role.ExpCube, Role.HealCube, Role.SpecialCube,
    ];

    /// <summary>
    /// Least contrast ratio (relative luminance, as for text on screens) of every hazard colour
    /// against every backdrop and floor colour, in both schemes.
    /// </summary>
    public const float HazardContrast = 4.5f;

    public static readonly IReadOnlyList<Role> HazardRoles =
        [Role.HazardOrange, Role.HazardRed, Role.HazardYellow, Role.HazardPink, Role.HazardEmber, Role.HazardCore];

    public static readonly IReadOnlyList<Role> BackdropRoles =
        [Role.Floor, Role.FloorGrid, Role.Fog, Role.Ground, Role.Stone, Role.Slate, Role.Moss, Role.Sand, Role.Metal, Role.Crystal, Role.Planet, Role.PlanetBand];

    public static readonly IReadOnlyList<Role> PlayerRoles = [Role.PlayerShell, Role.PlayerMissile, Role.PlayerSpecial];
    public static readonly IReadOnlyList<Role> PickupRoles = [Role.ExpCube, Role.HealCube, Role.SpecialCube];

    static readonly Dictionary<Role, Tone> Standard = new()
    {
        [Role.ShipHull] = new(0xE8F0FA, 0x141C26),
        [Role.ShipWing] = new(0x9AA8BE, 0x0A0E14),
        [Role.ShipAccent] = new(0x2F7DFF, 0x0C2E70),
        [Role.ShipMetal] = new(0x3A4150, 0x000000),
        [Role.ShipCanopy] = new(0x7FE8FF, 0x1E7F99),
        [Role.ShipExhaust] = new(0x9AD8FF, 0x3AA0FF),
        [Role.ShipDamage] = new(0xFFFFFF, 0xFF6060),
        [Role.ShipPortLight] = new(0xFF4040, 0xFF2020),
        [Role.ShipStarboardLight] = new(0x40FF80, 0x20FF60),
        [Role.DroneStandard] = new(0x8FB8FF, 0x0A1424),
        [Role.DroneStriker] = new(0xE8483C, 0x200806),
        [Role.DroneDefender] = new(0x3FCF84, 0x06200E),
        [Role.DroneSpecial] = new(0x6B4CFF, 0x100A30),
        [Role.DroneTrim] = new(0xFFD447, 0x3A2A00),
        [Role.DroneDark] = new(0x2A3350, 0x000000),
        [Role.DroneBarrier] = new(0x5CFF9D, 0x0F4A2A, 0.28f),
        [Role.DroneCore] = new(0x9DFFC8, 0x3FCF84),

        [Role.FreeBlock] = new(0xC8D4E0, 0x203040),
        [Role.FreeBlockLight] = new(0xF0F4FF, 0x8090A0),
        [Role.AttachedBlock] = new(0x7FA8E8, 0x0C2450),
        [Role.AttachedBlockLight] = new(0x5CC8FF, 0x2A90FF),
        [Role.ScrapBlock] = new(0x54483E, 0x080504),
        [Role.BlockBarrel] = new(0x3A4048, 0x000000),
        [Role.Module] = new(0xA0C8FF, 0x183A70),

        [Role.EnemySlider] = new(0xD8602A, 0x1A0A04),
        [Role.EnemyWeaver] = new(0x9A3AC8, 0x120620),
        [Role.EnemyHunter] = new(0xB04A30, 0x160806),
        [Role.EnemyScout] = new(0xD0A030, 0x181004),
        [Role.EnemySpinner] = new(0xC8309A, 0x180414),
        [Role.EnemySprayer] = new(0x7048E0, 0x0C0820),
        [Role.EnemyGunner] = new(0xC82A2A, 0x180404),
        [Role.EnemyBlade] = new(0x8A1030, 0x140206),
        [Role.EnemyArrow] = new(0xA04A8A, 0x140810),
        [Role.EnemyBomber] = new(0x7A8A2A, 0x0E1004),
        [Role.EnemyMiner] = new(0xA86A2A, 0x140A04),
        [Role.EnemySniper] = new(0xB8A070, 0x14100A),
        [Role.EnemyRammer] = new(0xB83A1E, 0x160604),
        [Role.EnemyCharger] = new(0xD04870, 0x18060C),
        [Role.EnemyBattery] = new(0x4A5A7A, 0x06080E),
        [Role.EnemyHomer] = new(0x5A4A8A, 0x0A0812),
        [Role.EnemyLancer] = new(0x8A86A8, 0x0C0A14),
        [Role.EnemyEscort] = new(0xA080C0, 0x100C18),
        [Role.EnemyDark] = new(0x24242C, 0x000000),
        [Role.EnemyLamp] = new(0xFFB040, 0xFF8A10),
        [Role.EnemyEye] = new(0xFF3030, 0xFF1A1A),
        [Role.EnemyGlow] = new(0xD8A8FF, 0xA060FF),
        [Role.EnemyHitFlash] = new(0xFFFFFF, 0xFFF0D8),
        [Role.EnemyAimLine] = new(0xFF2020, 0xFF2020, 0.55f),
        [Role.BossHull] = new(0x6A5A78, 0x0C0810),
        [Role.BossArmor] = new(0x2E2A36, 0x040306),
        [Role.BossCore] = new(0xFF4060, 0xFF1A3A),

        [Role.HazardOrange] = new(0xFF5A1F, 0xC03000),
        [Role.HazardRed] = new(0xFF5858, 0xE01010),
        [Role.HazardYellow] = new(0xFFD23A, 0xFFA800),
        [Role.HazardPink] = new(0xFF4FB8, 0xE01090),
        [Role.HazardEmber] = new(0xFF8A3A, 0xB04010),
        [Role.HazardCore] = new(0xFFF8E8, 0xFFF0D0),
        [Role.HazardRim] = new(0x2A0606, 0x000000),

        [Role.PlayerShell] = new(0x3FD8FF, 0x10A8E8),
        [Role.PlayerShellCore] = new(0xE8FCFF, 0xB8F4FF),
        [Role.PlayerMissile] = new(0x4C8DFF, 0x2050E0),
        [Role.PlayerSpecial] = new(0x9AF0FF, 0x50D0FF),
        [Role.PlayerTrail] = new(0x3FD8FF, 0x3FD8FF, 0.7f),

        [Role.ExpCube] = new(0x5CFF6A, 0x20D040),
        [Role.HealCube] = new(0xE8FFF0, 0x80FFB0),
        [Role.SpecialCube] = new(0xA57CFF, 0x301870),

        [Role.Floor] = new(0x070B12, 0x000000, 0.35f),
        [Role.FloorGrid] = new(0x1C2A36, 0x0A1218),
        [Role.Fog] = new(0x0A0E16, 0x000000),
        [Role.Ground] = new(0x10141C, 0x020304),
        [Role.Stone] = new(0x1C222C, 0x020304),
        [Role.Slate] = new(0x1E2028, 0x020203),
        [Role.Moss] = new(0x18221E, 0x020403),
        [Role.Sand] = new(0x26221E, 0x040302),
        [Role.Metal] = new(0x222833, 0x030406),
        [Role.Windows] = new(0x4A6A80, 0x1A3040),
        [Role.Crystal] = new(0x222238, 0x0A0A1C),
        [Role.BackdropLamp] = new(0x8AA0B8, 0x304050),
        [Role.Planet] = new(0x262A34, 0x06070A),
        [Role.PlanetBand] = new(0x1C202A, 0x040508),
        [Role.PlanetRing] = new(0x5A6478, 0x101418, 0.3f),
        [Role.WallRail] = new(0x4A78A0, 0x1A3A58),
        [Role.Beacon] = new(0x8AA0B8, 0x304860),

        [Role.FxFlash] = new(0xFFF6E0, 0xFFF0D0, 0.9f, Additive: true),
        [Role.FxFire] = new(0xFF8A2A, 0xFF6A10, 0.85f, Additive: true),
        [Role.FxSmoke] = new(0x2A2628, 0x000000, 0.3f),
        [Role.FxDebris] = new(0x4A4440, 0x301808),
        [Role.FxShockRing] = new(0xFFD8A0, 0xFFB060, 0.7f, Additive: true),
        [Role.FxSpark] = new(0xFFF2A8, 0xFFD060, 1f, Additive: true),
        [Role.FxMuzzle] = new(0xC8F4FF, 0x80E0FF, 0.9f, Additive: true),
        [Role.FxEnemyMuzzle] = new(0xFFD8A0, 0xFF9040, 0.9f, Additive: true),
        [Role.FxThruster] = new(0x6AC0FF, 0x3A90FF, 0.6f, Additive: true),

        [Role.UiAccent] = new(0x4FE3FF, 0x000000),
        [Role.UiPositive] = new(0x8CFF6A, 0x000000),
        [Role.UiWarning] = new(0xFF3344, 0x000000),
        [Role.UiPanel] = new(0x12305A, 0x000000, 0.9f),
    };

    /// <summary>The roles the colour-blind scheme paints differently; the rest keep their standard tone.</summary>
    static readonly Dictionary<Role, Tone> ColourBlindChanges = new()
    {
        [Role.HazardOrange] = new(0xFF8A1A, 0xC05000),
        [Role.HazardRed] = new(0xFF6A3A, 0xC03A10),
        [Role.HazardYellow] = new(0xFFE86A, 0xFFC800),
        [Role.HazardPink] = new(0xFFC21A, 0xD08A00),
        [Role.HazardEmber] = new(0xFFA860, 0xC06020),
        [Role.HazardCore] = new(0xFFFCF0, 0xFFF4D8),
        [Role.EnemyEye] = new(0xFFB000, 0xFF9000),
        [Role.EnemyAimLine] = new(0xFFC000, 0xFFA000, 0.55f),
        [Role.BossCore] = new(0xFFB000, 0xFF8A00),

        [Role.PlayerShell] = new(0x3A7BFF, 0x1A50E0),
        [Role.PlayerShellCore] = new(0xD8E8FF, 0xA8C8FF),
        [Role.PlayerMissile] = new(0x6AB8FF, 0x3080E0),
        [Role.PlayerSpecial] = new(0xB0DCFF, 0x70B0FF),
        [Role.PlayerTrail] = new(0x3A7BFF, 0x3A7BFF, 0.7f),
        [Role.FxMuzzle] = new(0xC8DCFF, 0x80A8FF, 0.9f, Additive: true),
        [Role.FxThruster] = new(0x4A90FF, 0x2A60FF, 0.6f, Additive: true),
        [Role.ShipExhaust] = new(0x8AB0FF, 0x3A70FF),
        [Role.AttachedBlockLight] = new(0x4A90FF, 0x2A60FF),

        [Role.ExpCube] = new(0x1FD8A8, 0x0AA080),
        [Role.HealCube] = new(0xFFFFFF, 0xE0E8FF),
        [Role.SpecialCube] = new(0xD070FF, 0x501870),
        [Role.UiWarning] = new(0xFFB000, 0x000000),
    };

    // Made up front, so tests that build scenes side by side only ever read them.
    static readonly Dictionary<Role, Material> Materials = Enum.GetValues<Role>().ToDictionary(r => r, r => Make(r, halo: false));
    static readonly Dictionary<Role, Material> Halos = Enum.GetValues<Role>().ToDictionary(r => r, r => Make(r, halo: true));

    /// <summary>How strongly a halo adds its role's colour.</summary>
    const float HaloStrength = 0.5f;

    /// <summary>True while the colour-blind scheme is in use.</summary>
    public static bool ColourBlind { get; private set; }

    /// <summary>The tone of <paramref name="role"/> in the standard or the colour-blind scheme.</summary>
    public static Tone ToneOf(Role role, bool colourBlind) =>
        colourBlind && ColourBlindChanges.TryGetValue(role, out var changed) ? changed : Standard[role];

    /// <summary>The colour of <paramref name="role"/> in the scheme in use.</summary>
    public static Color Tint(Role role)
    {
        var tone = ToneOf(role, ColourBlind);
        return Color.Hex(tone.Rgb, tone.Alpha);
    }

    /// <summary>The light <paramref name="role"/> gives off in the scheme in use.</summary>
    public static Color Glow(Role role) => Color.Hex(ToneOf(role, ColourBlind).Glow);

    /// <summary>The one material of <paramref name="role"/>, shared by everything that wears it.</summary>
    public static Material Mt(Role role) => Materials[role];

    /// <summary>A soft glow of <paramref name="role"/>'s colour, added to the picture: the halo round a shell or a lamp.</summary>
    public static Material HaloOf(Role role) => Halos[role];

    /// <summary>Switches scheme, repainting every role material in place.</summary>
    public static void Use(bool colourBlind)
    {
        ColourBlind = colourBlind;
        foreach (var (role, material) in Materials) Paint(material, role, halo: false);
        foreach (var (role, material) in Halos) Paint(material, role, halo: true);
    }

    static Material Make(Role role, bool halo)
    {
        var material = new Material(halo ? role + "Halo" : role.ToString(), default);
        Paint(material, role, halo);
        return material;
    }

    static void Paint(Material material, Role role, bool halo)
    {
        var tone = ToneOf(role, ColourBlind);
        material.Color = Color.Hex(tone.Rgb, halo ? HaloStrength : tone.Alpha);
        material.Emission = Color.Hex(tone.Glow);
        material.Additive = halo || tone.Additive;
        material.Transparent = !material.Additive && tone.Alpha < 1f;
        material.Core = !halo && Hot.Contains(role) ? HotCore : 0f;
        material.Outline = !halo && role == Role.HazardRim;
    }
}
