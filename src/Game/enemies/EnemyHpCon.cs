using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Hull of the enemies the spawner and the squads release: on defeat maybe a drop, experience cubes
/// and score.
/// </summary>
public sealed class EnemyHpCon() : EnemyHull(LevelGrowth)
{
    /// <summary>Extra hit points per enemy level above 1, as a share of <see cref="EnemyHull.maxHp"/>.</summary>
    public const double LevelGrowth = 0.6;
    /// <summary>Half the side of the square around the enemy that its cubes land in.</summary>
    public const float CubeSpread = 2.5f;

    public Template? ExpCubeTemplate;
    public int countExpCube;
    public int countScore;

    protected override void Defeat(Vector3 at)
    {
        int roll = Random.Range(0, 9);
        if (roll < DropRateUp() + 2) SpawnDrop(at);
        for (int i = 0; i < countExpCube; i++)
        {
            float a = Random.Range(-CubeSpread, CubeSpread);
            float b = Random.Range(-CubeSpread, CubeSpread);
            if (ExpCubeTemplate is not null) Spawn(ExpCubeTemplate, at + new Vector3(a, 0f, b), Quaternion.Identity);
        }
        GameDirector?.GetComponent<ScoreCon>()?.ScorePlus(countScore);
    }

    int DropRateUp() => GameDirector?.GetComponent<SkillManager>()?.dropRateUp ?? 0;
}
