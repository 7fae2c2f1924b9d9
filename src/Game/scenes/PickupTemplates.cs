using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>Experience cubes, free union blocks, special and heal cubes.</summary>
public static class PickupTemplates
{
    public static readonly Template ExpCube = new("ExpCube", _ => { });
    public static readonly Template UnionBlock = new("Union", _ => { });
    public static readonly Template SpecialCube = new("SpecialCube", _ => { });
    public static readonly Template HealCube = new("HealCube", _ => { });
}
