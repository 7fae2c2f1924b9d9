using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Unions;

/// <summary>A shotgun pellet that shrinks every physics step; its starting size sets its reach.</summary>
public sealed class ShotgunShellCon : Component, IFixedUpdate
{
    const float ShrinkStep = 0.03f;

    public void FixedUpdate()
    {
        Transform.LocalScale -= new Vector3(ShrinkStep);
        if (Transform.LocalScale.X <= 0f) Destroy(GameObject);
    }
}
