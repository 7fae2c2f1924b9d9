using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Player;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Scenes.Enemies;
using Weldwing.Game.Scenes.Unions;
using Weldwing.Game.Unions;

namespace Weldwing.Desktop.Bench;

/// <summary>
/// The real run scene turned into a firing range: the wave director and spawner removed, the ship
/// carrying a grown formation of blocks with four barrels each and all seven modules, steered from
/// wall to wall, with a field of enemies kept at full strength. Nothing in it can be destroyed, so
/// every measured second fires the same load.
/// </summary>
sealed class FormationScene
{
    public const int BlockCount = 60;
    public const int EnemyCount = 60;
    const float Cell = 1.98f;
    static readonly Vector3 ShipAt = new(0f, 0f, 12f);
    const int Unbreakable = 1_000_000_000;

    static readonly Template[] Enemies = [EnemyTemplates.Weaver, EnemyTemplates.Hunter, EnemyTemplates.Spinner, EnemyTemplates.Gunship, EnemyTemplates.Sniper];

    readonly Joystick stick;
    readonly GameObject ship;
    readonly List<GameObject> seen = [];
    int nextEnemy;

    public FormationScene(int unionRpdUp)
    {
        World = new World(1, new WorldServices { Audio = new SilentAudio() });
        World.Services.Resources.AddTextFolder(Path.Combine(AppContext.BaseDirectory, "data"));
        GameScenes.Register(World);
        World.Scenes.LoadNow(SceneNames.Game);
        World.Tick(0f);

        var director = World.FindWithTag(Tags.GameDirector)!;
        World.Destroy(director.GetComponent<WaveCon>()!);
        World.Destroy(director.GetComponent<EnemyGenerate>()!);
        World.FindAllWithTag(Tags.Union, seen);
        foreach (var free in seen) World.Destroy(free);
        var skills = director.GetComponent<SkillManager>()!;
        (skills.countMuzzle, skills.unionRpdUp, skills.moveFix) = (3, unionRpdUp, true);
        ship = World.FindWithTag(Tags.Player)!;
        ship.GetComponent<PlayerHpCon>()!.mutekiDebag = true;
        stick = ship.GetComponent<PlayerCon>()!.Joystick!;
        // Up the field, so the formation grown round the ship stays clear of the near wall.
        ship.Transform.Position = ShipAt;
        World.Tick(Clock.FixedStep);

        Grow();
        TopUpEnemies();
        World.Tick(0f);
    }

    public World World { get; }
    public int Blocks => World.CountWithTag(Tags.HitBoxU);
    public int Modules { get; private set; }
    public int Shells => World.CountWithTag(Tags.Shell);

    /// <summary>One frame of exactly one physics step: the stick sweeps the formation across the field and back every six seconds.</summary>
    public void Tick()
    {
        float t = (float)World.Clock.GameTime;
        stick.Set(MathF.Sin(MathF.Tau * t / 6f), 0f);
        if (World.Clock.PhysicsSteps % 25 == 0) TopUpEnemies();
        World.Tick(Clock.FixedStep);
    }

    /// <summary>Blocks ring by ring round the ship, each spawned just touching the formation so a real contact welds it, then the modules.</summary>
    void Grow()
    {
        var taken = new HashSet<(int, int)> { (-1, -1), (-1, 0), (0, -1), (0, 0) };
        var order = new List<(int I, int J)>();
        for (int ring = 1; order.Count < BlockCount + ModuleTemplates.All.Length; ring++)
        {
            var fresh = new List<(int, int)>();
            foreach (var (i, j) in taken)
                foreach (var (di, dj) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                    if (!taken.Contains((i + di, j + dj)) && !fresh.Contains((i + di, j + dj))) fresh.Add((i + di, j + dj));
            fresh.Sort((a, b) => Distance(a).CompareTo(Distance(b)));
            foreach (var cell in fresh) { taken.Add(cell); order.Add(cell); }
        }
        var origin = ship.Transform.Position;
        for (int n = 0; n < BlockCount + ModuleTemplates.All.Length; n++)
        {
            var (i, j) = order[n];
            var at = origin + new Vector3((i + 0.5f) * Cell, 0f, (j + 0.5f) * Cell);
            var spawned = World.Spawn(n < BlockCount ? UnionTemplates.Block : ModuleTemplates.All[n - BlockCount], at, Quaternion.Identity);
            World.Tick(Clock.FixedStep);
            World.Tick(Clock.FixedStep);
            if (spawned.GetComponent<UnionHpCon>() is { } hull) hull.currentHp = Unbreakable;
            if (spawned.GetComponent<UnionMCon>() is { makeHold: true }) Modules++;
        }

        static float Distance((int I, int J) c) => MathF.Abs(c.I + 0.5f) + MathF.Abs(c.J + 0.5f);
    }

    void TopUpEnemies()
    {
        World.FindAllWithTag(Tags.Enemy, seen);
        for (int n = seen.Count; n < EnemyCount; n++)
        {
            int k = nextEnemy++;
            var at = new Vector3(-17f + k * 7 % 35, 0f, 30f + k * 11 % 32);
            Unkillable(World.Spawn(Enemies[k % Enemies.Length], at, Rotation.Euler(0f, 180f, 0f)));
        }
    }

    static void Unkillable(GameObject enemy)
    {
        var hulls = new List<EnemyHull>();
        enemy.GetComponentsInChildren(hulls);
        // Hulls take their points from maxHp when they start, which comes at the next step.
        foreach (var hull in hulls) hull.maxHp = Unbreakable;
    }
}
