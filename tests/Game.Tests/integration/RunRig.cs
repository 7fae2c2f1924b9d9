using System.Globalization;
using System.Numerics;
using System.Text;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Stage;
using Weldwing.Game.Tests.Director;

namespace Weldwing.Game.Tests.Integration;

/// <summary>
/// The whole run scene, loaded as the scene manager loads it with a first-launch profile and a seed,
/// optionally flown by an <see cref="Autopilot"/> on the scene's own stick. Disposing restores the profile.
/// </summary>
sealed class RunRig : IDisposable
{
    public RunRig(ulong seed, bool pilot = true, bool invincible = false, PracticeRun? practice = null)
    {
        World = TestWorlds.GameScene(seed, practice);
        Hull.mutekiDebag = invincible;
        if (pilot) Fly();
    }

    public World World { get; }
    public GameObject Director => World.FindWithTag(Tags.GameDirector)!;
    public GameObject Ship => World.FindWithTag(Tags.Player)!;
    public PlayerHpCon Hull => Ship.GetComponent<PlayerHpCon>()!;
    public ScoreCon Score => Director.GetComponent<ScoreCon>()!;
    public WaveCon Wave => Director.GetComponent<WaveCon>()!;
    public GameOverCon Result => Director.GetComponent<GameOverCon>()!;
    public Joystick Stick => World.Objects.Select(o => o.GetComponent<Joystick>()).First(j => j is not null)!;
    /// <summary>True once the result panel is up.</summary>
    public bool Over => World.Find("GameOverPanel") is not null;

    /// <summary>Puts a pilot on the current scene's stick, answering cards and specials (a scene load takes the last one away).</summary>
    public void Fly()
    {
        var pilot = World.Create("Autopilot");
        pilot.AddComponent(new Autopilot { Stick = Stick });
        pilot.AddComponent<AutoChoiceCon>();
    }

    /// <summary>Plays on in one-second slices until <paramref name="done"/> holds; false if <paramref name="limit"/> seconds pass first.</summary>
    public bool PlayUntil(Func<bool> done, float limit)
    {
        for (float t = 0f; t < limit && !done(); t += 1f) World.Advance(1f);
        return done();
    }

    /// <summary>Live top-level objects whose name starts with <paramref name="prefix"/>.</summary>
    public int Count(string prefix) =>
        World.Objects.Count(o => !o.IsDestroyed && o.Transform.Parent is null && o.Name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Moving bodies that the kill volumes are there to remove (their layer meets the volumes') found
    /// outside the box that the volumes span: things that slipped past them. The backdrop has volumes of its own.
    /// </summary>
    public List<string> Strays()
    {
        var (min, max) = KillShell();
        var strays = new List<string>();
        foreach (var o in World.Objects)
        {
            if (o.IsDestroyed || o.Transform.Parent is not null || o.GetComponent<Rigidbody>() is null) continue;
            if (o.CompareTag(Tags.BackObs) || o.CompareTag(Tags.SkyObs) || !World.Physics.LayersMeet(o.Layer, Layers.KillVolume)) continue;
            var p = o.Transform.Position;
            if (Vector3.Clamp(p, min, max) != p) strays.Add($"{o.Name} at {p}");
        }
        return strays;
    }

    (Vector3 Min, Vector3 Max) KillShell()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var o in World.Objects)
        {
            if (o.IsDestroyed || (o.GetComponent<WallCon>() is null && o.GetComponent<DestroyFlorCon>() is null)) continue;
            var box = o.GetComponent<BoxCollider>()!;
            var centre = o.Transform.Position + box.Center;
            min = Vector3.Min(min, centre - box.Size / 2f);
            max = Vector3.Max(max, centre + box.Size / 2f);
        }
        return (min, max);
    }

    /// <summary>Everything a replay of the same seed must reproduce: the run's counters, every top-level object's pose, the next draw.</summary>
    public string State()
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"wave {Wave.countWave} level {Wave.enemyLevel} score {Score.currentScore} hull {Hull.currentHp} ");
        s.Append(CultureInfo.InvariantCulture, $"objects {World.ObjectCount} bodies {World.Physics.BodyCount} steps {World.Clock.PhysicsSteps}\n");
        foreach (var o in World.Objects)
        {
            if (o.IsDestroyed || o.Transform.Parent is not null) continue;
            var p = o.Transform.Position;
            var q = o.Transform.Rotation;
            s.Append(CultureInfo.InvariantCulture, $"{o.Name} {p.X:R} {p.Y:R} {p.Z:R} {q.X:R} {q.Y:R} {q.Z:R} {q.W:R}\n");
        }
        s.Append(CultureInfo.InvariantCulture, $"next draw {World.Random.Range(0, 1 << 30)}");
        return s.ToString();
    }

    public void Dispose() => StaticList.Reset();
}
