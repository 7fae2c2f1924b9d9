using System.Globalization;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>Releases each wave's batches of enemies, or its boss.</summary>
public sealed class EnemyGenerate : Component
{
    /// <summary>Points one batch spends of the wave's budget.</summary>
    const int BatchPoints = 5;
    const float BatchInterval = 4f;
    const float BossWaveClose = 1f;
    /// <summary>
    /// A "CountEnemy" cell holds n for n + 1 enemies a batch: -1 is an empty batch, and a cell past
    /// 49 (fifty a batch) is read as 49, so a mistyped count can neither stall the frame nor overflow.
    /// </summary>
    public const int MinCountEnemy = -1, MaxCountEnemy = 49;

    public int countWave;
    public int enemyID = -1;
    public int bossID = -1;
    public GameObject? Enemy;
    public string countEnemyString = "";
    public int countEnemyInt;
    public Template?[] EnemyTemplate = [];
    public Template?[] BossTemplate = [];
    public GameObject? BossHpUI;
    public int nextPointNow;
    public int nextPointMax = 16;

    /// <summary>Decides what the wave in <see cref="countWave"/> holds and starts releasing it.</summary>
    public void EnemySelect()
    {
        enemyID = -1;
        bossID = -1;
        int slot = BossSlot(countWave);
        if (slot >= 0)
        {
            bossID = slot;
            StartRoutine(BossInstantiate());
            return;
        }
        if (TypeRange(countWave) is { } range)
        {
            enemyID = Random.Range(range.Min, range.Max);
            StartRoutine(EnemyInstantiate());
            return;
        }
        StartRoutine(BossInstantiate());
    }

    /// <summary>The boss slot of a boss wave, or -1.</summary>
    public static int BossSlot(int wave) => wave switch { 5 => 0, 10 => 1, 15 => 2, 20 => 3, _ => -1 };

    /// <summary>The inclusive range of enemy types an ordinary wave draws from, or null when it has none.</summary>
    public static (int Min, int Max)? TypeRange(int wave) => wave switch
    {
        1 or 2 => (0, 1),
        3 or 4 => (0, 2),
        >= 6 and <= 9 => (1, 5),
        >= 11 and <= 14 => (3, 8),
        >= 16 and <= 19 => (0, 9),
        _ => null,
    };

    /// <summary>Bosses of slots 1 and 3 enter with their back to the ship.</summary>
    public static float BossYaw(int slot) => slot is 1 or 3 ? 0f : 180f;

    IEnumerator<Wait> EnemyInstantiate()
    {
        var table = GetComponent<CSVReader>()?.csvDatas2 ?? [];
        // A missing or unreadable cell releases one enemy, so a short table still plays.
        countEnemyString = CsvTable.Cell(table, "CountEnemy", countWave, enemyID + 1, "0");
        if (!int.TryParse(countEnemyString, NumberStyles.Integer, CultureInfo.InvariantCulture, out countEnemyInt))
        {
            Log.Warning($"Table \"CountEnemy\" row {countWave} column {enemyID + 1} is not a whole number (\"{countEnemyString}\"); using 0.");
            countEnemyInt = 0;
        }
        else if (countEnemyInt is < MinCountEnemy or > MaxCountEnemy)
        {
            int held = Math.Clamp(countEnemyInt, MinCountEnemy, MaxCountEnemy);
            Log.Warning($"Table \"CountEnemy\" row {countWave} column {enemyID + 1} holds {countEnemyString.Trim()}, outside {MinCountEnemy} to {MaxCountEnemy}; using {held}.");
            countEnemyInt = held;
        }
        var template = Pick(EnemyTemplate, enemyID);
        var facing = Rotation.Euler(0f, 180f, 0f);
        for (int i = 0; i < countEnemyInt + 1; i++)
        {
            int x = Random.Range(Field.EnemyMinX, Field.EnemyMaxX);
            if (template is not null) Enemy = Spawn(template, new(x, 0f, Field.EnemySpawnZ), facing);
        }
        nextPointNow += BatchPoints;
        yield return Wait.Seconds(BatchInterval);
        if (nextPointNow < nextPointMax)
        {
            EnemySelect();
            yield break;
        }
        nextPointNow = 0;
        nextPointMax++;
        FinishWave();
    }

    IEnumerator<Wait> BossInstantiate()
    {
        if (Pick(BossTemplate, bossID) is { } boss)
            Enemy = Spawn(boss, Field.BossSpawn, Rotation.Euler(0f, BossYaw(bossID), 0f));
        yield return Wait.Seconds(BossWaveClose);
        FinishWave();
    }

    void FinishWave()
    {
        if (GetComponent<WaveCon>() is { } wave) wave.finishWave = true;
    }

    static Template? Pick(Template?[] templates, int index) =>
        index >= 0 && index < templates.Length ? templates[index] : null;
}
