using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Enemies;

/// <summary>Pursuer that turns slowly towards the ship while flying on, so it sweeps in arcs and can overshoot.</summary>
public sealed class Enemy4MoveCon : Component, IFixedUpdate
{
    public const float Turn = 0.04f;

    public GameObject? Player;
    public int enemyLevel = 1;

    /// <summary>Units per physics step: 0.25 to 0.4 for levels 1 to 4.</summary>
    public float Step => 0.2f + 0.05f * enemyLevel;

    protected override void Start()
    {
        Player = FindWithTag(Tags.Player);
        enemyLevel = EnemyLevel.Read(World);
    }

    public void FixedUpdate()
    {
        if (Player is not null)
        {
            var to = Player.Transform.Position - Transform.Position;
            if (to.LengthSquared() > 0f)
                Transform.Rotation = Quaternion.Lerp(Transform.Rotation, Rotation.LookRotation(Vector3.Normalize(to)), Turn);
        }
        Transform.Position += Transform.Forward * Step;
    }
}
