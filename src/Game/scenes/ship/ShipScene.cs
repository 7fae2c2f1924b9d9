using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Stage;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Ship;

/// <summary>
/// Builds the player's ship for a run: the root that carries movement, hull and main gun, its hit
/// box, three muzzles and a fighter model of primitives (long axis along +z, towards the enemies).
/// </summary>
public static class ShipScene
{
    public static readonly Vector3 StartPosition = Vector3.Zero;
    public const float Mass = 10f;
    /// <summary>The body that walls stop and union blocks weld to: the whole airframe.</summary>
    public static readonly Vector3 BodySize = new(4.4f, 1f, 4.6f);
    /// <summary>What enemy fire must touch: the fuselage only, so shells grazing a wing pass.</summary>
    public static readonly Vector3 HitBoxSize = new(0.8f, 1f, 2.2f);
    /// <summary>Muzzles: the nose, then the left and right wing guns for the extra-muzzle upgrades.</summary>
    public static readonly Vector3[] MuzzlePositions = [new(0, 0, 2.6f), new(-1.15f, 0, 0.75f), new(1.15f, 0, 0.75f)];

    // A muzzle's up axis is the direction its shells are pushed: pitched so that up points along +z.
    static readonly Quaternion MuzzleRotation = Rotation.Euler(90, 0, 0);
    // Cylinders, cones and capsules stand along their local y; these lay them along the ship.
    static readonly Quaternion Fore = Rotation.Euler(90, 0, 0);
    static readonly Quaternion Aft = Rotation.Euler(-90, 0, 0);

    static readonly Material Hull = Mt(Role.ShipHull);
    static readonly Material Damaged = Mt(Role.ShipDamage);
    static readonly Material Wing = Mt(Role.ShipWing);
    static readonly Material Accent = Mt(Role.ShipAccent);
    static readonly Material Metal = Mt(Role.ShipMetal);
    static readonly Material Glass = Mt(Role.ShipCanopy);
    static readonly Material Exhaust = Mt(Role.ShipExhaust);
    static readonly Material PortLight = Mt(Role.ShipPortLight);
    static readonly Material StarboardLight = Mt(Role.ShipStarboardLight);

    public static GameObject Build(World world, GameHud hud)
    {
        GameObject ship = null!;
        world.Build(() => ship = Assemble(world, hud));
        return ship;
    }

    static GameObject Assemble(World world, GameHud hud)
    {
        var ship = world.Create("Player");
        ship.Tag = Tags.Player;
        ship.Layer = Layers.Player;
        ship.Transform.Position = StartPosition;
        ship.AddComponent(new Rigidbody
        {
            Mass = Mass,
            UseGravity = false,
            Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY,
        });
        // Both the body and the hit box are frictionless (a body grips with the largest friction among its
        // colliders), so the ship steered into a wall slides along it at the stick's speed. A pair grips
        // with the larger of its two frictions: the walls must be frictionless too.
        ship.AddComponent(new BoxCollider { Size = BodySize, Center = new Vector3(0, 0, 0.1f), Friction = 0f });
        ship.AddComponent<AudioSource>();

        var hitBox = world.Create("HitBox", ship.Transform);
        hitBox.Tag = Tags.HitBoxP;
        hitBox.Layer = Layers.HitBoxP;
        hitBox.AddComponent(new BoxCollider { IsTrigger = true, Size = HitBoxSize, Center = new Vector3(0, 0, 0.1f), Friction = 0f });

        var muzzles = new GameObject?[MuzzlePositions.Length];
        for (int i = 0; i < muzzles.Length; i++)
        {
            var muzzle = world.Create($"ShotPosition{i}", ship.Transform);
            muzzle.Transform.LocalPosition = MuzzlePositions[i];
            muzzle.Transform.LocalRotation = MuzzleRotation;
            muzzles[i] = muzzle;
        }

        var fuselage = Model(ship);

        ship.AddComponent(new PlayerCon { Joystick = hud.Joystick });
        var hullPoints = ship.AddComponent(new PlayerHpCon
        {
            HpFrame = hud.HpFrame,
            Hp = hud.Hp,
            HpUI = hud.HpUI,
            MaterialObject = fuselage,
            OriginalMt = Hull,
            DmgMt = Damaged,
            EnemyDmgSE = Sounds.PlayerDamage,
            HealSE = Sounds.Heal,
            ExplosionTemplate = Effects.LargeExplosion,
        });
        hud.HpUI.AddComponent(new LowHullCon { Hull = hullPoints, Display = hud.HpUI.GetComponent<Image>(), WarnSE = Sounds.Refuse });
        ship.AddComponent(new PlayerShotCon
        {
            ShotPosition = muzzles,
            ShellTemplate = PlayerShellTemplates.Main,
            ShotSE = [Sounds.Shot],
        });
        DroneEscorts.AddTo(ship);
        return ship;
    }

