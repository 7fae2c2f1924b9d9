using Weldwing.Engine;

namespace Weldwing.Game.Tests.Integration;

/// <summary>
/// The whole run scene, loaded as the scene manager loads it with a first-launch profile and a seed,
/// flown by an <see cref="Autopilot"/> on the scene's own stick. Disposing restores the profile.
/// </summary>
sealed class RunRig : IDisposable
{
    public RunRig(ulong seed, bool pilot = true)
    {
        World = TestWorlds.GameScene(seed);
        if (pilot) Fly();
    }

    public World World { get; }
    public GameObject Director => World.FindWithTag(Tags.GameDirector)!;
    public GameObject Ship => World.FindWithTag(Tags.Player)!;
    public PlayerHpCon Hull => Ship.GetComponent<PlayerHpCon>()!;
    public ScoreCon Score => Director.GetComponent<ScoreCon>()!;
    public WaveCon Wave => Director.GetComponent<WaveCon>()!;
    public GameOverCon Result => Director.GetComponent<GameOverCon>()!;
    public bool Over => World.Find("GameOverPanel") is not null;

    /// <summary>Puts a pilot on the current scene's stick (a scene load removes the last one).</summary>
    public void Fly()
    {
        var stick = World.Objects.Select(o => o.GetComponent<Joystick>()).First(j => j is not null);
        World.Create("Autopilot").AddComponent(new Autopilot { Stick = stick });
    }

    /// <summary>Plays on in one-second slices until <paramref name="done"/> holds or <paramref name="limit"/> seconds have passed; false on the limit.</summary>
    public bool PlayUntil(Func<bool> done, float limit)
    {
        for (float t = 0f; t < limit; t += 1f)
        {
            if (done()) return true;
            World.Advance(1f);
        }
        return done();
    }

    public void Dispose() => StaticList.Reset();
}
