namespace Weldwing.Engine;

/// <summary>Welds its object's body to <see cref="ConnectedBody"/>; removing the component frees it.</summary>
public sealed class FixedJoint : Component
{
    public Rigidbody? ConnectedBody { get; set; }
}
