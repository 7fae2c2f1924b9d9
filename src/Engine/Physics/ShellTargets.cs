using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Weldwing.Engine;

/// <summary>
/// The tree's proxies that some shell can meet, filed in a grid over the x–z plane of this step's shell
/// paths. A shell then reads the few cells its path covers instead of walking the whole tree, which
/// also holds everything no shell meets (a formation's blocks round every muzzle).
/// </summary>
/// <remarks>
/// A lookup gives each proxy whose world box is not disjoint from the path, once: what the tree's box
/// query gives, in another order. Proxies reaching past the grid are filed in its border cells.
/// </remarks>
sealed class ShellTargets
{
    const int MaxCells = 64;
    const float MinCell = 4f;

    ColliderShape[] targets = new ColliderShape[64];
    JBoundingBox[] boxes = new JBoundingBox[64];
    int[] stamps = new int[64];
    int count;
    readonly int[] starts = new int[MaxCells * MaxCells + 1];
    readonly int[] cursors = new int[MaxCells * MaxCells];
    int[] filed = new int[256];
    float minX, minZ, inverseCell;
    int columns, rows, stamp;

    /// <summary>Files the proxies of <paramref name="tree"/> on the layers in <paramref name="meets"/> over <paramref name="region"/>.</summary>
    public void Build(DynamicTree tree, uint meets, in JBoundingBox region)
    {
        count = 0;
        var reach = new JBoundingBox(new JVector(float.MaxValue), new JVector(float.MinValue));
        var proxies = tree.Proxies;
        for (int i = 0; i < proxies.Count; i++)
        {
            var shape = Unsafe.As<ColliderShape>(proxies[i]);
            if ((shape.Bit & meets) == 0) continue;
            if (count == targets.Length)
            {
                Array.Resize(ref targets, count * 2);
                Array.Resize(ref boxes, count * 2);
                Array.Resize(ref stamps, count * 2);
            }
            targets[count] = shape;
            boxes[count] = shape.WorldBoundingBox;
            reach = JBoundingBox.CreateMerged(reach, boxes[count]);
            count++;
        }

        // Only where shells and targets both are: a stray shell far out would stretch the cells until one
        // held everything; out there it reads a border cell, and nothing it could touch is filed anywhere else.
        minX = MathF.Max(region.Min.X, reach.Min.X);
        minZ = MathF.Max(region.Min.Z, reach.Min.Z);
        float maxX = MathF.Max(MathF.Min(region.Max.X, reach.Max.X), minX);
        float maxZ = MathF.Max(MathF.Min(region.Max.Z, reach.Max.Z), minZ);
        float cell = MathF.Max(MinCell, MathF.Max(maxX - minX, maxZ - minZ) / MaxCells);
        inverseCell = 1f / cell;
        columns = Math.Clamp((int)((maxX - minX) * inverseCell) + 1, 1, MaxCells);
        rows = Math.Clamp((int)((maxZ - minZ) * inverseCell) + 1, 1, MaxCells);
        int cells = columns * rows;
        Array.Clear(starts, 0, cells + 1);

        // Counted, summed, then filed: cell c's proxies run from starts[c] to starts[c + 1], in proxy order.
        for (int t = 0; t < count; t++)
        {
            Span(boxes[t], out int x0, out int x1, out int z0, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) starts[z * columns + x + 1]++;
        }
        for (int c = 0; c < cells; c++) starts[c + 1] += starts[c];
        if (filed.Length < starts[cells]) filed = new int[Math.Max(starts[cells], filed.Length * 2)];
        Array.Copy(starts, cursors, cells);
        for (int t = 0; t < count; t++)
        {
            Span(boxes[t], out int x0, out int x1, out int z0, out int z1);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) filed[cursors[z * columns + x]++] = t;
        }
    }

    /// <summary>Adds to <paramref name="into"/> each filed proxy whose world box is not disjoint from <paramref name="path"/>.</summary>
    public void Query(in JBoundingBox path, List<ColliderShape> into)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }
        Span(path, out int x0, out int x1, out int z0, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int c = z * columns + x;
                for (int k = starts[c], end = starts[c + 1]; k < end; k++)
                {
                    int t = filed[k];
                    if (stamps[t] == stamp) continue;
                    stamps[t] = stamp;
                    if (!JBoundingBox.Disjoint(boxes[t], path)) into.Add(targets[t]);
                }
            }
    }

    public void Clear()
    {
        Array.Clear(targets, 0, count);
        count = 0;
    }

    void Span(in JBoundingBox box, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = Cell(box.Min.X - minX, columns);
        x1 = Cell(box.Max.X - minX, columns);
        z0 = Cell(box.Min.Z - minZ, rows);
        z1 = Cell(box.Max.Z - minZ, rows);
    }

    int Cell(float offset, int cells)
    {
        float f = offset * inverseCell;
        if (!(f > 0f)) return 0;
        return f >= cells ? cells - 1 : (int)f;
    }
}
