namespace Weldwing.Engine;

/// <summary>
/// An online service with user accounts and leaderboards. Every operation returns at once; its callback
/// runs later on the game thread, at the start of a frame after the answer arrived, with null on success
/// or the service's error.
/// </summary>
/// <remarks>
/// Nothing is retried. A callback may arrive after the scene that asked has gone: check the asking
/// component before touching the scene.
/// </remarks>
public interface IBackend
{
    /// <summary>The logged-in user's name, or null. Changes only on the game thread.</summary>
    string? CurrentUser { get; }

    void LogIn(string userName, string password, Action<BackendError?> done);
    void SignUp(string userName, string password, Action<BackendError?> done);
    void LogOut(Action<BackendError?> done);

    /// <summary>Records <paramref name="score"/> for the current user on <paramref name="board"/>; the board keeps each user's best.</summary>
    void SubmitScore(int board, int score, Action<BackendError?> done);

    /// <summary>The top of <paramref name="board"/>, with the current user's own row when logged in.</summary>
    void FetchRanking(int board, Action<Ranking?, BackendError?> done);
}

/// <summary>A failed operation: <see cref="Message"/> is the text to show the player.</summary>
public sealed record BackendError(string Message);

public sealed record RankRow(int Rank, string UserName, long Score);

/// <summary>A board's top rows, best first, and the current user's row (null when not logged in or not on the board).</summary>
public sealed record Ranking(IReadOnlyList<RankRow> Top, RankRow? Own);
