using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>The wave's enemy level as the director's wave director holds it.</summary>
static class EnemyLevel
{
    /// <summary>Level 1, the level every run starts at, stands in when no director is in the scene.</summary>
    public static int Read(GameObject? director) => director?.GetComponent<WaveCon>()?.enemyLevel ?? 1;

    public static int Read(World world) => Read(world.FindWithTag(Tags.GameDirector));
}
