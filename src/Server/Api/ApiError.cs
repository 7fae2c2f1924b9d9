/*
 * Holds the fixed error answers that the endpoints return and turns them into HTTP results. A
 * handler picks one of the shared instances and calls ToResult, which builds a fresh problem body
 * through ToProblem. ForStatus supplies only the two message texts, chosen by status, for answers
 * that come from no handler.
 */
using Microsoft.AspNetCore.Mvc;

namespace Weldwing.Server.Api;

/// <summary>
/// The service's error answers as problem details: the Japanese message the game shows in "detail",
/// the same in English in "title", and a stable "code" for programs.
/// </summary>
public sealed record ApiError(int Status, string Code, string Japanese, string English)
{
    public static readonly ApiError InvalidBody = new(400, "invalid-body", "リクエストの形式が正しくありません", "The request body is not the expected JSON.");
    public static readonly ApiError BodyTooLarge = new(413, "body-too-large", "リクエストが大きすぎます", "The request body is too large.");
    /// <summary>
    /// The text spells out the limits that UserNames.IsValid enforces, so both languages must
    /// change along with that check.
    /// </summary>
    public static readonly ApiError InvalidUserName = new(400, "invalid-user-name",
        "ユーザー名は3から16文字の半角英数字、_ または - にしてください", "A user name is 3 to 16 ASCII letters, digits, '_' or '-'.");
    public static readonly ApiError InvalidPassword = new(400, "invalid-password",
        "パスワードは8から128文字にしてください", "A password is 8 to 128 characters long.");
    public static readonly ApiError NameTaken = new(409, "name-taken", "このユーザー名は既に使われています", "That user name is taken.");
    /// <summary>
    /// LogInAsync gives this one answer for an unknown name and for a wrong password, so the reply
    /// does not tell which names exist.
    /// </summary>
    public static readonly ApiError WrongCredentials = new(401, "wrong-credentials",
        "ユーザー名またはパスワードが違います", "Wrong user name or password.");
    public static readonly ApiError NotLoggedIn = new(401, "not-logged-in",
        "ログインしていないか、ログインの期限が切れています", "Not logged in, or the session has expired.");
    /// <summary>
    /// The upper bound in the text is BoardEndpoints.MaxScore; a submission with no score at all
    /// gets this answer too.
    /// </summary>
    public static readonly ApiError InvalidScore = new(400, "invalid-score",
        "スコアは0以上2147483647以下の整数にしてください", "A score is a whole number from 0 to 2147483647.");
    public static readonly ApiError UnknownBoard = new(404, "unknown-board", "そのランキングはありません", "There is no such board.");
    public static readonly ApiError TooManyRequests = new(429, "too-many-requests",
        "リクエストが多すぎます。しばらく待ってからもう一度お試しください", "Too many requests; try again later.");

    /// <summary>Messages for the answers the framework makes itself (unknown path, wrong method, a fault).</summary>
    public static (string Japanese, string English) ForStatus(int status) => status switch
    {
        404 => ("見つかりません", "Not found."),
        405 => ("この操作はできません", "Method not allowed."),
        413 => (BodyTooLarge.Japanese, BodyTooLarge.English),
        429 => (TooManyRequests.Japanese, TooManyRequests.English),
        >= 500 => ("サーバーでエラーが発生しました", "The server failed."),
        _ => ("リクエストを処理できません", "The request cannot be processed."),
    };

    /// <summary>
    /// Built anew on each call because ProblemDetails is mutable while the ApiError instances are
    /// shared. Extensions are written as top-level JSON members, so "code" sits beside "title" and
    /// "detail".
    /// </summary>
    public ProblemDetails ToProblem() => new()
    {
        Status = Status,
        Title = English,
        Detail = Japanese,
        Extensions = { ["code"] = Code },
    };

    public IResult ToResult() => Results.Problem(ToProblem());
}
