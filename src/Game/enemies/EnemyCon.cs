using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>Rams the ship through a trigger volume; meanwhile it eases backwards along its own axis.</summary>
public sealed class EnemyCon : Component, IUpdate, ITriggerEnter, IRammer
{
    /// <summary>Units per second along the enemy's own −z, against whatever its mover does.</summary>
    public const float BackSpeed = 2f;

    public void Update() => Transform.Position -= Transform.Forward * (BackSpeed * Time.DeltaTime);

    public void OnTriggerEnter(Collider other) => EnemyContact.Ram(this, other.GameObject);
}
