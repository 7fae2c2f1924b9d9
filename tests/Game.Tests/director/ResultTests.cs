/*
 * Drives the end of a run through a ResultScene: points go in by ScorePlus, GameOver books them,
 * and the tests read the statics, the store, the labels and the active objects. Booking happens at
 * once, the panel follows after one second of game time and freezes the game, and the replay
 * buttons open 1.5 seconds later on real time. Tests of timing therefore depend on the order and
 * the sum of their Advance calls. StaticList and the Profile.Saved event are shared by the whole
 * process, so each test resets the one and unsubscribes from the other.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Director;

[Collection(ProfileCollection.Name)]
public sealed class ResultTests : IDisposable
{
    readonly ResultScene scene;

    public ResultTests()
    {
        // The reset comes before the scene is built, so its components start from zeroed statics.
        StaticList.Reset();
        scene = new ResultScene();
        // Subscribing after the scene exists keeps the list to saves made by the test itself.
        Profile.Saved += scene.Record;
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this scene alive and go on
        // recording the saves of later tests.
        Profile.Saved -= scene.Record;
        StaticList.Reset();
    }

    Label Text(GameObject go) => go.GetComponent<Label>()!;

    [Fact]
    public void ScorePlus_AddsAndShowsTheScoreWithItsPrefix()
    {
        Assert.Equal("SCORE : 0", Text(scene.Hud.ScoreText).Text);

        scene.Score.ScorePlus(120);
        scene.Score.ScorePlus(5);

        Assert.Equal(125, scene.Score.currentScore);
        Assert.Equal("SCORE : 125", Text(scene.Hud.ScoreText).Text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(1234, 123)]
    public void GameOver_PaysATenthOfTheScoreRoundedDown_OnTopOfTheBalance_AndShowsWhatItPaid(int score, int coins)
    {
        // A balance other than zero shows that the pay is added and does not replace it: a score
        // of 1234 pays 123 and leaves 623.
        StaticList.countCoin = 500f;
        scene.Score.ScorePlus(score);

        scene.Result.GameOver();

        Assert.Equal(500f + coins, StaticList.countCoin);
        Assert.Equal(500f + coins, scene.Store.GetFloat(Profile.CountCoin, -1f));
        Assert.Equal(score.ToString(), Text(scene.Hud.ResultScore).Text);
        // The label must show the pay and not the balance, so the expected text is worked back
        // from the store: 623 - 500 gives "+123".
        Assert.Equal("+" + (scene.Store.GetFloat(Profile.CountCoin, -1f) - 500f), Text(scene.Hud.ResultCoin).Text);
    }

    [Fact]
    public void ScoreAfterTheRunIsBooked_IsDropped_SoTheLabelMatchesTheResult()
    {
        scene.Score.ScorePlus(665);
        scene.Result.GameOver();

        scene.Score.ScorePlus(5);

        Assert.Equal(665, scene.Score.currentScore);
        Assert.Equal("SCORE : 665", Text(scene.Hud.ScoreText).Text);
        Assert.Equal("665", Text(scene.Hud.ResultScore).Text);
    }

    [Theory]
    [InlineData(1000, 999, 1000, false)]
    [InlineData(1000, 1000, 1000, false)]
    [InlineData(1000, 1001, 1001, true)]
    [InlineData(0, 0, 0, false)]
    public void HighScore_IsReplacedOnlyWhenBeaten_AndOnlyThenMarked(int best, int score, int after, bool marked)
    {
        // The record is set straight in the statics, where GameOver compares it; a score equal to
        // it, 1000 against 1000, doesn't count as beaten.
        StaticList.highScore = best;
        scene.Score.ScorePlus(score);

        scene.Result.GameOver();

        Assert.Equal(after, StaticList.highScore);
        Assert.Equal(after, scene.Store.GetInt(Profile.HighScore, -1));
        Assert.Equal(marked, scene.Hud.HighScoreUpdate.ActiveSelf);
    }

    [Theory]
    [InlineData("ace", 1000, 1500, "submit 0 1500")]
    [InlineData("ace", 1000, 900, null)]
    [InlineData(null, 1000, 1500, null)]
    public void NewHighScore_GoesToTheLeaderboard_OnlyWhenLoggedIn(string? user, int best, int score, string? sent)
    {
        var backend = new Menu.FakeBackend(scene.World) { CurrentUser = user };
        // The backend must be in place before GameOver, which decides there and then whether to
        // submit.
        scene.World.Services.Backend = backend;
        StaticList.highScore = best;
        scene.Score.ScorePlus(score);

        scene.Result.GameOver();

        // An empty list is expected both when the record stands and when nobody is logged in, so
        // no other backend call may slip in either.
        Assert.Equal(sent is null ? [] : [sent], backend.Calls);
    }

    [Fact]
    public void GameOver_SavesCoinsHighScoreAndPlayCountAtOnce_AndShowsThePanelOneGameSecondLater()
    {
        StaticList.countPlay = 6;
        scene.Score.ScorePlus(300);

        scene.Result.GameOver();

        // Both the keys and their order are compared, before any time has passed.
        Assert.Equal([Profile.CountCoin, Profile.HighScore, Profile.CountPlay], scene.Saved);
        Assert.Equal(7, scene.Store.GetInt(Profile.CountPlay, -1));
        Assert.False(scene.Bgm.ActiveSelf);
        Assert.True(scene.GameOverBgm.ActiveSelf);
        Assert.False(scene.PanelShown);

        // The two advances bracket the delay: 0.95 seconds is still too early, and 1.05 is past
        // the full second.
        scene.World.Advance(0.95f);
        Assert.False(scene.PanelShown);
        Assert.Equal(1f, scene.World.Clock.TimeScale);

        scene.World.Advance(0.1f);
        Assert.True(scene.PanelShown);
        Assert.Equal(0f, scene.World.Clock.TimeScale);
    }

    [Fact]
    public void SecondGameOverInOneRun_ChangesAndSavesNothing()
    {
        scene.Score.ScorePlus(1000);
        scene.Result.GameOver();
        scene.World.Advance(0.5f);
        // These points come after booking and must not count; otherwise the second call could
        // raise the record to 6000.
        scene.Score.ScorePlus(5000);

        scene.Result.GameOver();
        scene.World.Advance(3f);

        // One payment of 1000 / 10, one play and one set of three saved keys: the second call
        // added to none of them.
        Assert.Equal(100f, StaticList.countCoin);
        Assert.Equal(1000, StaticList.highScore);
        Assert.Equal(1, StaticList.countPlay);
        Assert.Equal(3, scene.Saved.Count);
        Assert.Equal("1000", Text(scene.Hud.ResultScore).Text);
    }

    [Fact]
    public void GameClear_AfterGameOver_ShowsTheClearNavigatorAndSwitchesToTheClearMusic()
    {
        scene.Result.GameOver();
        scene.Result.GameClear();

        Assert.True(scene.Hud.GameClearNavi.ActiveSelf);
        Assert.False(scene.Bgm.ActiveSelf);
        Assert.False(scene.GameOverBgm.ActiveSelf);
        Assert.True(scene.ClearBgm.ActiveSelf);
        // GameClear changes the display and the music but doesn't count a second play.
        Assert.Equal(1, StaticList.countPlay);
    }

    [Theory]
    [InlineData(false, SceneNames.Menu)]
    [InlineData(true, SceneNames.Game)]
    public void ReplayButtons_DoNothingForTheFirstSecondAndAHalf_AndForgetEarlyPresses(bool again, string target)
    {
        var scenes = scene.World.Scenes;
        void Press() { if (again) scene.Result.RePlayButton2(); else scene.Result.RePlayButton(); }

        scene.Result.GameOver();
        // A press before the panel is up must be forgotten, not kept until the buttons open.
        Press();
        scene.World.Advance(1.02f);
        Assert.True(scene.PanelShown);

        // This makes 2.42 seconds since GameOver, about 1.4 of them with the panel up, so the
        // press still falls short of the 1.5-second wait.
        scene.World.Advance(1.4f);
        Press();
        Assert.False(scenes.IsFading);
        Assert.False(scene.Result.canReplay);
        Assert.Equal(0f, scene.World.Clock.TimeScale);

        // At 2.62 seconds the wait is over, yet no fade runs, which proves that neither early
        // press was stored.
        scene.World.Advance(0.2f);
        Assert.True(scene.Result.canReplay);
        Assert.False(scenes.IsFading);

        Press();
        // The time scale must go back to 1 on leaving, or the next scene would begin frozen.
        Assert.Equal(1f, scene.World.Clock.TimeScale);
        Assert.True(scenes.IsFading);
        scene.World.Advance(0.25f);
        Assert.Equal(target, scenes.Current);
    }

    [Fact]
    public void HighScoreMark_PulsesOnRealTimeWhileTheGameIsFrozen()
    {
        scene.Score.ScorePlus(10);
        scene.Result.GameOver();
        scene.World.Advance(1.02f);
        // The size is read just after the panel opens, as the base for the growth half a second
        // later.
        var rest = scene.Hud.HighScoreUpdate.Transform.LocalScale;

        scene.World.Advance(0.5f);
        var grown = scene.Hud.HighScoreUpdate.Transform.LocalScale;
        scene.World.Advance(5f);

        Assert.Equal(0f, scene.World.Clock.TimeScale);
        Assert.True(grown.X > rest.X, $"{grown} after {rest}");
        // After five more seconds the scale must still lie between 1 and 1.2, so the pulse swings
        // and doesn't keep growing.
        Assert.InRange(scene.Hud.HighScoreUpdate.Transform.LocalScale.X, 1f, 1.2f);
    }

    [Fact]
    public void Panel_IsHiddenDuringPlay()
    {
        scene.World.Advance(5f);
        Assert.False(scene.PanelShown);
        Assert.False(scene.Hud.HighScoreUpdate.ActiveSelf);
        Assert.False(scene.Hud.GameClearNavi.ActiveSelf);
        Assert.Equal(Vector3.One, scene.Hud.HighScoreUpdate.Transform.LocalScale);
    }
}
