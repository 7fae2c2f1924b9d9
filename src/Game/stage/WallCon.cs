using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>A kill volume beyond the field's walls: removes whatever enters or hits it.</summary>
public sealed class WallCon : Component, ITriggerEnter, ICollisionEnter
{
    public void OnTriggerEnter(Collider other) => Destroy(KillVolume.Owner(other));

    public void OnCollisionEnter(Collision collision) => Destroy(KillVolume.Owner(collision.Collider));
}
