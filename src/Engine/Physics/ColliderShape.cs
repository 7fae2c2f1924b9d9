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
    public int Layer;
    /// <summary>This shape's layer bit, and the bits of the layers it meets; both 0 while the collider is disabled.</summary>
    public uint Bit;
    public uint Meets;
    public bool IsTrigger;
    /// <summary>No rigid body carries the collider.</summary>
    public bool IsStatic;
    public bool Off;

    public void SetLayer(int layer, bool off, LayerMatrix layers)
    {
        Layer = layer;
        Off = off;
        Bit = off ? 0u : 1u << (layer & 31);
        Meets = off ? 0u : layers.Row(layer);
    }
}
