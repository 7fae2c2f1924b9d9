using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Enemies;
using Weldwing.Game.Scenes.Menu;
using Weldwing.Game.Scenes.Progression;
using Weldwing.Game.Scenes.Ship;
using Weldwing.Game.Scenes.Stage;
using Weldwing.Game.Scenes.Unions;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Scenes.Director;

/// <summary>
/// The run: the director with its run-wide services, the ship, the stage, a camera looking down the
/// field from behind the ship, the music and the interface.
/// </summary>
public static class GameScene
{
    /// <summary>Five-block batches of unions at each wave start before any skill.</summary>
    /// <remarks>
    /// Three of each so the formation, the game's own idea, is there from the first waves: blocks are
    /// the guns that keep pace with the enemy level and the shields that take shells for the ship.
    /// </remarks>
    public const int CountUnionWave = 3;
    /// <summary>Unions every ten seconds before any skill.</summary>
    public const int CountUnionTime = 3;

    // Framed for the 1 : 2 picture the screen fit gives: the near end (z -5 to 0) spans the width
    // just above the stick's area, and enemies enter at z 60 just below the top bar.
    static readonly Vector3 CameraPosition = new(0f, 100f, -35f);
    static readonly Vector3 CameraAngles = new(61f, 0f, 0f);
    const float CameraFieldOfView = 45f;

    /// <remarks>A chosen <paramref name="practice"/> starts the run at its wave and books nothing.</remarks>
    public static void Build(World world, PracticeRun? practice = null)
    {
        practice ??= new PracticeRun();
        Layers.Configure(world.Physics);
        var hud = GameHudBuilder.Build(world);
        var music = Music(world);

        var director = world.Create("GameDirector");
        director.Tag = Tags.GameDirector;
        director.AddComponent<AudioSource>();
        director.AddComponent(new WaveCon
        {
            countUnionWave = CountUnionWave,
            countUnionTime = CountUnionTime,
            WaveText = hud.WaveText,
            WaveWarningText = hud.WaveWarningText,
            NaviRoid = hud.NaviRoid,
            NaviRoidText = hud.NaviRoidText,
            UnionTemplate = UnionTemplates.Block,
            WarningSE = Sounds.Warning,
            countWave = practice.IsOn ? practice.startWave - 1 : 0,
        });
        EnemyScene.AddTo(director, hud, practice);
        director.AddComponent<CSVReader>();
        director.AddComponent(new SkillManager { UnionM = ModuleTemplates.All });
#if DEBUG
        director.AddComponent<UnionMDebugCon>();
#endif
        director.AddComponent<ExpCon>();
        director.AddComponent<SpecialManager>();
        director.AddComponent(new ScoreCon { ScoreText = hud.ScoreText });
        var result = director.AddComponent(new GameOverCon
        {
            GameOverPanel = hud.GameOverPanel,
            ResultScore = hud.ResultScore,
            ResultCoin = hud.ResultCoin,
            ResultWave = hud.ResultWave,
            HighScoreUpdate = hud.HighScoreUpdate,
            GameClearNavi = hud.GameClearNavi,
            BGM = music.Play,
            GameOverBGM = music.GameOver,
            ClearBGM = music.Clear,
            banBook = practice.IsOn,
            PracticeText = hud.PracticeText,
        });
        StageScene.Build(world, director);
        ShellVanishVolumes.Build(world);
        hud.MenuButton.AddListener(result.RePlayButton);
        hud.ReplayButton.AddListener(result.RePlayButton2);

        var ship = ShipScene.Build(world, hud);
        ProgressionScene.AddTo(director, hud, ship);

        var camera = world.Create("Main Camera");
        camera.Transform.SetPositionAndRotation(CameraPosition, Rotation.Euler(CameraAngles));
        camera.AddComponent(new Camera { FieldOfView = CameraFieldOfView, Background = Color.Hex(0x07101F) });
        camera.AddComponent<DeviceSize>();
        var pause = camera.AddComponent(new PauseCon { GameOverPanel = hud.GameOverPanel });
        OverlayPanels.Build(world, camera, pause);

        var light = world.Create("Directional Light");
        light.Transform.LocalRotation = Rotation.Euler(50f, -30f, 0f);
        light.AddComponent(new Light { Intensity = 1.1f });
    }

    static (GameObject Play, GameObject GameOver, GameObject Clear) Music(World world) =>
        (Track(world, "BGM", Sounds.GameMusic, true),
         Track(world, "GameOverBGM", Sounds.GameOverMusic, false),
         Track(world, "ClearBGM", Sounds.ClearMusic, false));

    static GameObject Track(World world, string name, AudioClip clip, bool playing)
    {
        var go = world.Create(name);
        go.AddComponent(new AudioSource { Clip = clip, Loop = true, PlayOnAwake = true });
        go.SetActive(playing);
        return go;
    }
}
