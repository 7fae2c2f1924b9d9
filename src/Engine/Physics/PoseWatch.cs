namespace Weldwing.Engine;

/// <summary>
/// Listens to pose writes on a transform and on its ancestors below a stop transform: a write
/// anywhere on that chain moves what the watcher places in the physics world.
/// </summary>
sealed class PoseWatch(Action onWrite)
{
    readonly List<Transform> chain = [];

    public void Watch(Transform from, Transform? stopAt)
    {
        Clear();
        for (var t = from; t is not null && t != stopAt; t = t.Parent)
        {
            t.PoseWritten += onWrite;
            chain.Add(t);
        }
    }

    /// <summary>True while the hierarchy still has the shape it had when the watch began.</summary>
    public bool Matches(Transform from, Transform? stopAt)
    {
        int i = 0;
        for (var t = from; t is not null && t != stopAt; t = t.Parent, i++)
            if (i >= chain.Count || chain[i] != t) return false;
        return i == chain.Count;
    }

    public void Clear()
    {
        foreach (var t in chain) t.PoseWritten -= onWrite;
        chain.Clear();
    }
}
