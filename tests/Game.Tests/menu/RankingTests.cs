/*
 * Checks the ranking board and the account button against a FakeBackend whose replies the test
 * releases by hand. Answer(n) replies to the nth recorded call, and a tick then lets the
 * controllers react, so the order of requests and the waiting text can be seen between replies.
 * Scene changes are given half a second to finish before the current scene is read.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Menu;

[Collection(ProfileCollection.Name)]
public sealed class RankingTests
{
    const float Frame = MenuWorld.Frame;

    public RankingTests() => MenuWorld.ResetProfile();

    /// <summary>
    /// Row i has rank i + 1, name "p{i}" and score 1000 - i, so p50 is rank 51 with 950 points,
    /// matching the own row used below.
    /// </summary>
    static Ranking Board(int count, RankRow? own) =>
        new([.. Enumerable.Range(0, count).Select(i => new RankRow(i + 1, $"p{i}", 1000 - i))], own);

    [Fact]
    public void Ranking_LoggedIn_SendsTheHighScoreThenShowsTheBoardOnTheOwnRow()
    {
        var profile = ProfileStore.InMemory();
        // Stored before the scene loads, so the 950 sent to the backend comes from the profile.
        profile.SetInt("highScore", 950);
        var world = MenuWorld.Create(profile);
        var backend = new FakeBackend(world) { CurrentUser = "p50", RankingToSend = Board(100, new RankRow(51, "p50", 950)) };
        world.Services.Backend = backend;
        world.Scenes.LoadNow(SceneNames.Menu);
        world.Tick(Frame);
        var board = world.Controller<RankingBoardCon>();

        world.Controller<RankingRunCon>().Ranking();
        Assert.True(board.Panel!.ActiveSelf);
        Assert.Equal("読み込み中…", board.StatusText.Text());
        // Answers the score submission. Only after that does the ranking request go out, so the
        // board already counts the new score.
        backend.Answer(0);
        world.Tick(Frame);
        Assert.Equal(["submit 0 950", "ranking 0"], backend.Calls);
        backend.Answer(1);
        world.Tick(Frame);

        Assert.Equal("あなたの順位: 51位  950", board.OwnText.Text());
        // Every row object is filled, and one of them is p50, so the board has opened scrolled to
        // the player's place rather than at rank 1.
        var shown = board.Rows.Where(r => r.ActiveSelf).ToList();
        Assert.Equal(board.Rows.Length, shown.Count);
        var own = Assert.Single(shown, r => r.Transform.Find("Name")!.GameObject.Text() == "p50");
        Assert.Equal(board.ownRowColor, own.GetComponent<Image>()!.Color);
        Assert.All(shown.Where(r => r != own), r => Assert.Equal(board.rowColor, r.GetComponent<Image>()!.Color));

        // Both scrolls overshoot on purpose: 1000 must stop with p99 in the last row, and -5 with
        // rank 1 in the first.
        board.ScrollTo(1000);
        Assert.Equal("p99", board.Rows[^1].Transform.Find("Name")!.GameObject.Text());
        board.ScrollUp();
        board.ScrollTo(-5);
        Assert.Equal("1", board.Rows[0].Transform.Find("Rank")!.GameObject.Text());
    }

    [Fact]
    public void Ranking_LoggedOut_SendsNothing_AndAnErrorIsShown()
    {
        var world = MenuWorld.Menu();
        // No CurrentUser is set, so the ranking is requested without a score being submitted
        // first.
        var backend = new FakeBackend(world);
        world.Services.Backend = backend;
        var board = world.Controller<RankingBoardCon>();

        world.Controller<RankingRunCon>().Ranking();
        backend.Answer(0, "サーバーに接続できません");
        world.Tick(Frame);

        Assert.Equal(["ranking 0"], backend.Calls);
        Assert.Equal("ランキングを読めません: サーバーに接続できません", board.StatusText.Text());
        Assert.All(board.Rows, r => Assert.False(r.ActiveSelf));
        board.Close();
        Assert.False(board.Panel!.ActiveSelf);
    }

    [Fact]
    public void AccountButton_OpensTheSceneThatFits()
    {
        var world = MenuWorld.Menu();
        var backend = new FakeBackend(world);
        world.Services.Backend = backend;
        world.Controller<AccountButtonCon>().OpenAccount();
        world.Advance(0.5f);
        Assert.Equal(SceneNames.Login, world.Scenes.Current);

        backend.CurrentUser = "ace";
        world.Find("AccountController")!.GetComponent<AccountButtonCon>()!.BackToMenu();
        world.Advance(0.5f);
        // The menu was loaded anew, so the controller is looked up again instead of being kept
        // from before.
        world.Controller<AccountButtonCon>().OpenAccount();
        world.Advance(0.5f);
        Assert.Equal(SceneNames.LogOut, world.Scenes.Current);
    }
}
