using System.Numerics;

namespace Weldwing.Engine;

/// <summary>
/// Pose of a <see cref="GameObject"/> relative to its parent. World values are derived from the
/// parent chain on every read, so hierarchies stay shallow (templates are small by design).
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Raised after any write to this pose (not to a parent's); physics uses it to teleport bodies.</summary>
    internal event Action? PoseWritten;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; PoseWritten?.Invoke(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); PoseWritten?.Invoke(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; PoseWritten?.Invoke(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(localRotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>Product of the scales up the chain (exact when no parent is rotated under non-uniform scale).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return Divide(local, LossyScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves in world space by <paramref name="delta"/>.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns about the object's own axes by Euler degrees.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Engine.Rotation.Euler(eulerDegrees);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent is null) { localPosition = position; localRotation = Quaternion.Normalize(rotation); PoseWritten?.Invoke(); }
        else { Position = position; Rotation = rotation; }
    }

    /// <summary>Re-parents, keeping the world pose and scale when <paramref name="keepWorld"/> is set.</summary>
    /// <remarks>
    /// Moving under an inactive parent (or out from under one) calls OnDisable/OnEnable at once;
    /// moving under a destroyed parent destroys the object.
    /// </remarks>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{GameObject.Name} cannot be parented under itself or its own children.");
        bool wasLive = GameObject.ActiveInHierarchy;
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            localScale = parent is null ? scale : Divide(scale, parent.LossyScale);
        }
        PoseWritten?.Invoke();
        if (GameObject.IsDestroyed) return;
        // Under a dying parent the object dies with it.
        if (parent is { GameObject.IsDestroyed: true }) { GameObject.World.Destroy(GameObject); return; }
        bool live = GameObject.ActiveInHierarchy;
        if (live != wasLive) GameObject.World.OnActiveChanged(GameObject, live);
    }

    /// <summary>A child by name, or a descendant by a path of names such as "Body/Gun".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.GameObject.Name == name) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Set while this transform waits for its removed children to be dropped at the end of the frame.</summary>
    internal bool PrunePending { get; set; }

    internal void PruneRemovedChildren()
    {
        children.RemoveAll(static c => c.GameObject.IsRemoved);
        PrunePending = false;
    }

    static float Safe(float v, float s) => s == 0 ? 0 : v / s;

    static Vector3 Divide(Vector3 v, Vector3 s) => new(Safe(v.X, s.X), Safe(v.Y, s.Y), Safe(v.Z, s.Z));
}
