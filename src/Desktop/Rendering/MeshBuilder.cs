/*
 * Generates simple solids as vertex and index lists. Each static method makes its own builder,
 * works out points and normals, stores them through Add and passes the returned indices to
 * Triangle or Quad. Quad ends in Triangle too, so one place drops collapsed faces and settles the
 * winding. The normals decide which way a face looks, so they must point outward.
 */
using System.Numerics;

namespace Weldwing.Desktop.Rendering;

/// <summary>Vertices, normals and triangles of one primitive, wound counter-clockwise seen from outside.</summary>
sealed class MeshBuilder
{
    public readonly List<Vector3> Positions = [];
    /// <summary>
    /// Runs parallel to Positions: entry i is the normal of vertex i, so both grow together in Add.
    /// </summary>
    public readonly List<Vector3> Normals = [];
    /// <summary>
    /// Three entries make a triangle. Triangle casts to 16 bits, so a mesh must stay within 65,536
    /// vertices.
    /// </summary>
    public readonly List<ushort> Indices = [];

    /// <summary>
    /// Returns the new vertex's index and merges nothing, so faces meeting at a sharp edge can keep
    /// separate normals. The normal may have any length but zero, which cannot be normalized.
    /// </summary>
    public int Add(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(Vector3.Normalize(normal));
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle, turning it so that it faces along its vertices' normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        // The cross product's length is twice the area, so a triangle with coinciding corners
        // gives about zero. Its direction would mean nothing, and it is left out.
        if (face.LengthSquared() < 1e-12f) return;
        var outward = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    /// <summary>
    /// Corners must run in order round the edge, either way, since the split is along a-c. If one
    /// half collapses, the other is still added.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public static MeshBuilder Box()
    {
        var m = new MeshBuilder();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Any axis not parallel to n will do for u; the y faces take x because y would make
            // the cross product zero.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            m.Quad(m.Add(c - u * 0.5f - v * 0.5f, n), m.Add(c + u * 0.5f - v * 0.5f, n),
                   m.Add(c + u * 0.5f + v * 0.5f, n), m.Add(c - u * 0.5f + v * 0.5f, n));
        }
        return m;
    }

    public static MeshBuilder Plane()
    {
        var m = new MeshBuilder();
        var n = Vector3.UnitY;
        // In this order the corners face -y, so Triangle swaps two of them in each half to match
        // the normal.
        m.Quad(m.Add(new(-0.5f, 0, -0.5f), n), m.Add(new(0.5f, 0, -0.5f), n), m.Add(new(0.5f, 0, 0.5f), n), m.Add(new(-0.5f, 0, 0.5f), n));
        return m;
    }

    /// <summary>A thin flat annulus facing +y, outer diameter 1 and inner diameter 0.84, seen from both sides.</summary>
    public static MeshBuilder Ring(int segments = 32)
    {
        var m = new MeshBuilder();
        // The same band is added twice with opposite normals, and Triangle winds each copy to its
        // own side.
        foreach (var n in (ReadOnlySpan<Vector3>)[Vector3.UnitY, -Vector3.UnitY])
            for (int s = 0; s < segments; s++)
            {
                float a0 = 2 * MathF.PI * s / segments, a1 = 2 * MathF.PI * (s + 1) / segments;
                var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
                var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
                m.Quad(m.Add(d0 * 0.42f, n), m.Add(d0 * 0.5f, n), m.Add(d1 * 0.5f, n), m.Add(d1 * 0.42f, n));
            }
        return m;
    }

    /// <summary>A sphere of diameter 1, or a capsule of diameter 1 and total height <paramref name="height"/> (≥ 1).</summary>
    public static MeshBuilder Capsule(float height, int segments = 24, int rings = 16)
    {
        var m = new MeshBuilder();
        // Half the straight part: height 2 gives 0.5, height 1 gives 0 and so a sphere, and
        // anything less is treated as 1.
        float half = MathF.Max(0, height - 1) / 2;
        // The extra column repeats the first at a full turn, so the last quad closes the seam
        // without wrapping its index.
        int columns = segments + 1;
        // Two hemispheres of rings/2 bands each, the upper shifted up and the lower down by half the straight part.
        for (int r = 0; r <= rings + 1; r++)
        {
            // The equator row comes twice: with 16 rings, r = 8 and r = 9 both give band 8, one
            // shifted up and one down, and the quads between them form the straight wall. In a
            // sphere the two coincide and Triangle drops those quads. Rings must be even for the
            // split to fall on the equator.
            int band = r <= rings / 2 ? r : r - 1;
            float phi = MathF.PI * band / rings;
            float y = 0.5f * MathF.Cos(phi);
            float ring = 0.5f * MathF.Sin(phi);
            float shift = r <= rings / 2 ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2 * MathF.PI * s / segments;
                var dir = new Vector3(ring * MathF.Cos(theta), y, ring * MathF.Sin(theta));
                // The unshifted point serves as the normal, since it points away from its
                // hemisphere's centre.
                m.Add(dir + new Vector3(0, shift, 0), dir);
            }
        }
        for (int r = 0; r <= rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * columns + s;
                // At the poles a whole row shares one point, so one triangle of each quad
                // collapses and is dropped.
                m.Quad(a, a + 1, a + columns + 1, a + columns);
            }
        return m;
    }

    /// <summary>A cylinder (<paramref name="topRadius"/> 0.5) or a cone (0): height 1 along y, centred, base radius 0.5.</summary>
    public static MeshBuilder Round(float topRadius, int segments = 24)
    {
        var m = new MeshBuilder();
        // The side's upward lean over height 1: 0 for a cylinder, 0.5 for a cone narrowing from
        // radius 0.5 to nothing.
        float slope = 0.5f - topRadius;
        for (int s = 0; s < segments; s++)
        {
            float a0 = 2 * MathF.PI * s / segments, a1 = 2 * MathF.PI * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var n0 = d0 + new Vector3(0, slope, 0);
            var n1 = d1 + new Vector3(0, slope, 0);
            var up = new Vector3(0, 0.5f, 0);
            int b0 = m.Add(d0 * 0.5f - up, n0), b1 = m.Add(d1 * 0.5f - up, n1);
            if (topRadius > 0)
            {
                int t0 = m.Add(d0 * topRadius + up, n0), t1 = m.Add(d1 * topRadius + up, n1);
                m.Quad(b0, b1, t1, t0);
                // The cap gets its own vertices with a flat normal; sharing the side's would shade
                // the rim as if rounded.
                m.Triangle(m.Add(up, Vector3.UnitY), m.Add(d0 * topRadius + up, Vector3.UnitY), m.Add(d1 * topRadius + up, Vector3.UnitY));
            }
            else
            {
                // A cone's tip has no single normal, so each segment gets its own tip vertex with
                // the mean of its two side normals.
                m.Triangle(b0, b1, m.Add(up, (n0 + n1) * 0.5f));
            }
            m.Triangle(m.Add(-up, -Vector3.UnitY), m.Add(d0 * 0.5f - up, -Vector3.UnitY), m.Add(d1 * 0.5f - up, -Vector3.UnitY));
        }
        return m;
    }
}
