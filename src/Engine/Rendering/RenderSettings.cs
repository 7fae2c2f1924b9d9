namespace Weldwing.Engine;

/// <summary>Scene-wide drawing settings.</summary>
public sealed class RenderSettings
{
    /// <summary>The sky material; its "_Rotation" float turns it about the vertical axis, in degrees.</summary>
    public Material? Skybox { get; set; }

    internal void Reset() => Skybox = null;
}
