/*
 * Paints by changing one pixel buffer in place; the drawing methods return the same painter, so
 * calls chain and later shapes cover earlier ones. A shape method supplies a bounding box and a
 * signed distance function, negative inside and positive outside, in pixels. Shape turns that
 * distance into coverage for each pixel near the box and Blend mixes the colour in. Fill and
 * Gradient overwrite the canvas instead, so they belong before the shapes. ToSprite converts the
 * result to bytes.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Scenes.Art;

/// <summary>
/// Draws the menu's pictures in code: anti-aliased shapes blended onto an RGBA canvas whose y
/// runs down from the top row, as sprites store it.
/// </summary>
internal sealed class MenuPainter(int width, int height)
{
    /// <summary>
    /// Row by row, with (x, y) at y * width + x. Colour isn't multiplied by alpha, and the canvas
    /// starts fully transparent.
    /// </summary>
    readonly Vector4[] pixels = new Vector4[width * height];

    public int Width => width;
    public int Height => height;

    public MenuPainter Fill(Color color)
    {
        Array.Fill(pixels, new Vector4(color.R, color.G, color.B, color.A));
        return this;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public MenuPainter Gradient(Color top, Color bottom)
    {
        for (int y = 0; y < height; y++)
        {
            // A single row would give 0 / 0, so it takes the top colour. Otherwise the first row
            // is exactly top and the last exactly bottom.
            float t = height == 1 ? 0 : y / (height - 1f);
            var c = Vector4.Lerp(Vec(top), Vec(bottom), t);
            for (int x = 0; x < width; x++) pixels[y * width + x] = c;
        }
        return this;
    }

    public MenuPainter Circle(float cx, float cy, float r, Color color) =>
        Shape(cx - r, cy - r, cx + r, cy + r, color, p => Vector2.Distance(p, new Vector2(cx, cy)) - r);

    /// <summary>
    /// The radius runs to the middle of the band: r = 10 with thickness 4 paints from 8 to 12.
    /// </summary>
    public MenuPainter Ring(float cx, float cy, float r, float thickness, Color color) =>
        Shape(cx - r - thickness, cy - r - thickness, cx + r + thickness, cy + r + thickness, color,
            p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - thickness / 2);

    public MenuPainter Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, color, p =>
        {
            var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
            // Approximates the distance by scaling with the smaller radius, exact only for a
            // circle. With radii 20 and 10, a point 1 pixel past the long end gives 0.5, so that
            // edge is softer. Both radii must be non-zero.
            return (q.Length() - 1) * MathF.Min(rx, ry);
        });

    /// <summary>A box from (x0, y0) to (x1, y1) with rounded corners.</summary>
    public MenuPainter Box(float x0, float y0, float x1, float y1, Color color, float radius = 0)
    {
        var centre = new Vector2(x0 + x1, y0 + y1) / 2;
        var half = new Vector2(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)) / 2;
        return Shape(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1), color, p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            // The first term measures outside the box shrunk by radius, the second inside it;
            // subtracting radius grows it back with round corners. With half = (10, 5) and radius
            // 2, the centre gives q = (-8, -3) and a distance of -5.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        });
    }

    public MenuPainter Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        float pad = thickness / 2 + 1;
        return Shape(MathF.Min(x0, x1) - pad, MathF.Min(y0, y1) - pad, MathF.Max(x0, x1) + pad, MathF.Max(y0, y1) + pad, color, p =>
        {
            var pa = p - a;
            var ba = b - a;
            // Position of the nearest point along the segment, clamped to its ends, which makes
            // the caps round. A zero-length line uses 0 to avoid dividing by zero and draws a dot.
            float h = ba.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(pa, ba) / ba.LengthSquared(), 0, 1);
            return (pa - ba * h).Length() - thickness / 2;
        });
    }

    public MenuPainter Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color color) =>
        Polygon(color, new(ax, ay), new(bx, by), new(cx, cy));

    /// <summary>A convex polygon.</summary>
    public MenuPainter Polygon(Color color, params Vector2[] points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var v in points)
        {
            minX = MathF.Min(minX, v.X); minY = MathF.Min(minY, v.Y);
            maxX = MathF.Max(maxX, v.X); maxY = MathF.Max(maxY, v.Y);
        }
        // Lets callers list points in either direction. Needs at least three points, and the first
        // three must not lie on one line.
        float winding = Cross(points[1] - points[0], points[2] - points[0]) >= 0 ? 1 : -1;
        return Shape(minX, minY, maxX, maxY, color, p =>
        {
            float d = float.MinValue;
            for (int i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                var edge = Vector2.Normalize(b - a);
                // The largest signed distance to an edge line wins, so a point is inside only when
                // it is inside every edge. Neighbouring points must differ, or the edge can't be
                // normalised.
                d = MathF.Max(d, -winding * Cross(edge, p - a));
            }
            return d;
        });
    }

    /// <summary>A heart centred on (cx, cy), <paramref name="size"/> wide.</summary>
    public MenuPainter HeartShape(float cx, float cy, float size, Color color)
    {
        // The lobes reach 0.22 + 0.27 = 0.49 of size to each side, which gives the heart its
        // width.
        float r = size * 0.27f;
        Circle(cx - size * 0.22f, cy - size * 0.12f, r, color);
        Circle(cx + size * 0.22f, cy - size * 0.12f, r, color);
        return Polygon(color, new(cx - size * 0.47f, cy - size * 0.02f), new(cx + size * 0.47f, cy - size * 0.02f), new(cx, cy + size * 0.45f));
    }

    /// <summary>A five-pointed star: an inner pentagon with a triangle on each side.</summary>
    public MenuPainter Star(float cx, float cy, float r, Color color)
    {
        var inner = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Inner corners sit half a step, 36 degrees, past the tips. Angles start at -90
            // degrees, which is up because y runs down.
            float a = -MathF.PI / 2 + (i + 0.5f) * 2 * MathF.PI / 5;
            inner[i] = new Vector2(cx + r * 0.42f * MathF.Cos(a), cy + r * 0.42f * MathF.Sin(a));
        }
        Polygon(color, inner);
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            // Tip i lies between inner corners i and i - 1; adding 4 modulo 5 wraps tip 0 round to
            // corner 4.
            Polygon(color, new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)), inner[i], inner[(i + 4) % 5]);
        }
        return this;
    }

    public Sprite ToSprite(string name)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            // Adding 0.5 makes the byte casts round to nearest; clamping first keeps them in
            // range, as 1 becomes 255.5 and then 255.
            var c = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            rgba[i * 4] = (byte)c.X;
            rgba[i * 4 + 1] = (byte)c.Y;
            rgba[i * 4 + 2] = (byte)c.Z;
            rgba[i * 4 + 3] = (byte)c.W;
        }
        return new Sprite(name, width, height, rgba);
    }

    // Covers each pixel of the box by how far its centre lies inside the shape's distance field.
    MenuPainter Shape(float x0, float y0, float x1, float y1, Color color, Func<Vector2, float> distance)
    {
        // One extra pixel on each side leaves room for the soft edge. Clipping to the canvas keeps
        // indices valid, and a shape wholly outside leaves the loops empty.
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(width - 1, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(height - 1, (int)MathF.Ceiling(y1) + 1);
        var src = Vec(color);
        for (int y = iy0; y <= iy1; y++)
            for (int x = ix0; x <= ix1; x++)
            {
                // Samples the pixel's centre: a distance of 0 gives half coverage, -0.5 or less
                // gives full, and 0.5 or more gives none.
                float coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0, 1);
                if (coverage <= 0) continue;
                Blend(ref pixels[y * width + x], src, coverage);
            }
        return this;
    }

    static void Blend(ref Vector4 dst, Vector4 src, float coverage)
    {
        float a = src.W * coverage;
        float outA = a + dst.W * (1 - a);
        // Both layers are transparent here, and the division below would be by zero.
        if (outA <= 0) { dst = Vector4.Zero; return; }
        // Weights each colour by its alpha, then divides by the combined alpha. Over an empty
        // pixel this keeps the source colour unchanged, so edges don't darken.
        var rgb = (new Vector3(src.X, src.Y, src.Z) * a + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - a)) / outA;
        dst = new Vector4(rgb, outA);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static Vector4 Vec(Color c) => new(c.R, c.G, c.B, c.A);
}
