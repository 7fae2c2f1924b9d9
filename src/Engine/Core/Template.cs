namespace Weldwing.Engine;

/// <summary>
/// A named builder for a fresh object hierarchy. The builder receives the new root (already named,
/// not yet posed) and adds components, children and scene values to it.
/// </summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    internal void Build(GameObject root) => build(root);

    public override string ToString() => Name;
}
