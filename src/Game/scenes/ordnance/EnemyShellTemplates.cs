using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Ordnance;
using Weldwing.Game.Scenes.Art;
using static Weldwing.Game.Scenes.Art.ModelParts;

namespace Weldwing.Game.Scenes.Ordnance;

/// <summary>
/// Every shell the enemies and bosses fire. A push is an ordinary force over one 0.02 s step, so a
/// shell leaves at push × 0.02 ÷ mass units per second; the masses below are chosen so that the
/// pushes the guns use carry each kind across the ~65-unit field in about 2–4 s. All of them fly flat
/// (no gravity) and carry a trigger collider, tag "EnemyShell" and a bright model of their own colour.
/// </summary>
public static class EnemyShellTemplates
{
    /// <summary>Orange ball for the common pushes of 800–1100: 20–27.5 u/s; a push of 600 gives 15 u/s.</summary>
    public static readonly Template Normal = new("EnemyShell", go =>
    {
        Shell(go, mass: 0.8f);
        Ball(go, 0.35f, Glow.Orange);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>Heavy red-orange ball for the hard pushes of 1500–2400: 19–30 u/s (4000 gives 50 u/s).</summary>
    public static readonly Template Heavy = new("EnemyShellHeavy", go =>
    {
        Shell(go, mass: 1.6f);
        Ball(go, 0.5f, Glow.Red);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>Light pale ball for the soft pushes of 100–300: 8–24 u/s, the slow shots.</summary>
    public static readonly Template Light = new("EnemyShellLight", go =>
    {
        Shell(go, mass: 0.25f);
        Ball(go, 0.3f, Glow.White);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>Magenta ball for the lighter pushes of 600: 24 u/s (800 gives 32 u/s).</summary>
    public static readonly Template Second = new("EnemyShell2", go =>
    {
        Shell(go, mass: 0.5f);
        Ball(go, 0.4f, Glow.Magenta);
        Part(go, Shape.Box, new Vector3(0.95f), Glow.White, rotation: Rotation.Euler(45, 0, 45));
        go.AddComponent<Enemy2ShellCon>();
    });

    /// <summary>
    /// Long cyan lance. The aimed pushes of 7000–13000 send it at 29–54 u/s (its aim line is the
    /// warning), a push of 4000 at 16.7 u/s, still across the field inside its 5 s. It lies along its
    /// local y, which the guns' fixed spawn rotation (pitch 90) lays along the field.
    /// </summary>
    public static readonly Template Rail = new("EnemyRail", go =>
    {
        Shell(go, mass: 4.8f);
        go.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.25f, Height = 3f, Direction = 1 });
        Part(go, Shape.Capsule, new Vector3(0.5f, 3f, 0.5f), Glow.Cyan);
        Part(go, Shape.Capsule, new Vector3(0.2f, 3.4f, 0.2f), Glow.White);
        go.AddComponent<EnemyRailShellCon>();
    });

    /// <summary>Yellow blade for the charged push of 4000: 32 u/s; it lies along its local y like the rail.</summary>
    public static readonly Template Sword = new("EnemySword", go =>
    {
        Shell(go, mass: 2.5f);
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.7f, 2.6f, 0.3f) });
        Part(go, Shape.Box, new Vector3(0.7f, 2.6f, 0.25f), Glow.Yellow);
        Part(go, Shape.Box, new Vector3(1.2f, 0.2f, 0.35f), Glow.White, new Vector3(0, -1.2f, 0));
        go.AddComponent<EnemySwordShellCon>();
    });

    /// <summary>Harmless grey-orange chip that lives 0.3 s; 800 gives 20 u/s.</summary>
    public static readonly Template Debris = new("EnemyDebris", go =>
    {
        Shell(go, mass: 0.8f);
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.4f) });
        Part(go, Shape.Box, new Vector3(0.4f), Glow.Ember, rotation: Rotation.Euler(30, 20, 10));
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
        Part(go, Shape.Box, new Vector3(0.45f, 0.45f, 1.5f), Glow.Red);
        Part(go, Shape.Cone, new Vector3(0.45f, 0.6f, 0.45f), Glow.White, new Vector3(0, 0, 1.05f), Rotation.Euler(90, 0, 0));
        Part(go, Shape.Box, new Vector3(1.2f, 0.08f, 0.4f), Glow.Red, new Vector3(0, 0, -0.55f));
        go.AddComponent(new TrailRenderer { Lifetime = 0.5f, Width = 0.35f, Color = Glow.Orange.Color });
        go.AddComponent(new EnemyMissileShellCon { speed = 14f, torqueRatio = 15f, ClearMt = Glow.Clear });
    });

    /// <summary>Green ball that throws itself 800 forward (16 u/s, slowed by drag to about 11 units in its first second), then homes.</summary>
    public static readonly Template Homing = new("EnemyHoming", go =>
    {
        Shell(go, mass: 1f, drag: 0.8f);
        Ball(go, 0.45f, Glow.Green);
        go.AddComponent(new TrailRenderer { Lifetime = 0.3f, Width = 0.3f, Color = Glow.Green.Color });
        go.AddComponent<EnemyHomingShellCon>();
    });

    /// <summary>Bomb shard: 800 gives 26.7 u/s.</summary>
    public static readonly Template BombFragment = new("EnemyBombShard", go =>
    {
        Shell(go, mass: 0.6f);
        Ball(go, 0.3f, Glow.Yellow);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>Mine shard: 800 gives 22.9 u/s.</summary>
    public static readonly Template MineFragment = new("EnemyMineShard", go =>
    {
        Shell(go, mass: 0.7f);
        Ball(go, 0.3f, Glow.Violet);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>
    /// Dropped where it is: a dark ball in a glowing band, unlike any plain shell. Built at a scale of
    /// 0.12 (1.6 units across the band), so the tween to 0.3 swells it to 3.9 units as a warning before
    /// its eight shards burst; it hits across its 2.5-unit ball, scaled the same way.
    /// </summary>
    public static readonly Template Bomb = new("EnemyBomb", go =>
    {
        Shell(go, mass: 1f);
        go.Transform.LocalScale = new Vector3(0.12f);
        Ball(go, 2.5f, Glow.BombShell);
        Part(go, Shape.Cylinder, new Vector3(13f, 1.6f, 13f), Glow.Fuse);
        Part(go, Shape.Sphere, new Vector3(3f), Glow.Yellow, new Vector3(0, 3.2f, 0));
        go.AddComponent(new EnemyBombShellCon { ShellTemplate = BombFragment });
    });

    /// <summary>Dropped where it is: a deep violet ball with an eight-point star of white-hot spikes, bursting into twelve shards without warning.</summary>
    public static readonly Template Mine = new("EnemyMine", go =>
    {
        Shell(go, mass: 1f);
        Ball(go, 0.5f, Glow.Violet);
        for (int k = 0; k < 4; k++)
            Part(go, Shape.Box, new Vector3(3f, 0.25f, 0.25f), Glow.Spike, rotation: Rotation.Euler(0, k * 45f, 0));
        Part(go, Shape.Box, new Vector3(0.25f, 2.4f, 0.25f), Glow.Spike);
        go.AddComponent(new EnemyMineShellCon { ShellTemplate = MineFragment });
    });

    static void Shell(GameObject go, float mass, float drag = 0f)
    {
        go.Tag = Tags.EnemyShell;
        go.Layer = Layers.EnemyShell;
        go.AddComponent(new Rigidbody { Mass = mass, Drag = drag, UseGravity = false });
    }

    /// <summary>
    /// A ball drawn larger than it hits, as shoot-'em-ups do: the glow reads from the camera's height,
    /// and a shell that grazes the ship's wing passes.
    /// </summary>
    static void Ball(GameObject go, float radius, Material material)
    {
        go.AddComponent(new SphereCollider { IsTrigger = true, Radius = radius });
        go.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(radius * 2f * BallGlow), Material = material });
    }

    const float BallGlow = 1.5f;

    /// <summary>Self-lit materials, so shells read against any sky.</summary>
    static class Glow
    {
        // A lit face takes about 1.5 × its colour plus the emission, so the minor channels stay low
        // or the hue washes out to yellow or white.
        public static readonly Material Orange = Make("ShellOrange", 0xFF3300, 0x991E00);
        public static readonly Material Magenta = Make("ShellMagenta", 0xFF3DCB, 0xE0109F);
        public static readonly Material Cyan = Make("ShellCyan", 0x33F0FF, 0x00C8E8);
        public static readonly Material Yellow = Make("ShellYellow", 0xFFE84A, 0xFFC800);
        public static readonly Material Ember = Make("ShellEmber", 0xD0603A, 0x802A10);
        public static readonly Material Red = Make("ShellRed", 0xFF1A1A, 0xD00000);
        public static readonly Material Green = Make("ShellGreen", 0x20FF40, 0x10A020);
        public static readonly Material Violet = Make("ShellViolet", 0x4A18FF, 0x3008A0);
        public static readonly Material Spike = Make("ShellSpike", 0xE8D8FF, 0xB090FF);
        public static readonly Material White = Make("ShellCore", 0xFFFFFF, 0xFFF0E0);
        public static readonly Material BombShell = Make("BombShell", 0x3A2A2A, 0x200804);
        public static readonly Material Fuse = Make("BombFuse", 0xFF6A00, 0xA02800);
        /// <summary>A spent missile: a faint ghost while it lingers.</summary>
        public static readonly Material Clear = new("ShellSpent", Color.Hex(0xFF8080, 0.2f)) { Transparent = true };
    }
}
