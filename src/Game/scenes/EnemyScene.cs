using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Adds the enemy spawner, with its templates, to the director.</summary>
public static class EnemyScene
{
    public static void AddTo(GameObject director, GameHud hud) =>
        director.AddComponent(new EnemyGenerate
        {
            EnemyTemplate = EnemyTemplates.Types,
            // No boss templates yet: a boss wave releases nothing and closes after its second.
            BossTemplate = [],
            BossHpUI = hud.BossHpUI,
        });
}
