using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Releases each wave's batches of enemies, or its boss.</summary>
public sealed class EnemyGenerate : Component
{
    public int countWave;
    public GameObject? BossHpUI;

    public void EnemySelect() { }
}
