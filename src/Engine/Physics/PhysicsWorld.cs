namespace Weldwing.Engine;

/// <summary>The world's rigid-body simulation, stepped once per fixed step.</summary>
public sealed class PhysicsWorld(World world)
{
    public World World { get; } = world;

    internal void Step(float dt)
    {
        foreach (var go in World.Objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var rb = go.GetComponent<Rigidbody>();
            if (rb is null || rb.IsKinematic) continue;
            go.Transform.Position += rb.Velocity * dt;
        }
    }

    internal void DispatchContacts() { }

    internal void Clear() { }
}
