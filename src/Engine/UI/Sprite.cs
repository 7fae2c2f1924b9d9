/*
 * Holds a named picture with its pixel bytes, and refuses construction unless the byte count fits
 * the size: 2 by 3 needs 24.
 */
namespace Weldwing.Engine;

/// <summary>A picture: RGBA bytes, row 0 at the top.</summary>
public sealed class Sprite(string name, int width, int height, byte[] rgba)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba.Length == width * height * 4
        ? rgba
        : throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));

    public override string ToString() => Name;
}
