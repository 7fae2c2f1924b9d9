/*
 * Checks the garage, where drones are selected, unlocked, levelled up and equipped. Saved prepares
 * a profile, MenuWorld.Menu loads it into StaticList, and the tests press the garage's methods and
 * read back the state, the labels and the profile. A selection changes the price at once, but
 * labels and marks follow about a tenth of a second later, so many tests advance 0.15 seconds
 * before reading them. Purchases and equipping are also checked through the profile's Saved event,
 * which names each key written; refusals must raise none.
 */
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Tests.Menu;

[Collection(ProfileCollection.Name)]
public sealed class MenuDroneConTests
{
    public MenuDroneConTests() => MenuWorld.ResetProfile();

    /// <summary>
    /// Drones without a level in the list get no key at all. The commit comes before the world
    /// exists, so tests that subscribe to Saved later do not see these writes.
    /// </summary>
    static ProfileStore Saved(float coins, params int[] levels)
    {
        var profile = ProfileStore.InMemory();
        profile.SetFloat("countCoin", coins);
        for (int i = 0; i < levels.Length; i++) profile.SetInt($"sideLevel[{i}]", levels[i]);
        profile.Commit();
        return profile;
    }

    /// <summary>
    /// The drone number is the index into the side buttons, so it must lie between 0 and 3.
    /// </summary>
    static void Select(MenuDroneCon garage, int drone)
    {
        Action[] sides = [garage.Side0, garage.Side1, garage.Side2, garage.Side3];
        sides[drone]();
    }

    /// <summary>
    /// Locked drones show their unlock price: 1000, 1000, 2000 or 3000. Unlocked ones cost the
    /// current level times a step of 500, 750, 1000 or 1500 for drones 0 to 3; drone 1 at level 4,
    /// for example, costs 4 × 750 = 3000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000, "解放：")]
    [InlineData(1, 0, 1000, "解放：")]
    [InlineData(2, 0, 2000, "解放：")]
    [InlineData(3, 0, 3000, "解放：")]
    [InlineData(0, 1, 500, "強化：")]
    [InlineData(0, 9, 4500, "強化：")]
    [InlineData(1, 4, 3000, "強化：")]
    [InlineData(2, 5, 5000, "強化：")]
    [InlineData(3, 9, 13500, "強化：")]
    public void NextStep_CostsTheUnlockPriceWhenLocked_ElseLevelTimesStep(int drone, int level, float price, string caption)
    {
        int[] levels = [1, 0, 0, 1];
        // Only the tested drone departs from the starting levels, so the price must come from its
        // own level and not a neighbour's.
        levels[drone] = level;
        var world = MenuWorld.Menu(Saved(0, levels));
        var garage = world.Controller<MenuDroneCon>();

        Select(garage, drone);
        // Read before time advances, because the price must not wait for the label refresh.
        Assert.Equal(price, garage.needCoin);
        world.Advance(0.15f);

        Assert.Equal(caption, garage.DroneLevelUpTextC.Text());
        Assert.Equal(" " + price + " コイン", garage.DroneLevelUpText.Text());
        Assert.Equal($"Lv {level} / 10", garage.DroneLevelText.Text());
        Assert.Equal(MenuDroneCon.Descriptions[drone], garage.SideText[1].Text());
    }

