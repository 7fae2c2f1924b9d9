/*
 * Drives the menu scene's navigator through worlds built by MenuWorld and checks its hearts, its
 * spoken lines and its speech box. A test seeds a run count in an in-memory profile, loads the
 * menu, then calls the controller or clicks its button. The constructor resets StaticList first,
 * because xUnit makes a new instance per test while static fields outlive it.
 */
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
namespace Weldwing.Game.Tests.Menu;

[Collection(ProfileCollection.Name)]
public sealed class MenuNaviRoidConTests
{
    public MenuNaviRoidConTests() => MenuWorld.ResetProfile();

    /// <summary>
    /// The run count goes into the profile before the menu loads, so the scene starts with it
    /// already in place.
    /// </summary>
    static Weldwing.Engine.World MenuAfter(int runs, bool withTable = true)
    {
        var profile = Weldwing.Engine.ProfileStore.InMemory();
        profile.SetInt("countPlay", runs);
        return MenuWorld.Menu(profile, withTable: withTable);
    }

    /// <summary>
    /// The rows follow min(runs / 10 + 1, 5) in whole numbers: 29 gives 2 + 1 = 3, and 1000 is held
    /// at 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(29, 3)]
    [InlineData(39, 4)]
    [InlineData(40, 5)]
    [InlineData(1000, 5)]
    public void Affection_GrowsEveryTenRuns_UpToFiveHearts(int runs, int hearts)
    {
        var world = MenuAfter(runs);
        var navi = world.Controller<MenuNaviRoidCon>();

        Assert.Equal(hearts, navi.likeNavi);
        Assert.Equal(hearts, navi.Heart.Count(h => h.ActiveSelf));
        // With the count above, this proves the lit hearts are the leading ones, with no gap.
        Assert.All(navi.Heart.Take(hearts), h => Assert.True(h.ActiveSelf));
    }

    [Fact]
    public void Taps_DrawEveryLineOfTheAffectionRow_AndNeverItsHeading()
    {
        // 25 runs give affection 3, so lines must come from row 3.
        var world = MenuAfter(25);
        var navi = world.Controller<MenuNaviRoidCon>();
        var seen = new HashSet<string>();

        // The set absorbs repeats; all five cells must turn up within 60 taps, and the heading
        // "row3" would spoil the match.
        for (int i = 0; i < 60; i++)
        {
            navi.NaviRoidClick();
            Assert.Equal(navi.naviText, navi.NaviRoidText.Text());
            seen.Add(navi.naviText);
        }

        Assert.Equal(["3-1", "3-2", "3-3", "3-4", "3-5"], seen.Order());
    }

    [Fact]
    public void WithoutItsTable_TheNavigatorKeepsItsLastLine()
    {
        var world = MenuAfter(0, withTable: false);
        var navi = world.Controller<MenuNaviRoidCon>();
        Assert.Empty(world.Controller<MenuCsvReader>().csvDatasM1);

        navi.NaviRoidClick();

        Assert.Equal("", navi.NaviRoidText.Text());
    }

    [Fact]
    public void SpeechBox_OpensAndClosesWithItsButtons()
    {
        var world = MenuAfter(0);
        var navi = world.Controller<MenuNaviRoidCon>();
        Assert.False(navi.NaviRoidMsg!.ActiveSelf);

        navi.NaviRoidTrue();
        Assert.Equal((true, true, false), (navi.NaviRoidMsg.ActiveSelf, navi.NaviExitButton!.ActiveSelf, navi.NaviGoButton!.ActiveSelf));

        navi.NaviRoidFalse();
        Assert.Equal((false, false, true), (navi.NaviRoidMsg.ActiveSelf, navi.NaviExitButton.ActiveSelf, navi.NaviGoButton.ActiveSelf));
    }

    [Fact]
    public void TalkButton_OpensTheBoxWithAFreshLine()
    {
        var world = MenuAfter(45);
        var navi = world.Controller<MenuNaviRoidCon>();
        world.Advance(0.25f);

        navi.NaviGoButton!.GetComponent<Weldwing.Engine.Button>()!.Click();

        Assert.True(navi.NaviRoidMsg!.ActiveSelf);
        Assert.StartsWith("5-", navi.NaviRoidText.Text());
    }
}
