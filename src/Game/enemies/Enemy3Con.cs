using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Enemies;

/// <summary>
/// Ten volleys from every muzzle each time its <see cref="Enemy3MoveCon"/> arrives, spinning while it
/// fires when <see cref="moveID"/> is 1; rams the ship on contact.
/// </summary>
public sealed class Enemy3Con : Component, IFixedUpdate, ITriggerEnter, IRammer
{
    public const float RollDegrees = 2f;
    public const int Volleys = 10;
    public const int Force = 800;

    public Template? ShellTemplate;
    public GameObject?[] ShotPosition = [];
    public bool canRoll;
    public int moveID;

    public void FixedUpdate()
    {
        if (canRoll && moveID == 1) Transform.Rotate(new Vector3(0f, RollDegrees, 0f));
    }

    public IEnumerator<Wait> Shot()
    {
        canRoll = true;
        yield return Wait.Seconds(1f);
        for (int i = 0; i < Volleys; i++)
        {
            for (int m = 0; m < ShotPosition.Length; m++)
                if (EnemyGun.Muzzle(ShotPosition, m) is { } muzzle) EnemyGun.Fire(this, ShellTemplate, muzzle, muzzle.Forward, Force);
            yield return Wait.Seconds(0.1f);
        }
        canRoll = false;
        GetComponent<Enemy3MoveCon>()?.MakeMove();
    }

    public void OnTriggerEnter(Collider other) => EnemyContact.Ram(this, other.GameObject);
}
