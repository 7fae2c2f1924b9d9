using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Probe;

/// <summary>
/// The game scene opening on wave <see cref="Wave"/> instead of the first, flown by the autopilot on
/// an unbreakable ship: a busy mid-run field within seconds, for screenshots.
/// </summary>
static class WaveScene
{
    public const string Name = "ProbeWave";
    const int Wave = 6;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    static void Build(World world)
    {
        GameScene.Build(world);
        world.Create("Pilot").AddComponent<Autopilot>();
        world.Create("WaveSkip").AddComponent<Skip>();
    }

    /// <summary>Renumbers the opening wave before the spawner is handed it, and keeps the ship unbreakable.</summary>
    sealed class Skip : Component, IFixedUpdate
    {
        bool done;

        public void FixedUpdate()
        {
            if (FindWithTag(Tags.Player)?.GetComponent<PlayerHpCon>() is { } hull) hull.mutekiDebag = true;
            if (done || FindWithTag(Tags.GameDirector)?.GetComponent<WaveCon>() is not { countWave: 1 } waves) return;
            done = true;
            waves.countWave = Wave;
            waves.enemyLevel = (Wave - 1) / 5 + 1;
            waves.WaveText?.GetComponent<Label>()?.Text = "WAVE " + Wave;
        }
    }
}
