namespace Weldwing.Engine;

/// <summary>What a <see cref="PoseWatch"/> tells of a pose write on its chain.</summary>
interface IPoseListener
{
    void OnPoseWritten();
}

/// <summary>
/// Listens to pose writes on a transform and on its ancestors below a stop transform: a write
/// anywhere on that chain moves what the watcher places in the physics world.
/// </summary>
/// <remarks>
/// Every shell has one for its body and one for its collider, so the common chains cost nothing extra:
/// an empty one (a collider on its body's own object) holds nothing, a one-link one holds no list, and
/// the handler is made at the first link.
/// </remarks>
sealed class PoseWatch(IPoseListener listener)
{
    Action? onWrite;
    Transform? first;
    List<Transform>? rest;

    public void Watch(Transform from, Transform? stopAt)
    {
        Clear();
        for (var t = from; t is not null && t != stopAt; t = t.Parent)
        {
            t.PoseWritten += onWrite ??= listener.OnPoseWritten;
            if (first is null) first = t;
            else (rest ??= []).Add(t);
        }
    }

    /// <summary>True while the hierarchy still has the shape it had when the watch began.</summary>
    public bool Matches(Transform from, Transform? stopAt)
    {
        int i = 0, count = Count;
        for (var t = from; t is not null && t != stopAt; t = t.Parent, i++)
            if (i >= count || At(i) != t) return false;
        return i == count;
    }

    public void Clear()
    {
        if (first is null) return;
        first.PoseWritten -= onWrite;
        first = null;
        if (rest is null) return;
        foreach (var t in rest) t.PoseWritten -= onWrite;
        rest.Clear();
    }

    int Count => first is null ? 0 : 1 + (rest?.Count ?? 0);

    Transform At(int i) => i == 0 ? first! : rest![i - 1];
}
