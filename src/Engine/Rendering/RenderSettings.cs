namespace Weldwing.Engine;

/// <summary>Scene-wide drawing settings.</summary>
public sealed class RenderSettings
{
    /// <summary>The sky material; its "_Rotation" float turns it about the vertical axis, in degrees.</summary>
    public Material? Skybox { get; set; }

    /// <summary>
    /// Depth fog below the field: surfaces lower than <see cref="FogTop"/> lose colour and sink into
    /// <see cref="FogColor"/>, wholly <see cref="FogDepth"/> units further down. No fog while the depth is 0.
    /// </summary>
    public Color FogColor { get; set; } = Color.Black;
    public float FogTop { get; set; }
    public float FogDepth { get; set; }

    internal void Reset()
    {
        Skybox = null;
        FogColor = Color.Black;
        FogTop = 0f;
        FogDepth = 0f;
    }
}
