/*
 * Builds a small world in which ScoreCon and GameOverCon can run without the full game scene. The
 * constructor registers the scenes, builds the interface, wires both components to it on one
 * tagged director and ticks once. A test then adds points through Score, ends the run through
 * Result and reads the outcome from Hud, Store and Saved. Saved stays empty until a test
 * subscribes Record to Profile.Saved.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Director;

/// <summary>The score and result components on a director object with the real interface and three music objects.</summary>
sealed class ResultScene
{
    public readonly World World;
    public readonly List<string> Saved = [];
    public GameHud Hud = null!;
    public ScoreCon Score = null!;
    public GameOverCon Result = null!;
    public GameObject Bgm = null!, GameOverBgm = null!, ClearBgm = null!;

    public ResultScene()
    {
        World = TestWorlds.Create();
        GameScenes.Register(World);
        World.Build(() =>
        {
            Hud = GameHudBuilder.Build(World);
            Bgm = Music("BGM", true);
            // Only BGM starts active, so a test can tell a switch of music by which object is
            // active.
            GameOverBgm = Music("GameOverBGM", false);
            ClearBgm = Music("ClearBGM", false);
            var director = World.Create("GameDirector");
            director.Tag = Tags.GameDirector;
            Score = director.AddComponent(new ScoreCon { ScoreText = Hud.ScoreText });
            Result = director.AddComponent(new GameOverCon
            {
                GameOverPanel = Hud.GameOverPanel,
                ResultScore = Hud.ResultScore,
                ResultCoin = Hud.ResultCoin,
                ResultWave = Hud.ResultWave,
                HighScoreUpdate = Hud.HighScoreUpdate,
                GameClearNavi = Hud.GameClearNavi,
                BGM = Bgm,
                GameOverBGM = GameOverBgm,
                ClearBGM = ClearBgm,
            });
        });
        // One frame lets the new components start before a test calls them.
        World.Tick(TestWorlds.Frame);
    }

    public ProfileStore Store => World.Services.Profile;
    public bool PanelShown => Hud.GameOverPanel.ActiveSelf;

    public void Record(string key) => Saved.Add(key);

    GameObject Music(string name, bool playing)
    {
        var go = World.Create(name);
        go.AddComponent(new AudioSource { Loop = true, PlayOnAwake = true });
        go.SetActive(playing);
        return go;
    }
}
