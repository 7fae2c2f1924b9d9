using Weldwing.Engine;

namespace Weldwing.Game.Tests.Menu;

/// <summary>
/// A backend that records each request and answers only when the test says so, through the world's
/// mailbox, as the real client does.
/// </summary>
sealed class FakeBackend(World world) : IBackend
{
    readonly List<Action<BackendError?>> pending = [];

    public string? CurrentUser { get; set; }
    public List<string> Calls { get; } = [];
    public Ranking? RankingToSend { get; set; }

    public void LogIn(string userName, string password, Action<BackendError?> done) =>
        Record($"login {userName}/{password}", e =>
        {
            if (e is null) CurrentUser = userName;
            done(e);
        });

    public void SignUp(string userName, string password, Action<BackendError?> done) => Record($"signup {userName}/{password}", done);

    public void LogOut(Action<BackendError?> done) =>
        Record("logout", e =>
        {
            if (e is null) CurrentUser = null;
            done(e);
        });

    public void SubmitScore(int board, int score, Action<BackendError?> done) => Record($"submit {board} {score}", done);

    public void FetchRanking(int board, Action<Ranking?, BackendError?> done) =>
        Record($"ranking {board}", e => done(e is null ? RankingToSend : null, e));

    /// <summary>Answers request <paramref name="index"/>; the answer reaches the game in the next frame.</summary>
    public void Answer(int index, string? error = null) =>
        world.Services.Mailbox.Post(() => pending[index](error is null ? null : new BackendError(error)));

    void Record(string call, Action<BackendError?> done)
    {
        Calls.Add(call);
        pending.Add(done);
    }
}
