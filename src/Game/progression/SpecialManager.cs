using Weldwing.Engine;

namespace Weldwing.Game.Progression;

/// <summary>The special attack panel opened by special cubes.</summary>
public sealed class SpecialManager : Component
{
    public void SpecialGet() { }
}
