using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>What a removing volume takes away when a collider touches it.</summary>
public static class KillVolume
{
    /// <summary>The whole moving body the collider belongs to, not just the part that touched.</summary>
    public static GameObject Owner(Collider other) => other.AttachedRigidbody?.GameObject ?? other.GameObject;
}
