using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Enemies;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Director;

/// <summary>
/// Runs the rhythm of a run: numbers the waves, sets the enemy level, shows the wave banner and a
/// navigator line, warns before boss waves, feeds union blocks in, asks for a sky obstacle every
/// fourth wave and hands each wave to the spawner three seconds after it begins.
/// </summary>
public sealed class WaveCon : Component, IFixedUpdate
{
    const float UnionInterval = 10f;
    const int BlocksPerBatch = 5;

    static readonly Vector3 BannerIn = new(-250f, 100f, 0f);
    static readonly Vector3 BannerCentre = new(0f, 100f, 0f);
    static readonly Vector3 BannerOut = new(250f, 100f, 0f);
    static readonly Vector3 WarningIn = new(-400f, 150f, 0f);
    static readonly Vector3 WarningOut = new(400f, 150f, 0f);
    static readonly Vector3 NaviOpen = Vector3.One;
    static readonly Vector3 NaviFolded = new(1f, 0f, 1f);

    public int countWave;
    public int enemyLevel = 1;
    public bool finishWave;
    public int countUnionWave;
    public int countUnionTime;
    float countSec;

    public GameObject? WaveText;
    public GameObject? WaveWarningText;
    public GameObject? NaviRoid;
    public GameObject? NaviRoidText;
    public Template? UnionTemplate;
    public AudioClip? WarningSE;

    AudioSource? audioSource;
    Label? waveLabel;
    Label? naviLabel;

    protected override void Start()
    {
        audioSource = GameObject.AddComponent<AudioSource>();
        enemyLevel = 1;
        waveLabel = WaveText?.GetComponent<Label>();
        naviLabel = NaviRoidText?.GetComponent<Label>();
        WaveGenerate();
    }

    public void FixedUpdate()
    {
        if (finishWave && World.CountWithTag(Tags.Enemy) == 0)
        {
            finishWave = false;
            WaveGenerate();
        }
        countSec += Time.FixedDeltaTime;
        if (countSec >= UnionInterval)
        {
            countSec = 0f;
            for (int i = 0; i < countUnionTime; i++) UnionAppear();
        }
    }

    /// <summary>Releases one free union block at the far edge, turned by as many degrees as it is units off the centre line.</summary>
    public void UnionAppear()
    {
        if (UnionTemplate is null) return;
        int x = Random.Range(Field.UnionMinX, Field.UnionMaxX);
        Spawn(UnionTemplate, new Vector3(x, 0f, Field.UnionSpawnZ), Rotation.Euler(0f, x, 0f));
    }

    // 1 to 4 over waves 1 to 20, one step every five waves.
    static int LevelOfWave(int wave) => (wave - 1) / 5 + 1;

    static bool IsWarningWave(int wave) => wave is 5 or 10 or 15 or 20 or 25;

    void WaveGenerate()
    {
        countWave++;
        for (int i = 0; i < countUnionWave; i++)
            for (int j = 0; j < BlocksPerBatch; j++) UnionAppear();
        if (countWave is >= 1 and <= 20) enemyLevel = LevelOfWave(countWave);
        if (countWave % 4 == 0) GetComponent<BackCon>()?.MakeSkyObs();
        waveLabel?.Text = "WAVE " + countWave;
        int c = Random.Range(1, 5);
        var csv = GetComponent<CSVReader>();
        if (csv is not null) naviLabel?.Text = csv.WaveLine(countWave, c);
        if (IsWarningWave(countWave)) Warn();
        ShowBanner();
    }

    void Warn()
    {
        if (WaveWarningText is not null)
        {
            WaveWarningText.Transform.LocalPosition = WarningIn;
            WaveWarningText.Transform.TweenLocalMove(WarningOut, 3f);
        }
        Invoke(() => audioSource?.PlayOneShot(WarningSE), 0.5f);
    }

    // Three legs of one second each on real time: slide in with the navigator opening, hold, slide
    // out with the navigator folding; then the spawner gets the wave.
    void ShowBanner()
    {
        WaveText?.Transform.LocalPosition = BannerIn;
        Leg(BannerCentre, NaviOpen, () => Leg(BannerCentre, NaviOpen, () => Leg(BannerOut, NaviFolded, HandOver)));
    }

    void Leg(Vector3 banner, Vector3 navi, Action next)
    {
        var bannerTween = WaveText?.Transform.TweenLocalMove(banner, 1f).SetUnscaled();
        var naviTween = NaviRoid?.Transform.TweenScale(navi, 1f).SetUnscaled();
        (naviTween ?? bannerTween)?.OnComplete(next);
    }

    void HandOver()
    {
        var spawner = GetComponent<EnemyGenerate>();
        if (spawner is null) return;
        spawner.countWave = countWave;
        spawner.EnemySelect();
    }
}
