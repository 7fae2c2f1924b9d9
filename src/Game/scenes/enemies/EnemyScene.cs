using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;

namespace Weldwing.Game.Scenes.Enemies;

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
