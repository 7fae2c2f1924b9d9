using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Game.Director;

/// <summary>
/// Books a finished run (coins, high score, play count, saved at once), shows the result panel on a
/// frozen game one second later, and after a guard time lets the player leave for the menu or replay.
/// A new high score goes to the leaderboard when the player is logged in.
/// </summary>
public sealed class GameOverCon : Component
{
    const float PanelDelay = 1f;
    const float ReplayGuard = 1.5f;
    public const string PracticeNote = "練習モード：コインとスコアは記録されません";

    public int currentScore;
    public bool canReplay;
    public GameObject? GameOverPanel;
    public GameObject? ResultScore;
    public GameObject? HighScoreUpdate;
    public GameObject? GameClearNavi;
    /// <summary>Label for the coins this run earned, and one for the wave it reached.</summary>
    public GameObject? ResultCoin;
    public GameObject? ResultWave;
    /// <summary>The coins booked for this run.</summary>
    public int coinEarned;
    public GameObject? BGM;
    public GameObject? GameOverBGM;
    public GameObject? ClearBGM;
    /// <summary>A practice run: nothing is booked, and the result says so.</summary>
    public bool banBook;
    public GameObject? PracticeText;

    // A run is booked once: a second end in the same run (the ship lost to a shell still in flight
    // after the last boss fell) would otherwise pay the coins and count the play twice.
    bool booked;
    // The last end came after the run had already ended: a last boss that falls to a shell in flight
    // after the ship was lost does not turn the lost run into a cleared one.
    bool endedBefore;

    public void GameOver()
    {
        if (booked)
        {
            endedBefore = true;
            return;
        }
        booked = true;
        BGM?.SetActive(false);
        GameOverBGM?.SetActive(true);
        var score = GetComponent<ScoreCon>();
        score?.Close();
        currentScore = score?.currentScore ?? 0;
        ResultScore?.GetComponent<Label>()?.Text = currentScore.ToString();
        ResultWave?.GetComponent<Label>()?.Text = "WAVE " + (GetComponent<WaveCon>()?.countWave ?? 0);
        Invoke(TimeStop, PanelDelay);
        if (banBook)
        {
            ResultCoin?.GetComponent<Label>()?.Text = "+0";
            PracticeText?.SetActive(true);
            return;
        }
        coinEarned = currentScore / 10;
        StaticList.countCoin += coinEarned;
        ResultCoin?.GetComponent<Label>()?.Text = "+" + coinEarned;
        if (StaticList.highScore < currentScore)
        {
            StaticList.highScore = currentScore;
            HighScoreUpdate?.SetActive(true);
            SubmitHighScore();
        }
        StaticList.countPlay++;
        Profile.Save(World.Services.Profile, Profile.CountCoin, Profile.HighScore, Profile.CountPlay);
    }

    void SubmitHighScore()
    {
        if (World.Services.Backend is not { CurrentUser: not null } backend) return;
        backend.SubmitScore(0, StaticList.highScore, error =>
        {
            if (error is not null) Log.Info("スコアの送信に失敗: " + error.Message);
        });
    }

    public void GameClear()
    {
        if (endedBefore) return;
        GameClearNavi?.SetActive(true);
        BGM?.SetActive(false);
        GameOverBGM?.SetActive(false);
        ClearBGM?.SetActive(true);
    }

    /// <summary>Back to the menu, once the guard time is over.</summary>
    public void RePlayButton() => Leave(SceneNames.Menu);

    /// <summary>Another run, once the guard time is over.</summary>
    public void RePlayButton2() => Leave(SceneNames.Game);

    void TimeStop()
    {
        GameOverPanel?.SetActive(true);
        StartRoutine(OpenReplay());
        HighScoreUpdate?.Transform.TweenScale(new Vector3(1.2f, 1.2f, 0f), 1f)
            .SetEase(Ease.InOutFlash, 1f)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUnscaled();
        Time.TimeScale = 0f;
    }

    IEnumerator<Wait> OpenReplay()
    {
        yield return Wait.Realtime(ReplayGuard);
        canReplay = true;
    }

    void Leave(string scene)
    {
        if (!canReplay) return;
        Time.TimeScale = 1f;
        World.Scenes.LoadWithFade(scene, SceneNames.FadeSeconds);
    }
}
