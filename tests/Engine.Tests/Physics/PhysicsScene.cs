/*
 * Builds the balls and boxes the physics tests share and advances their worlds by whole fixed
 * steps.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
static class PhysicsScene
{
    public static void Step(this World world, int steps = 1)
    {
        for (int i = 0; i < steps; i++) world.Tick(Clock.FixedStep);
    }

    /// <summary>
    /// Gravity is off, so a ball keeps its velocity until a test pushes it or sets UseGravity.
    /// </summary>
    public static Rigidbody Ball(World world, string name, Vector3 position, float radius = 0.5f, bool trigger = false, float mass = 1f)
    {
        var go = world.Create(name);
        go.Transform.Position = position;
        go.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
        return go.AddComponent(new Rigidbody { Mass = mass, UseGravity = false });
    }

    /// <summary>
    /// Adds no Rigidbody, so the box is static; the collider is returned instead of a body.
    /// </summary>
    public static BoxCollider Box(World world, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = world.Create(name);
        go.Transform.Position = position;
        return go.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
    }
}
