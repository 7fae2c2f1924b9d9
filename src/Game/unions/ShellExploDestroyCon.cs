using Weldwing.Engine;

namespace Weldwing.Game.Unions;

/// <summary>A hit or explosion effect that removes itself after a second of game time.</summary>
public sealed class ShellExploDestroyCon : Component
{
    const float Life = 1f;

    protected override void Start() => Destroy(GameObject, Life);
}
