/*
 * Lookups scan one bucket per tag, skipping holes and objects inactive in the hierarchy. An
 * object's TagSlot holds its index in its bucket, so Remove can blank the entry without searching.
 * On a tag change, World must call Remove with the old tag before Add, because Add overwrites
 * TagSlot.
 */
namespace Weldwing.Engine;

/// <summary>
/// Objects by tag, each list in the order the objects took the tag, so lookups are deterministic.
/// Leaving a tag leaves a hole that is compacted away later, so removal costs O(1) however many
/// objects share the tag.
/// </summary>
internal sealed class TagIndex
{
    const int MinHolesToCompact = 16;

    readonly Dictionary<string, Bucket> buckets = [];

    public void Add(GameObject go)
    {
        if (!buckets.TryGetValue(go.Tag, out var bucket)) buckets[go.Tag] = bucket = new Bucket();
        go.TagSlot = bucket.Items.Count;
        bucket.Items.Add(go);
    }

    public void Remove(GameObject go, string tag)
    {
        // A slot of -1 makes a repeated removal do nothing.
        if (go.TagSlot < 0 || !buckets.TryGetValue(tag, out var bucket)) return;
        bucket.Items[go.TagSlot] = null;
        go.TagSlot = -1;
        // Both limits must be met: 20 entries compact at 16 holes, 40 entries at 20, so the cost
        // spreads over many removals.
        if (++bucket.Holes >= MinHolesToCompact && bucket.Holes * 2 >= bucket.Items.Count) bucket.Compact();
    }

    public GameObject? First(string tag)
    {
        if (!buckets.TryGetValue(tag, out var bucket)) return null;
        foreach (var go in bucket.Items)
            if (go is not null && go.ActiveInHierarchy) return go;
        return null;
    }

    public void All(string tag, List<GameObject> into)
    {
        if (!buckets.TryGetValue(tag, out var bucket)) return;
        foreach (var go in bucket.Items)
            if (go is not null && go.ActiveInHierarchy) into.Add(go);
    }

    public int Count(string tag)
    {
        if (!buckets.TryGetValue(tag, out var bucket)) return 0;
        int n = 0;
        foreach (var go in bucket.Items)
            if (go is not null && go.ActiveInHierarchy) n++;
        return n;
    }

    public void Clear() => buckets.Clear();

    sealed class Bucket
    {
        public readonly List<GameObject?> Items = [];
        public int Holes;

        public void Compact()
        {
            int kept = 0;
            for (int i = 0; i < Items.Count; i++)
            {
                var go = Items[i];
                if (go is null) continue;
                // Survivors slide down in order, and TagSlot must follow, or a later Remove would
                // blank another object's entry.
                go.TagSlot = kept;
                Items[kept++] = go;
            }
            Items.RemoveRange(kept, Items.Count - kept);
            Holes = 0;
        }
    }
}
