using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Weldwing.Engine;

/// <summary>
/// The library shape of one <see cref="Collider"/>: its primitive placed in the body's frame. It keeps the
/// collider's identity, so contacts name the collider even when it rides on another body's compound.
/// </summary>
sealed class ColliderShape(Collider collider, RigidBodyShape primitive)
    : TransformedShape(primitive, JVector.Zero, JMatrix.Identity), Jitter2.Collision.IDynamicTreeProxy, Jitter2.Collision.IUpdatableBoundingBox
{
    /// <summary>How far round a moving shape its filed box reaches.</summary>
    public const float Slack = 0.5f;

    /// <summary>The box the library's tree sees for a moving shape, renewed only once the shape leaves it.</summary>
    JBoundingBox filed = Unfiled;
    static readonly JBoundingBox Unfiled = new(new JVector(float.MaxValue), new JVector(float.MinValue));

    /// <summary>Forgets the filed box, before the shape goes onto a body: the tree then files it where it is.</summary>
    public void Unfile() => filed = Unfiled;

    /// <summary>The primitive's turn in the body's frame as a quaternion, and whether it is more than a turn.</summary>
    JQuaternion turn = JQuaternion.Identity;
    bool general;

    /// <summary>Places the primitive in the body's frame: <paramref name="offset"/> from its centre, turned by <paramref name="rotation"/>.</summary>
    public void Place(JVector offset, JMatrix rotation)
    {
        general = !MathHelper.IsRotationMatrix(rotation);
        turn = JQuaternion.CreateFromMatrix(rotation);
        Translation = offset;
        Transformation = rotation;
    }

    /// <remarks>
    /// As the library's own, with the turn worked out once per placement: the library converts the
    /// placement's matrix anew each time, and a moving shape's box is worked out every step.
    /// </remarks>
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (general)
        {
            base.CalculateBoundingBox(orientation, position, out box);
            return;
        }
        OriginalShape.CalculateBoundingBox(orientation * turn, JVector.Transform(Translation, orientation) + position, out box);
    }

    /// <summary>How fast the last pose write moved the shape's body, per second; zero once a step passes without one.</summary>
    public JVector Drift;

    /// <remarks>
    /// The library widens a proxy's box ahead of it by this much, so that it re-files the proxy only once
    /// the proxy leaves that box. A body that game code moves by pose writes has no velocity of its own;
    /// without its drift it left its box, and cost a re-file, every step or two.
    /// </remarks>
    JVector Jitter2.Collision.IDynamicTreeProxy.Velocity => RigidBody.Velocity + Drift;

    /// <remarks>
    /// The library re-files a proxy whose box left the margin it was filed with, and that margin is a tenth
    /// of a unit but ahead of its velocity: a ship that turns back, and every block welded to it, left it
    /// at once and was re-filed nearly every step. The tree sees a box with <see cref="Slack"/> all round
    /// instead, which changes only once the shape has moved that far. It always holds the shape's own
    /// box, so the tree finds every pair it found before; the narrow phase still tests the shapes.
    /// </remarks>
    JBoundingBox Jitter2.Collision.IDynamicTreeProxy.WorldBoundingBox =>
        IsStatic ? WorldBoundingBox : JBoundingBox.CreateMerged(filed, WorldBoundingBox);

    /// <remarks>The tree renews every moving proxy's box here once a step, in its own order, so the filed box follows the same steps in every launch.</remarks>
    void Jitter2.Collision.IUpdatableBoundingBox.UpdateWorldBoundingBox(float dt)
    {
        UpdateWorldBoundingBox(dt);
        var box = WorldBoundingBox;
        if (IsStatic || JBoundingBox.Contains(filed, box)) return;
        filed = new JBoundingBox(box.Min - new JVector(Slack), box.Max + new JVector(Slack));
    }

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
