using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;

namespace Weldwing.Game.Tests.Ordnance;

/// <summary>A hull that counts what it is dealt.</summary>
public sealed class HullProbe : Component, iDamage
{
    public int taken;

    public void TakeDamage(int damage) => taken += damage;
}

/// <summary>
/// A small field for shell tests: a ship with a hit-box child, unions and helpers to fire and touch.
/// Everything stands well away from the origin, where shells are fired, so nothing touches by accident.
/// </summary>
public sealed class ShellRig
{
    public const float Frame = 1f / 60f;

    public ShellRig(ulong seed = 7)
    {
        World = new World(seed);
        Layers.Configure(World.Physics);
        var ship = World.Create("Ship");
        ship.Tag = Tags.Player;
        ship.Layer = Layers.Player;
        ShipHull = ship.AddComponent<HullProbe>();
        ship.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        ship.Transform.Position = ShipAt;
        var box = World.Create("HitBox", ship.Transform);
        box.Tag = Tags.HitBoxP;
        box.Layer = Layers.HitBoxP;
        ShipBox = box.AddComponent(new BoxCollider { IsTrigger = true });
        BoxHull = box.AddComponent<HullProbe>();
    }

    public static readonly Vector3 ShipAt = new(0, 0, -40);

    public World World { get; }
    public HullProbe ShipHull { get; }
    public BoxCollider ShipBox { get; }
    /// <summary>A hull on the hit box itself, which the hit rule must pass over for the ship's root.</summary>
    public HullProbe BoxHull { get; }
    public GameObject Ship => ShipHull.GameObject;

    /// <summary>An attached union block: its own hull, its own hit box.</summary>
    public (HullProbe hull, Collider box) Union(Vector3 at)
    {
        var go = World.Create("UnionBlock");
        go.Tag = Tags.HitBoxU;
        go.Layer = Layers.Formation;
        go.Transform.Position = at;
        go.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        return (go.AddComponent<HullProbe>(), go.AddComponent(new BoxCollider()));
    }

    /// <summary>A collider with the given tag and a hull of its own, which enemy fire must leave alone.</summary>
    public (HullProbe hull, Collider box) Other(string tag)
    {
        var go = World.Create("Other");
        go.Tag = tag;
        go.Transform.Position = new Vector3(-40, 0, 40);
        return (go.AddComponent<HullProbe>(), go.AddComponent(new BoxCollider()));
    }

    /// <summary>Spawns a shell and runs one frame so it has started.</summary>
    public GameObject Fire(Template template, Vector3 at, Quaternion rotation)
    {
        var shell = World.Spawn(template, at, rotation);
        World.Tick(Frame);
        return shell;
    }

    public GameObject Fire(Template template) => Fire(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Delivers a trigger entry to every component of the shell that listens, as the physics does.</summary>
    public static void Touch(GameObject shell, Collider other)
    {
        foreach (var c in shell.Components)
            if (c is ITriggerEnter t) t.OnTriggerEnter(other);
    }

    public void Run(float seconds) => World.Advance(seconds, Frame);

    public int Count(Template template)
    {
        int n = 0;
        foreach (var go in World.Objects)
            if (go.Name == template.Name && !go.IsDestroyed) n++;
        return n;
    }

    public List<GameObject> All(Template template)
    {
        var found = new List<GameObject>();
        foreach (var go in World.Objects)
            if (go.Name == template.Name && !go.IsDestroyed) found.Add(go);
        return found;
    }
}
