/*
 * Assembles each boss under the root object it is given; BossRoster wraps these builders in
 * templates and passes the yaw of the wave slot. A builder calls Body first, because the muzzles
 * and other marker points are parented to the body or to sub-units placed from it, then hands them
 * to its behaviour component in arrays whose order matters. Positions are in the parent's own
 * frame with the front along +z, as in BossModels, so a changed model may need its points moved
 * too.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Bosses;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Enemies;
using Weldwing.Game.Scenes.Ordnance;
using Weldwing.Game.Scenes.Progression;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Scenes.Unions;

namespace Weldwing.Game.Scenes.Bosses;

/// <summary>
/// The five bosses. Each is an assembly: an unmoving root where the spawner puts it, the body (hull,
/// behaviour, model, muzzles) and, for the bosses that have them, two sub-units beside it; defeat
/// removes the whole assembly. The body is turned so that its front faces the ship whatever yaw its
/// slot spawns it with. Hull points and scores are the difficulty curve of the run's four boss waves.
/// </summary>
public static class BossTemplates
{
    /// <summary>Hull points and score of each boss, by behaviour number.</summary>
    public static readonly (float Hp, int Score)[] Tuning =
    [
        (3000f, 5000),
        (8000f, 10000),
        (12000f, 15000),
        (8000f, 10000),
        (22000f, 30000),
    ];

    public static void Boss0(GameObject root, float slotYaw)
    {
        var body = Body(root, "Boss0", 0, slotYaw, BossModels.Warden, BossModels.WardenMt);
        // Only indexes 4 to 6 are filled and 0 to 3 stay null, so code that walks the array must
        // allow for gaps. The outer guns turn 6 degrees away from the centre line.
        var muzzles = new GameObject?[7];
        muzzles[4] = Point(body, "ShotPosition", new(-2f, 0f, 3.2f), yaw: -6f);
        muzzles[5] = Point(body, "ShotPosition", new(0f, 0f, 3.2f));
        muzzles[6] = Point(body, "ShotPosition", new(2f, 0f, 3.2f), yaw: 6f);
        // Summon point 0 lies on the field's -x side, where its sliders head off outwards.
        body.AddComponent(new Boss0Con
        {
            ShotPosition = muzzles,
            SummonPosition = [Point(body, "SummonPosition", new(6.2f, 0f, 3.8f)), Point(body, "SummonPosition", new(-6.2f, 0f, 3.8f))],
            ShellTemplate = EnemyShellTemplates.Heavy, Enemy0 = EnemyTemplates.Enemy0, ShotSE = Sounds.EnemyShot,
        });
    }

    public static void Boss1(GameObject root, float slotYaw)
    {
        var body = Body(root, "Boss1", 1, slotYaw, BossModels.Lattice, BossModels.LatticeMt);
        // The muzzles share the x positions of the turrets in BossModels.Lattice and sit at z 4.8,
        // ahead of the barrels centred at 4.1. Without yaw they point in parallel.
        body.AddComponent(new Boss1Con
        {
            ShotPosition = [Point(body, "ShotPosition", new(-3f, 0.5f, 4.8f)), Point(body, "ShotPosition", new(0f, 0.5f, 4.8f)),
                Point(body, "ShotPosition", new(3f, 0.5f, 4.8f))],
            ShellTemplate = EnemyShellTemplates.Heavy,
        });
    }

    public static void Boss2(GameObject root, float slotYaw)
    {
        var body = Body(root, "Boss2", 2, slotYaw, BossModels.Twin, BossModels.TwinMt);
        // Index 0 is the body's -x side and 1 its +x side, in both follow and subs. The follow
        // points move with the body, but the pods hang on the root, so they keep beside a moving
        // body only if something moves them.
        var follow = new[] { Point(body, "FollowPosition", new(-7f, 0f, -1.5f)), Point(body, "FollowPosition", new(7f, 0f, -1.5f)) };
        var subs = new[] { Sub(root, body, follow[0], BossModels.TwinPod), Sub(root, body, follow[1], BossModels.TwinPod) };
        // ShotPosition runs from -x to +x: pod, three body guns, pod. Entries 0 and 4 are children
        // of the pods and travel with them, so the pods must exist before this list is built.
        body.AddComponent(new Boss2Con
        {
            ShotPosition =
            [
                Point(subs[0], "ShotPosition", new(0f, 0f, 2.4f)),
                Point(body, "ShotPosition", new(-1.6f, 0f, 5.4f), yaw: -8f),
                Point(body, "ShotPosition", new(0f, 0f, 3.6f)),
                Point(body, "ShotPosition", new(1.6f, 0f, 5.4f), yaw: 8f),
                Point(subs[1], "ShotPosition", new(0f, 0f, 2.4f)),
            ],
            Sub = subs, FollowPosition = follow,
            ShellTemplate = BossShellTemplates.Orb, Enemy10 = EnemyTemplates.Enemy10, ShotSE = Sounds.EnemyShot,
        });
    }

    public static void Boss3(GameObject root, float slotYaw)
    {
        var body = Body(root, "Boss3", 3, slotYaw, BossModels.Hive, BossModels.HiveMt);
        // As in Boss0, the guns take indexes 4 and 5, and 0 to 3 stay null.
        var guns = new GameObject?[6];
        guns[4] = Point(body, "ShotPosition", new(-1.6f, 0f, 3.6f));
        guns[5] = Point(body, "ShotPosition", new(1.6f, 0f, 3.6f));
        // Cells across the deck, splayed outwards so a salvo fans out before it turns on the ship.
        var cells = new GameObject?[10];
        for (int i = 0; i < cells.Length; i++)
        {
            // Ten cells have nine gaps, so a step of 10/9 runs x from -5 to 5. BossModels.Hive
            // places its red cells by the same formula; change both together.
            float x = -5f + 10f / 9f * i;
            // The end cells point 55 degrees outwards, the middle pair (x about 0.56 either side)
            // only about 6.
            cells[i] = Point(body, "MissilePosition", new(x, 0.8f, 1.6f), yaw: x * 11f);
        }
        body.AddComponent(new Boss3Con
        {
            ShotPosition = guns, MissilePosition = cells,
            ShellTemplate = EnemyShellTemplates.Light, MissileShellTemplate = EnemyShellTemplates.Missile,
            ShotSE = [Sounds.EnemyShot, Sounds.EnemyShot],
        });
    }

    public static void Boss4(GameObject root, float slotYaw)
    {
        var body = Body(root, "Boss4", 4, slotYaw, BossModels.Sovereign, BossModels.SovereignMt);
        // Body has already added BossHpCon, so the lookup finds it. No other builder here sets
        // this flag.
        body.GetComponent<BossHpCon>()!.GameClearFlag = true;
        var follow = new[] { Point(body, "FollowPosition", new(-8f, 0f, -2f)), Point(body, "FollowPosition", new(8f, 0f, -2f)) };
        // Guard points lie 7 units ahead of the body's centre, follow points 2 behind it. The
        // wings start on the follow points.
        var guard = new[] { Point(body, "GuardPosition", new(-6f, 0f, 7f)), Point(body, "GuardPosition", new(6f, 0f, 7f)) };
        var subs = new[] { Sub(root, body, follow[0], BossModels.SovereignWing), Sub(root, body, follow[1], BossModels.SovereignWing) };
        // Muzzle 0 is the rail, 1 and 2 the normal guns, 3 and 4 the wings' guns, 5 and 6 the
        // homing launchers. ShellTemplate has its own order, with Rail at 1, so a muzzle index is
        // not a shell index.
        body.AddComponent(new Boss4Con
        {
            ShotPosition =
            [
                Point(body, "Railgun", new(0f, 0.4f, 7.8f)),
                Point(body, "NormalGun", new(-2.6f, 0.6f, 2.9f)),
                Point(body, "NormalGun", new(2.6f, 0.6f, 2.9f)),
                Point(subs[0], "EnergyGun", new(0f, 0f, 2f)),
                Point(subs[1], "EnergyGun", new(0f, 0f, 2f)),
                Point(body, "HomingLauncher", new(-5f, 0.4f, -0.6f), yaw: -60f),
                Point(body, "HomingLauncher", new(5f, 0.4f, -0.6f), yaw: 60f),
            ],
            Sub = subs, FollowPosition = follow, GuardPosition = guard,
            ShellTemplate = [EnemyShellTemplates.Normal, BossShellTemplates.Rail, EnemyShellTemplates.Heavy, EnemyShellTemplates.Homing],
            Enemy10 = EnemyTemplates.Enemy10,
            ShotSE = [Sounds.EnemyShot, Sounds.EnemyShot, Sounds.EnemyShot, Sounds.EnemyShot],
        });
    }

    /// <summary>The body every boss shares: tag, layer, a trigger volume, a sound source and the hull.</summary>
    static GameObject Body(GameObject root, string name, int boss, float slotYaw, Func<GameObject, float> model, Material look)
    {
        // Slot 1 draws its boss at spawn, so naming the root here shows which one came.
        root.Name = name;
        var body = root.World.Create(name + "Body", root.Transform);
        // Cancels the slot's yaw: a root turned 90 gets a body turned 180 - 90 = 90 within it, 180
        // in all, so the front faces -z.
        body.Transform.LocalRotation = Rotation.Euler(0f, 180f - slotYaw, 0f);
        // The model both adds the hull and returns the radius for the trigger below, such as 4.5
        // for Warden.
        float reach = model(body);
        body.Tag = Tags.Enemy;
        body.Layer = Layers.Enemy;
        // Physics may move the body in x and z only, which keeps the facing set above and its
        // height.
        body.AddComponent(new Rigidbody { UseGravity = false, Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY });
        body.AddComponent(new SphereCollider { IsTrigger = true, Radius = reach });
        body.AddComponent<AudioSource>();
        // Bosses 1 and 3, which share a slot in BossRoster, have equal entries.
        var (hp, score) = Tuning[boss];
        // look must be the material the model gave its hull, so callers pass matching pairs such
        // as Warden and WardenMt.
        body.AddComponent(new BossHpCon
        {
            maxHp = hp, countScore = score, Parent = root,
            ExplosionTemplate = Effects.BossExplosion, UnionTemplate = UnionTemplates.Block,
            ExpCubeTemplate = PickupTemplates.ExpCube, HealCubeTemplate = PickupTemplates.HealCube,
            OriginalMt = look, DmgMt = BossModels.DmgMt, EnemyDmgSE = Sounds.Hit,
        });
        return body;
    }

    /// <summary>A sub-unit beside the body, starting on its follow point; it has no hull and cannot be hit.</summary>
    static GameObject Sub(GameObject root, GameObject body, GameObject follow, Action<GameObject> model)
    {
        var sub = root.World.Create("BossSub", root.Transform);
        // Turns the follow point's offset into the root's frame: with the body turned 180, (-7, 0,
        // -1.5) becomes (7, 0, 1.5). The body's own position is not added, so it must still be at
        // the root's origin.
        sub.Transform.LocalPosition = Vector3.Transform(follow.Transform.LocalPosition, body.Transform.LocalRotation);
        sub.Transform.LocalRotation = body.Transform.LocalRotation;
        model(sub);
        return sub;
    }

    /// <summary>
    /// Makes an empty marker that moves and turns with its parent; yaw is in degrees from the
    /// parent's front, positive towards +x.
    /// </summary>
    static GameObject Point(GameObject parent, string name, Vector3 at, float yaw = 0f)
    {
        var point = parent.World.Create(name, parent.Transform);
        point.Transform.LocalPosition = at;
        point.Transform.LocalEulerAngles = new(0f, yaw, 0f);
        return point;
    }
}
