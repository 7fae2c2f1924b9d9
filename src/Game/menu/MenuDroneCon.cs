/*
 * Runs the garage around one selected index, droneID, which is separate from the equipped
 * StaticList.droneID until DroneEquip copies it over. Selecting, equipping and levelling all end
 * in DroneSet, which swaps the model and name and restarts the TextWrite routine. That routine
 * recomputes needCoin for the selection and, after a short wait, writes the texts and marks.
 * DroneLevelUp charges the needCoin left there, so a change to the selection or its level has to
 * be followed by DroneSet.
 */
using System.Globalization;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Menu;

/// <summary>
/// The drone garage: selects a drone, shows its description, level and next price, unlocks or
/// levels it for coins and equips it, saving each change at once.
/// </summary>
public sealed class MenuDroneCon : Component
{
    public const int MaxLevel = 10;

    /// <summary>Per drone: the price of one level step (times the current level) and of the unlock from level 0.</summary>
    public static readonly float[] StepPrice = [500, 750, 1000, 1500];
    public static readonly float[] UnlockPrice = [1000, 1000, 2000, 3000];

    public static readonly string[] Descriptions =
    [
        "《標準量産型》\nユニオンがくっつきやすいフォルムをしている。\nLv上昇で全能力がバランスよく上昇する。\n\nHP  : ■■■\nATK : ■■■\n特性: なし\n【LvUpによる強化】\nLv2,4,6,8,9:ATK Up\nLv5,10:HP Up\n",
        "《強襲型》\n頑丈さを犠牲にし突貫力を強化した機体。\nLv上昇で主に攻撃力が強化される。\n\nHP  : ■■\nATK : ■■■■\n特性: 左右の銃口は各々主砲の1/2の威力\n【LvUpによる強化】\nLv2,3,4,6,8,9,10:ATK Up\nLv5:HP Up\n",
        "《拠点防衛型》\n弾丸を打ち消す特殊フィールドを装備した機体。\nLv上昇で主に球体サイズが大きくなる。\n\nHP  : ■\nATK : ■■■\n特性: 球体バリアは敵弾を打ち消す\n【LvUpによる強化】\nLv3,4,6,8,9:ATK Up\nLv5:HP Up\nLv2,7,10:バリア巨大化",
        "《特別専用機》\n攻防に隙がないスペシャルな機体。\nLv上昇で全能力がバランスよく強化される。\n\nHP  : ■■■■\nATK : ■■■■\n 特性: 左右の銃口は各々主砲の1/2の威力\n【LvUpによる強化】\nLv2,4,6,8,9:ATK Up\nLv5,10:HP Up\n",
    ];

    public const string UpgradeCaption = "強化：";
    public const string UnlockCaption = "解放：";
    public const string MaxCaption = "Lv：MAX";

