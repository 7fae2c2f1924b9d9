using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>Fires muzzles 0 and 1 along the enemy's facing every two seconds, wherever it faces.</summary>
public sealed class Enemy6Con : Component
{
    public const float FirstShot = 0.3f;
    public const float Interval = 2f;
    public const int Force = 800;

    public Template? ShellTemplate;
    public GameObject?[] ShotPosition = [];

    protected override void Start() => InvokeRepeating(Shot, FirstShot, Interval);

    void Shot()
    {
        for (int m = 0; m < 2; m++)
            EnemyGun.Fire(this, ShellTemplate, EnemyGun.Muzzle(ShotPosition, m), Transform.Forward, Force);
    }
}
