using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Weldwing.Engine;

/// <summary>
/// A collision shape on an object. It belongs to the nearest <see cref="Rigidbody"/> on its object
/// or above it (one compound body); without one it is static. A trigger overlaps without pushing.
/// </summary>
/// <remarks>
/// The collider enters the physics world when it is enabled on an active object and leaves it at once
/// when it is disabled or destroyed or its object is deactivated or destroyed; a collider that leaves
/// ends its contacts silently, and one that returns enters its overlaps anew. Contact
/// callbacks (<see cref="ITriggerEnter"/>, <see cref="ITriggerExit"/>, <see cref="ICollisionEnter"/>) reach
/// the components on the collider's object and on its rigid body's object. Two colliders without a
/// rigid body never meet; collisions need a non-kinematic body on one side.
/// </remarks>
public abstract class Collider : Component, IPoseListener
{
    bool isTrigger;
    Vector3 center;
    float bounciness;
    float friction = 0.6f;

    internal Collider() => Watch = new PoseWatch(this);

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    /// <remarks>Changes to this and the sizes below take effect at the next physics step.</remarks>
    public bool IsTrigger { get => isTrigger; set { isTrigger = value; Changed(); } }

    /// <summary>Centre offset in the object's local units.</summary>
    public Vector3 Center { get => center; set { center = value; Changed(); } }

    /// <summary>0 = no bounce, 1 = full bounce; a body bounces with the largest value among its colliders.</summary>
    public float Bounciness { get => bounciness; set { bounciness = Math.Clamp(value, 0f, 1f); Changed(); } }

    /// <summary>Sliding friction; a body uses the largest value among its colliders.</summary>
    public float Friction { get => friction; set { friction = Math.Max(0f, value); Changed(); } }

    /// <summary>The body this collider moves with, if any: the first enabled rigid body on its object or above it.</summary>
    public Rigidbody? AttachedRigidbody => Registered ? Body : FindBody();

    internal ColliderShape? Shape { get; set; }
    /// <summary>The rigid body the collider belongs to while it is in the world; null when static.</summary>
    internal Rigidbody? Body { get; set; }
    /// <summary>The library body of a static collider.</summary>
    internal Jitter2.Dynamics.RigidBody? StaticBody { get; set; }
    internal bool Registered { get; set; }
    /// <summary>Fresh on every entry into the world, so old contact pairs never match a returning collider.</summary>
    internal int Id { get; set; }
    internal int Index { get; set; } = -1;
    internal bool Dirty { get; set; }
    internal PoseWatch Watch { get; }

    /// <summary>The primitive at unit size.</summary>
    internal abstract RigidBodyShape CreatePrimitive();

    /// <summary>Sizes the primitive for the object's world scale.</summary>
    internal abstract void Fit(RigidBodyShape primitive, Vector3 scale);

    /// <summary>Turns the primitive's own axis into the collider's.</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { Enabled: true } rb) return rb;
        return null;
    }

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);

    /// <summary>Sizes are clamped so a collider shrunk to nothing stays a valid shape.</summary>
    internal static float Extent(float value) => Math.Max(MathF.Abs(value), 1e-4f);

    void IPoseListener.OnPoseWritten() => World.Physics.MarkDirty(this);

    private protected void Changed()
    {
        if (Registered) World.Physics.MarkDirty(this);
    }
}
