/*
 * Exercises ProfileStore against real files: defaults, round trips, backups, damaged files and
 * failed writes. Each test gets a folder of its own, and a log sink gathers the messages that
 * mention that folder, so a test can check both what is on disk and what was reported. Most tests
 * put a file in place or commit one, then open a new store on the same folder, since a fresh Open
 * is what shows the values came from disk and not from memory. Dispose detaches the sink and
 * deletes the folder.
 */
using System.Text;

namespace Weldwing.Engine.Tests.Storage;

public sealed class ProfileStoreTests : IDisposable
{
    /// <summary>
    /// The random name keeps runs apart and also serves as the filter by which the sink recognises
    /// messages from this test.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "weldwing-profile-" + Guid.NewGuid().ToString("N"));
    readonly List<string> lines = [];
    readonly Action<LogLevel, string> sink;

    public ProfileStoreTests()
    {
        // Tests running in parallel can log from other threads, hence the lock; messages that do
        // not contain the folder are dropped.
        sink = (level, message) => { lock (lines) if (message.Contains(folder)) lines.Add($"{level}: {message}"); };
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        // A test that uses just the in-memory store may leave no folder behind, and deleting a
        // missing one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    string ProfilePath => Path.Combine(folder, ProfileStore.FileName);

    void WriteProfile(string content)
    {
        Directory.CreateDirectory(folder);
        // Encoding.UTF8 puts a byte order mark at the start, so the store must accept one to read
        // the profiles written here.
        File.WriteAllText(ProfilePath, content, Encoding.UTF8);
    }

    [Fact]
    public void AFirstLaunch_ReadsTheDefaults_AndWritesNothing()
    {
        var store = ProfileStore.Open(folder);

        Assert.Equal(1, store.GetInt("sideLevel[0]", 1));
        Assert.Equal(0f, store.GetFloat("countCoin", 0f));
        Assert.False(store.HasKey("highScore"));
        Assert.Equal(ProfileRecovery.None, store.TakeRecovery());
        // GetFiles throws on a missing folder, so this also shows that Open has created it, empty.
        Assert.Empty(Directory.GetFiles(folder));
        Assert.Empty(lines);
    }

    [Fact]
    public void ValuesSurviveAReopen_ExactlyAndWithTheirTypes()
    {
        var store = ProfileStore.Open(folder);
        store.SetInt("sideLevel[2]", 7);
        // int.MaxValue would be rounded to 2147483648 if integers were stored by way of a float.
        store.SetInt("highScore", int.MaxValue);
        store.SetFloat("countCoin", 123456.0f);
        store.SetFloat("ratio", 0.1f);
        store.SetInt("switch", 3);
        // The second Set changes the type of the key. The old integer has to go, because a key
        // left under the wrong type would bring a warning on reopening, and the log must stay
        // empty.
        store.SetFloat("switch", 2.5f);
        Assert.True(store.Commit());

        var reopened = ProfileStore.Open(folder);

        Assert.Equal(7, reopened.GetInt("sideLevel[2]", 0));
        Assert.Equal(int.MaxValue, reopened.GetInt("highScore", 0));
        Assert.Equal(123456.0f, reopened.GetFloat("countCoin", 0));
        Assert.Equal(0.1f, reopened.GetFloat("ratio", 0));
        Assert.Equal(2.5f, reopened.GetFloat("switch", 0));
        Assert.Empty(lines);
    }

    [Fact]
    public void Sets_ReachTheDiskOnlyWithACommit_AllInOneReplace_ThatKeepsThePreviousFileAsTheBackup()
    {
        var store = ProfileStore.Open(folder);
        var saved = new List<string>();
        store.Saved += saved.Add;
        store.SetInt("countPlay", 1);
        store.Commit();
        var first = File.ReadAllText(ProfilePath);

        store.SetFloat("countCoin", 500);
        store.SetInt("sideLevel[1]", 1);
        // The two values just set are still in memory alone, so the file equals the first commit.
        Assert.Equal(first, File.ReadAllText(ProfilePath));
        store.Commit();

        Assert.Equal(first, File.ReadAllText(store.BackupPath!));
        var reopened = ProfileStore.Open(folder);
        Assert.Equal((500f, 1), (reopened.GetFloat("countCoin", 0), reopened.GetInt("sideLevel[1]", 0)));
        // Saved reports the key names in the order they were set, once for each Set across both
        // commits.
        Assert.Equal(["countPlay", "countCoin", "sideLevel[1]"], saved);
    }

    [Fact]
    public void ACommitInterruptedMidWrite_LosesNothing_AndTheNextCommitGoesThrough()
    {
        var store = ProfileStore.Open(folder);
        store.SetInt("highScore", 900);
        store.SetFloat("countCoin", 50);
        store.Commit();
        // Half a JSON document under the temporary name, as a write cut short would leave it. Open
        // must read the real profile, and the next commit must replace this remnant and leave no
        // temporary file.
        File.WriteAllText(store.TempPath!, "{\"ints\":{\"highScore\":12");

        var reopened = ProfileStore.Open(folder);
        Assert.Equal(900, reopened.GetInt("highScore", 0));
        Assert.Equal(50f, reopened.GetFloat("countCoin", 0));
        reopened.SetInt("countPlay", 4);
        reopened.Commit();
        var again = ProfileStore.Open(folder);

        Assert.Equal((900, 4), (again.GetInt("highScore", 0), again.GetInt("countPlay", 0)));
        Assert.False(File.Exists(store.TempPath));
        Assert.Empty(lines);
    }

    // Each row: a file with one bad entry, what the three keys then read as (-1 = the default), and
    // the name the warning must carry. The file stays where it is: the good keys are still in it.
    [Theory]
    [InlineData("{\"ints\":{\"highScore\":900,\"countPlay\":\"lots\"},\"floats\":{\"countCoin\":50}}", 900, -1, 50, "countPlay")]
    [InlineData("{\"ints\":{\"highScore\":900,\"countPlay\":3},\"floats\":{\"countCoin\":\"lots\"}}", 900, 3, -1, "countCoin")]
    [InlineData("{\"ints\":{\"highScore\":900,\"countPlay\":3},\"floats\":{\"countCoin\":1e300}}", 900, 3, -1, "countCoin")]
    [InlineData("{\"ints\":{\"highScore\":3000000000,\"countPlay\":3},\"floats\":{\"countCoin\":50}}", -1, 3, 50, "highScore")]
    [InlineData("{\"ints\":{\"highScore\":1.5,\"countPlay\":3},\"floats\":{\"countCoin\":50}}", -1, 3, 50, "highScore")]
    [InlineData("{\"ints\":{\"highScore\":null,\"countPlay\":3},\"floats\":{\"countCoin\":50}}", -1, 3, 50, "highScore")]
    [InlineData("{\"ints\":{\"highScore\":900,\"countPlay\":3,\"countCoin\":50},\"floats\":{}}", 900, 3, -1, "countCoin")]
    [InlineData("{\"ints\":{\"highScore\":900},\"floats\":{\"countCoin\":50,\"countPlay\":3}}", 900, -1, 50, "countPlay")]
    [InlineData("{\"ints\":{\"highScore\":900,\"countPlay\":3}}", 900, 3, -1, "floats")]
    [InlineData("{\"ints\":[1,2],\"floats\":{\"countCoin\":50}}", -1, -1, 50, "ints")]
    public void ABadValue_TakesItsDefaultWithAWarningNamingIt_AndEveryOtherKeyIsKept(
        string content, int highScore, int countPlay, float countCoin, string named)
    {
        WriteProfile(content);

        var store = ProfileStore.Open(folder);

        // -1 occurs in no row as a stored value, so reading it proves that the default was used.
        // 3000000000 is beyond int.MaxValue and 1e300 beyond the range of a float, while a key in
        // the wrong section counts as bad for its own type.
        Assert.Equal((highScore, countPlay, countCoin),
            (store.GetInt("highScore", -1), store.GetInt("countPlay", -1), store.GetFloat("countCoin", -1)));
        // One warning is expected even in the row where "ints" is an array and two keys fall back,
        // because it names the section and not the keys.
        var warning = Assert.Single(lines);
        Assert.StartsWith("Warning:", warning);
        Assert.Contains($"\"{named}\"", warning);
        Assert.Equal(ProfilePath, Assert.Single(Directory.GetFiles(folder)));
        // A single bad entry does not count as a recovery; that is kept for files that cannot be
        // read as a whole.
        Assert.Equal(ProfileRecovery.None, store.TakeRecovery());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"ints\":{\"highScore\":12")]
    [InlineData("not json at all")]
    [InlineData("[]")]
    [InlineData("\u0000\u0001\u0002garbage")]
    public void AnUnreadableFileWithoutBackup_IsSetAsideUntouched_ReportedOnce_AndTheDefaultsApply(string content)
    {
        WriteProfile(content);
        // Compared as bytes, since decoding to text could hide a change in the byte order mark or
        // in undecodable content.
        var original = File.ReadAllBytes(ProfilePath);

        var store = ProfileStore.Open(folder);

        Assert.Equal(0, store.GetInt("highScore", 0));
        Assert.Equal(ProfileRecovery.StartedFresh, store.TakeRecovery());
        // Taking the recovery clears it, so a caller can tell the player once and not again.
        Assert.Equal(ProfileRecovery.None, store.TakeRecovery());
        var aside = Assert.Single(Directory.GetFiles(folder));
        Assert.NotEqual(ProfilePath, aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Contains(aside, Assert.Single(lines));
        store.SetInt("highScore", 10);
        store.Commit();
        Assert.Equal(10, ProfileStore.Open(folder).GetInt("highScore", 0));
        // The commit created a new profile under the normal name and left the damaged file as it
        // was.
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    [Fact]
    public void AnUnreadableFile_IsRestoredFromAValidBackup_AndTheBackupIsNotRotatedAwayByTheNextCommit()
    {
        var store = ProfileStore.Open(folder);
        store.SetInt("highScore", 9000);
        store.SetFloat("countCoin", 100);
        store.Commit();
        store.SetInt("countPlay", 5);
        store.Commit();
        var good = File.ReadAllText(ProfilePath);
        // After two commits the backup holds the first state, without countPlay. Copying the
        // current file over it gives the restore a backup with all three values.
        File.Copy(ProfilePath, store.BackupPath!, overwrite: true);
        // Half of the text is no longer valid JSON, so the store has to turn to the backup.
        File.WriteAllText(ProfilePath, good[..(good.Length / 2)]);

        var restored = ProfileStore.Open(folder);

        Assert.Equal((9000, 100f, 5), (restored.GetInt("highScore", 0), restored.GetFloat("countCoin", 0), restored.GetInt("countPlay", 0)));
        Assert.Equal(ProfileRecovery.RestoredFromBackup, restored.TakeRecovery());
        Assert.Contains(restored.BackupPath!, Assert.Single(lines));
        Assert.True(File.Exists(ProfilePath + ".corrupt"));

        restored.SetInt("countPlay", 6);
        restored.Commit();
        // The backup still has countPlay 5 after 6 is committed. Rotating here would have swapped
        // the one good copy for the damaged file.
        Assert.Equal(good, File.ReadAllText(restored.BackupPath!));
        restored.SetInt("countPlay", 7);
        // Rotation is back to normal: the profile goes to 7 and the backup takes the 6 from the
        // commit before.
        restored.Commit();
        var reopened = ProfileStore.Open(folder);
        Assert.Equal((9000, 7), (reopened.GetInt("highScore", 0), reopened.GetInt("countPlay", 0)));
        // Parsed directly, because opening a store would give the values of the main file.
        using var backup = System.Text.Json.JsonDocument.Parse(File.ReadAllText(reopened.BackupPath!));
        Assert.Equal(6, backup.RootElement.GetProperty("ints").GetProperty("countPlay").GetInt32());
    }

    [Fact]
    public void AnUnreadableFileWithAnUnreadableBackup_StartsFresh()
    {
        WriteProfile("{");
        // With both files broken there is nothing to restore, so the outcome must be StartedFresh
        // and not RestoredFromBackup.
        File.WriteAllText(ProfilePath + ".bak", "also broken");

        var store = ProfileStore.Open(folder);

        Assert.Equal(ProfileRecovery.StartedFresh, store.TakeRecovery());
        Assert.False(store.HasKey("highScore"));
    }

    [Fact]
    public void ASecondCorruptFile_GetsANameOfItsOwn()
    {
        WriteProfile("first");
        ProfileStore.Open(folder);
        // The first Open moved its file aside, so this one meets a name that is already taken;
        // reusing it would lose "first".
        File.WriteAllText(ProfilePath, "second");

        ProfileStore.Open(folder);

        // Sorted by content, because GetFiles promises no order and the names given to the kept
        // files do not matter here.
        var kept = Directory.GetFiles(folder).Select(File.ReadAllText).Order().ToList();
        Assert.Equal(["first", "second"], kept);
    }

    [SkippableFact]
    public void AnUnreadableFileThatCannotBeMoved_IsNeitherCopiedNorSavedOver()
    {
        WriteProfile("{ broken");
        // The immutable flag stops even root from renaming, writing or deleting the file, which
        // ordinary permissions would not.
        Skip.IfNot(Chattr("+i", ProfilePath), "chattr +i is not available here (needs Linux, root and a file system that supports it)");
        // The flag must be cleared whatever happens, or Dispose could not delete the folder.
        try
        {
            // Several launches, because a store that copied what it could not move would add
            // another file each time.
            for (int launch = 0; launch < 3; launch++)
            {
                var store = ProfileStore.Open(folder);
                store.SetInt("highScore", 10);
                Assert.False(store.Commit());
            }

            Assert.Equal([ProfilePath], Directory.GetFiles(folder));
            Assert.Equal("{ broken", File.ReadAllText(ProfilePath));
            Assert.All(lines, l => Assert.StartsWith("Error:", l));
        }
        finally { Chattr("-i", ProfilePath); }
    }

    /// <summary>
    /// Returns true when chattr ran and exited with 0. Another system, a missing program (the
    /// Win32Exception) or a refused flag gives false, which the caller turns into a skip.
    /// </summary>
    static bool Chattr(string flag, string file)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chattr", [flag, file])
            { RedirectStandardError = true, RedirectStandardOutput = true })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    [Fact]
    public void ACommitThatCannotBeWritten_IsLogged_AndTheValueStaysInMemory()
    {
        var store = ProfileStore.Open(folder);
        // A directory in the place of the temporary file blocks the write even for root, with no
        // special disk needed.
        Directory.CreateDirectory(store.TempPath!);

        store.SetInt("countPlay", 3);

        Assert.False(store.Commit());
        Assert.Equal(3, store.GetInt("countPlay", 0));
        Assert.StartsWith("Error:", Assert.Single(lines));
    }

    [Fact]
    public void NonFiniteReals_AreRefused()
    {
        var store = ProfileStore.InMemory();

        // JSON has no number for NaN or infinity, so such a value is refused when set, before a
        // commit could meet it.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("countCoin", float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("countCoin", float.PositiveInfinity));
    }
}
