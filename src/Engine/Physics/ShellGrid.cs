using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Weldwing.Engine;

/// <summary>
/// The proxies that one kind of shell can meet, filed by where they stand in the plane and rebuilt each
/// step before the shells are swept. A query of the library's tree walks every proxy near a shell's
/// path, whatever its layer, and shells start among the blocks of the formation that fires them; here a
/// shell looks only at the cells its path crosses, among what it can meet. It hands out the candidates
/// that query would: the proxies whose boxes, as the tree sees them, overlap the path.
/// </summary>
sealed class ShellGrid
{
    /// <summary>The side of a cell, and the most cells along either axis.</summary>
    const float Cell = 4f;
    const int MaxSide = 64;
    /// <summary>A proxy wider than this many cells' area (a kill volume, a field-wide trigger) is tested by every query instead.</summary>
    const int MaxCovered = 32;

    /// <summary>The layers the shells of this grid meet.</summary>
    public uint Meets { get; private set; }

    ColliderShape[] shapes = new ColliderShape[64];
    JBoundingBox[] boxes = new JBoundingBox[64];
    (int X0, int Z0, int X1, int Z1)[] spans = new (int, int, int, int)[64];
    int count;
    int[] wide = new int[8];
    int wideCount;
    /// <summary>Cell k holds entries[starts[k]] up to entries[starts[k + 1]]; next is where the fill goes on in each.</summary>
    int[] starts = new int[2], next = [];
    int[] entries = new int[64];
    float minX, minZ, sizeX, sizeZ;
    int sideX, sideZ;

    /// <summary>How many proxies the grid holds: the size a query's marks must have.</summary>
    public int Count => count;

    /// <summary>Files each of <paramref name="filed"/> (shapes in the tree, with the boxes the tree sees for them) that is on a layer in <paramref name="meets"/>.</summary>
    public void Build(ReadOnlySpan<ColliderShape> filed, ReadOnlySpan<JBoundingBox> filedBoxes, uint meets)
    {
        Meets = meets;
        count = wideCount = 0;
        float loX = float.MaxValue, loZ = float.MaxValue, hiX = float.MinValue, hiZ = float.MinValue;
        for (int f = 0; f < filed.Length; f++)
        {
            var shape = filed[f];
            if ((shape.Bit & meets) == 0) continue;
            if (count == shapes.Length)
            {
                Array.Resize(ref shapes, count * 2);
                Array.Resize(ref boxes, count * 2);
                Array.Resize(ref spans, count * 2);
            }
            var box = filedBoxes[f];
            shapes[count] = shape;
            boxes[count] = box;
            // The grid spans the small proxies only, so that one vast volume does not make every cell vast.
            if ((box.Max.X - box.Min.X) * (box.Max.Z - box.Min.Z) > MaxCovered * Cell * Cell)
            {
                if (wideCount == wide.Length) Array.Resize(ref wide, wideCount * 2);
                wide[wideCount++] = count;
            }
            else
            {
                loX = MathF.Min(loX, box.Min.X);
                loZ = MathF.Min(loZ, box.Min.Z);
                hiX = MathF.Max(hiX, box.Max.X);
                hiZ = MathF.Max(hiZ, box.Max.Z);
            }
            count++;
        }
        if (loX > hiX) (loX, loZ, hiX, hiZ) = (0f, 0f, 0f, 0f);
        sideX = Side(hiX - loX);
        sideZ = Side(hiZ - loZ);
        (minX, minZ) = (loX, loZ);
        (sizeX, sizeZ) = (MathF.Max((hiX - loX) / sideX, 1e-3f), MathF.Max((hiZ - loZ) / sideZ, 1e-3f));
        int cells = sideX * sideZ;
        if (starts.Length < cells + 1) starts = new int[cells + 1];
        Array.Clear(starts, 0, cells + 1);
        for (int i = 0, w = 0; i < count; i++)
        {
            bool isWide = w < wideCount && wide[w] == i;
            var span = isWide ? (X0: 0, Z0: 0, X1: -1, Z1: -1) : Span(boxes[i]);
            if (isWide) w++;
            spans[i] = span;
            for (int z = span.Z0; z <= span.Z1; z++)
                for (int x = span.X0; x <= span.X1; x++) starts[z * sideX + x + 1]++;
        }
        for (int k = 0; k < cells; k++) starts[k + 1] += starts[k];
        if (entries.Length < starts[cells]) entries = new int[Math.Max(starts[cells], entries.Length * 2)];
        if (next.Length < cells) next = new int[cells];
        Array.Copy(starts, next, cells);
        for (int i = 0; i < count; i++)
        {
            var span = spans[i];
            for (int z = span.Z0; z <= span.Z1; z++)
                for (int x = span.X0; x <= span.X1; x++) entries[next[z * sideX + x]++] = i;
        }
    }

    /// <summary>Puts every proxy whose box overlaps <paramref name="path"/> into <paramref name="into"/>, once each; <paramref name="marks"/> (at least <see cref="Count"/> long) remembers which with <paramref name="mark"/>.</summary>
    public void Query(in JBoundingBox path, List<IDynamicTreeProxy> into, int[] marks, int mark)
    {
        if (count == 0) return;
        for (int w = 0; w < wideCount; w++)
        {
            int i = wide[w];
            if (!JBoundingBox.Disjoint(boxes[i], path)) into.Add(shapes[i]);
        }
        var span = Span(path);
        for (int z = span.Z0; z <= span.Z1; z++)
            for (int x = span.X0; x <= span.X1; x++)
            {
                int cell = z * sideX + x;
                for (int k = starts[cell], end = starts[cell + 1]; k < end; k++)
                {
                    int i = entries[k];
                    if (marks[i] == mark) continue;
                    marks[i] = mark;
                    if (!JBoundingBox.Disjoint(boxes[i], path)) into.Add(shapes[i]);
                }
            }
    }

    static int Side(float extent) => Math.Clamp((int)MathF.Ceiling(extent / Cell), 1, MaxSide);

    (int X0, int Z0, int X1, int Z1) Span(in JBoundingBox box) =>
        (Index(box.Min.X, minX, sizeX, sideX), Index(box.Min.Z, minZ, sizeZ, sideZ),
         Index(box.Max.X, minX, sizeX, sideX), Index(box.Max.Z, minZ, sizeZ, sideZ));

    /// <summary>The cell along one axis that holds <paramref name="v"/>; beyond the grid, its edge cell, so every overlap still shares a cell.</summary>
    static int Index(float v, float min, float size, int side)
    {
        float at = (v - min) / size;
        if (!(at > 0f)) return 0; // a NaN too: a box the tree could not place still lands in some cell
        return at >= side - 1 ? side - 1 : (int)at;
    }
}
