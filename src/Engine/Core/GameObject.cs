namespace Weldwing.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, a <see cref="Transform"/> and components.
/// Create one with <see cref="World.Create"/> or by spawning a <see cref="Template"/>.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;
    string tag = "Untagged";

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public int Layer { get; set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Set once <see cref="World.Destroy"/> has been asked for this object or an ancestor.</summary>
    public bool IsDestroyed { get; internal set; }

    public string Tag
    {
        get => tag;
        set { if (tag == value) return; World.Retag(this, tag, value); tag = value; }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public bool CompareTag(string t) => tag == t;

    /// <summary>Adds a component; <see cref="Component.Awake"/> runs at once when the object is already live.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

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

    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.GameObject.GetComponentInParent<T>();

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasLive = ActiveInHierarchy;
        activeSelf = value;
        if (wasLive != ActiveInHierarchy) World.OnActiveChanged(this, ActiveInHierarchy);
    }

    public override string ToString() => Name;
}
