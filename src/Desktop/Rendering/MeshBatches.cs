using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Weldwing.Desktop.Rendering;

/// <summary>
/// This frame's mesh renderers grouped by mesh and look, so each group is one instanced draw.
/// Groups are keyed by the look's values, not the material object, so per-object material copies
/// still share a draw.
/// </summary>
sealed class MeshBatches
{
    public readonly record struct Key(int Mesh, Engine.Color Color, Engine.Color Emission, bool Transparent, bool Additive = false, bool Outline = false, float Core = 0f);

    public sealed class Batch(Key key, Mesh mesh)
    {
        public readonly Key Key = key;
        public readonly Mesh Mesh = mesh;
        /// <summary>Instance matrices, already in raylib's column-vector layout.</summary>
        public readonly List<Matrix4x4> Transforms = [];
        public readonly List<float> Depths = [];
        public float FarDepth;
        public Span<Matrix4x4> Span => CollectionsMarshal.AsSpan(Transforms);
    }

    readonly Dictionary<Key, Batch> batches = [];
    // Comparers made once: sorting a span with a lambda wraps it in a new comparer every call.
    static readonly IComparer<float> FarFirst = Comparer<float>.Create((a, b) => b.CompareTo(a));
    static readonly IComparer<Batch> FarBatchFirst = Comparer<Batch>.Create((a, b) => b.FarDepth.CompareTo(a.FarDepth));
    public readonly List<Batch> Opaque = [];
    public readonly List<Batch> Transparent = [];
    /// <summary>Glows: drawn last, summed onto the picture, so their order does not matter.</summary>
    public readonly List<Batch> Additive = [];

    public void Add(Key key, Mesh mesh, Matrix4x4 model, float depth)
    {
        if (!batches.TryGetValue(key, out var batch)) batches[key] = batch = new Batch(key, mesh);
        batch.Transforms.Add(Matrix4x4.Transpose(model));
        if (key.Transparent && !key.Additive) batch.Depths.Add(depth);
    }

    /// <summary>Fills <see cref="Opaque"/> and <see cref="Transparent"/> (far to near, each sorted inside too).</summary>
    public void Seal()
    {
        Opaque.Clear();
        Transparent.Clear();
        Additive.Clear();
        foreach (var (key, batch) in batches)
        {
            // Empty groups stay for the next frame that uses their look, so a look that comes and goes allocates nothing.
            if (batch.Transforms.Count == 0) continue;
            if (key.Additive) { Additive.Add(batch); continue; }
            if (!key.Transparent) { Opaque.Add(batch); continue; }
            var depths = CollectionsMarshal.AsSpan(batch.Depths);
            depths.Sort(batch.Span, FarFirst);
            batch.FarDepth = depths[0];
            Transparent.Add(batch);
        }
        Transparent.Sort(FarBatchFirst);
    }

    public void Clear()
    {
        foreach (var b in batches.Values)
        {
            b.Transforms.Clear();
            b.Depths.Clear();
        }
    }
}
