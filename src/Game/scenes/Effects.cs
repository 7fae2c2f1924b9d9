using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Short-lived visual effects: explosions and hit sparks.</summary>
public static class Effects
{
    public static readonly Template Explosion = new("Explosion", _ => { });
    public static readonly Template Hit = new("HitFX", _ => { });
}
