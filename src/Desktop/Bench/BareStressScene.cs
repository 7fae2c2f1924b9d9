using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Weldwing.Desktop.Bench;

/// <summary>
/// The same bodies in a bare Jitter2 world, driven the library's own way: one compound body for the
/// formation, positions set on the enemies, and shells that pass through everything: their pairs are
/// dropped in the broad phase, so the library does no overlap work for them at all. No transforms, no
/// triggers, no callbacks: the engine's whole cost on top of the library shows in the ratio.
/// </summary>
sealed class BareStressScene
{
    /// <summary>Marks the bodies that touch nothing in the bare world: shells and enemies' volumes.</summary>
    sealed class Ghost : IBroadPhaseFilter
    {
        public static readonly object Shell = new();
        public static readonly object Volume = new();

        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) => !IsGhost(a) && !IsGhost(b);

        static bool IsGhost(IDynamicTreeProxy p) => ((RigidBodyShape)p).RigidBody.Tag is { } tag && (tag == Shell || tag == Volume);
    }

    readonly Jitter2.World world = new() { AllowDeactivation = false, SolveMode = Jitter2.SolveMode.Deterministic };
    readonly StressLayout layout;
    readonly RigidBody ship;
    readonly RigidBody[] enemies = new RigidBody[StressLayout.EnemyCount];
    readonly RigidBody[] shells = new RigidBody[StressLayout.ShellCount];

    public BareStressScene(StressLayout layout)
    {
        this.layout = layout;
        world.BroadPhaseFilter = new Ghost();
        world.DynamicTree.Filter = (a, b) => Jitter2.World.DefaultDynamicTreeFilter(a, b)
            && !(((RigidBodyShape)a).RigidBody.Tag == Ghost.Shell && ((RigidBodyShape)b).RigidBody.Tag == Ghost.Shell);

        foreach (var (center, size) in StressLayout.Walls) Static(center, size);
        Static(StressLayout.Floor.Center, StressLayout.Floor.Size);

        ship = world.CreateRigidBody();
        var parts = new List<RigidBodyShape> { new BoxShape(2f), new BoxShape(1f) };
        foreach (var (offset, _) in layout.Blocks)
            parts.Add(new TransformedShape(new BoxShape(StressLayout.BlockSize, 2f, StressLayout.BlockSize), offset));
        ship.AddShapes(parts);
        ship.SetMassInertia(1f + StressLayout.BlockCount);
        Dynamic(ship, MotionAxes.LinearX | MotionAxes.LinearZ);

        for (int e = 0; e < enemies.Length; e++)
        {
            var enemy = world.CreateRigidBody();
            enemy.Tag = Ghost.Volume;
            enemy.Position = layout.EnemyPosition(e, 0);
            enemy.AddShape(new BoxShape(StressLayout.EnemySize));
            enemy.MotionType = MotionType.Kinematic;
            enemies[e] = enemy;
        }

        for (int s = 0; s < shells.Length; s++)
        {
            var (position, velocity) = layout.Shells[s];
            var shell = world.CreateRigidBody();
            shell.Tag = Ghost.Shell;
            shell.Position = position;
            shell.AddShape(new SphereShape(StressLayout.ShellRadius));
            shell.SetMassInertia(1f);
            Dynamic(shell, MotionAxes.All);
            shell.Velocity = velocity;
            shells[s] = shell;
        }
    }

    public void Drive(int step)
    {
        ship.Velocity = StressLayout.ShipVelocity(step);
        for (int e = 0; e < enemies.Length; e++) enemies[e].Position = layout.EnemyPosition(e, step);
        Vector3 shipAt = ship.Position;
        for (int s = 0; s < shells.Length; s++)
            if (shells[s].Position.Z > StressLayout.WrapZ) shells[s].Position = layout.WrapPosition(s, shipAt);
    }

    public void Step() => world.Step(Engine.Clock.FixedStep, multiThread: false);

    static void Dynamic(RigidBody body, MotionAxes axes)
    {
        body.AffectedByGravity = false;
        body.Damping = (0f, 0f);
        body.AllowedMotion = axes;
    }

    void Static(Vector3 center, Vector3 size)
    {
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = center;
        body.AddShape(new BoxShape(size));
    }
}
