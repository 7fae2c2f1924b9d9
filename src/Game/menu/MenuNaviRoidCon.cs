using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Menu;

/// <summary>The menu's navigator: affection hearts from the runs played, a speech box, and a line per tap.</summary>
public sealed class MenuNaviRoidCon : Component
{
    public int likeNavi;
    public GameObject[] Heart = [];
    public GameObject? NaviRoidMsg;
    public GameObject? NaviRoidText;
    public GameObject? NaviGoButton;
    public GameObject? NaviExitButton;
    public string naviText = "";

    protected override void Start()
    {
        likeNavi = Affection(StaticList.countPlay);
        for (int i = 0; i < Heart.Length; i++) Heart[i].SetActive(i < likeNavi);
    }

    /// <summary>1 for 0 to 9 runs, one more per ten runs, 5 from 40 runs on.</summary>
    public static int Affection(int countPlay) => Math.Clamp(countPlay / 10 + 1, 1, 5);

    public void NaviRoidTrue() => ShowSpeech(true);

    public void NaviRoidFalse() => ShowSpeech(false);

    public void NaviRoidClick()
    {
        var table = GetComponent<MenuCsvReader>()?.csvDatasM1;
        if (table is null) return;
        int column = Random.Range(1, 5);
        naviText = CsvTable.Cell(table, MenuCsvReader.NaviRoidMsg, likeNavi, column, naviText);
        MenuCon.SetText(NaviRoidText, naviText);
    }

    void ShowSpeech(bool open)
    {
        NaviRoidMsg?.SetActive(open);
        NaviExitButton?.SetActive(open);
        NaviGoButton?.SetActive(!open);
    }
}
