using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;

namespace Weldwing.Game.Progression;

/// <summary>A heal cube: drifts slowly towards the near end; touched by anything tagged "Player", it repairs the ship by one point.</summary>
public sealed class HealCubeCon : Component, IFixedUpdate, ITriggerEnter
{
    public const float DriftStep = 0.05f;

    public GameObject? GameDirector;
    public GameObject? Player;

    protected override void Start()
    {
        GameDirector = FindWithTag(Tags.GameDirector);
        Player = PlayerShip.Find(World);
    }

    public void FixedUpdate()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, 0f, p.Z - DriftStep);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsDestroyed || !other.GameObject.CompareTag(Tags.Player)) return;
        if (Player is { IsDestroyed: false }) Player.GetComponent<PlayerHpCon>()?.HpHeal();
        Destroy(GameObject);
    }
}
