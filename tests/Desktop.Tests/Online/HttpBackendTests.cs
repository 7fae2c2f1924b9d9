/*
 * Exercises HttpBackend end to end against an EmbeddedServer that keeps its data in a temporary
 * folder. Requests answer through callbacks posted to the world's mailbox, so a test has to tick
 * the world to receive them: Wait starts a request and Pump ticks until the answer is in. The
 * session file lies in the same folder, which lets a second Launch play the part of a restarted
 * game.
 */
using System.Diagnostics;
using Weldwing.Desktop.Online;
using Weldwing.Engine;

namespace Weldwing.Desktop.Tests.Online;

/// <summary>The game's client against the embedded service, through real HTTP on loopback.</summary>
public sealed class HttpBackendTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("weldwing-online-");
    readonly EmbeddedServer server;
    readonly World world = new();

    public HttpBackendTests() => server = new EmbeddedServer(data.FullName);

    /// <summary>
    /// The order matters: the server stops first, then the pooled SQLite connections are closed,
    /// because they can hold the database file open and make deleting the folder fail.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        data.Delete(recursive: true);
    }

    HttpBackend Launch() => new(server.UriAsync, world.Services.Mailbox, new SessionFile(data.FullName, "embedded"));

    /// <summary>Ticks the world until the answer is in; the wait is for real network I/O, bounded.</summary>
    T Wait<T>(Action<Action<T>> request)
    {
        bool done = false;
        T result = default!;
        // The result is stored before the flag is raised, so Pump never ends with the default
        // value still in place.
        request(r => { result = r; done = true; });
        Pump(() => done);
        return result;
    }

    void Pump(Func<bool> until)
    {
        var clock = Stopwatch.StartNew();
        while (!until())
        {
            // Turns a lost answer into a failed test after 30 seconds instead of an endless loop.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "no answer from the service");
            world.Tick(1f / 60f);
            Thread.Sleep(5);
        }
    }

    string SessionPath => Path.Combine(data.FullName, SessionFile.FileName);

    [Fact]
    public void SignUpLogInScoreAndLogOut_WorkEndToEnd_AndTheSessionOutlivesALaunch()
    {
        var backend = Launch();
        Assert.Null(Wait<BackendError?>(done => backend.SignUp("Pilot_1", "correct horse", done)));
        // A null error means success, so a refusal is recognised by its message. The name is typed
        // in lower case here, yet the later login reports it as it was registered, Pilot_1.
        Assert.Equal("ユーザー名またはパスワードが違います", Wait<BackendError?>(done => backend.LogIn("pilot_1", "wrong horse", done))?.Message);
        Assert.Null(backend.CurrentUser);

        Assert.Null(Wait<BackendError?>(done => backend.LogIn("pilot_1", "correct horse", done)));
        Assert.Equal("Pilot_1", backend.CurrentUser);
        // Unix file modes cannot be read on Windows; elsewhere only the owner may read or write
        // the saved session.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SessionPath));
        Assert.DoesNotContain("correct horse", File.ReadAllText(SessionPath));

        Assert.Null(Wait<BackendError?>(done => backend.SubmitScore(0, 4321, done)));
        // FetchRanking calls back with two values, which are packed into a tuple because Wait
        // carries just one.
        var ranking = Wait<(Ranking? Ranking, BackendError? Error)>(done => backend.FetchRanking(0, (r, e) => done((r, e)))).Ranking!;
        Assert.Equal(new RankRow(1, "Pilot_1", 4321), Assert.Single(ranking.Top));
        Assert.Equal(ranking.Top[0], ranking.Own);

        var relaunched = Launch();
        Assert.Equal("Pilot_1", relaunched.CurrentUser);
        Assert.Null(Wait<BackendError?>(done => relaunched.LogOut(done)));
        Assert.Null(relaunched.CurrentUser);
        Assert.False(File.Exists(SessionPath));
        Assert.Null(Launch().CurrentUser);
    }

    [Fact]
    public void ASavedSessionTheServiceRefuses_IsDropped()
    {
        new SessionFile(data.FullName, "embedded").Write("not-a-live-token", "ghost");
        // The saved name is taken on trust at launch, so ghost shows as logged in until the
        // service's refusal arrives during Pump.
        var backend = Launch();
        Assert.Equal("ghost", backend.CurrentUser);
        Pump(() => backend.CurrentUser is null);
        Assert.False(File.Exists(SessionPath));
    }

    [Fact]
    public void AServiceThatCannotBeReached_GivesAClearMessage()
    {
        // Nothing is expected to listen on this port, and no session file is given. The failed
        // login leaves no user, so submitting a score is then turned down for that reason and not
        // for the connection.
        var backend = new HttpBackend(() => Task.FromResult(new Uri("http://127.0.0.1:9/")), world.Services.Mailbox, null);
        Assert.Equal("サーバーに接続できません", Wait<BackendError?>(done => backend.LogIn("pilot", "correct horse", done))?.Message);
        Assert.Equal("ログインしていません", Wait<BackendError?>(done => backend.SubmitScore(0, 1, done))?.Message);
    }
}
