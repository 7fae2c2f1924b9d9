using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Ordnance;
using Weldwing.Game.Scenes.Progression;
using Weldwing.Game.Scenes.Stage;

namespace Weldwing.Game.Scenes.Enemies;

/// <summary>
/// The enemy templates and their tuning: hull points at enemy level 1, score, cubes, drop, mover, gun
/// and shells. <see cref="Types"/> are the spawner's ten types by number; a type with several
/// variants becomes one of them, drawn when it is spawned. Difficulty rises with the type numbers
/// the later waves open up: the types of the first waves (0 to 2) fire one shell at a time on long
/// intervals and fall to one or two hits, so a one-point hull can clear those waves while it learns.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>Side-sliding member of the column squad; boss 0 summons it too.</summary>
    public static readonly Template Enemy0 = new("Enemy0", root =>
    {
        var model = EnemyModels.Slider(root);
        root.AddComponent<Enemy0MoveCon>();
        // The column flies nose-up; the muzzle is pitched back so its shells stay in the field's plane.
        // Five members share one path, so even a slow gun each makes a steady curtain.
        root.AddComponent(new EnemyShotG0Con
        {
            shotCoolTime = 5f, shotTimes = 0, ShellTemplate = EnemyShellTemplates.Normal,
            ShotPosition = [Muzzle(root, new(0f, 0f, 1.0f), pitch: 20f)],
        });
        Hull(root, model, hp: 100, score: 50, cubes: 2, PickupTemplates.UnionBlock);
    });

    /// <summary>Member of the arrow squad: a straight, fast advance.</summary>
    public static readonly Template Enemy6 = new("Enemy6", root =>
    {
        var model = EnemyModels.Arrow(root);
        root.AddComponent(new EnemyAdvanceCon { enemyID = 6 });
        Hull(root, model, hp: 100, score: 60, cubes: 2, PickupTemplates.UnionBlock);
    });

    /// <summary>The small escort the last bosses summon: slides like <see cref="Enemy0"/>, fires slowly, always drops a cube.</summary>
    public static readonly Template Enemy10 = new("Enemy10", root =>
    {
        var model = EnemyModels.Escort(root);
        root.AddComponent<Enemy0MoveCon>();
        root.AddComponent(new EnemyShotCon
        {
            enemyID = 10, ShellTemplate = EnemyShellTemplates.Normal, ShotSE = Sounds.EnemyShot,
            ShotPosition = [Muzzle(root, new(0f, 0f, 0.8f))],
        });
        Body(root, model);
        root.AddComponent(new Enemy10HpCon
        {
            maxHp = 150, ExplosionTemplate = Effects.ExplosionFor(model.Radius), DropTemplate = PickupTemplates.ExpCube,
            MaterialObject = model.Body, OriginalMt = model.Look, DmgMt = EnemyModels.DmgMt, EnemyDmgSE = Sounds.Hit,
        });
    });

    /// <summary>Type 0: a column of five sliders.</summary>
    public static readonly Template SliderSquad = Squad("SliderSquad", root => root.AddComponent(new Enemy0GeneCon { Enemy0 = Enemy0 }));

    /// <summary>Type 1: weaves or zigzags down the field firing single shells straight ahead; rams on a collision.</summary>
    public static readonly Template Weaver = Variants("Weaver",
        root => WeaverBody(root, new Enemy1MoveCon { moveID = 2f, spdX = 6f, spdZ = 3f }),
        root => WeaverBody(root, new Enemy1MoveCon { moveID = 3f, spdX = 8f, spdZ = 4f }));

    /// <summary>
    /// Type 2: hunters fly to a point, anywhere down to the ship's row or only in the far half, and keep
    /// aiming from there; the scout drifts from point to point with a slow shot. A hunter parked close
    /// leaves little time to read its shells, hence the far-parking one beside it.
    /// </summary>
    public static readonly Template Hunter = Variants("Hunter",
        root => HunterBody(root, new Enemy2MoveCon { moveID = 1f }),
        root => HunterBody(root, new Enemy6MoveCon()),
        root => Gunner(root, EnemyModels.Scout(root), pattern: 7, EnemyShellTemplates.Light,
            [Muzzle(root, new(0f, 0f, 1.2f))], hp: 100, score: 120, cubes: 4));

    /// <summary>Type 3: spinners throw ten turning volleys at each stop; sprayers sweep out a spiral.</summary>
    public static readonly Template Spinner = Variants("Spinner",
        root =>
        {
            var model = EnemyModels.Spinner(root);
            root.AddComponent<Enemy3MoveCon>();
            root.AddComponent(new Enemy3Con { moveID = 1, ShellTemplate = EnemyShellTemplates.Normal, ShotPosition = Radial(root, 2, 1.8f) });
            Hull(root, model, hp: 400, score: 300, cubes: 8, PickupTemplates.SpecialCube);
        },
        root =>
        {
            var gun = Gunner(root, EnemyModels.Sprayer(root), pattern: 2, EnemyShellTemplates.Second,
                Radial(root, 2, 1.6f), hp: 350, score: 300, cubes: 8, PickupTemplates.SpecialCube);
            gun.canFace = false;
        });

    /// <summary>Type 4: bursts aimed at the ship, or two blades charged and launched together.</summary>
    public static readonly Template Gunship = Variants("Gunship",
        root => Gunner(root, EnemyModels.Gunner(root), pattern: 1, EnemyShellTemplates.Normal,
            [Muzzle(root, new(0f, 0f, 2.7f))], hp: 450, score: 350, cubes: 8, PickupTemplates.SpecialCube),
        root => Gunner(root, EnemyModels.Blade(root), pattern: 5, EnemyShellTemplates.Sword,
            [Muzzle(root, new(-1.0f, 0f, 2.0f)), Muzzle(root, new(1.0f, 0f, 2.0f))], hp: 500, score: 400, cubes: 10,
            PickupTemplates.SpecialCube));

    /// <summary>Type 5: nine arrows as an arrowhead, an inverted arrowhead or a line.</summary>
    public static readonly Template ArrowSquad = Squad("ArrowSquad", root => root.AddComponent(new Enemy6GeneCon { Enemy6 = Enemy6 }));

    /// <summary>Type 6: a bomber that brakes in and backs off sowing bombs, or a mine layer that parks and sows mines.</summary>
    public static readonly Template Layer = Variants("Layer",
        root =>
        {
            var model = EnemyModels.Bomber(root);
            root.AddComponent(new EnemyMove { moveID = 5f, spdX = 0f, spdZ = 0.8f });
            root.AddComponent(new EnemyShotCon { enemyID = 4, ShellTemplate = EnemyShellTemplates.Bomb });
            Hull(root, model, hp: 800, score: 500, cubes: 12, PickupTemplates.SpecialCube, solid: true);
        },
        root =>
        {
            var model = EnemyModels.Miner(root);
            root.AddComponent<Enemy6MoveCon>();
            root.AddComponent(new EnemyShotCon { enemyID = 4, ShellTemplate = EnemyShellTemplates.Mine });
            Hull(root, model, hp: 600, score: 450, cubes: 10, PickupTemplates.SpecialCube);
        });

    /// <summary>Type 7: aims with a red line, freezes its aim, then fires a rail shell.</summary>
    public static readonly Template Sniper = new("Sniper", root =>
    {
        var gun = Gunner(root, EnemyModels.Sniper(root), pattern: 3, EnemyShellTemplates.Rail,
            [Muzzle(root, new(0f, 0f, 3.9f))], hp: 700, score: 450, cubes: 10, PickupTemplates.SpecialCube);
        gun.RedLine = EnemyModels.RedLine(root);
    });

    /// <summary>
    /// Type 8: one arcs in spraying sparks and rams; the other charges straight at the ship and strikes
    /// as a body. A homing charge cannot be sidestepped, only shot, so it does not carry the ram.
    /// </summary>
    public static readonly Template Rammer = Variants("Rammer",
        root =>
        {
            var model = EnemyModels.Rammer(root);
            root.AddComponent<Enemy4MoveCon>();
            root.AddComponent(new Enemy6Con
            {
                ShellTemplate = EnemyShellTemplates.Debris,
                ShotPosition = [Muzzle(root, new(-0.4f, 0f, 1.6f)), Muzzle(root, new(0.4f, 0f, 1.6f))],
            });
            root.AddComponent<EnemyCon>();
            Hull(root, model, hp: 300, score: 250, cubes: 6, PickupTemplates.UnionBlock);
        },
        root =>
        {
            var model = EnemyModels.Charger(root);
            root.AddComponent<Enemy5MoveCon>();
            Hull(root, model, hp: 250, score: 250, cubes: 6, PickupTemplates.UnionBlock);
        });

    /// <summary>Type 9: missile or homing-shell batteries that park and fire for as long as they live, or a fast lancer.</summary>
    public static readonly Template Battery = Variants("Battery",
        root => Gunner(root, EnemyModels.Battery(root), pattern: 6, EnemyShellTemplates.Missile,
            Launchers(root), hp: 1000, score: 800, cubes: 16, PickupTemplates.SpecialCube),
        root => Gunner(root, EnemyModels.Homer(root), pattern: 6, EnemyShellTemplates.Homing,
            Launchers(root), hp: 500, score: 800, cubes: 16, PickupTemplates.SpecialCube),
        root =>
        {
            var model = EnemyModels.Lancer(root);
            root.AddComponent(new EnemyAdvanceCon { enemyID = EnemyAdvanceCon.FixedSpeedID });
            Hull(root, model, hp: 400, score: 200, cubes: 4, PickupTemplates.UnionBlock);
        });

    /// <summary>The spawner's types by number, 0 to 9.</summary>
    public static readonly Template[] Types = [SliderSquad, Weaver, Hunter, Spinner, Gunship, ArrowSquad, Layer, Sniper, Rammer, Battery];

    /// <remarks>A timed single gun rather than the paired two-second one: the ship has to sit in a weaver's lane to shoot it.</remarks>
    static void WeaverBody(GameObject root, Enemy1MoveCon mover)
    {
        var model = EnemyModels.Weaver(root);
        root.AddComponent(mover);
        root.AddComponent(new EnemyShotG0Con
        {
            shotCoolTime = 4f, shotTimes = 0, ShellTemplate = EnemyShellTemplates.Normal,
            ShotPosition = [Muzzle(root, new(0f, 0f, 1.0f))],
        });
        root.AddComponent<Enemy1Con>();
        Hull(root, model, hp: 200, score: 150, cubes: 8, PickupTemplates.UnionBlock, solid: true);
    }

    static void HunterBody(GameObject root, Component mover)
    {
        var model = EnemyModels.Hunter(root);
        root.AddComponent(mover);
        root.AddComponent(new Enemy2Con { ShellTemplate = EnemyShellTemplates.Normal, ShotPosition = Muzzle(root, new(0f, 0f, 2.4f)) });
        Hull(root, model, hp: 200, score: 200, cubes: 8, PickupTemplates.UnionBlock);
    }

    /// <summary>An enemy that flies from point to point and fires one <see cref="EnemyShotCon"/> pattern at each.</summary>
    static EnemyShotCon Gunner(GameObject root, EnemyModels.Model model, int pattern, Template shell, GameObject[] muzzles,
        int hp, int score, int cubes, Template? drop = null)
    {
        root.AddComponent<EnemyG0MoveCon>();
        var gun = root.AddComponent(new EnemyShotCon { enemyID = pattern, ShellTemplate = shell, ShotPosition = muzzles, ShotSE = Sounds.EnemyShot });
        Hull(root, model, hp, score, cubes, drop ?? PickupTemplates.UnionBlock);
        return gun;
    }

    /// <summary>
    /// The body every enemy shares: its tag and layer, a body that writes no physics of its own, one
    /// collider and a sound source. The collider is a trigger volume, or a solid box for the movers and
    /// rammers that react to physical collisions; never both, so that one contact is one entry.
    /// </summary>
    static void Body(GameObject root, EnemyModels.Model model, bool solid = false)
    {
        root.Tag = Tags.Enemy;
        root.Layer = Layers.Enemy;
        root.AddComponent(new Rigidbody { UseGravity = false, Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY });
        if (solid) root.AddComponent(new BoxCollider { Size = new(2f * model.Radius, 1f, 2f * model.Radius) });
        else root.AddComponent(new SphereCollider { IsTrigger = true, Radius = model.Radius });
        root.AddComponent<AudioSource>();
    }

    static void Hull(GameObject root, EnemyModels.Model model, int hp, int score, int cubes, Template drop, bool solid = false)
    {
        Body(root, model, solid);
        root.AddComponent(new EnemyHpCon
        {
            maxHp = hp, countScore = score, countExpCube = cubes,
            ExplosionTemplate = Effects.ExplosionFor(model.Radius), DropTemplate = drop, ExpCubeTemplate = PickupTemplates.ExpCube,
            MaterialObject = model.Body, OriginalMt = model.Look, DmgMt = EnemyModels.DmgMt, EnemyDmgSE = Sounds.Hit,
        });
    }

    static GameObject Muzzle(GameObject root, Vector3 at, float yaw = 0f, float pitch = 0f)
    {
        var muzzle = root.World.Create("ShotPosition", root.Transform);
        muzzle.Transform.LocalPosition = at;
        muzzle.Transform.LocalEulerAngles = new(pitch, yaw, 0f);
        return muzzle;
    }

    /// <summary>Muzzles spread evenly round the body, each facing outwards.</summary>
    static GameObject[] Radial(GameObject root, int count, float reach)
    {
        var muzzles = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            float yaw = 360f / count * i;
            muzzles[i] = Muzzle(root, Vector3.Transform(new Vector3(0f, 0f, reach), Rotation.Euler(0f, yaw, 0f)), yaw);
        }
        return muzzles;
    }

    /// <summary>Two launchers on the flanks, splayed outwards so the self-driven shells fan out first.</summary>
    static GameObject[] Launchers(GameObject root) =>
        [Muzzle(root, new(-2.0f, 0f, 1.2f), yaw: -25f), Muzzle(root, new(2.0f, 0f, 1.2f), yaw: 25f)];

    /// <remarks>
    /// The launcher stays untagged: its batch closes four seconds on, after its last member is out, so
    /// the tag would hold no wave open, and guided shells, which search every "Enemy", would chase it.
    /// </remarks>
    static Template Squad(string name, Action<GameObject> launcher) => new(name, launcher);

    static Template Variants(string name, params Action<GameObject>[] builds) => new(name, root =>
        builds[root.World.Random.Range(0, builds.Length - 1)](root));
}
