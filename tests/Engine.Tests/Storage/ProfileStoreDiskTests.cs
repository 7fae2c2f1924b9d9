/*
 * Runs ProfileStore on a small mounted disk that is made read-only or filled up after a profile
 * has been saved to it. Seed must therefore run while the disk still takes writes. Each test then
 * expects Commit to return false, one error from ErrorsDuring, an unchanged file and readable
 * values. Where the mount is unavailable the tests are skipped.
 */
namespace Weldwing.Engine.Tests.Storage;

/// <summary>The store on a disk that refuses writes: the game plays on with the values in memory.</summary>
public sealed class ProfileStoreDiskTests
{
    static void Seed(string folder)
    {
        var store = ProfileStore.Open(folder);
        store.SetInt("highScore", 900);
        store.SetFloat("countCoin", 50);
        store.Commit();
    }

    // The log is process-wide and other tests run alongside: keep only the errors about this disk.
    static List<string> ErrorsDuring(string folder, Action act)
    {
        var errors = new List<string>();
        void Sink(LogLevel level, string message) { if (level == LogLevel.Error && message.Contains(folder)) lock (errors) errors.Add(message); }
        Log.AddSink(Sink);
        // The sink is removed even when an assertion inside the action throws, so it does not
        // linger in the shared log.
        try { act(); }
        finally { Log.RemoveSink(Sink); }
        return errors;
    }

    [SkippableFact]
    public void OnAReadOnlyDisk_TheProfileReads_AndACommitIsLoggedAndKeptInMemory()
    {
        Skip.If(Tmpfs.Unavailable is not null, Tmpfs.Unavailable);
        using var disk = Tmpfs.Mount();
        Seed(disk.Folder);
        var before = File.ReadAllText(Path.Combine(disk.Folder, ProfileStore.FileName));
        disk.ReadOnly();

        var store = ProfileStore.Open(disk.Folder);
        var errors = ErrorsDuring(disk.Folder, () =>
        {
            store.SetInt("countPlay", 1);
            Assert.False(store.Commit());
        });

        // 900 and 50 come from the file, while 1 was set after the disk became read-only and
        // exists just in memory.
        Assert.Equal((900, 50f, 1), (store.GetInt("highScore", 0), store.GetFloat("countCoin", 0), store.GetInt("countPlay", 0)));
        Assert.Contains(store.FilePath!, Assert.Single(errors));
        Assert.Equal(before, File.ReadAllText(store.FilePath!));
    }

    [SkippableFact]
    public void OnAFullDisk_ACommitFails_LeavesTheFileAndNoTemporary_AndGoesThroughOnceThereIsRoom()
    {
        Skip.If(Tmpfs.Unavailable is not null, Tmpfs.Unavailable);
        using var disk = Tmpfs.Mount("64k");
        Seed(disk.Folder);
        var store = ProfileStore.Open(disk.Folder);
        var before = File.ReadAllText(store.FilePath!);
        var filler = Path.Combine(disk.Folder, "filler");
        // The 1 MiB filler is 16 times the size of the disk, so the write is expected to fail;
        // what was written until then uses up the room.
        try { File.WriteAllBytes(filler, new byte[1 << 20]); }
        catch (IOException) { }

        var errors = ErrorsDuring(disk.Folder, () =>
        {
            for (int i = 0; i < 200; i++) store.SetInt($"key{i}", i);
            Assert.False(store.Commit());
        });

        Assert.Single(errors);
        Assert.Equal(before, File.ReadAllText(store.FilePath!));
        Assert.False(File.Exists(store.TempPath));
        File.Delete(filler);
        store.SetInt("countPlay", 2);
        Assert.True(store.Commit());
        // key199 was set before the failed commit and not again, so finding it shows that the
        // later commit also carried the earlier changes.
        Assert.Equal((199, 2), (ProfileStore.Open(disk.Folder).GetInt("key199", 0), ProfileStore.Open(disk.Folder).GetInt("countPlay", 0)));
    }
}
