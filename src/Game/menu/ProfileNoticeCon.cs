using Weldwing.Engine;

namespace Weldwing.Game.Menu;

/// <summary>
/// Tells the player, once, that the saved profile could not be read at launch: restored from its
/// backup, or started afresh. The notice stays a few seconds of real time, then hides.
/// </summary>
public sealed class ProfileNoticeCon : Component
{
    public const string RestoredText = "セーブデータが壊れていたため、バックアップから復元しました";
    public const string FreshText = "セーブデータを読めなかったため、最初から始めます";
    public const float ShowSeconds = 5f;

    public GameObject? NoticePanel;
    public GameObject? NoticeText;

    protected override void Start()
    {
        string? text = World.Services.Profile.TakeRecovery() switch
        {
            ProfileRecovery.RestoredFromBackup => RestoredText,
            ProfileRecovery.StartedFresh => FreshText,
            _ => null,
        };
        NoticePanel?.SetActive(text is not null);
        if (text is null) return;
        MenuCon.SetText(NoticeText, text);
        StartRoutine(Hide());
    }

    IEnumerator<Wait> Hide()
    {
        yield return Wait.Realtime(ShowSeconds);
        NoticePanel?.SetActive(false);
    }
}
