using Weldwing.Engine;

namespace Weldwing.Game.Ordnance;

/// <summary>Harmless debris that vanishes 0.3 s after it appears.</summary>
public sealed class EnemyDebriShellCon : Component
{
    protected override void Start() => Invoke(Vanish, 0.3f);

    void Vanish() => Destroy(GameObject);
}
