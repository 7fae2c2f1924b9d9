using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>Squad launcher: nine advancing enemies as an arrowhead, an inverted arrowhead or a fraying line abreast.</summary>
public sealed class Enemy6GeneCon : Component
{
    public const float Interval = 0.3f;
    public const float LineWait = 0.1f;
    public const float Spacing = 4f;
    public const float LineFrayMin = 0.6f;
    public const float LineFrayMax = 1.4f;

    public Template? Enemy6;
    public GameObject? Enemy;
    public int moveID;
    public int enemyLevel = 1;
    public GameObject? GameDirector;

    protected override void Start()
    {
        GameDirector = FindWithTag(Tags.GameDirector);
        enemyLevel = EnemyLevel.Read(GameDirector);
        moveID = Random.Range(0, 2);
        StartRoutine(moveID switch { 0 => Triangle1(), 1 => Triangle2(), _ => Line() });
    }

    /// <summary>The centre leads and the wings trail: an arrowhead pointing at the ship.</summary>
    IEnumerator<Wait> Triangle1()
    {
        Member(0f, enemyLevel);
        yield return Wait.Seconds(Interval);
        for (int i = 1; i <= 4; i++)
        {
            Member(-Spacing * i, enemyLevel);
            Member(Spacing * i, enemyLevel);
            yield return Wait.Seconds(Interval);
        }
        Destroy(GameObject);
    }

    /// <summary>The wings lead: an arrowhead pointing away from the ship.</summary>
    IEnumerator<Wait> Triangle2()
    {
        for (int i = 0; i <= 3; i++)
        {
            Member(16f - Spacing * i, enemyLevel);
            Member(Spacing * i - 16f, enemyLevel);
            yield return Wait.Seconds(Interval);
        }
        Member(0f, enemyLevel);
        Destroy(GameObject);
    }

    /// <summary>All nine at once, each with its own share of the speed, so the line frays as it advances.</summary>
    IEnumerator<Wait> Line()
    {
        for (int i = 0; i < 9; i++) Member(16f - Spacing * i, enemyLevel * Random.Range(LineFrayMin, LineFrayMax));
        yield return Wait.Seconds(LineWait);
        Destroy(GameObject);
    }

    void Member(float x, float spdUp)
    {
        if (Enemy6 is null) return;
        Enemy = Spawn(Enemy6, new(x, 0f, Field.EnemySpawnZ), Transform.Rotation);
        if (Enemy.GetComponent<EnemyAdvanceCon>() is { } mover) mover.enemySpdUp = spdUp;
    }
}
