namespace Weldwing.Engine;

/// <summary>A text label filling its object's <see cref="UiRect"/>.</summary>
public sealed class Label : Component, IFadeable
{
    public string Text { get; set; } = "";
    /// <summary>Glyph height in reference units.</summary>
    public float FontSize { get; set; } = 32f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Wraps long lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }
    public bool Outline { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
