namespace Weldwing.Engine;

/// <summary>Which of the 32 layers meet: a symmetric bit matrix, all pairs meeting by default.</summary>
sealed class LayerMatrix
{
    public const int Count = 32;

    readonly uint[] rows = new uint[Count];

    public LayerMatrix() => Reset();

    public bool Meet(int a, int b) => (rows[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>The bits of the layers that <paramref name="layer"/> meets.</summary>
    public uint Row(int layer) => rows[layer & 31];

    public void Set(int a, int b, bool meet)
    {
        Check(a);
        Check(b);
        if (meet) { rows[a] |= 1u << b; rows[b] |= 1u << a; }
        else { rows[a] &= ~(1u << b); rows[b] &= ~(1u << a); }
    }

    public void Reset() => Array.Fill(rows, uint.MaxValue);

    static void Check(int layer)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
