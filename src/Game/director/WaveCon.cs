using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Runs the rhythm of a run: waves, enemy level, banners, union feed.</summary>
public sealed class WaveCon : Component
{
    public int countWave;
    public int enemyLevel = 1;
    public bool finishWave;
    public int countUnionWave;
    public int countUnionTime;

    public void UnionAppear() { }
}
