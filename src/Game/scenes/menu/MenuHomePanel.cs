/*
 * Builds the home tab and connects it to the controllers passed in. Build lays out the header, the
 * button rows, the logo and the launch button, and calls Navigator for the talking character's
 * face, hearts and speech box. Buttons are bound directly to controller methods, while widgets
 * that change at run time are stored back into controller fields. Those controllers must exist
 * first, since binding a method needs its object. The replays button is added to the returned
 * panel afterwards by MenuScene.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The home panel: high score and balance, the ranking and account buttons, the logo, the navigator, the settings and ads buttons and the launch button.</summary>
internal static class MenuHomePanel
{
    /// <summary>
    /// Returns the panel's GameObject, which MenuScene stores in the menu controller and uses as
    /// parent for one more button. The high score, coin and logo references are written into the
    /// menu controller along the way.
    /// </summary>
    public static GameObject Build(Transform canvas, MenuCon menu, MenuNaviRoidCon navi, AdsCon ads, DisableButton adsToggle,
        RankingRunCon ranking, AccountButtonCon account, SettingsCon settings, MenuPracticeCon practice)
    {
        var panel = MenuWidgets.Rect("PanelPlayMenu", canvas, Vector2.Zero, new Vector2(720, 1280)).Transform;

        MenuWidgets.Decor("Header", panel, new Vector2(0, 580), new Vector2(720, 120), MenuTheme.Backdrop);
        MenuWidgets.Text("HighScoreCaption", panel, new Vector2(-200, 612), new Vector2(280, 28), "HIGH SCORE", MenuTheme.Small, MenuTheme.TextDim, TextAlign.Left);
        menu.HighScore = MenuWidgets.Text("HighScore", panel, new Vector2(-200, 568), new Vector2(280, 50), "0", 40, MenuTheme.Text, TextAlign.Left).GameObject;
        MenuWidgets.Decor("CoinIcon", panel, new Vector2(118, 568), new Vector2(48, 48), Color.White, sprite: MenuSprites.Coin);
        MenuWidgets.Text("CoinCaption", panel, new Vector2(250, 612), new Vector2(180, 28), "COIN", MenuTheme.Small, MenuTheme.TextDim, TextAlign.Right);
        menu.Coin = MenuWidgets.Text("Coin", panel, new Vector2(250, 568), new Vector2(180, 50), "0", 40, MenuTheme.Gold, TextAlign.Right).GameObject;

        var adsButton = MenuWidgets.Button("AdsButton", panel, new Vector2(130, 488), new Vector2(200, 52), MenuTheme.CardRaised, "動画を見る", MenuTheme.Small, ads.ShowAds);
        // The toggle keeps the button itself, so it can act on the ads button although another
        // controller handles the press.
        adsToggle.disableAdsButton = adsButton;
        MenuWidgets.Button("MoreButton", panel, new Vector2(290, 488), new Vector2(100, 52), MenuTheme.Card, "その他", MenuTheme.Small, adsToggle.MenuOpen);

        // Between the replays button (added with the scene) and the ads button.
        MenuWidgets.Button("SettingsButton", panel, new Vector2(-20, 488), new Vector2(92, 52), MenuTheme.Card, "設定", MenuTheme.Small, settings.Open);

        // An empty rect that carries both logo texts. The menu controller gets this rect, so
        // moving it moves the name and the tagline together.
        var logo = MenuWidgets.Rect("TitleLogo", panel, new Vector2(0, 395), new Vector2(560, 130));
        MenuWidgets.Text("LogoText", logo.Transform, new Vector2(0, 18), new Vector2(560, 90), "WELDWING", 84, MenuTheme.Accent);
        MenuWidgets.Text("LogoSub", logo.Transform, new Vector2(0, -48), new Vector2(560, 30), "― くっつけて、撃ちまくれ ―", MenuTheme.Small, MenuTheme.Text);
        menu.iTitleRect = logo.GetComponent<UiRect>();

        // Beside the navigator, under her speech box when it opens.
        MenuWidgets.Button("PracticeButton", panel, new Vector2(235, -38), new Vector2(200, 76), MenuTheme.Card, "練習", MenuTheme.Body, practice.OpenPractice);
        // These buttons step down by 90 at a height of 76. The ranking and account buttons lie
        // within the area of the speech box, which spans x -150 to 340 and y -260 to -80.
        MenuWidgets.Button("RankingButton", panel, new Vector2(235, -128), new Vector2(200, 76), MenuTheme.CardRaised, "ランキング", MenuTheme.Body, ranking.Ranking);
        MenuWidgets.Button("AccountButton", panel, new Vector2(235, -218), new Vector2(200, 76), MenuTheme.Card, "アカウント", MenuTheme.Body, account.OpenAccount);
        Navigator(panel, navi);

        // The caption is left empty because two child labels of different sizes are placed on the
        // button below.
        var launch = MenuWidgets.Button("LaunchButton", panel, new Vector2(0, -385), new Vector2(560, 130), MenuTheme.Launch, "", 0, menu.LaunchButton);
        launch.FocusFirst = true;
        MenuWidgets.Text("LaunchText", launch.Transform, new Vector2(0, 10), new Vector2(560, 70), "出撃", 60, Color.White);
        MenuWidgets.Text("LaunchSub", launch.Transform, new Vector2(0, -42), new Vector2(560, 26), "LAUNCH", MenuTheme.Small, Color.Hex(0xFFE3D0));
        return panel.GameObject;
    }

    /// <summary>
    /// Creates the navigator's widgets and fills the controller's references. The starting state is
    /// closed: the talk button is left active, while the speech box, the exit button and the filled
    /// hearts are switched off.
    /// </summary>
    static void Navigator(Transform panel, MenuNaviRoidCon navi)
    {
        // The frame, face, name and hearts are placed from this point, but the talk button, speech
        // box and exit button have fixed positions and must be moved separately.
        var centre = new Vector2(-255, -170);
        MenuWidgets.Decor("NaviFrame", panel, centre, new Vector2(164, 164), MenuTheme.CardRaised, 82);
        var face = MenuWidgets.Decor("NaviFace", panel, centre, new Vector2(150, 150), Color.White, sprite: MenuSprites.NaviFace).GameObject;
        // A transparent button the size of the frame makes the face pressable. It passes the same
        // two handlers as the talk button, so either one can begin a conversation.
        var faceButton = MenuWidgets.Plain("NaviFaceButton", panel, centre, new Vector2(164, 164), Color.Clear, "", 0, navi.NaviRoidTrue, navi.NaviRoidClick);
        faceButton.GameObject.AddComponent(new ButtonNaviCon { NaviFace = face });
        MenuWidgets.Text("NaviName", panel, centre + new Vector2(0, 100), new Vector2(200, 28), "ナビロイド", MenuTheme.Small, MenuTheme.Accent);
        navi.Heart = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // Centres the row of five: offsets run -64, -32, 0, 32, 64. At 28 wide, the hearts
            // leave 4 units between them.
            var at = centre + new Vector2((i - 2) * 32, -100);
            MenuWidgets.Decor("HeartSlot" + i, panel, at, new Vector2(28, 28), Color.White, sprite: MenuSprites.HeartEmpty);
            // The filled heart sits exactly on its empty slot. The slot stays active, so hiding a
            // filled heart leaves the empty one showing.
            navi.Heart[i] = MenuWidgets.Decor("Heart" + i, panel, at, new Vector2(28, 28), Color.White, sprite: MenuSprites.Heart).GameObject;
            navi.Heart[i].SetActive(false);
        }

        // The open and close buttons hide themselves when pressed, so only the speech box bounces
        // her face.
        var talk = MenuWidgets.Plain("NaviGoButton", panel, new Vector2(-40, -170), new Vector2(230, 90), MenuTheme.CardRaised, "話しかける", MenuTheme.Body, navi.NaviRoidTrue, navi.NaviRoidClick);
        navi.NaviGoButton = talk.GameObject;

        var box = MenuWidgets.Panel("NaviRoidMsg", panel, new Vector2(95, -170), new Vector2(490, 180), Color.Hex(0xF2F6FF, 0.96f));
        // Makes the whole box pressable. It passes NaviRoidClick without NaviRoidTrue, unlike the
        // buttons that open the conversation.
        box.GameObject.AddComponent(new Button()).AddListener(navi.NaviRoidClick);
        box.GameObject.AddComponent(new ButtonNaviCon { NaviFace = face });
        var line = MenuWidgets.Text("NaviRoidText", box.Transform, new Vector2(0, -6), new Vector2(450, 150), "", MenuTheme.Body, Color.Hex(0x1A2347), TextAlign.Left, wrap: true);
        line.Outline = false;
        navi.NaviRoidMsg = box.GameObject;
        navi.NaviRoidText = line.GameObject;
        box.GameObject.SetActive(false);

        var close = MenuWidgets.Plain("NaviExitButton", panel, new Vector2(322, -92), new Vector2(56, 56), MenuTheme.Heart, "×", 30, navi.NaviRoidFalse);
        // Half of the 56-unit side, so the button becomes a circle.
        close.GetComponent<Image>()!.CornerRadius = 28;
        navi.NaviExitButton = close.GameObject;
        close.GameObject.SetActive(false);
    }
}
