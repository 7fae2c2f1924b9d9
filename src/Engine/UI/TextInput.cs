namespace Weldwing.Engine;

/// <summary>A single-line text field; the host types into it while it has focus.</summary>
public sealed class TextInput : Component
{
    public string Text { get; set; } = "";
    public string Placeholder { get; set; } = "";
    /// <summary>Shows every character as a dot.</summary>
    public bool Password { get; set; }
    public int MaxLength { get; set; } = 32;
    public bool Focused { get; set; }
    public float FontSize { get; set; } = 32f;
    /// <summary>Colour of the typed text; the placeholder is drawn fainter.</summary>
    public Color Color { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>What the field shows.</summary>
    public string Shown => Password ? new string('●', Text.Length) : Text;

    /// <summary>Appends typed characters (control characters are dropped) up to <see cref="MaxLength"/>.</summary>
    public void Type(string typed)
    {
        foreach (var ch in typed)
            if (!char.IsControl(ch) && Text.Length < MaxLength) Text += ch;
    }

    public void Backspace()
    {
        if (Text.Length > 0) Text = Text[..^1];
    }
}
