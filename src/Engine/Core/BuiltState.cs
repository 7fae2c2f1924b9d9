using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// A recycled template's object as its builder left it, before any Awake: every object of the
/// hierarchy with its name, tag, layer, active flag, local pose, children and components, and a copy
/// of each component's fields. Each new life of the object starts from it.
/// </summary>
internal sealed class BuiltState
{
    readonly Part[] parts;
    readonly Component[] components;
    readonly Component[] snapshots;

    // added[from..]: the components the build added, in the order it added them (their awake order).
    public BuiltState(Template template, GameObject root, List<Component> added, int from)
    {
        Template = template;
        var objects = new List<GameObject>();
        Collect(root, objects);
        parts = new Part[objects.Count];
        for (int i = 0; i < parts.Length; i++) parts[i] = new Part(objects[i]);
        // A spawn nested in the build adds its own components to the same list: leave those out.
        var own = new List<Component>();
        for (int i = from; i < added.Count; i++)
            if (objects.Contains(added[i].GameObject)) own.Add(added[i]);
        components = [.. own];
        snapshots = new Component[components.Length];
        for (int i = 0; i < components.Length; i++)
        {
            FieldCopy.Prepare(components[i].GetType());
            snapshots[i] = components[i].Snapshot();
        }
    }

    public Template Template { get; }
    /// <summary>Root first, then the descendants depth first.</summary>
    public ReadOnlySpan<Part> Parts => parts;
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// True when the removed object is the hierarchy that was built: still a root, no object or
    /// component added or taken away. Anything else is simply dropped, never parked.
    /// </summary>
    public bool Unchanged(GameObject root)
    {
        if (root.Transform.Parent is not null) return false;
        foreach (var part in parts)
            if (!part.Unchanged()) return false;
        return true;
    }

    /// <summary>Puts every component's fields back as the build left them and clears its lifecycle flags.</summary>
    public void RestoreComponent(int index)
    {
        var snapshot = snapshots[index];
        FieldCopy.Copy(snapshot, components[index]);
        components[index].Reborn(snapshot.EnabledSelf);
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, into);
    }

    internal readonly struct Part
    {
        readonly string name;
        readonly string tag;
        readonly int layer;
        readonly bool active;
        readonly Vector3 position;
        readonly Quaternion rotation;
        readonly Vector3 scale;
        readonly Transform[] children;
        readonly Component[] components;

        public Part(GameObject go)
        {
            Object = go;
            name = go.Name;
            tag = go.Tag;
            layer = go.Layer;
            active = go.ActiveSelf;
            var t = go.Transform;
            position = t.LocalPosition;
            rotation = t.LocalRotation;
            scale = t.LocalScale;
            children = [.. t.Children];
            components = [.. go.Components];
        }

        public GameObject Object { get; }

        public void Restore()
        {
            Object.Reborn(name, tag, layer, active);
            Object.Transform.Restore(position, rotation, scale);
        }

        public bool Unchanged()
        {
            if (!Object.IsRemoved) return false;
            var now = Object.Components;
            if (now.Count != components.Length) return false;
            for (int i = 0; i < components.Length; i++)
                if (now[i] != components[i]) return false;
            var kids = Object.Transform.Children;
            if (kids.Count != children.Length) return false;
            for (int i = 0; i < children.Length; i++)
                if (kids[i] != children[i]) return false;
            return true;
        }
    }
}
