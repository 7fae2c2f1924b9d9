/*
 * Turns a StressLayout into live engine objects and lets a caller advance them one physics step at
 * a time. The constructor sets the layer matrix, builds walls, ship, blocks, enemies and shells,
 * then ticks once with zero time. After that each step is a Drive(step), which writes velocities
 * and positions, followed by a Step(), which moves the bodies and delivers contacts. Enemy and
 * shell transforms sit at the same index as their layout entries, so Drive can look up each one's
 * rule by index.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Stage;

namespace Weldwing.Desktop.Bench;

/// <summary>The stress scene in the engine: components, transforms, the game's layers and contact callbacks.</summary>
sealed class StressScene
{
    /// <summary>Counts the shells passing through an enemy, as a hull would hear them.</summary>
    sealed class HitCounter : Component, ITriggerEnter, ITriggerExit
    {
        /// <summary>
        /// Static, so one total covers all enemies, and it carries on across every StressScene in
        /// the process; compare differences when more than one scene runs.
        /// </summary>
        public static int Entered;
        public static int Left;
        public void OnTriggerEnter(Collider other) => Entered++;
        public void OnTriggerExit(Collider other) => Left++;
    }

    readonly World world = new(1);
    readonly StressLayout layout;
    readonly Rigidbody ship;
    readonly Transform[] enemies = new Transform[StressLayout.EnemyCount];
    readonly Transform[] shells;

    public StressScene(StressLayout layout)
    {
        this.layout = layout;
        // Sized before Build runs, because Build fills this array and loops over its length.
        shells = new Transform[layout.Shells.Count];
        Layers.Configure(world.Physics);
        Rigidbody? built = null;
        // The ship's body comes out through a captured local, since Build runs inside the
        // callback.
        world.Build(() => built = Build());
        ship = built!;
        world.Tick(0f); // a frame without time starts the components, so contacts reach them
    }

    public int TriggerEnters => HitCounter.Entered;
    public int TriggerExits => HitCounter.Left;
    public int BodyCount => world.Physics.BodyCount;
    public int ShellCount => shells.Length;

    /// <summary>The layer matrix the scene runs with: the game's.</summary>
    public bool LayersMeet(int a, int b) => world.Physics.LayersMeet(a, b);

    /// <summary>What game code does before a step: the ship's mover sets its velocity, enemy movers write positions.</summary>
    public void Drive(int step)
    {
        ship.Velocity = StressLayout.ShipVelocity(step);
        for (int e = 0; e < enemies.Length; e++) enemies[e].Position = layout.EnemyPosition(e, step);
        // Read once, before the physics step, so all shells that wrap in this call start from the
        // same ship position. A shell with lane x 10 and a ship at (4, 0, 3) restarts at (9, 0,
        // 9). Only the position is written; the velocity given in Build stays.
        var shipAt = ship.Transform.Position;
        for (int s = 0; s < shells.Length; s++)
            if (shells[s].Position.Z > StressLayout.WrapZ) shells[s].Position = layout.WrapPosition(s, shipAt);
    }

    /// <summary>One physics step with its contact callbacks.</summary>
    public void Step()
    {
        world.Physics.Step(Clock.FixedStep);
        world.Physics.DispatchContacts();
    }

    Rigidbody Build()
    {
        foreach (var (center, size) in StressLayout.Walls) Solid("wall", Layers.Wall, center, size, trigger: false);
        Solid("floor", Layers.KillVolume, StressLayout.Floor.Center, StressLayout.Floor.Size, trigger: true);

        // The ship stands at the origin, so the block offsets below serve directly as world
        // positions.
        var root = Body("ship", Layers.Player, System.Numerics.Vector3.Zero, new(2, 2, 2));
        var hitBox = world.Create("hitbox", root.Transform);
        hitBox.Layer = Layers.HitBoxP;
        hitBox.AddComponent(new BoxCollider { Size = new(1, 1, 1), IsTrigger = true });
        // The ship is member 0 and block i is member i + 1, matching the layout's parent indices:
        // parent 0 welds to the ship, parent 3 to Blocks[2]. The layout picks parents only from
        // members already placed, so members[parent] exists when it is read.
        var members = new List<Rigidbody> { root };
        foreach (var (offset, parent) in layout.Blocks)
        {
            // Cells are 2 apart and blocks 1.9 wide, which leaves a gap of 0.1 between neighbours.
            var block = Body("block", Layers.Formation, offset, new(StressLayout.BlockSize, 2, StressLayout.BlockSize));
            block.GameObject.AddComponent(new FixedJoint { ConnectedBody = members[parent] });
            members.Add(block);
        }

        for (int e = 0; e < enemies.Length; e++)
        {
            var enemy = world.Create("enemy");
            enemy.Layer = Layers.Enemy;
            enemy.Transform.Position = layout.EnemyPosition(e, 0);
            enemy.AddComponent(new BoxCollider { Size = StressLayout.EnemySize, IsTrigger = true });
            // Kinematic, because Drive writes enemy positions directly each step.
            enemy.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            enemy.AddComponent<HitCounter>();
            enemies[e] = enemy.Transform;
        }

        for (int s = 0; s < shells.Length; s++)
        {
            var (position, velocity) = layout.Shells[s];
            var shell = world.Create("shell");
            shell.Layer = Layers.PlayerShell;
            shell.Transform.Position = position;
            shell.AddComponent(new SphereCollider { Radius = StressLayout.ShellRadius, IsTrigger = true });
            // Velocity is set only here; without gravity or drag nothing in this class slows the
            // shell.
            shell.AddComponent(new Rigidbody { UseGravity = false, Drag = 0f, Velocity = velocity });
            shells[s] = shell.Transform;
        }
        return root;
    }

    Rigidbody Body(string name, int layer, System.Numerics.Vector3 at, System.Numerics.Vector3 size)
    {
        var go = Solid(name, layer, at, size, trigger: false);
        // With rotation and height frozen, ship and blocks only slide in the y = 0 plane.
        return go.AddComponent(new Rigidbody
        {
            UseGravity = false,
            Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY,
        });
    }

    GameObject Solid(string name, int layer, System.Numerics.Vector3 at, System.Numerics.Vector3 size, bool trigger)
    {
        var go = world.Create(name);
        go.Layer = layer;
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return go;
    }
}
