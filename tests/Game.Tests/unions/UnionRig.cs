using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Unions;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Tests.Unions;

/// <summary>
/// A field for union tests on real physics: a director with the skill record, a bare ship body at the
/// origin (tag "Player", the real ship's size and mass) and the real block, module and shell templates.
/// </summary>
sealed class UnionRig
{
    public static readonly Vector3 ShipSize = new(4.4f, 1f, 4.6f);

    public UnionRig(ulong seed = 7)
    {
        World = TestWorlds.Create(seed);
        Layers.Configure(World.Physics);
        Director = World.Create("GameDirector");
        Director.Tag = Tags.GameDirector;
        Skills = Director.AddComponent(new SkillManager { UnionM = ModuleTemplates.All });
        Ship = World.Create("Player");
        Ship.Tag = Tags.Player;
        Ship.Layer = Layers.Player;
        ShipRb = Ship.AddComponent(new Rigidbody { Mass = 10f, UseGravity = false, Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY });
        Ship.AddComponent(new BoxCollider { Size = ShipSize, Friction = 0f });
        World.Tick(0f);
    }

    public World World { get; }
    public GameObject Director { get; }
    public SkillManager Skills { get; }
    public GameObject Ship { get; }
    public Rigidbody ShipRb { get; }
    public AudioRecorder Audio => World.Audio();

    public GameObject Block(Vector3 at, float yaw = 0f) => World.Spawn(UnionTemplates.Block, at, Rotation.Euler(0f, yaw, 0f));

    public GameObject Module(int kind, Vector3 at) => World.Spawn(ModuleTemplates.All[kind], at, Quaternion.Identity);

    /// <summary>A solid wall tagged "Wall" spanning <paramref name="size"/> around <paramref name="at"/>.</summary>
    public GameObject Wall(Vector3 at, Vector3 size)
    {
        var wall = World.Create("Wall");
        wall.Tag = Tags.Wall;
        wall.Layer = Layers.Wall;
        wall.Transform.Position = at;
        wall.AddComponent(new BoxCollider { Size = size, Friction = 0f });
        return wall;
    }

    /// <summary>A still enemy with a hull that counts its damage.</summary>
    public EnemyProbe Enemy(Vector3 at, float radius = 1.5f)
    {
        var enemy = World.Create("Enemy");
        enemy.Tag = Tags.Enemy;
        enemy.Layer = Layers.Enemy;
        enemy.Transform.Position = at;
        enemy.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        enemy.AddComponent(new SphereCollider { IsTrigger = true, Radius = radius });
        return enemy.AddComponent<EnemyProbe>();
    }

    public void Steps(int count) => World.Steps(count);

    /// <summary>Steps while the ship is driven at <paramref name="velocity"/>, as the stick drives it.</summary>
    public void Drive(Vector3 velocity, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            ShipRb.Velocity = velocity;
            World.Steps(1);
        }
    }

    /// <summary>Steps, the ship held still as a centred stick holds it, until <paramref name="done"/> holds, at most <paramref name="limit"/> steps; the number taken, or -1.</summary>
    public int StepUntil(Func<bool> done, int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return i;
            Drive(Vector3.Zero, 1);
        }
        return done() ? limit : -1;
    }

    /// <summary>Live top-level objects named <paramref name="name"/>.</summary>
    public List<GameObject> Named(string name) =>
        World.Objects.Where(o => !o.IsDestroyed && o.Transform.Parent is null && o.Name == name).ToList();
}

/// <summary>An enemy hull that only counts what it is dealt.</summary>
public sealed class EnemyProbe : Component, iDamage
{
    public List<int> hits = [];

    public void TakeDamage(int damage) => hits.Add(damage);
}
