using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Progression;

/// <summary>The card offer: freeze, deal three cards, apply the tapped one, let the cards leave, resume.</summary>
public sealed partial class SkillManager
{
    /// <summary>Levels that deal the union modules instead of the skills.</summary>
    public static bool DealsModules(int level) => level is 2 or 10 or 15;
    const int FirstModuleID = 0, LastModuleID = 6, FirstSkillID = 11, LastSkillID = 33;

    /// <summary>The cards' slots in the card rail's local coordinates.</summary>
    public static readonly Vector3[] CardSlots = [new(0f, -50f, 0f), new(0f, -110f, 0f), new(0f, -170f, 0f)];
    static readonly float[] CardArrival = [0.5f, 0.7f, 0.9f];
    static readonly Vector3 CardLeave = new(-250f, 0f, 0f);
    const float LeaveTime = 0.5f;

    public GameObject? Player;
    public GameObject?[] SkillCard = new GameObject?[3];
    public GameObject? LevelUpPanel;
    public GameObject? NaviRoid;
    public GameObject? NaviRoidText;
    Label? TextNaviRoidText;

    internal int nowLevel;
    public int skillID;
    public int[] skillIDOut = new int[3];
    internal string skillName = "", skillText1 = "", skillText2 = "", skillPicName = "";
    internal bool banPush = true;
    /// <summary>True from a level-up until the run resumes after the tap.</summary>
    public bool offerOpen;
    /// <summary>True once the dealt cards have reached their slots and wait for a tap.</summary>
    public bool CardsReady => offerOpen && !banPush && cardsInPlace;
    bool cardsInPlace;
    // A tap before the deal closes the offer at once: the deal and the slide-in are then skipped,
    // so that the cards cannot come back and take a second tap.
    bool tapped;
    readonly Tween?[] arrivals = new Tween?[3];

    protected override void Start()
    {
        TextNaviRoidText = NaviRoidText?.GetComponent<Label>();
        banPush = true;
    }

    public IEnumerator<Wait> SkillCardCome()
    {
        Time.TimeScale = 0f;
        offerOpen = true;
        tapped = false;
        cardsInPlace = false;
        banPush = false;
        nowLevel = GetComponent<ExpCon>()?.nowLevel ?? 1;
        int c = Random.Range(7, 9);
        var csv = GetComponent<CSVReader>();
        if (csv is not null) TextNaviRoidText?.Text = csv.LevelLine(nowLevel, c);
        LevelUpPanel?.Transform.TweenScale(Vector3.One, 0.5f).SetUnscaled();
        NaviRoid?.Transform.TweenScale(Vector3.One, 0.5f).SetUnscaled();
        yield return Wait.Realtime(0.4f);
        if (tapped) yield break;

        SkillSelect();
        for (int i = 0; i < SkillCard.Length; i++) Deal(i);
        yield return Wait.Realtime(0.1f);
        if (tapped) yield break;

        for (int i = 0; i < SkillCard.Length; i++)
        {
            arrivals[i] = SkillCard[i]?.Transform.TweenLocalMove(CardSlots[i], CardArrival[i]).SetUnscaled();
            if (i == SkillCard.Length - 1) arrivals[i]?.OnComplete(() => cardsInPlace = !tapped);
        }
    }

    /// <summary>Deals three different IDs from the pool of the current level; the first draw goes to card 2.</summary>
    public void SkillSelect()
    {
        int level = GetComponent<ExpCon>()?.nowLevel ?? 1;
        var pool = new List<int>(LastSkillID - FirstSkillID + 1);
        if (DealsModules(level)) for (int id = FirstModuleID; id <= LastModuleID; id++) pool.Add(id);
        else for (int id = FirstSkillID; id <= LastSkillID; id++) pool.Add(id);
        for (int card = skillIDOut.Length - 1; card >= 0; card--)
        {
            int at = Random.Range(0, pool.Count - 1);
            skillIDOut[card] = pool[at];
            pool.RemoveAt(at);
        }
    }

    void Deal(int i)
    {
        var card = SkillCard[i];
        var rows = GetComponent<CSVReader>()?.csvDatas1;
        int id = skillIDOut[i];
        if (card is null || rows is null || id < 0 || id >= rows.Count) return;
        var row = rows[id];
        skillPicName = Cell(row, 0);
        skillName = Cell(row, 1);
        skillText1 = Cell(row, 2);
        skillText2 = Cell(row, 3);
        card.GetComponent<SkillCardCon>()?.skillID = id;
        var children = card.Transform.Children;
        if (children.Count < 4) return;
        children[0].GameObject.GetComponent<Image>()?.Sprite = World.Services.Resources.LoadImage(skillPicName);
        children[1].GameObject.GetComponent<Label>()?.Text = skillName;
        children[2].GameObject.GetComponent<Label>()?.Text = skillText1;
        children[3].GameObject.GetComponent<Label>()?.Text = skillText2;
    }

    static string Cell(string[] row, int column) => column < row.Length ? row[column] : "";

    /// <summary>Applies the skill in <see cref="skillID"/> and closes the offer; ignored while taps are barred.</summary>
    public void SkillGet(int buttonNo)
    {
        if (banPush) return;
        banPush = true;
        tapped = true;
        cardsInPlace = false;
        // A tap while the cards still slide in: they leave from where they are.
        foreach (var arrival in arrivals) arrival?.Kill();
        Apply(skillID);
        LevelUpPanel?.Transform.TweenScale(new Vector3(1f, 0f, 1f), LeaveTime).SetUnscaled();
        NaviRoid?.Transform.TweenScale(new Vector3(0f, 0f, 1f), LeaveTime).SetUnscaled();

        Tween? last = null;
        for (int i = 0; i < SkillCard.Length; i++)
            if (i != buttonNo) last = Leave(SkillCard[i]) ?? last;
        var chosen = buttonNo >= 0 && buttonNo < SkillCard.Length ? SkillCard[buttonNo] : null;
        if (last is null) LeaveLast(chosen);
        else last.OnComplete(() => LeaveLast(chosen));
    }

    void LeaveLast(GameObject? chosen)
    {
        var move = Leave(chosen);
        if (move is null) Resume();
        else move.OnComplete(Resume);
    }

    void Resume()
    {
        offerOpen = false;
        if (GetComponent<SpecialManager>() is not { panelOpen: true }) Time.TimeScale = 1f;
    }

    static Tween? Leave(GameObject? card) =>
        card?.Transform.TweenLocalMove(CardLeave, LeaveTime).SetRelative().SetUnscaled();
}
