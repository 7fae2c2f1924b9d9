using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Scenes.Bosses;

namespace Weldwing.Game.Scenes.Enemies;

/// <summary>Adds the enemy spawner, with its templates, to the director.</summary>
public static class EnemyScene
{
    const int FirstBudget = 16;

    /// <remarks>
    /// A practice that starts later takes up the budget a run would have grown to by then, and a
    /// practice boss replaces whatever its slot would have drawn.
    /// </remarks>
    public static void AddTo(GameObject director, GameHud hud, PracticeRun? practice = null)
    {
        practice ??= new PracticeRun();
        int wave = Math.Max(practice.startWave, 1);
        director.AddComponent(new EnemyGenerate
        {
            EnemyTemplate = EnemyTemplates.Types,
            BossTemplate = practice.boss >= 0 ? BossRoster.SlotsWithOnly(practice.boss) : BossRoster.Slots(),
            BossHpUI = hud.BossHpUI,
            nextPointMax = FirstBudget + OrdinaryWavesBefore(wave),
        });
    }

    static int OrdinaryWavesBefore(int wave) => Enumerable.Range(1, wave - 1).Count(w => EnemyGenerate.BossSlot(w) < 0);
}
