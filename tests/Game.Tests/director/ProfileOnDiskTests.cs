/*
 * Runs menu and game scenes against a real ProfileStore in a temporary folder, then reopens the
 * folder to see what reached the disk. Stored prepares a known profile, GameWorld or MenuWorld
 * attaches it to a world, and the scene under test loads it into the static StaticList. The backup
 * file serves as a witness: it holds the contents from before the latest replace, which shows how
 * many writes an operation took.
 */
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Tests.Menu;

namespace Weldwing.Game.Tests.Director;

/// <summary>The profile as the game keeps it on disk: whole operations per write, the stored profile in every scene.</summary>
[Collection(ProfileCollection.Name)]
public sealed class ProfileOnDiskTests : IDisposable
{
    /// <summary>
    /// Each test gets its own folder, as xUnit creates a new instance per test, and Dispose deletes
    /// it with everything inside.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("weldwing-profile-");

    public ProfileOnDiskTests() => StaticList.Reset();

    public void Dispose()
    {
        StaticList.Reset();
        folder.Delete(recursive: true);
    }

    string ProfilePath => Path.Combine(folder.FullName, ProfileStore.FileName);

    /// <summary>
    /// Commits all values together and returns a newly opened store, so the tests start from what
    /// was read back from disk, not from the instance that wrote it.
    /// </summary>
    ProfileStore Stored(int highScore, float coins, int plays, int drone = 0, int[]? levels = null)
    {
        var store = ProfileStore.Open(folder.FullName);
        store.SetInt(Profile.HighScore, highScore);
        store.SetFloat(Profile.CountCoin, coins);
        store.SetInt(Profile.CountPlay, plays);
        store.SetInt(Profile.DroneID, drone);
        levels ??= [1, 0, 0, 1];
        for (int i = 0; i < 4; i++) store.SetInt(Profile.SideLevel[i], levels[i]);
        store.Commit();
        return ProfileStore.Open(folder.FullName);
    }

    static World GameWorld(ProfileStore store)
    {
        var world = TestWorlds.Create();
        // The store has to be in place before a scene loads, because loading is when the stored
        // values are picked up.
        world.Services.Profile = store;
        GameScenes.Register(world);
        return world;
    }

    [Fact]
    public void ALevelUp_ReachesTheDiskInOneReplace_TheBackupBeingTheFileBeforeIt()
    {
        var store = Stored(0, 1500, 0);
        var before = File.ReadAllText(ProfilePath);
        var world = MenuWorld.Menu(store);

        world.Controller<MenuDroneCon>().DroneLevelUp();

        // A second write would have pushed the first one's result into the backup, so equality
        // with the old text proves a single replace.
        Assert.Equal(before, File.ReadAllText(store.BackupPath!));
        var reopened = ProfileStore.Open(folder.FullName);
        // The level-up takes 500 of the 1500 coins and raises drone 0 from level 1 to 2.
        Assert.Equal((1000f, 2), (reopened.GetFloat(Profile.CountCoin, -1), reopened.GetInt(Profile.SideLevel[0], -1)));
    }

    [Fact]
    public void ARunOpenedDirectly_ShipsTheStoredDrone_AndBooksOntoTheStoredProfile_InOneReplace()
    {
        var store = Stored(9000, 100, 5, drone: 3, levels: [1, 0, 0, 4]);
        var before = File.ReadAllText(ProfilePath);
        var world = GameWorld(store);

        // Goes straight to the game scene without passing the menu, so the game scene itself must
        // bring the stored drone and levels into StaticList.
        world.Scenes.LoadNow(SceneNames.Game);
        world.Tick(TestWorlds.Frame);
        var director = world.FindWithTag(Tags.GameDirector)!;
        Assert.Equal((3, 4), (StaticList.droneID, StaticList.droneLevel[3]));
        director.GetComponent<ScoreCon>()!.ScorePlus(3190);
        director.GetComponent<GameOverCon>()!.GameOver();

        Assert.Equal(before, File.ReadAllText(store.BackupPath!));
        var reopened = ProfileStore.Open(folder.FullName);
        // The score of 3190 adds 319 coins to the stored 100, the play count goes from 5 to 6, and
        // the high score stays at 9000 because the run fell short of it.
        Assert.Equal((9000, 419f, 6),
            (reopened.GetInt(Profile.HighScore, -1), reopened.GetFloat(Profile.CountCoin, -1), reopened.GetInt(Profile.CountPlay, -1)));
    }

    [Theory]
    [InlineData(SceneNames.Login)]
    [InlineData(SceneNames.LogOut)]
    public void AnAccountSceneOpenedDirectly_SeesTheStoredHighScore(string scene)
    {
        var world = GameWorld(Stored(9000, 100, 5));

        world.Scenes.LoadNow(scene);

        Assert.Equal(9000, StaticList.highScore);
    }

    [Theory]
    [InlineData("{\"ints\":{\"countPlay\":5},\"floats\":{}}", ProfileNoticeCon.RestoredText)]
    [InlineData(null, ProfileNoticeCon.FreshText)]
    public void AfterAnUnreadableProfile_TheMenuSaysSoOnce_ForAFewSeconds(string? backup, string notice)
    {
        File.WriteAllText(ProfilePath, "{ torn");
        // With a backup the play count of 5 comes back; without one the profile starts fresh at 0,
        // and each case has its own notice.
        if (backup is not null) File.WriteAllText(ProfilePath + ".bak", backup);
        var world = MenuWorld.Menu(ProfileStore.Open(folder.FullName));
        var panel = world.Controller<ProfileNoticeCon>().NoticePanel!;

        Assert.True(panel.ActiveSelf);
        Assert.Equal(notice, world.Controller<ProfileNoticeCon>().NoticeText.Text());
        Assert.Equal(backup is null ? 0 : 5, StaticList.countPlay);
        world.Advance(ProfileNoticeCon.ShowSeconds + 0.1f);
        Assert.False(panel.ActiveSelf);

        // Loads the menu again in the same world, where the notice must not return.
        world.Scenes.LoadNow(SceneNames.Menu);
        world.Tick(TestWorlds.Frame);
        Assert.False(world.Controller<ProfileNoticeCon>().NoticePanel!.ActiveSelf);
    }
}