    public int droneID;
    /// <summary>
    /// Price of the selected drone's next step, set by TextWrite and spent by DroneLevelUp.
    /// </summary>
    public float needCoin;
    public string[] sideText = new string[2];
    public GameObject[] Drone = [];
    public GameObject? DroneNameObject;
    public string[] droneName = [];
    public GameObject[] SideText = [];
    public GameObject? DroneLevelText;
    public GameObject? DroneLevelUpTextC;
    public GameObject? DroneLevelUpText;
    public GameObject? CoinText;
    public GameObject[] LockMark = [];
    public GameObject[] EquipMark = [];
    public GameObject[] SelectMark = [];
    public AudioClip? SelectSE;
    public AudioClip? EquipSE;
    public AudioClip? LevelUpSE;
    public AudioClip? LockSE;
    AudioSource? audioSource;
    /// <summary>
    /// The latest text refresh, kept so that DroneSet can stop it before starting another.
    /// </summary>
    Routine? writing;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        // Nothing else fills the garage's balance before the first level-up.
        MenuCon.SetText(CoinText, MenuCon.CoinText(StaticList.countCoin));
        // MenuCon.Start calls DroneSet as well; whichever Start runs last, the equipped drone ends
        // up selected, because this assignment precedes the refresh here.
        droneID = StaticList.droneID;
        DroneSet();
    }

    /// <summary>What the next step of a drone at <paramref name="level"/> costs: the unlock price when locked.</summary>
    public static float Price(int drone, int level) => level <= 0 ? UnlockPrice[drone] : level * StepPrice[drone];

    public void Side0() => Select(0);
    public void Side1() => Select(1);
    public void Side2() => Select(2);
    public void Side3() => Select(3);

    /// <summary>Shows the selected drone's model and name and refreshes the texts.</summary>
    public void DroneSet()
    {
        ShowModel(droneID);
        if (droneID < droneName.Length) MenuCon.SetText(DroneNameObject, droneName[droneID]);
        // Two quick selections would otherwise leave two routines waiting, each writing its own
        // drone's texts.
        writing?.Stop();
        writing = StartRoutine(TextWrite());
    }

    /// <summary>Shows the equipped drone and selects it, without touching the texts.</summary>
    public void HomeDroneSet()
    {
        ShowModel(StaticList.droneID);
        droneID = StaticList.droneID;
    }

    public void DroneEquip()
    {
        // Level 0 means locked, and a locked drone can be selected and viewed but not equipped.
        if (StaticList.droneLevel[droneID] <= 0)
        {
            Play(LockSE);
            return;
        }
        Play(EquipSE);
        StaticList.droneID = droneID;
        Profile.Save(World.Services.Profile, Profile.DroneID);
        DroneSet();
    }

    public void DroneLevelUp()
    {
        // Also covers unlocking, which is the step from level 0 to 1. A balance equal to the price
        // is enough.
        if (StaticList.countCoin < needCoin)
        {
            Log.Info("お金がたりない");
            Play(LockSE);
            return;
        }
        if (StaticList.droneLevel[droneID] >= MaxLevel)
        {
            Play(LockSE);
            return;
        }
        // Charge before DroneSet, which replaces needCoin with the price of the following level.
        StaticList.countCoin -= needCoin;
        MenuCon.SetText(CoinText, MenuCon.CoinText(StaticList.countCoin));
        Play(LevelUpSE);
        StaticList.droneLevel[droneID]++;
        // The balance and the levels go into the same save, so the payment is stored along with
        // the level it bought.
        Profile.Save(World.Services.Profile, Profile.CountCoin, Profile.SideLevel[0], Profile.SideLevel[1], Profile.SideLevel[2], Profile.SideLevel[3]);
        DroneSet();
    }

    void Select(int drone)
    {
        droneID = drone;
        Play(SelectSE);
        DroneSet();
    }

    IEnumerator<Wait> TextWrite()
    {
        // Level, description and price are taken before the wait; a level-up during it restarts
        // the routine through DroneSet, so the texts don't show the old level.
        int level = StaticList.droneLevel[droneID];
        sideText[1] = Descriptions[droneID];
        needCoin = Price(droneID, level);
        Log.Info("StaticList.droneLevel[droneID] : " + level);
        Log.Info("droneID : " + droneID);
        Log.Info("needCoin : " + MenuCon.CoinText(needCoin));
        yield return Wait.Seconds(0.1f);

        if (SideText.Length > 1) MenuCon.SetText(SideText[1], sideText[1]);
        MenuCon.SetText(DroneLevelText, "Lv " + level.ToString(CultureInfo.InvariantCulture) + " / 10");
        string price = " " + MenuCon.CoinText(needCoin) + " コイン";
        // The maximum is tested first because Price still returns a number at level 10 (5000 for
        // drone 0), which must not be offered.
        if (level >= MaxLevel) SetAction(MaxCaption, " ");
        else if (level <= 0) SetAction(UnlockCaption, price);
        else SetAction(UpgradeCaption, price);

        // A drone can carry several marks at once, for example equipped and selected.
        for (int i = 0; i < StaticList.droneLevel.Length; i++)
        {
            Mark(LockMark, i, StaticList.droneLevel[i] <= 0);
            Mark(EquipMark, i, i == StaticList.droneID);
            Mark(SelectMark, i, i == droneID);
        }
    }

    void SetAction(string caption, string price)
    {
        MenuCon.SetText(DroneLevelUpTextC, caption);
        MenuCon.SetText(DroneLevelUpText, price);
    }

    void ShowModel(int drone)
    {
        for (int i = 0; i < Drone.Length; i++) Drone[i].SetActive(false);
        // An index past the end of the array leaves every model hidden.
        if (drone < Drone.Length) Drone[drone].SetActive(true);
    }

    static void Mark(GameObject[] marks, int drone, bool shown)
    {
        // The loop in TextWrite runs over the drone levels, so a shorter mark array is skipped
        // here rather than overrun.
        if (drone < marks.Length) marks[drone].SetActive(shown);
    }

    void Play(AudioClip? clip) => audioSource?.PlayOneShot(clip);
}
