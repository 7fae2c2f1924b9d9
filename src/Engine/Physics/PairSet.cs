using System.Reflection;

namespace Weldwing.Engine;

/// <summary>
/// Starts the library's set of potential pairs small. The library walks every slot of that set each
/// step, and its smallest size (16,384 slots, 128 KB) made the walk the largest single cost of a
/// scene's step, though a scene has a few dozen pairs; the set still grows as pairs come. It grows
/// straight to that smallest size and never shrinks below it, so a crowd of more than half the start
/// size in pairs would leave the walk that costly for the rest of the scene: <see cref="Trim"/> brings
/// it back once the pairs fit again.
/// </summary>
static class PairSet
{
    /// <summary>Slots to start with: a power of two, as the set's hashing needs.</summary>
    public const int Start = 1024;

    static readonly FieldInfo? PairsField = typeof(Jitter2.Collision.DynamicTree)
        .GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>The set's own rehash into a given number of slots.</summary>
    static readonly MethodInfo? ResizeMethod = PairsField?.FieldType
        .GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);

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

    /// <summary>Rehashes a set that grew past <see cref="Start"/> slots into <see cref="Start"/> once its pairs fill a quarter of them at most.</summary>
    /// <remarks>
    /// Where a pair sits in the set already differs from launch to launch (its hash is seeded per process),
    /// and nothing the library or the layer does depends on that order, so the rehash changes no outcome.
    /// A quarter leaves room to double before the set grows again.
    /// </remarks>
    /// <returns>Whether the set was rehashed.</returns>
    public static bool Trim(Jitter2.Collision.DynamicTree tree)
    {
        var (slots, pairs) = tree.HashSetInfo;
        if (slots <= Start || pairs * 4 > Start || ResizeMethod is null || PairsField?.GetValue(tree) is not { } set) return false;
        ResizeMethod.Invoke(set, [Start]);
        return true;
    }
}
