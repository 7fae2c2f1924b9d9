using System.Numerics;

namespace Weldwing.Engine;

/// <summary>A first touch between two solid colliders, as seen by one of them.</summary>
public sealed class Collision(Collider other, Vector3 point, Vector3 relativeVelocity)
{
    public Collider Collider { get; } = other;
    public GameObject GameObject => Collider.GameObject;
    public Vector3 Point { get; } = point;
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
}
