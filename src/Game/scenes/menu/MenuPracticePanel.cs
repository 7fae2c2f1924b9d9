/*
 * Builds the practice overlay as two columns on a card, one button per boss on the left and one
 * per starting wave on the right. A press calls Launch on the practice controller with a wave and
 * a boss number. Build also stores the overlay in that controller and leaves it hidden.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Bosses;

namespace Weldwing.Game.Scenes.Menu;

/// <summary>The practice panel over the home panel: a button per boss and per starting wave, and one to close it.</summary>
internal static class MenuPracticePanel
{
    public static GameObject Build(Transform canvas, MenuPracticeCon practice)
    {
        var cover = MenuWidgets.Panel("PracticePanel", canvas, Vector2.Zero, new Vector2(720, 1280), Color.Black.WithAlpha(0.55f), 0);
        var card = MenuWidgets.Panel("PracticeCard", cover.Transform, new Vector2(0, 40), new Vector2(620, 820), MenuTheme.Card).Transform;
        MenuWidgets.Text("PracticeTitle", card, new Vector2(0, 350), new Vector2(560, 60), "練習モード", 48, MenuTheme.Accent);
        MenuWidgets.Text("PracticeSub", card, new Vector2(0, 298), new Vector2(560, 30), "コインとスコアは記録されません", MenuTheme.Small, MenuTheme.TextDim);

        MenuWidgets.Text("BossCaption", card, new Vector2(-150, 240), new Vector2(260, 34), "BOSS", MenuTheme.Small, MenuTheme.Text);
        for (int boss = 0; boss < 5; boss++)
        {
            // A for loop's variable is shared by the lambdas made in it. Without this copy, a
            // later press would pass 5 for whichever boss was chosen.
            int b = boss;
            int wave = BossRoster.WaveOf(b);
            MenuWidgets.Button("PracticeBoss" + b, card, new Vector2(-150, 170 - 95 * b), new Vector2(260, 80), MenuTheme.CardRaised,
                $"BOSS {b}  (WAVE {wave})", MenuTheme.Small, () => practice.Launch(wave, b));
        }

        MenuWidgets.Text("WaveCaption", card, new Vector2(150, 240), new Vector2(260, 34), "WAVE", MenuTheme.Small, MenuTheme.Text);
        // Rows start at y 170 and step by 95, so the fifth is at -210. A sixth, at -305, would
        // overlap the close button at -318.
        for (int i = 0; i < PracticeRun.StartWaves.Length; i++)
        {
            // Declared inside the loop, so each lambda keeps its own wave. The -1 goes where the
            // other column passes a boss number from 0 to 4.
            int wave = PracticeRun.StartWaves[i];
            MenuWidgets.Button("PracticeWave" + wave, card, new Vector2(150, 170 - 95 * i), new Vector2(260, 80), MenuTheme.CardRaised,
                $"WAVE {wave}", MenuTheme.Small, () => practice.Launch(wave, -1));
        }

        MenuWidgets.Button("PracticeClose", card, new Vector2(0, -318), new Vector2(260, 80), MenuTheme.Launch, "閉じる", MenuTheme.Body, practice.ClosePractice);
        practice.PracticePanel = cover.GameObject;
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
