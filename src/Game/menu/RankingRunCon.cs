using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Menu;

/// <summary>The ranking button: sends the high score to board 0 when logged in, then shows the board.</summary>
public sealed class RankingRunCon : Component
{
    public const int Board = 0;

    public void Ranking()
    {
        if (World.Services.Backend is not { } backend) return;
        var view = GetComponent<RankingBoardCon>();
        view?.Open();
        void Fetch() => backend.FetchRanking(Board, (ranking, error) =>
        {
            if (view is { IsDestroyed: false }) view.Show(ranking, error);
        });
        // Without a user there is nothing to send the score as; the board still shows.
        if (backend.CurrentUser is null) Fetch();
        else backend.SubmitScore(Board, StaticList.highScore, _ => Fetch());
    }
}
