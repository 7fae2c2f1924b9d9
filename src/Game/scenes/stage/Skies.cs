using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Stage;

/// <summary>The nine skies of a run: horizon colour, zenith colour and the turn they start at.</summary>
/// <remarks>
/// The game's camera looks steeply down, so what shows of a sky is the deep tone below its horizon,
/// behind the landscape and under the field. The horizons are dusky so that this tone stays dark and
/// every glowing shell stands out against it; the nine differ by hue.
/// </remarks>
public static class Skies
{
    /// <summary>Fresh materials for one scene; the sky's turn is written every physics step, so scenes never share them.</summary>
    public static Material[] Create() =>
    [
        Sky("SkyDawn", 0x8C5E5A, 0x3A4E8C, 0f),
        Sky("SkyNoon", 0x6A8AB0, 0x2F7BD8, 40f),
        Sky("SkyDusk", 0x8A4A6A, 0x4A1E5C, 80f),
        Sky("SkyNight", 0x22305A, 0x03050F, 120f),
        Sky("SkyAurora", 0x1E7A6A, 0x0B1638, 160f),
        Sky("SkyStorm", 0x4E5660, 0x1E2228, 200f),
        Sky("SkyNebula", 0x5A3A9A, 0x160A30, 240f),
        Sky("SkyEmber", 0x7A3A2A, 0x2A0806, 280f),
        Sky("SkyAbyss", 0x124A5A, 0x000A10, 320f),
    ];

    static Material Sky(string name, uint horizon, uint zenith, float rotation)
    {
        var sky = new Material(name, Color.Hex(horizon)) { SkyTop = Color.Hex(zenith) };
        sky.SetFloat("_Rotation", rotation);
        return sky;
    }
}
