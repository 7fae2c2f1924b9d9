using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>The short hit flash of enemy hulls: the damage material for a moment, then the normal one.</summary>
static class HitFlash
{
    public const float Seconds = 0.065f;

    /// <remarks>Overlapping flashes each restore <paramref name="original"/> at their own ends.</remarks>
    public static IEnumerator<Wait> Run(GameObject? part, Material? damage, Material? original)
    {
        if (part?.GetComponent<MeshRenderer>() is not { } renderer) yield break;
        renderer.Material = damage;
        yield return Wait.Seconds(Seconds);
        renderer.Material = original;
    }
}
