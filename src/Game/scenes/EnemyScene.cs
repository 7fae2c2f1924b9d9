using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Adds the enemy spawner, with its templates, to the director.</summary>
public static class EnemyScene
{
    public static void AddTo(GameObject director, GameHud hud) =>
        director.AddComponent(new EnemyGenerate { BossHpUI = hud.BossHpUI });
}
