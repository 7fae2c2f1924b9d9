using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>The nine skies of a run: horizon colour, zenith colour and the turn they start at.</summary>
public static class Skies
{
    /// <summary>Fresh materials for one scene; the sky's turn is written every physics step, so scenes never share them.</summary>
    public static Material[] Create() =>
    [
        Sky("SkyDawn", 0xF6A57A, 0x3A4E8C, 0f),
        Sky("SkyNoon", 0xBFE4FF, 0x2F7BD8, 40f),
        Sky("SkyDusk", 0xFF7A4D, 0x4A1E5C, 80f),
        Sky("SkyNight", 0x1C2746, 0x03050F, 120f),
        Sky("SkyAurora", 0x2AD6A0, 0x0B1638, 160f),
        Sky("SkyStorm", 0x5E6670, 0x1E2228, 200f),
        Sky("SkyNebula", 0xC04BD8, 0x160A30, 240f),
        Sky("SkyEmber", 0xD8401C, 0x2A0806, 280f),
        Sky("SkyAbyss", 0x0E4A5E, 0x000A10, 320f),
    ];

    static Material Sky(string name, uint horizon, uint zenith, float rotation)
    {
        var sky = new Material(name, Color.Hex(horizon)) { SkyTop = Color.Hex(zenith) };
        sky.SetFloat("_Rotation", rotation);
        return sky;
    }
}
