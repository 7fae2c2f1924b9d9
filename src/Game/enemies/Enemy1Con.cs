using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>Rams the ship on a physical collision.</summary>
public sealed class Enemy1Con : Component, ICollisionEnter, IRammer
{
    public void OnCollisionEnter(Collision collision) => EnemyContact.Ram(this, collision.GameObject);
}
