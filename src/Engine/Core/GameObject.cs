namespace Weldwing.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, a <see cref="Transform"/> and components.
/// Create one with <see cref="World.Create"/> or by spawning a <see cref="Template"/>.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = [];
    bool activeSelf = true;
    string tag = Untagged;
    int layer;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    /// <summary>Creation number since the world was last cleared (a scene load): the same object in two runs of one scene.</summary>
    public int Serial { get; internal init; }
    public string Name { get; set; }
    public Transform Transform { get; }
    /// <summary>The collision layer, 0 to 31.</summary>
    /// <remarks>The physics world takes a change at its next step.</remarks>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            World.Physics.Relayer(this);
        }
    }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Set once <see cref="World.Destroy(GameObject, float)"/> has been asked for this object or an ancestor.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Taken out of the world at the end of the frame it was destroyed in.</summary>
    internal bool IsRemoved { get; set; }
    /// <summary>Rises whenever the object leaves the live state (deactivated or destroyed); routines started before end.</summary>
    internal int Epoch { get; set; }
    /// <summary>Components with a contact callback: the physics world skips an object that has none.</summary>
    internal int ContactListeners { get; private set; }
    /// <summary>Position in the tag index, or -1 when not indexed.</summary>
    internal int TagSlot { get; set; } = -1;

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            var old = tag;
            tag = value;
            World.Retag(this, old);
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>Adds a component; <see cref="Component.Awake"/> runs at once when the object is live and not being built.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (component is ITriggerEnter or ITriggerExit or ICollisionEnter) ContactListeners++;
        World.OnComponentAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>The first component of kind <typeparamref name="T"/> (a class or an interface) that has not been destroyed.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Removed) return t;
        return null;
    }

    /// <summary>Depth first through this object and its children, inactive ones included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Removed) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into);
    }

    /// <remarks>Crossing between live and not live calls OnEnable/OnDisable on this object and its children at once (and Awake on first activation).</remarks>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasLive = ActiveInHierarchy;
        activeSelf = value;
        bool live = ActiveInHierarchy;
        if (wasLive != live) World.OnActiveChanged(this, live);
    }

    internal void RemoveComponentEntry(Component c)
    {
        if (components.Remove(c) && c is ITriggerEnter or ITriggerExit or ICollisionEnter) ContactListeners--;
    }

    public override string ToString() => Name;
}
