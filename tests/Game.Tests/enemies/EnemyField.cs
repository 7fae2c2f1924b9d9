using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;

namespace Weldwing.Game.Tests.Enemies;

/// <summary>Records every hit a hull takes; with a guard, like the ship's hull, ignores hits for that long after one lands.</summary>
sealed class DamageLog : Component, iDamage
{
    public readonly List<int> Hits = [];
    public float GuardSeconds;
    double guardEnds = double.NegativeInfinity;

    public int Total => Hits.Sum();

    public void TakeDamage(int damage)
    {
        double now = World.Clock.GameTime;
        if (now < guardEnds) return;
        Hits.Add(damage);
        if (GuardSeconds > 0f) guardEnds = now + GuardSeconds;
    }
}

/// <summary>
/// A seeded world with the pieces enemies talk to: a director whose run-wide services hold still
/// (the wave director is switched off, so only the test sets the level), and a ship tagged "Player"
/// with a hit box child and a damage log at its root.
/// </summary>
sealed class EnemyField
{
    public readonly World World;
    public readonly GameObject Director;
    public readonly WaveCon Wave;
    public readonly CSVReader Csv;
    public readonly SkillManager Skills;
    public readonly ScoreCon Score;
    public readonly GameObject Ship;
    public readonly DamageLog ShipHull;
    public readonly GameObject HitBox;

    public EnemyField(ulong seed = 1, int level = 1, Vector3 ship = default)
    {
        World = new World(seed);
        Director = World.Create("GameDirector");
        Director.Tag = Tags.GameDirector;
        Wave = Director.AddComponent(new WaveCon { Enabled = false });
        Wave.enemyLevel = level;
        Csv = Director.AddComponent(new CSVReader());
        Skills = Director.AddComponent(new SkillManager { Enabled = false });
        var scoreText = World.Create("ScoreText");
        scoreText.AddComponent<Label>();
        Score = Director.AddComponent(new ScoreCon { ScoreText = scoreText });

        Ship = World.Create("Player");
        Ship.Tag = Tags.Player;
        Ship.Transform.Position = ship;
        ShipHull = Ship.AddComponent<DamageLog>();
        HitBox = World.Create("HitBox", Ship.Transform);
        HitBox.Tag = Tags.HitBoxP;
    }

    /// <summary>Every shell spawned from <see cref="Shell"/>, with the game time it appeared at.</summary>
    public readonly List<(GameObject Shell, double At)> Fired = [];

    /// <summary>A shell with a body of mass 1 and no gravity, so a push of F gives it a speed of F × step.</summary>
    public Template Shell => shell ??= new("Shell", root =>
    {
        root.AddComponent(new Rigidbody { UseGravity = false });
        Fired.Add((root, World.Clock.GameTime));
    });

    Template? shell;

    /// <summary>Runs whole physics steps: one frame per step.</summary>
    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) World.Tick(Clock.FixedStep);
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Clock.FixedStep));

    public int Count(string name) => World.Objects.Count(o => !o.IsDestroyed && o.Name == name);

    public List<GameObject> All(string name) => [.. World.Objects.Where(o => !o.IsDestroyed && o.Name == name)];

    /// <summary>An object whose only part is a solid trigger-free collider, tagged as asked.</summary>
    public GameObject Thing(string tag, Vector3 at = default)
    {
        var go = World.Create(tag);
        go.Tag = tag;
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider());
        return go;
    }

    /// <summary>A template that builds an empty object of that name.</summary>
    public static Template Marker(string name) => new(name, _ => { });


    public static Collision Bump(GameObject other) => new(other.GetComponent<Collider>()!, Vector3.Zero, Vector3.Zero);
}
