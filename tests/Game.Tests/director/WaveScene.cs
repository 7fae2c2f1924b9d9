using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Director;

/// <summary>The wave director on a director object with its tables, the backdrop service and the real interface; no spawner.</summary>
sealed class WaveScene
{
    public readonly World World;
    public readonly List<GameObject> Unions = [];
    /// <summary>The wave number at each sky obstacle the backdrop spawned.</summary>
    public readonly List<int> SkyObstacles = [];
    public GameHud Hud = null!;
    public WaveCon Wave = null!;

    public WaveScene(ulong seed = 1, int countUnionWave = 0, int countUnionTime = 0, int countWave = 0)
    {
        World = TestWorlds.Create(seed);
        var union = new Template("Union", Unions.Add);
        var sky = new Template("SkyObs", _ => SkyObstacles.Add(Wave.countWave));
        World.Build(() =>
        {
            Hud = GameHudBuilder.Build(World);
            var director = World.Create("GameDirector");
            director.Tag = Tags.GameDirector;
            director.AddComponent<AudioSource>();
            Wave = director.AddComponent(new WaveCon
            {
                countWave = countWave,
                countUnionWave = countUnionWave,
                countUnionTime = countUnionTime,
                WaveText = Hud.WaveText,
                WaveWarningText = Hud.WaveWarningText,
                NaviRoid = Hud.NaviRoid,
                NaviRoidText = Hud.NaviRoidText,
                UnionTemplate = union,
                WarningSE = Sounds.Warning,
            });
            director.AddComponent<CSVReader>();
            director.AddComponent(new BackCon { SkyObs = [sky] });
        });
    }

    public string Banner => Hud.WaveText.GetComponent<Label>()!.Text;
    public string NaviLine => Hud.NaviRoidText.GetComponent<Label>()!.Text;
    public System.Numerics.Vector3 BannerAt => Hud.WaveText.Transform.LocalPosition;
    public System.Numerics.Vector3 WarningAt => Hud.WaveWarningText.Transform.LocalPosition;
    public System.Numerics.Vector3 NaviScale => Hud.NaviRoid.Transform.LocalScale;

    /// <summary>Tells the director the spawner is done with an empty field; the next physics step starts a wave.</summary>
    public void FinishWave()
    {
        Wave.finishWave = true;
        World.Steps(1);
    }
}
