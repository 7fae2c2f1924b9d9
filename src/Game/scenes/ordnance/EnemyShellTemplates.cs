using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Ordnance;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Stage;
using static Weldwing.Game.Scenes.Art.ModelParts;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Ordnance;

/// <summary>
/// Every shell the enemies and bosses fire. A push is an ordinary force over one 0.02 s step, so a
/// shell leaves at push × 0.02 ÷ mass units per second; the masses below are chosen so that the
/// pushes the guns use carry each kind across the ~65-unit field in about 2–4 s. All of them fly flat
/// (no gravity) and carry a trigger collider and tag "EnemyShell". They all wear the hazard family:
/// a bright hue with a white-hot core, outlined by a dark rim and ringed by a soft halo, so it reads
/// on any backdrop; the other kinds keep silhouettes of their own (rail, sword, missile, bomb, mine).
/// </summary>
public static class EnemyShellTemplates
{
    /// <summary>Orange ball for the common pushes of 800–1100: 17–23 u/s; a push of 600 gives 12.6 u/s.</summary>
    public static readonly Template Normal = new("EnemyShell", go =>
    {
        Shell(go, mass: 0.95f);
        Ball(go, 0.35f, Role.HazardOrange);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>Heavy red ball for the hard pushes of 1500–2400: 19–30 u/s (4000 gives 50 u/s).</summary>
    public static readonly Template Heavy = new("EnemyShellHeavy", go =>
    {
        Shell(go, mass: 1.6f);
        Ball(go, 0.5f, Role.HazardRed);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>Light yellow ball for the soft pushes of 100–300: 8–24 u/s, the slow shots.</summary>
    public static readonly Template Light = new("EnemyShellLight", go =>
    {
        Shell(go, mass: 0.25f);
        Ball(go, 0.3f, Role.HazardYellow);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>Pink ball in a white star for the lighter pushes of 600: 24 u/s (800 gives 32 u/s).</summary>
    public static readonly Template Second = new("EnemyShell2", go =>
    {
        Shell(go, mass: 0.5f);
        Ball(go, 0.4f, Role.HazardPink);
        Part(go, Shape.Box, new Vector3(0.95f), Mt(Role.HazardCore), rotation: Rotation.Euler(45, 0, 45));
        go.AddComponent<Enemy2ShellCon>();
    });

    /// <summary>
    /// Long red lance with a white-hot core. The aimed pushes of 7000–13000 send it at 29–54 u/s (its aim line is the
    /// warning), a push of 4000 at 16.7 u/s, still across the field inside its 5 s. It lies along its
    /// local y, which the guns' fixed spawn rotation (pitch 90) lays along the field.
    /// </summary>
    public static readonly Template Rail = new("EnemyRail", go =>
    {
        Shell(go, mass: 4.8f);
        go.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.25f, Height = 3f, Direction = 1 });
        var lance = Part(go, Shape.Capsule, new Vector3(0.5f, 3f, 0.5f), Mt(Role.HazardRed));
        Outline(lance, Shape.Capsule, new Vector3(0.5f, 3f, 0.5f), Role.HazardRed);
        Part(go, Shape.Capsule, new Vector3(0.2f, 3.4f, 0.2f), Mt(Role.HazardCore));
        go.AddComponent<EnemyRailShellCon>();
    });

    /// <summary>Yellow blade for the charged push of 4000: 32 u/s; it lies along its local y like the rail.</summary>
    public static readonly Template Sword = new("EnemySword", go =>
    {
        Shell(go, mass: 2.5f);
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.7f, 2.6f, 0.3f) });
        var blade = Part(go, Shape.Box, new Vector3(0.7f, 2.6f, 0.25f), Mt(Role.HazardYellow));
        Outline(blade, Shape.Box, new Vector3(0.7f, 2.6f, 0.25f), Role.HazardYellow);
        Part(go, Shape.Box, new Vector3(1.2f, 0.2f, 0.35f), Mt(Role.HazardCore), new Vector3(0, -1.2f, 0));
        go.AddComponent<EnemySwordShellCon>();
    });

    /// <summary>Harmless ember chip that lives 0.3 s; 800 gives 20 u/s.</summary>
    public static readonly Template Debris = new("EnemyDebris", go =>
    {
        Shell(go, mass: 0.8f);
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.4f) });
        Part(go, Shape.Box, new Vector3(0.4f), Mt(Role.HazardEmber), rotation: Rotation.Euler(30, 20, 10));
        go.AddComponent<EnemyDebriShellCon>();
    });

    /// <summary>
    /// Red self-driven missile along its local z, with an orange trail; it needs no push. Its turn is
    /// damped so that it settles on the ship's bearing within its 1.2 s of steering (a quarter turn takes
    /// about 0.6 s) instead of swinging past it, and then flies on straight at 14 u/s.
    /// </summary>
    public static readonly Template Missile = new("EnemyMissile", go =>
    {
        Shell(go, mass: 1f);
        var body = go.GetComponent<Rigidbody>()!;
        body.AngularDrag = 10f;
        // It steers by yaw alone; nothing may tip its nose up or down.
        body.Constraints = Constraints.FreezeRotationX | Constraints.FreezeRotationZ;
        go.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 1.6f, Direction = 2 });
        var hull = Part(go, Shape.Box, new Vector3(0.45f, 0.45f, 1.5f), Mt(Role.HazardRed));
        Outline(hull, Shape.Box, new Vector3(0.45f, 0.45f, 1.5f), Role.HazardRed);
        Part(go, Shape.Cone, new Vector3(0.45f, 0.6f, 0.45f), Mt(Role.HazardCore), new Vector3(0, 0, 1.05f), Rotation.Euler(90, 0, 0));
        Part(go, Shape.Box, new Vector3(1.2f, 0.08f, 0.4f), Mt(Role.HazardRed), new Vector3(0, 0, -0.55f));
        go.AddComponent(new TrailRenderer { Lifetime = 0.5f, Width = 0.35f, Color = Tint(Role.HazardEmber).WithAlpha(0.8f) });
        go.AddComponent(new EnemyMissileShellCon { speed = 14f, torqueRatio = 15f, ClearMt = Spent });
    });

    /// <summary>Pink ball with a pink wake that throws itself 800 forward (16 u/s, slowed by drag to about 11 units in its first second), then homes.</summary>
    public static readonly Template Homing = new("EnemyHoming", go =>
    {
        Shell(go, mass: 1f, drag: 0.8f);
        Ball(go, 0.45f, Role.HazardPink);
        go.AddComponent(new TrailRenderer { Lifetime = 0.3f, Width = 0.3f, Color = Tint(Role.HazardPink).WithAlpha(0.8f) });
        go.AddComponent<EnemyHomingShellCon>();
    });

    /// <summary>Bomb shard: 800 gives 26.7 u/s.</summary>
    public static readonly Template BombFragment = new("EnemyBombShard", go =>
    {
        Shell(go, mass: 0.6f);
        Ball(go, 0.3f, Role.HazardYellow);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>Mine shard: 800 gives 22.9 u/s.</summary>
    public static readonly Template MineFragment = new("EnemyMineShard", go =>
    {
        Shell(go, mass: 0.7f);
        Ball(go, 0.3f, Role.HazardPink);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>
    /// Dropped where it is: a red ball in a yellow band with a white-hot cap, unlike any plain shell. Built at a scale of
    /// 0.12 (1.6 units across the band), so the tween to 0.3 swells it to 3.9 units as a warning before
    /// its eight shards burst; it hits across its 2.5-unit ball, scaled the same way.
    /// </summary>
    public static readonly Template Bomb = new("EnemyBomb", go =>
    {
        Shell(go, mass: 1f);
        go.Transform.LocalScale = new Vector3(0.12f);
        Ball(go, 2.5f, Role.HazardRed);
        Part(go, Shape.Cylinder, new Vector3(13f, 1.6f, 13f), Mt(Role.HazardYellow));
        Part(go, Shape.Sphere, new Vector3(3f), Mt(Role.HazardCore), new Vector3(0, 3.2f, 0));
        go.AddComponent(new EnemyBombShellCon { ShellTemplate = BombFragment });
    });

    /// <summary>Dropped where it is: a pink ball with an eight-point star of white-hot spikes, bursting into twelve shards without warning.</summary>
    public static readonly Template Mine = new("EnemyMine", go =>
    {
        Shell(go, mass: 1f);
        Ball(go, 0.5f, Role.HazardPink);
        for (int k = 0; k < 4; k++)
            Part(go, Shape.Box, new Vector3(3f, 0.25f, 0.25f), Mt(Role.HazardCore), rotation: Rotation.Euler(0, k * 45f, 0));
        Part(go, Shape.Box, new Vector3(0.25f, 2.4f, 0.25f), Mt(Role.HazardCore));
        go.AddComponent(new EnemyMineShellCon { ShellTemplate = MineFragment });
    });

    static void Shell(GameObject go, float mass, float drag = 0f)
    {
        go.Tag = Tags.EnemyShell;
        go.Layer = Layers.EnemyShell;
        go.AddComponent(new Rigidbody { Mass = mass, Drag = drag, UseGravity = false });
        Effects.EnemyMuzzleFlash(go);
    }

    /// <summary>
    /// A ball drawn larger than it hits, as shoot-'em-ups do: the glow reads from the camera's height,
    /// and a shell that grazes the ship's wing passes. The hue turns white-hot at its centre, a dark
    /// rim outlines it and a faint halo surrounds it; all on the one object, so a shell stays one object.
    /// </summary>
    static void Ball(GameObject go, float radius, Role hue)
    {
        float size = radius * 2f * BallGlow;
        go.AddComponent(new SphereCollider { IsTrigger = true, Radius = radius });
        go.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(size), Material = Mt(hue) });
        Outline(go, Shape.Sphere, new Vector3(size), hue);
    }

    /// <summary>The dark rim and the halo round a shell's part.</summary>
    static void Outline(GameObject part, Shape shape, Vector3 size, Role hue)
    {
        part.AddComponent(new MeshRenderer { Shape = shape, Size = size * 1.3f, Material = Mt(Role.HazardRim) });
        part.AddComponent(new MeshRenderer { Shape = shape, Size = size * 2.2f, Material = HaloOf(hue) });
    }

    const float BallGlow = 1.5f;

    /// <summary>A spent missile: a faint ghost while it lingers.</summary>
    static readonly Material Spent = new("ShellSpent", Color.Hex(0xFF8080, 0.2f)) { Transparent = true };
}
