namespace Weldwing.Engine;

/// <summary>
/// A named builder for a fresh object hierarchy. The builder receives the new root (already named,
/// not yet posed) and adds components, children and scene values to it.
/// </summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>
    /// Destroyed roots of this template are parked and spawned again instead of being built anew: for
    /// the short-lived things spawned by the thousand (shells).
    /// </summary>
    /// <remarks>
    /// Each life starts as built: name, tag, layer, active flags, local poses, every component's fields
    /// (a copy taken before the first Awake), then Awake, OnEnable and Start again and a new
    /// <see cref="GameObject.Serial"/>; routines, delayed calls and tweens of an earlier life end. A root
    /// that changed shape (re-parented, objects or components added or taken away) is dropped as usual.
    /// Opt in only where the builder just sets values (anything timed starts in a component) and
    /// nothing keeps a reference to the object after its end: a held reference would see it alive again.
    /// </remarks>
    public bool Recycled { get; init; }

    internal void Build(GameObject root) => build(root);

    public override string ToString() => Name;
}
