using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Bosses;

/// <summary>
/// A boss that eases between six fixed stations in the far half of the field and fires along fixed
/// world axes: three-shell fans from each muzzle in turn, or straight streams.
/// </summary>
public sealed class Boss1Con : Component, IFixedUpdate
{
    public const float Ease = 0.05f;
    public const float FanForce = 800f;
    public const float StreamForce = 2000f;

    /// <summary>Stations 1 to 6: the far row left to right, then the near row.</summary>
    public static readonly Vector3[] Stations =
    [
        new(-10f, 0f, 50f), new(0f, 0f, 50f), new(10f, 0f, 50f),
        new(-10f, 0f, 40f), new(0f, 0f, 40f), new(10f, 0f, 40f),
    ];

    static readonly Vector3[] Fan = [new(-FanForce, 0f, -FanForce), new(0f, 0f, -FanForce), new(FanForce, 0f, -FanForce)];

    public string State = "";
    public GameObject?[] ShotPosition = [];
    public Template? ShellTemplate;
    public Vector3 TargetPosition;

    protected override void Start()
    {
        TargetPosition = Transform.Position;
        StateSelect();
    }

    public void FixedUpdate() => BossMotion.Pull(Transform, TargetPosition, Ease);

    public void StateSelect()
    {
        PositionChange();
        StateChange();
        StartRoutine(State == "WideShot" ? WideShot() : StraightShot());
    }

    public void PositionChange() => TargetPosition = Stations[Random.Range(1, 6) - 1];

    public void StateChange() => State = Random.Range(1, 2) == 1 ? "WideShot" : "StraightShot";

    public IEnumerator<Wait> WideShot()
    {
        for (int m = 0; m < 3; m++)
            for (int i = 0; i < 3; i++)
            {
                foreach (var force in Fan) Fire(m, force);
                yield return Wait.Seconds(0.2f);
            }
        StateSelect();
    }

    public IEnumerator<Wait> StraightShot()
    {
        for (int m = 0; m < 3; m++)
            for (int i = 0; i < 5; i++)
            {
                Fire(m, new Vector3(0f, 0f, -StreamForce));
                yield return Wait.Seconds(0.5f);
            }
        yield return Wait.Seconds(0.5f);
        StateSelect();
    }

    void Fire(int muzzle, Vector3 force) => BossGun.Fire(this, ShellTemplate, BossGun.At(ShotPosition, muzzle), Quaternion.Identity, force);
}