    // Returns the fuselage, the part that flashes when the ship is hit.
    static GameObject Model(GameObject ship)
    {
        // The nose, wing stripes and fins wear the chosen drone's colour, so the field shows which one flies.
        var livery = StaticList.droneID switch
        {
            1 => Mt(Role.DroneStriker),
            2 => Mt(Role.DroneDefender),
            3 => Mt(Role.DroneSpecial),
            _ => Accent,
        };
        var model = ship.World.Create("Model", ship.Transform);
        var fuselage = Part(model, "Fuselage", Shape.Capsule, Hull, new(0.8f, 3.8f, 0.65f), new(0, 0, 0.1f), Fore);
        Part(model, "Nose", Shape.Cone, livery, new(0.5f, 0.9f, 0.42f), new(0, 0, 2.2f), Fore);
        Part(model, "Canopy", Shape.Sphere, Glass, new(0.42f, 0.36f, 1.1f), new(0, 0.28f, 0.75f), Quaternion.Identity);
        Part(model, "Spine", Shape.Box, Metal, new(0.16f, 0.2f, 1.4f), new(0, 0.3f, -0.6f), Quaternion.Identity);

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // A swept leading panel over a straight-edged root panel: a cranked delta.
            var sweep = Rotation.Euler(0, side * 32, 0);
            Part(model, "Wing", Shape.Box, Wing, new(2.0f, 0.1f, 0.9f), new(side * 1.1f, -0.05f, -0.45f), sweep);
            Part(model, "WingRoot", Shape.Box, Wing, new(1.2f, 0.09f, 1.0f), new(side * 0.8f, -0.06f, -0.9f), Quaternion.Identity);
            Part(model, "WingStripe", Shape.Box, livery, new(1.5f, 0.12f, 0.18f), new(side * 1.05f, -0.02f, -0.2f), sweep);
            Part(model, "Canard", Shape.Box, Wing, new(0.55f, 0.06f, 0.3f), new(side * 0.5f, 0, 1.35f), Rotation.Euler(0, side * 20, 0));
            Part(model, "GunPod", Shape.Cylinder, Metal, new(0.16f, 0.9f, 0.16f), new(side * 1.15f, 0, 0.3f), Fore);
            var lamp = Part(model, "WingLight", Shape.Sphere, side < 0 ? PortLight : StarboardLight, new(0.16f), new(side * 1.98f, 0.02f, -1.02f), Quaternion.Identity);
            lamp.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new(0.6f), Material = HaloOf(side < 0 ? Role.ShipPortLight : Role.ShipStarboardLight) });
            Part(model, "Engine", Shape.Cylinder, Metal, new(0.42f, 1.1f, 0.42f), new(side * 0.38f, -0.05f, -1.35f), Fore);
            Part(model, "Fin", Shape.Box, livery, new(0.07f, 0.6f, 0.8f), new(side * 0.45f, 0.38f, -1.25f), Rotation.Euler(0, 0, -side * 18));
            var flame = Part(model, "Exhaust", Shape.Cone, Exhaust, new(0.32f, 0.6f, 0.32f), new(side * 0.38f, -0.05f, -2.15f), Aft);
            flame.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new(0.9f, 1.6f, 0.9f), Material = HaloOf(Role.FxThruster) });
            flame.AddComponent(new TrailRenderer { Lifetime = 0.25f, Width = 0.3f, Color = Tint(Role.FxThruster) });
            flame.Transform.TweenScale(new Vector3(1f, 1.5f, 1f), 0.08f).SetLoops(-1, LoopType.Yoyo);
        }
        return fuselage;
    }

    static GameObject Part(GameObject model, string name, Shape shape, Material look, Vector3 size, Vector3 position, Quaternion rotation)
    {
        var part = model.World.Create(name, model.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation;
        part.AddComponent(new MeshRenderer { Shape = shape, Size = size, Material = look });
        return part;
    }
}
