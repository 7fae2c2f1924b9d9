using System.Text;

namespace Weldwing.Engine.Tests.Storage;

public sealed class ProfileStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "weldwing-profile-" + Guid.NewGuid().ToString("N"));
    readonly List<string> lines = [];
    readonly Action<LogLevel, string> sink;

    public ProfileStoreTests()
    {
        sink = (level, message) => { lock (lines) if (message.Contains(folder)) lines.Add($"{level}: {message}"); };
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    string ProfilePath => Path.Combine(folder, ProfileStore.FileName);

    [Fact]
    public void AFirstLaunch_ReadsTheDefaults_AndWritesNothing()
    {
        var store = ProfileStore.Open(folder);

        Assert.Equal(1, store.GetInt("sideLevel[0]", 1));
        Assert.Equal(0f, store.GetFloat("countCoin", 0f));
        Assert.False(store.HasKey("highScore"));
        Assert.Empty(Directory.GetFiles(folder));
        Assert.Empty(lines);
    }

    [Fact]
    public void ValuesSurviveAReopen_ExactlyAndWithTheirTypes()
    {
        var store = ProfileStore.Open(folder);
        store.SetInt("sideLevel[2]", 7);
        store.SetInt("highScore", int.MaxValue);
        store.SetFloat("countCoin", 123456.0f);
        store.SetFloat("ratio", 0.1f);
        store.SetInt("switch", 3);
        store.SetFloat("switch", 2.5f);

        var reopened = ProfileStore.Open(folder);

        Assert.Equal(7, reopened.GetInt("sideLevel[2]", 0));
        Assert.Equal(int.MaxValue, reopened.GetInt("highScore", 0));
        Assert.Equal(123456.0f, reopened.GetFloat("countCoin", 0));
        Assert.Equal(0.1f, reopened.GetFloat("ratio", 0));
        Assert.Equal(-1, reopened.GetInt("switch", -1));
        Assert.Equal(2.5f, reopened.GetFloat("switch", 0));
        Assert.Empty(lines);
    }

    [Fact]
    public void ASaveInterruptedMidWrite_LosesNothing_AndTheNextSaveGoesThrough()
    {
        var store = ProfileStore.Open(folder);
        store.SetInt("highScore", 900);
        store.SetFloat("countCoin", 50);
        File.WriteAllText(store.TempPath!, "{\"ints\":{\"highScore\":12");

        var reopened = ProfileStore.Open(folder);
        Assert.Equal(900, reopened.GetInt("highScore", 0));
        Assert.Equal(50f, reopened.GetFloat("countCoin", 0));
        reopened.SetInt("countPlay", 4);
        var again = ProfileStore.Open(folder);

        Assert.Equal((900, 4), (again.GetInt("highScore", 0), again.GetInt("countPlay", 0)));
        Assert.False(File.Exists(store.TempPath));
        Assert.Empty(lines);
    }

    [Fact]
    public void EachSave_KeepsThePreviousFileAsABackup()
    {
        var store = ProfileStore.Open(folder);
        store.SetInt("countPlay", 1);
        var first = File.ReadAllText(ProfilePath);

        store.SetInt("countPlay", 2);

        Assert.Equal(first, File.ReadAllText(store.BackupPath!));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json at all")]
    [InlineData("[]")]
    [InlineData("{\"ints\":{}}")]
    [InlineData("{\"ints\":{\"highScore\":\"lots\"},\"floats\":{}}")]
    [InlineData("{\"ints\":{\"highScore\":1.5},\"floats\":{}}")]
    [InlineData("\u0000\u0001\u0002garbage")]
    public void ACorruptFile_IsSetAsideUntouched_ReportedOnce_AndTheDefaultsApply(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(ProfilePath, content, Encoding.UTF8);
        var original = File.ReadAllBytes(ProfilePath);

        var store = ProfileStore.Open(folder);

        Assert.Equal(0, store.GetInt("highScore", 0));
        var aside = Assert.Single(Directory.GetFiles(folder));
        Assert.NotEqual(ProfilePath, aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        var line = Assert.Single(lines);
        Assert.Contains(aside, line);
        store.SetInt("highScore", 10);
        Assert.Equal(10, ProfileStore.Open(folder).GetInt("highScore", 0));
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    [Fact]
    public void ASecondCorruptFile_GetsANameOfItsOwn()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(ProfilePath, "first");
        ProfileStore.Open(folder);
        File.WriteAllText(ProfilePath, "second");

        ProfileStore.Open(folder);

        var kept = Directory.GetFiles(folder).Select(File.ReadAllText).Order().ToList();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void ASaveThatCannotBeWritten_IsLogged_AndTheValueStaysInMemory()
    {
        var store = ProfileStore.Open(folder);
        Directory.CreateDirectory(store.TempPath!);

        store.SetInt("countPlay", 3);

        Assert.Equal(3, store.GetInt("countPlay", 0));
        Assert.StartsWith("Error:", Assert.Single(lines));
    }

    [Fact]
    public void NonFiniteReals_AreRefused()
    {
        var store = ProfileStore.InMemory();

        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("countCoin", float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("countCoin", float.PositiveInfinity));
    }
}
