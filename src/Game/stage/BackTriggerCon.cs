using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Stage;

/// <summary>
/// The backdrop volume: whatever leaves it is removed, and an obstacle that leaves is replaced by a
/// new one; a sky obstacle that enters changes the sky.
/// </summary>
public sealed class BackTriggerCon : Component, ITriggerEnter, ITriggerExit
{
    public GameObject? GameDirector;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.SkyObs)) GameDirector?.GetComponent<BackCon>()?.ChangeSkyBox();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.BackObs)) GameDirector?.GetComponent<BackCon>()?.MakeObs();
        Destroy(KillVolume.Owner(other));
    }
}
