/*
 * Carries references only and has no logic: the scene's builder must assign each field before
 * anything reads it, because null! merely quiets the compiler and leaves the reference null.
 */
using Weldwing.Engine;

namespace Weldwing.Game.Director;

/// <summary>The run's interface objects, built with the game scene and handed to the components that show them.</summary>
public sealed class GameHud
{
    public GameObject ScoreText = null!;
    /// <summary>
    /// The array exists from construction, but its ten slots (0 to 9) start null and need filling
    /// one by one.
    /// </summary>
    public GameObject[] HpFrame = new GameObject[10];
    public GameObject[] Hp = new GameObject[10];
    public GameObject HpUI = null!;
    public GameObject ExpBar = null!;
    public GameObject LevelText = null!;
    public GameObject WaveText = null!;
    public GameObject WaveWarningText = null!;
    public GameObject NaviRoid = null!;
    public GameObject NaviRoidText = null!;
    public GameObject BossHpUI = null!;
    public GameObject GameOverPanel = null!;
    public GameObject ResultScore = null!;
    public GameObject ResultCoin = null!;
    public GameObject ResultWave = null!;
    public GameObject HighScoreUpdate = null!;
    /// <summary>
    /// RunReport reads a run as cleared when GameOverCon's object of this name is active, so it has
    /// to start inactive.
    /// </summary>
    public GameObject GameClearNavi = null!;
    public GameObject PracticeText = null!;
    public Button MenuButton = null!;
    public Button ReplayButton = null!;
    public Joystick Joystick = null!;
}
