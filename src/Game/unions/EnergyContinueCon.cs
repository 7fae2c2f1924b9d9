using Weldwing.Engine;

namespace Weldwing.Game.Unions;

/// <summary>An energy shell's pulse, gone a tenth of a second after it appears.</summary>
public sealed class EnergyContinueCon : Component
{
    const float Life = 0.1f;

    protected override void Start() => Destroy(GameObject, Life);
}
