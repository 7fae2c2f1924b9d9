using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Weldwing.Engine;

/// <summary>
/// The library shape of one <see cref="Collider"/>: its primitive placed in the body's frame. It keeps the
/// collider's identity, so contacts name the collider even when it rides on another body's compound.
/// </summary>
sealed class ColliderShape(Collider collider, RigidBodyShape primitive)
    : TransformedShape(primitive, JVector.Zero, JMatrix.Identity)
{
    public Collider Collider { get; } = collider;
    /// <summary>Copies of the collider's settings read on every pair test.</summary>
    public int Layer;
    public bool IsTrigger;
    /// <summary>No rigid body carries the collider.</summary>
    public bool IsStatic;
    /// <summary>The collider component is disabled: it stays registered but meets nothing.</summary>
    public bool Off;
}
