using System.Numerics;

namespace Weldwing.Engine;

/// <summary>A first touch between two solid colliders, as seen by one of them.</summary>
public sealed class Collision(Collider other, Vector3 point, Vector3 relativeVelocity)
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; } = other;
    /// <summary>The other collider's object (not its rigid body's).</summary>
    public GameObject GameObject => Collider.GameObject;
    /// <summary>Where the two touched, in world space.</summary>
    public Vector3 Point { get; } = point;
    /// <summary>The other body's velocity relative to this one's at the moment of the touch.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