    [Fact]
    public void LockedDrone_IsRefusedWithOneCoinShort_AndUnlocksWithTheExactPrice()
    {
        // Drone 1 costs 1000 to unlock, so 999 is the largest whole balance that must be refused.
        var world = MenuWorld.Menu(Saved(999, 1, 0, 0, 1));
        var saved = new List<string>();
        world.Services.Profile.Saved += saved.Add;
        var garage = world.Controller<MenuDroneCon>();
        garage.Side1();

        using (var log = new LogCapture())
        {
            garage.DroneLevelUp();
            Assert.Contains("お金がたりない", log.Lines);
        }
        Assert.Equal(Sounds.Refuse, world.LastSound());
        Assert.Equal(0, StaticList.droneLevel[1]);
        Assert.Equal(999, StaticList.countCoin);
        // A refusal must leave the profile untouched, not write the same values again.
        Assert.Empty(saved);

        // The balance is set in memory only; the purchase reads it from there and not from the
        // profile.
        StaticList.countCoin = 1000;
        garage.DroneLevelUp();

        Assert.Equal(1, StaticList.droneLevel[1]);
        Assert.Equal(0, StaticList.countCoin);
        Assert.Equal(Sounds.LevelUp, world.LastSound());
        // One purchase writes the balance and then all four levels, including the unchanged ones,
        // in this order.
        Assert.Equal(["countCoin", "sideLevel[0]", "sideLevel[1]", "sideLevel[2]", "sideLevel[3]"], saved);
        // The default of -1 differs from each expected value, so a missing key cannot pass as a
        // saved one.
        Assert.Equal(0, world.Services.Profile.GetFloat("countCoin", -1));
        Assert.Equal(1, world.Services.Profile.GetInt("sideLevel[1]", -1));
        Assert.Equal(1, world.Services.Profile.GetInt("sideLevel[3]", -1));
    }

    [Fact]
    public void LevelUp_UpdatesTheGarageBalanceAtOnce_ButTheHomeLabelOnlyOnTheNextMenuEntry()
    {
        var profile = Saved(5000, 3, 0, 0, 1);
        var world = MenuWorld.Menu(profile);
        var garage = world.Controller<MenuDroneCon>();
        var menu = world.Controller<MenuCon>();
        Assert.Equal("5000", garage.CoinText.Text());

        // From level 3 the step costs 3 × 500 = 1500, which leaves 3500 of the 5000 coins.
        garage.DroneLevelUp();

        Assert.Equal(3500, StaticList.countCoin);
        Assert.Equal(4, StaticList.droneLevel[0]);
        Assert.Equal("3500", garage.CoinText.Text());
        // The home label still shows the balance from when the menu was entered; a level-up
        // refreshes only the garage's own label.
        Assert.Equal("5000", menu.Coin.Text());

        // Entering the menu again reloads the profile, so the new label also proves that the
        // purchase was saved.
        world.Scenes.LoadNow(SceneNames.Menu);
        world.Tick(MenuWorld.Frame);
        Assert.Equal("3500", world.Controller<MenuCon>().Coin.Text());
        Assert.Equal(4, StaticList.droneLevel[0]);
    }

    [Fact]
    public void LevelTen_ShowsMax_AndRefusesFurtherLevelUps()
    {
        // The large balance rules out a lack of coins, so the refusal can come only from the level
        // limit.
        var world = MenuWorld.Menu(Saved(100000, 10, 0, 0, 1));
        var saved = new List<string>();
        world.Services.Profile.Saved += saved.Add;
        var garage = world.Controller<MenuDroneCon>();
        world.Advance(0.15f);

        Assert.Equal("Lv：MAX", garage.DroneLevelUpTextC.Text());
        Assert.Equal(" ", garage.DroneLevelUpText.Text());

        garage.DroneLevelUp();
        Assert.Equal(10, StaticList.droneLevel[0]);
        Assert.Equal(100000, StaticList.countCoin);
        Assert.Equal(Sounds.Refuse, world.LastSound());
        Assert.Empty(saved);
    }

    [Fact]
    public void LevelUpFromNine_CostsFourThousandFiveHundred_AndReachesMax()
    {
        // The balance equals the price of 9 × 500, so the last level must be reachable with
        // nothing left over.
        var world = MenuWorld.Menu(Saved(4500, 9, 0, 0, 1));
        var garage = world.Controller<MenuDroneCon>();

        garage.DroneLevelUp();
        world.Advance(0.15f);

        Assert.Equal(10, StaticList.droneLevel[0]);
        Assert.Equal(0, StaticList.countCoin);
        Assert.Equal("Lv：MAX", garage.DroneLevelUpTextC.Text());
        Assert.Equal("Lv 10 / 10", garage.DroneLevelText.Text());
    }

