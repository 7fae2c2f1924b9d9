using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>Pursuer that faces the ship at once and closes on it by a fixed length every physics step.</summary>
public sealed class Enemy5MoveCon : Component, IFixedUpdate
{
    public const float Step = 0.25f;

    public GameObject? Player;

    protected override void Start() => Player = FindWithTag(Tags.Player);

    public void FixedUpdate()
    {
        if (Player is null) return;
        var to = Player.Transform.Position - Transform.Position;
        if (to.LengthSquared() == 0f) return;
        var dir = Vector3.Normalize(to);
        Transform.Rotation = Rotation.LookRotation(dir);
        Transform.Position += dir * Step;
    }
}
