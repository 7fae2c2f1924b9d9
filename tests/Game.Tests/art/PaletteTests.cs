/*
 * Measures the palette's colours in both schemes: hazards against backdrops by contrast ratio, and
 * hazards against friendly colours by distance under simulated colour vision. The helpers at the
 * end first turn packed RGB into linear light, because luminance and the vision matrices both work
 * there. The other tests check that the shared materials carry those colours, also after Use
 * switches the scheme in place.
 */
using Weldwing.Game.Scenes.Art;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Tests.Art;

public class PaletteTests
{
    public static TheoryData<bool> Schemes => new() { false, true };

    [Theory, MemberData(nameof(Schemes))]
    public void EveryHazardColour_StandsOutFromEveryBackdropColour(bool colourBlind)
    {
        foreach (var hazard in HazardRoles)
            foreach (var ground in BackdropRoles)
            {
                double ratio = Contrast(ToneOf(hazard, colourBlind).Rgb, ToneOf(ground, colourBlind).Rgb);
                Assert.True(ratio >= HazardContrast, $"{hazard} on {ground}: {ratio:F2}");
            }
    }

    /// <remarks>
    /// Machado, Oliveira and Fernandes' full-severity matrices, in linear light. Standard vision alone
    /// for the standard scheme; the colour-blind scheme must also hold for protanopes and deuteranopes.
    /// </remarks>
    [Theory, MemberData(nameof(Schemes))]
    public void HazardFamily_StaysApartFromPlayerFireAndPickups(bool colourBlind)
    {
        // Each row gives one output channel. The rows sum to 1 within rounding, so greys stay grey
        // under each matrix.
        double[][] normal = [[1, 0, 0], [0, 1, 0], [0, 0, 1]];
        double[][] protan = [[0.152286, 1.052583, -0.204868], [0.114503, 0.786281, 0.099216], [-0.003882, -0.048116, 1.051998]];
        double[][] deutan = [[0.367322, 0.860646, -0.227968], [0.280085, 0.672501, 0.047413], [-0.011820, 0.042940, 0.968881]];
        var visions = colourBlind ? new[] { normal, protan, deutan } : [normal];
        var friendly = PlayerRoles.Concat(PickupRoles).ToList();
        foreach (var vision in visions)
            foreach (var hazard in HazardRoles.Where(r => r != Role.HazardCore))
                foreach (var other in friendly)
                {
                    // Distances are taken between display values from 0 to 1. The bar of 0.2 is
                    // met by a difference of 51 out of 255 in a single channel.
                    double apart = Distance(Seen(ToneOf(hazard, colourBlind).Rgb, vision), Seen(ToneOf(other, colourBlind).Rgb, vision));
                    Assert.True(apart >= 0.2, $"{hazard} and {other}: {apart:F3}");
                }
    }

    [Fact]
    public void EveryRole_HasAMaterialOfItsOwnColour()
    {
        foreach (var role in Enum.GetValues<Role>())
        {
            // Reads the scheme in force instead of assuming one, since the materials follow
            // whichever was used last.
            var tone = ToneOf(role, ColourBlind);
            Assert.Equal(Engine.Color.Hex(tone.Rgb, tone.Alpha), Mt(role).Color);
            // An additive tone is not flagged transparent, even with an alpha below 1.
            Assert.Equal(!tone.Additive && tone.Alpha < 1f, Mt(role).Transparent);
            Assert.True(HaloOf(role).Additive);
        }
    }

    [Fact]
    public void SwitchingScheme_RepaintsEveryRoleMaterialAndHaloInPlace()
    {
        // Fetched before the switch, so the later checks show that references already held take on
        // the new colours.
        var material = Mt(Role.HazardOrange);
        var halo = HaloOf(Role.PlayerShell);
        try
        {
            Use(colourBlind: true);
            Assert.Same(material, Mt(Role.HazardOrange));
            Assert.Equal(Engine.Color.Hex(ToneOf(Role.HazardOrange, true).Rgb), material.Color);
            Assert.Equal(Engine.Color.Hex(ToneOf(Role.PlayerShell, true).Glow), halo.Emission);
            // Without a real difference between the schemes, the colour checks above would pass
            // even if nothing were repainted.
            Assert.NotEqual(ToneOf(Role.HazardOrange, false), ToneOf(Role.HazardOrange, true));
        }
        finally
        {
            // The materials are shared, so the standard scheme must come back even when an
            // assertion fails.
            Use(colourBlind: false);
        }
        Assert.Equal(Engine.Color.Hex(ToneOf(Role.HazardOrange, false).Rgb), material.Color);
    }

    static double Linear(uint rgb, int shift)
    {
        // For 0xFF8000 and shift 8 the byte is 128, so c is 0.502 and the linear value about
        // 0.216.
        double c = ((rgb >> shift) & 0xFF) / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    static double[] Lin(uint rgb) => [Linear(rgb, 16), Linear(rgb, 8), Linear(rgb, 0)];

    static double Luminance(uint rgb)
    {
        var c = Lin(rgb);
        return 0.2126 * c[0] + 0.7152 * c[1] + 0.0722 * c[2];
    }

    static double Contrast(uint a, uint b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // The 0.05 keeps the ratio finite against black; white on black gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    // The colour as the given vision sees it, back in display values.
    static double[] Seen(uint rgb, double[][] m)
    {
        var c = Lin(rgb);
        // The matrices can push a channel out of range: pure red has a blue of -0.0039 under the
        // protan matrix, which the clamp brings to 0.
        return [.. m.Select(row => Gamma(Math.Clamp(row[0] * c[0] + row[1] * c[1] + row[2] * c[2], 0, 1)))];
    }

    static double Gamma(double x) => x <= 0.0031308 ? 12.92 * x : 1.055 * Math.Pow(x, 1 / 2.4) - 0.055;

    static double Distance(double[] a, double[] b) => Math.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Sum());
}
