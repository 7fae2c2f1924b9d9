using System.Globalization;
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Menu;

/// <summary>
/// The menu hub: loads the profile, shows the high score and balance, animates the ship and logo,
/// and switches the three tabs (camera pose, panel, marker) and the how-to pages.
/// </summary>
public sealed class MenuCon : Component
{
    public const int HomeTab = 0, GarageTab = 1, HowTab = 2;

    /// <summary>Camera position and Euler angles per tab.</summary>
    public static readonly (Vector3 Position, Vector3 Euler)[] CameraPoses =
    [
        (new(-12, 9, -12), new(35, 45, 0)),
        (new(-3, 23, -3.5f), new(90, 0, 0)),
        (new(100, 100, 100), new(0, 60, 0)),
    ];

    public static readonly Vector3 Shown = Vector3.Zero;
    public static readonly Vector3 Hidden = new(2000, 0, 0);

    public GameObject? DontTouchPanel;
    public GameObject? MainCamera;
    public GameObject? PanelPlayMenu;
    public GameObject? PanelCustomMenu;
    public GameObject? PanelHowMenu;
    public GameObject[] Marker = [];
    public GameObject? HighScore;
    public GameObject? Coin;
    public GameObject? Player;
    public UiRect? iTitleRect;
    public GameObject[] HowText = [];
    public GameObject[] HowImage = [];
    public int howID;
    public AudioClip? ClickSE;
    AudioSource? audioSource;

    // Loaded before any component of the scene starts: the garage and the navigator read the
    // profile when they start, whatever order they start in.
    protected override void Awake()
    {
        Profile.Load(World.Services.Profile);
    }

    protected override void Start()
    {
        SetText(HighScore, StaticList.highScore.ToString(CultureInfo.InvariantCulture));
        SetText(Coin, CoinText(StaticList.countCoin));
        Player?.Transform.TweenMove(new Vector3(0.2f, 0.5f, 0), 3f).SetRelative()
            .SetEase(Ease.InOutFlash, 2).SetLoops(-1, LoopType.Restart);
        iTitleRect?.Transform.TweenScale(new Vector3(1.2f, 1.2f, 0), 1f)
            .SetEase(Ease.InOutFlash, 1).SetLoops(-1, LoopType.Yoyo);
        audioSource = GetComponent<AudioSource>();
        Invoke(ReleaseInput, 0.2f);
        GetComponent<MenuDroneCon>()?.DroneSet();
    }

    /// <summary>A balance in the real number's default text form (whole numbers without a point).</summary>
    public static string CoinText(float coins) => coins.ToString(CultureInfo.InvariantCulture);

    public void LaunchButton()
    {
        PlayClick();
        World.Scenes.LoadWithFade(SceneNames.Game, SceneNames.FadeSeconds);
    }

    public void MenuPlayButton()
    {
        PlayClick();
        GetComponent<MenuDroneCon>()?.HomeDroneSet();
        // The garage may have spent coins since the menu opened.
        SetText(Coin, CoinText(StaticList.countCoin));
        ShowTab(HomeTab);
    }

    public void MenuCustomButton()
    {
        PlayClick();
        GetComponent<MenuDroneCon>()?.DroneSet();
        ShowTab(GarageTab);
    }

    public void MenuHowButton()
    {
        PlayClick();
        ShowTab(HowTab);
    }

    public void How0() => ShowHow(0);
    public void How1() => ShowHow(1);
    public void How2() => ShowHow(2);
    public void How3() => ShowHow(3);
    public void How4() => ShowHow(4);
    public void How5() => ShowHow(5);
    public void How6() => ShowHow(6);

    void ShowHow(int page)
    {
        howID = page;
        PlayClick();
        foreach (var text in HowText) text.SetActive(false);
        foreach (var image in HowImage) image.SetActive(false);
        if (howID < HowText.Length) HowText[howID].SetActive(true);
        if (howID < HowImage.Length) HowImage[howID].SetActive(true);
    }

    void ShowTab(int tab)
    {
        if (MainCamera is not null)
        {
            MainCamera.Transform.LocalPosition = CameraPoses[tab].Position;
            MainCamera.Transform.LocalEulerAngles = CameraPoses[tab].Euler;
        }
        Place(PanelPlayMenu, tab == HomeTab);
        Place(PanelCustomMenu, tab == GarageTab);
        Place(PanelHowMenu, tab == HowTab);
        for (int i = 0; i < Marker.Length; i++) Marker[i].SetActive(i == tab);
    }

    static void Place(GameObject? panel, bool shown)
    {
        if (panel is not null) panel.Transform.LocalPosition = shown ? Shown : Hidden;
    }

    void PlayClick() => audioSource?.PlayOneShot(ClickSE);

    void ReleaseInput()
    {
        if (DontTouchPanel is not null) Destroy(DontTouchPanel);
    }

    internal static void SetText(GameObject? target, string text)
    {
        var label = target?.GetComponent<Label>();
        if (label is not null) label.Text = text;
    }
}
