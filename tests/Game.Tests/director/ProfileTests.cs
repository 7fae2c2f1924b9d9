/*
 * Checks how the player's static state in StaticList travels to and from a ProfileStore.
 * Profile.Load fills the statics from a store, and Profile.Save writes the statics for just the
 * keys it is given, so a test sets one side, makes the call and reads the other. The statics
 * outlive a test, which is why they are reset before and after each one. In-memory stores serve
 * the tests of rules, and a temporary folder serves the one that needs data to outlive its store.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Tests.Director;

/// <summary>
/// xUnit runs classes of one collection one after another; ResultTests shares this collection and
/// changes the same statics.
/// </summary>
[Collection(ProfileCollection.Name)]
public sealed class ProfileTests : IDisposable
{
    public ProfileTests() => StaticList.Reset();

    public void Dispose() => StaticList.Reset();

    [Fact]
    public void BeforeTheMenuLoadsIt_EveryFieldIsZero()
    {
        Assert.Equal(0, StaticList.highScore);
        Assert.Equal(0f, StaticList.countCoin);
        Assert.Equal([0, 0, 0, 0], StaticList.droneLevel);
        Assert.Equal(0, StaticList.droneID);
        Assert.Equal(0, StaticList.countPlay);
    }

    [Fact]
    public void FirstLaunch_GivesNoScoreNoCoins_DronesZeroAndThreeReady_DroneZeroEquipped()
    {
        Profile.Load(ProfileStore.InMemory());

        Assert.Equal(0, StaticList.highScore);
        Assert.Equal(0f, StaticList.countCoin);
        Assert.Equal([1, 0, 0, 1], StaticList.droneLevel);
        Assert.Equal(0, StaticList.droneID);
        Assert.Equal(0, StaticList.countPlay);
    }

    [Fact]
    public void LoadOrder_IsTheFourDroneLevelsThenCoinsHighScorePlaysAndDrone()
    {
        Assert.Equal(
            ["sideLevel[0]", "sideLevel[1]", "sideLevel[2]", "sideLevel[3]", "countCoin", "highScore", "countPlay", "droneID"],
            Profile.LoadOrder);
    }

    [Fact]
    public void SavedKeys_SurviveARestart_AndOverwriteWhatIsInMemory()
    {
        var folder = Directory.CreateTempSubdirectory("weldwing-profile-");
        try
        {
            StaticList.highScore = 4321;
            StaticList.countCoin = 1500f;
            StaticList.droneLevel = [3, 1, 0, 10];
            StaticList.droneID = 3;
            StaticList.countPlay = 12;
            Profile.Save(ProfileStore.Open(folder.FullName), Profile.LoadOrder);

            // Different values in memory make the load visible: without them the score and level
            // checks would pass even if Load did nothing.
            StaticList.highScore = 1;
            StaticList.droneLevel = [9, 9, 9, 9];
            // A second store opened on the same folder stands for the restart, so the values must
            // come back through the files.
            Profile.Load(ProfileStore.Open(folder.FullName));

            Assert.Equal(4321, StaticList.highScore);
            Assert.Equal(1500f, StaticList.countCoin);
            Assert.Equal([3, 1, 0, 10], StaticList.droneLevel);
            Assert.Equal(3, StaticList.droneID);
            Assert.Equal(12, StaticList.countPlay);
        }
        finally { folder.Delete(recursive: true); }
    }

    [Theory]
    [InlineData(99, 7, 10, 0)]
    [InlineData(-3, -1, 0, 0)]
    [InlineData(10, 3, 10, 3)]
    public void AHandEditedProfile_IsPlayedWithinTheDroneLimits_AndLeftAsItIs(int savedLevel, int savedDrone, int level, int drone)
    {
        var store = ProfileStore.InMemory();
        store.SetInt("sideLevel[0]", savedLevel);
        store.SetInt("droneID", savedDrone);

        Profile.Load(store);

        // A level is clamped to 0..10, so 99 plays as 10 and -3 as 0, while a drone outside 0..3
        // falls back to drone 0: 7 gives 0, not 3.
        Assert.Equal((level, drone), (StaticList.droneLevel[0], StaticList.droneID));
        Assert.Equal((savedLevel, savedDrone), (store.GetInt("sideLevel[0]", 0), store.GetInt("droneID", 0)));
    }

    [Fact]
    public void Keys_AreStoredWithTheirTypes_CoinsAsARealAndTheRestAsIntegers()
    {
        var store = ProfileStore.InMemory();
        StaticList.countCoin = 250f;
        StaticList.droneLevel = [1, 0, 7, 1];
        StaticList.highScore = 90;

        Profile.Save(store, Profile.CountCoin, Profile.SideLevel[2], Profile.HighScore);

        Assert.Equal(250f, store.GetFloat("countCoin", -1f));
        // The key exists as a real, so reading it as an integer yields the default of -1 and not
        // 250.
        Assert.Equal(-1, store.GetInt("countCoin", -1));
        Assert.Equal(7, store.GetInt("sideLevel[2]", -1));
        Assert.Equal(90, store.GetInt("highScore", -1));
        Assert.False(store.HasKey("sideLevel[0]"));
    }

    [Fact]
    public void Saving_AnUnknownKey_IsRefused()
    {
        // Four drones give the indexes 0 to 3, so index 4 is the first one past the end.
        Assert.Throws<ArgumentException>(() => Profile.Save(ProfileStore.InMemory(), "sideLevel[4]"));
    }
}
