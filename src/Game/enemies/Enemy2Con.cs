using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>Keeps facing the ship and fires one shell every two seconds; rams the ship on contact.</summary>
public sealed class Enemy2Con : Component, IFixedUpdate, ITriggerEnter, IRammer
{
    public const float FirstShot = 0.3f;
    public const float Interval = 2f;
    public const int Force = 800;

    public Template? ShellTemplate;
    public GameObject? ShotPosition;
    public GameObject? Player;

    protected override void Start()
    {
        Player = FindWithTag(Tags.Player);
        InvokeRepeating(Shot, FirstShot, Interval);
    }

    public void FixedUpdate()
    {
        if (Player is not null) EnemyGun.Face(Transform, Player.Transform.Position);
    }

    /// <summary>One shell from the muzzle along the enemy's facing.</summary>
    public void Shot() => EnemyGun.Fire(this, ShellTemplate, ShotPosition?.Transform, Transform.Forward, Force);

    public void OnTriggerEnter(Collider other) => EnemyContact.Ram(this, other.GameObject);
}
