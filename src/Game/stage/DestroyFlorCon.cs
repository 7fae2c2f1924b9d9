using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>The removing floor under the field: takes away whatever falls into or onto it.</summary>
public sealed class DestroyFlorCon : Component, ITriggerEnter, ICollisionEnter
{
    public void OnTriggerEnter(Collider other) => Destroy(KillVolume.Owner(other));

    public void OnCollisionEnter(Collision collision) => Destroy(KillVolume.Owner(collision.Collider));
}
