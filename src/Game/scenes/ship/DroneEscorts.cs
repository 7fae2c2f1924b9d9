using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Ship;

/// <summary>
/// What the equipped drone adds to the ship: its escorts (small copies of its garage airframe, or
/// drone 2's barrier orbs), the six follow points they keep to, and the side parts: drone 1's wing
/// guns, drone 3's pod guns, drone 2's barrier emitters.
/// </summary>
public static class DroneEscorts
{
    public const float EscortScale = 0.6f;
    /// <summary>Follow points in the ship's frame: drone 1 trails behind the wings, drone 2 rides wide abeam, drone 3 sits on the wing tips.</summary>
    public static readonly Vector3[] FollowPoints =
    [
        new(-4f, 0f, -3f), new(4f, 0f, -3f),
        new(-5.5f, 0f, 0.5f), new(5.5f, 0f, 0.5f),
        new(-3.6f, 0f, -0.6f), new(3.6f, 0f, -0.6f),
    ];
    /// <summary>Drone 1's side gun muzzles at the wing guns.</summary>
    public static readonly Vector3[] WingMuzzles = [new(-2.2f, 0f, 0.8f), new(2.2f, 0f, 0.8f)];
    /// <summary>Barrier orb radius at scale 1 (drone 2 below level 2).</summary>
    public const float BarrierRadius = 1.6f;

    static readonly Material BarrierMt = Palette.Mt(Palette.Role.DroneBarrier);
    static readonly Material CoreMt = Palette.Mt(Palette.Role.DroneCore);
    static readonly Material GunMt = new("SideGun", Color.Hex(0xE8483C)) { Emission = Color.Hex(0x401010) };
    static readonly Material PodGunMt = new("PodGun", Color.Hex(0xFFD447)) { Emission = Color.Hex(0x3A2A00) };

    static readonly Template Striker = new("Escort1", root =>
    {
        Airframe(root, 1);
        root.AddComponent<DroneCon>();
    });

    static readonly Template Barrier = new("Escort2", root =>
    {
        root.Layer = Layers.Sweeper;
        Part(root, Shape.Sphere, new(2f * BarrierRadius), BarrierMt, default);
        var core = Part(root, Shape.Sphere, new(0.7f), CoreMt, default);
        core.Transform.TweenScale(new Vector3(1.3f), 0.5f).SetLoops(-1, LoopType.Yoyo);
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = BarrierRadius });
        root.AddComponent<DroneCon>();
        root.AddComponent<SideDefCon>();
    });

    static readonly Template Pod = new("Escort3", root => Airframe(root, 3));

    /// <summary>Adds the follow points, the escorts' generator and the side parts to <paramref name="ship"/>.</summary>
    public static void AddTo(GameObject ship)
    {
        var world = ship.World;
        var points = new GameObject?[FollowPoints.Length];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = world.Create("FollowPosition" + i, ship.Transform);
            points[i]!.Transform.LocalPosition = FollowPoints[i];
        }
        // Escorts by drone number; drone 0 has none.
        ship.AddComponent(new DroneGeneCon { DroneTemplate = [null, Striker, Barrier, Pod], FollowPosition = points, Player = ship });

        var sides = new GameObject?[4];
        sides[0] = world.Create("Side0", ship.Transform);
        sides[1] = SideGun(ship, 1, WingMuzzles, GunMt);
        sides[2] = Emitters(ship);
        sides[3] = SideGun(ship, 3, [FollowPoints[4] + new Vector3(0f, 0f, 0.9f), FollowPoints[5] + new Vector3(0f, 0f, 0.9f)], PodGunMt);
        foreach (var side in sides) side!.SetActive(false);
        ship.AddComponent(new SideSelectCon { Side = sides });
    }

    static GameObject SideGun(GameObject ship, int drone, Vector3[] muzzles, Material look)
    {
        var side = ship.World.Create("Side" + drone, ship.Transform);
        var shots = new GameObject?[muzzles.Length];
        for (int i = 0; i < muzzles.Length; i++)
        {
            var muzzle = ship.World.Create("SideShotPosition" + i, side.Transform);
            muzzle.Transform.LocalPosition = muzzles[i];
            Part(side, Shape.Cylinder, new(0.22f, 1.1f, 0.22f), look, muzzles[i] - new Vector3(0f, 0f, 0.5f), Rotation.Euler(90f, 0f, 0f));
            shots[i] = muzzle;
        }
        side.AddComponent(new SideShotCon { ShotPosition = shots, ShellTemplate = PlayerShellTemplates.Side });
        return side;
    }

    // Two small green lamps on the wing roots that the barrier orbs answer to.
    static GameObject Emitters(GameObject ship)
    {
        var side = ship.World.Create("Side2", ship.Transform);
        foreach (float x in (ReadOnlySpan<float>)[-1.9f, 1.9f])
            Part(side, Shape.Sphere, new(0.4f), CoreMt, new(x, 0.1f, -0.9f));
        return side;
    }

    static void Airframe(GameObject root, int id)
    {
        var model = DroneModels.Build(root.World, id, root.Transform);
        model.Transform.LocalScale = new Vector3(EscortScale);
    }

    static GameObject Part(GameObject parent, Shape shape, Vector3 size, Material look, Vector3 at, Quaternion? rotation = null) =>
        Art.ModelParts.Part(parent, shape, size, look, at, rotation);
}
