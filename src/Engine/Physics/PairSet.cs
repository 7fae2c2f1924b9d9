using System.Reflection;

namespace Weldwing.Engine;

/// <summary>
/// Starts the library's set of potential pairs small. The library walks every slot of that set each
/// step, and its smallest size (16,384 slots, 128 KB) made the walk the largest single cost of a
/// scene's step, though a scene has a few dozen pairs; the set still doubles itself as pairs come.
/// </summary>
static class PairSet
{
    /// <summary>Slots to start with: a power of two, as the set's hashing needs.</summary>
    public const int Start = 1024;

    static readonly FieldInfo? PairsField = typeof(Jitter2.Collision.DynamicTree)
        .GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>Gives a tree that has no pairs yet a set of <see cref="Start"/> slots; leaves any other alone.</summary>
    /// <returns>Whether the set was shrunk: false if the library no longer has the fields this relies on.</returns>
    public static bool Shrink(Jitter2.Collision.DynamicTree tree)
    {
        if (PairsField?.GetValue(tree) is not { } set) return false;
        if (set.GetType().GetField("Slots") is not { } slots || slots.GetValue(set) is not Array current) return false;
        if (tree.HashSetInfo.Count != 0 || current.Length <= Start) return false;
        slots.SetValue(set, Array.CreateInstance(current.GetType().GetElementType()!, Start));
        return true;
    }
}
