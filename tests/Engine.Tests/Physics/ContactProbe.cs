/*
 * Collects contact callbacks as strings in arrival order, so that a test can compare a whole
 * contact history with one list.
 */
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

/// <summary>Records every contact callback its object receives, as "kind:other object's name".</summary>
sealed class ContactProbe : Component, ITriggerEnter, ITriggerExit, ICollisionEnter
{
    public List<string> Heard { get; } = [];
    public Action<Collider>? OnEnter { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        Heard.Add("enter:" + other.GameObject.Name);
        // Runs after the entry is recorded, and for trigger entries only, not for collisions.
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Heard.Add("exit:" + other.GameObject.Name);

    public void OnCollisionEnter(Collision collision) => Heard.Add("hit:" + collision.GameObject.Name);
}
