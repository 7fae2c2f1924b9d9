namespace Weldwing.Engine;

/// <summary>A filled rectangle or a sprite, tinted by <see cref="Color"/>, optionally filled only in part.</summary>
public sealed class Image : Component, IFadeable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Share shown, 0..1, from the left (or bottom when <see cref="FillVertical"/>).</summary>
    public float FillAmount { get; set; } = 1f;
    public bool FillVertical { get; set; }
    /// <summary>Rounded corners in reference units (0 for square).</summary>
    public float CornerRadius { get; set; }
    /// <summary>Catches pointer presses so that what is below does not get them.</summary>
    public bool BlocksPointer { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
