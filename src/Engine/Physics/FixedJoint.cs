namespace Weldwing.Engine;

/// <summary>Welds its object's <see cref="Rigidbody"/> to <see cref="ConnectedBody"/> at their present relative pose.</summary>
/// <remarks>
/// The weld holds while the joint is enabled, its object is active and both bodies are in the world; a
/// joint that waits for a body takes hold at the next physics step once both are there. Clearing
/// <see cref="ConnectedBody"/>, disabling or destroying the joint, or deactivating or destroying its
/// object frees the body at once, with the velocity it has, together with everything welded below it.
/// A body takes one weld: a second joint on it, or one that would close a loop, holds nothing.
/// </remarks>
public sealed class FixedJoint : Component
{
    Rigidbody? connectedBody;

    /// <summary>The body to weld to; setting it on a live joint welds or frees at once.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            if (Awoken) World.Physics.Review(this);
        }
    }

    /// <summary>The body this joint holds, while the weld is in force.</summary>
    internal Rigidbody? Welded { get; set; }
    internal bool Listed { get; set; }

    protected internal override void OnEnable() => World.Physics.Review(this);

    protected internal override void OnDisable() => World.Physics.Review(this);
}
