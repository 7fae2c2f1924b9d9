namespace Weldwing.Engine;

/// <summary>How a surface looks. Materials are shared by reference; swapping one on a renderer is how code changes a look.</summary>
public sealed class Material(string name, Color color)
{
    readonly Dictionary<string, float> floats = [];

    public string Name { get; } = name;
    public Color Color { get; set; } = color;
    /// <summary>Light the surface gives off by itself, added to its lit colour.</summary>
    public Color Emission { get; set; } = Color.Black;
    /// <summary>Drawn blended by <see cref="Color"/>'s alpha; an alpha of 0 is invisible.</summary>
    public bool Transparent { get; set; }
    /// <summary>Drawn as light added to what lies behind (a glow), scaled by <see cref="Color"/>'s alpha; it hides nothing.</summary>
    public bool Additive { get; set; }
    /// <summary>Drawn inside out, back faces only: a copy a little larger than a shape, round the same centre, draws as its outline.</summary>
    public bool Outline { get; set; }
    /// <summary>How far the part facing the eye turns white-hot (0 none, 1 white at the centre), whichever way the object turns.</summary>
    public float Core { get; set; }
    /// <summary>For sky materials: the colour at the zenith (<see cref="Color"/> is the horizon).</summary>
    public Color SkyTop { get; set; } = Color.Black;

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => floats[property] = value;

    public override string ToString() => Name;
}
