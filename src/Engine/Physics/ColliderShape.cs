using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Weldwing.Engine;

/// <summary>
/// The library shape of one <see cref="Collider"/>: its primitive placed in the body's frame. It keeps the
/// collider's identity, so contacts name the collider even when it rides on another body's compound.
/// </summary>
sealed class ColliderShape(Collider collider, RigidBodyShape primitive)
    : TransformedShape(primitive, JVector.Zero, JMatrix.Identity), Jitter2.Collision.IDynamicTreeProxy
{
    /// <summary>How fast the last pose write moved the shape's body, per second; zero once a step passes without one.</summary>
    public JVector Drift;

    /// <remarks>
    /// The library widens a proxy's box ahead of it by this much, so that it re-files the proxy only once
    /// the proxy leaves that box. A body that game code moves by pose writes has no velocity of its own;
    /// without its drift it left its box, and cost a re-file, every step or two.
    /// </remarks>
    JVector Jitter2.Collision.IDynamicTreeProxy.Velocity => RigidBody.Velocity + Drift;

    public Collider Collider { get; } = collider;
    /// <summary>The collider's id, beside the shape the queries touch anyway.</summary>
    public readonly int Id = collider.Id;
    public int Layer;
    /// <summary>This shape's layer bit, and the bits of the layers it meets.</summary>
    public uint Bit;
    public uint Meets;
    public bool IsTrigger;
    /// <summary>No rigid body carries the collider.</summary>
    public bool IsStatic;
    /// <summary>Its place among the shells swept each step, or -1 while it is a proxy in the library's tree.</summary>
    public int SweepIndex = -1;
    public bool Swept => SweepIndex >= 0;
    public void SetLayer(int layer, LayerMatrix layers)
    {
        Layer = layer;
        Bit = 1u << (layer & 31);
        Meets = layers.Row(layer);
    }
}
