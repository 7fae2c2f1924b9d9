using Weldwing.Engine;

namespace Weldwing.Game;

/// <summary>How every component reaches the run-wide services: by the director's tag, once, when it starts.</summary>
public static class Director
{
    /// <summary>The object tagged "GameDirector", or null outside a game scene.</summary>
    public static GameObject? FindDirector(this Component from) => from.FindWithTag(Tags.GameDirector);
}
