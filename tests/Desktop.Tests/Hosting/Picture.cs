using Raylib_cs;

namespace Weldwing.Desktop.Tests.Hosting;

/// <summary>A PNG read back into RGBA pixels.</summary>
sealed unsafe class Picture
{
    readonly Raylib_cs.Color[] pixels;

    public Picture(string file)
    {
        var image = Raylib.LoadImage(file);
        Assert.True(image.Width > 0, $"{file} could not be read");
        Width = image.Width;
        Height = image.Height;
        var colors = Raylib.LoadImageColors(image);
        pixels = new Span<Raylib_cs.Color>(colors, Width * Height).ToArray();
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
    }

    public int Width { get; }
    public int Height { get; }

    public Raylib_cs.Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>How many pixels in the given columns match <paramref name="test"/>.</summary>
    public int Count(int fromX, int toX, Func<Raylib_cs.Color, bool> test)
    {
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = fromX; x < toX; x++)
                if (test(this[x, y])) n++;
        return n;
    }

    /// <summary>Share of pixels that differ from the most common colour.</summary>
    public double Variety()
    {
        var counts = new Dictionary<int, int>();
        foreach (var p in pixels)
        {
            int key = p.R << 16 | p.G << 8 | p.B;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return 1 - counts.Values.Max() / (double)pixels.Length;
    }
}