    [Fact]
    public void EquippingALockedDrone_IsRefused_AndAnUnlockedOneIsEquippedAndSaved()
    {
        // The balance is zero, so equipping must cost nothing; drone 1 is locked and drone 2 is at
        // level 4.
        var world = MenuWorld.Menu(Saved(0, 1, 0, 4, 1));
        var saved = new List<string>();
        world.Services.Profile.Saved += saved.Add;
        var garage = world.Controller<MenuDroneCon>();

        garage.Side1();
        garage.DroneEquip();
        Assert.Equal(Sounds.Refuse, world.LastSound());
        Assert.Equal(0, StaticList.droneID);
        Assert.Empty(saved);

        garage.Side2();
        garage.DroneEquip();
        world.Advance(0.15f);
        Assert.Equal(2, StaticList.droneID);
        // Equipping saves only the drone number, not the balance or the levels.
        Assert.Equal(["droneID"], saved);
        Assert.Equal(2, world.Services.Profile.GetInt("droneID", -1));
        Assert.Equal(Sounds.Purchase, world.LastSound());
        Assert.Equal([false, false, true, false], garage.EquipMark.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void Marks_ShowLockedDrones_TheEquippedOne_AndTheSelection()
    {
        var profile = Saved(0, 1, 0, 0, 1);
        profile.SetInt("droneID", 3);
        var world = MenuWorld.Menu(profile);
        var garage = world.Controller<MenuDroneCon>();
        garage.Side1();
        world.Advance(0.15f);

        // The three kinds of mark are independent: locks follow level 0, here drones 1 and 2,
        // while drone 3 is equipped and drone 1 is merely selected.
        Assert.Equal([false, true, true, false], garage.LockMark.Select(m => m.ActiveSelf));
        Assert.Equal([false, false, false, true], garage.EquipMark.Select(m => m.ActiveSelf));
        Assert.Equal([false, true, false, false], garage.SelectMark.Select(m => m.ActiveSelf));
        Assert.Equal([false, true, false, false], garage.Drone.Select(d => d.ActiveSelf));
        Assert.Equal(garage.droneName[1], garage.DroneNameObject.Text());
    }

    [Fact]
    public void SelectionChange_UpdatesThePriceAtOnce_AndTheLabelsAfterATenthOfASecond()
    {
        var world = MenuWorld.Menu(Saved(0, 1, 0, 0, 1));
        var garage = world.Controller<MenuDroneCon>();
        world.Advance(0.15f);

        garage.Side2();
        Assert.Equal(2000, garage.needCoin);
        // The old description must still stand right after the press and 0.05 seconds later; by
        // 0.15 seconds it has changed.
        Assert.Equal(MenuDroneCon.Descriptions[0], garage.SideText[1].Text());
        world.Advance(0.05f);
        Assert.Equal(MenuDroneCon.Descriptions[0], garage.SideText[1].Text());
        world.Advance(0.1f);
        Assert.Equal(MenuDroneCon.Descriptions[2], garage.SideText[1].Text());
    }

    [Fact]
    public void QuickSelections_LeaveTheLastOneOnScreen()
    {
        var world = MenuWorld.Menu(Saved(0, 1, 0, 0, 1));
        var garage = world.Controller<MenuDroneCon>();
        garage.Side1();
        // One frame passes between the presses, so the refresh for drone 1 is still pending when
        // drone 3 is chosen. The 0.3 seconds that follow outlast both delays, so a late refresh
        // for drone 1 would show up in the checks.
        world.Tick(MenuWorld.Frame);
        garage.Side3();
        world.Advance(0.3f);

        Assert.Equal(MenuDroneCon.Descriptions[3], garage.SideText[1].Text());
        Assert.Equal([false, false, false, true], garage.SelectMark.Select(m => m.ActiveSelf));
    }
}
