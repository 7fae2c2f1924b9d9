using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Weldwing.Game.Director;

namespace Weldwing.Desktop.Bench;

/// <summary>
/// The same bodies in a bare Jitter2 world, doing the engine's work the library's own way and nothing
/// more: the game's layer matrix as the broad-phase filter, the overlap test for trigger candidates in the
/// narrow phase, one compound body for the formation, enemy poses written straight into the bodies, and
/// shells as bodies without proxies whose step path is looked up and tested as the engine does. No
/// transforms, components, contact log or callbacks: the ratio shows what the engine adds on top.
/// </summary>
sealed class BareStressScene
{
    /// <summary>A shape with its layer bit, the bits it meets, and whether it is a trigger.</summary>
    sealed class Part(RigidBodyShape shape, int layer, uint meets, bool trigger, JVector offset = default)
        : TransformedShape(shape, offset, JMatrix.Identity)
    {
        public readonly uint Bit = 1u << layer;
        public readonly uint Meets = meets;
        public readonly bool Trigger = trigger;
    }

    /// <summary>Layers in the broad phase, trigger candidates tested for overlap and kept out of the solver.</summary>
    sealed class Triggers : IBroadPhaseFilter
    {
        public int Overlaps;

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = Unsafe.As<Part>(proxyA);
            var b = Unsafe.As<Part>(proxyB);
            if (!a.Trigger && !b.Trigger) return true;
            ref var da = ref a.RigidBody.Data;
            ref var db = ref b.RigidBody.Data;
            if (NarrowPhase.Overlap(a, b, da.Orientation, db.Orientation, da.Position, db.Position)) Overlaps++;
            return false;
        }
    }

    readonly struct Collect(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => into.Add(item);
    }

    readonly Jitter2.World world = new() { AllowDeactivation = false, SolveMode = Jitter2.SolveMode.Deterministic };
    readonly Triggers triggers = new();
    readonly StressLayout layout;
    readonly RigidBody ship;
    readonly RigidBody[] enemies = new RigidBody[StressLayout.EnemyCount];
    readonly RigidBody[] shells;
    readonly Part[] shellShapes;
    readonly JVector[] starts;
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly uint[] meets = new uint[32];

    /// <param name="meet">The layer matrix the engine runs with.</param>
    public BareStressScene(StressLayout layout, Func<int, int, bool> meet)
    {
        this.layout = layout;
        for (int a = 0; a < 32; a++)
            for (int b = 0; b < 32; b++)
                if (meet(a, b)) meets[a] |= 1u << b;
        world.DynamicTree.Filter = (proxyA, proxyB) =>
        {
            var a = Unsafe.As<Part>(proxyA);
            var b = Unsafe.As<Part>(proxyB);
            return (a.Meets & b.Bit) != 0 && a.RigidBody != b.RigidBody
                && !(a.RigidBody.MotionType == MotionType.Static && b.RigidBody.MotionType == MotionType.Static);
        };
        world.BroadPhaseFilter = triggers;

        foreach (var (center, size) in StressLayout.Walls) Static(center, Shape(new BoxShape(size), Layers.Wall, false));
        Static(StressLayout.Floor.Center, Shape(new BoxShape(StressLayout.Floor.Size), Layers.KillVolume, true));

        ship = world.CreateRigidBody();
        var parts = new List<RigidBodyShape> { Shape(new BoxShape(2f), Layers.Player, false), Shape(new BoxShape(1f), Layers.HitBoxP, true) };
        foreach (var (offset, _) in layout.Blocks)
            parts.Add(Shape(new BoxShape(StressLayout.BlockSize, 2f, StressLayout.BlockSize), Layers.Formation, false, offset));
        ship.AddShapes(parts);
        ship.SetMassInertia(1f + StressLayout.BlockCount);
        Dynamic(ship, MotionAxes.LinearX | MotionAxes.LinearZ);

        for (int e = 0; e < enemies.Length; e++)
        {
            var enemy = world.CreateRigidBody();
            enemy.Position = layout.EnemyPosition(e, 0);
            enemy.AddShape(Shape(new BoxShape(StressLayout.EnemySize), Layers.Enemy, true));
            enemy.MotionType = MotionType.Kinematic;
            enemies[e] = enemy;
        }

        int count = layout.Shells.Count;
        shells = new RigidBody[count];
        shellShapes = new Part[count];
        starts = new JVector[count];
        for (int s = 0; s < count; s++)
        {
            var (position, velocity) = layout.Shells[s];
            var shell = world.CreateRigidBody();
            shell.Position = position;
            shell.SetMassInertia(1f);
            Dynamic(shell, MotionAxes.All);
            shell.Velocity = velocity;
            shells[s] = shell;
            shellShapes[s] = Shape(new SphereShape(StressLayout.ShellRadius), Layers.PlayerShell, true);
        }
    }

    /// <summary>Trigger overlaps found so far, in the tree and by the shells.</summary>
    public int Overlaps => triggers.Overlaps;

    /// <summary>The pose and velocity writes of a step, straight into the bodies.</summary>
    public void Drive(int step)
    {
        ship.Velocity = StressLayout.ShipVelocity(step);
        for (int e = 0; e < enemies.Length; e++) Place(enemies[e], layout.EnemyPosition(e, step));
        Vector3 shipAt = ship.Position;
        for (int s = 0; s < shells.Length; s++)
            if (shells[s].Position.Z > StressLayout.WrapZ) shells[s].Data.Position = layout.WrapPosition(s, shipAt);
    }

    public void Step()
    {
        for (int s = 0; s < shells.Length; s++) starts[s] = shells[s].Data.Position;
        world.Step(Engine.Clock.FixedStep, multiThread: false);
        var sink = new Collect(candidates);
        for (int s = 0; s < shells.Length; s++)
        {
            var shape = shellShapes[s];
            ref var data = ref shells[s].Data;
            var move = data.Position - starts[s];
            shape.CalculateBoundingBox(data.Orientation, starts[s], out var from);
            var path = JBoundingBox.CreateMerged(from, new JBoundingBox(from.Min + move, from.Max + move));
            candidates.Clear();
            world.DynamicTree.Query(ref sink, path);
            foreach (var proxy in candidates)
            {
                var other = Unsafe.As<Part>(proxy);
                if ((shape.Meets & other.Bit) == 0) continue;
                if (Touches(shape, data.Orientation, starts[s], move, path, other)) triggers.Overlaps++;
            }
        }
    }

    static bool Touches(Part shape, in JQuaternion turn, in JVector from, in JVector move, in JBoundingBox path, Part other)
    {
        ref var data = ref other.RigidBody.Data;
        var otherMove = data.Velocity * Engine.Clock.FixedStep;
        var reach = other.WorldBoundingBox;
        if (otherMove != JVector.Zero)
            reach = JBoundingBox.CreateMerged(reach, new JBoundingBox(reach.Min - otherMove, reach.Max - otherMove));
        if (JBoundingBox.Disjoint(path, reach)) return false;
        if (NarrowPhase.Overlap(shape, other, turn, data.Orientation, from + move, data.Position)) return true;
        if ((move - otherMove).LengthSquared() < 1e-12f) return false;
        return NarrowPhase.Sweep(shape, other, turn, data.Orientation, from, data.Position - otherMove, move, otherMove,
            out _, out _, out _, out float lambda) && lambda <= 1f;
    }

    /// <summary>A direct pose write, as the engine makes for a moved body: the tree refiles it at the end of the step.</summary>
    static void Place(RigidBody body, Vector3 position)
    {
        body.Data.Position = position;
        foreach (var shape in body.Shapes) shape.UpdateWorldBoundingBox();
        body.ClearContactCache();
    }

    Part Shape(RigidBodyShape shape, int layer, bool trigger, JVector offset = default) =>
        new(shape, layer, meets[layer], trigger, offset);

    static void Dynamic(RigidBody body, MotionAxes axes)
    {
        body.AffectedByGravity = false;
        body.Damping = (0f, 0f);
        body.AllowedMotion = axes;
    }

    void Static(Vector3 center, Part shape)
    {
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = center;
        body.AddShape(shape);
    }
}
