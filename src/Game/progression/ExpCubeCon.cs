using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Progression;

/// <summary>
/// An experience cube: sinks to the field's plane and drifts towards the near end until something
/// tagged "Player" enters its range, then flies at it; touched, it brings one point and 5 score.
/// </summary>
public sealed class ExpCubeCon : Component, IFixedUpdate, ITriggerEnter
{
    /// <summary>Drift towards the near end per physics step.</summary>
    public const float DriftStep = 0.1f;
    /// <summary>Flight towards the ship per physics step once homing.</summary>
    public const float HomingStep = 0.5f;

    public GameObject? GetRange;
    public GameObject? GameDirector;
    public GameObject? Player;
    public bool canHoming;

    protected override void Start()
    {
        GameDirector = FindWithTag(Tags.GameDirector);
        Player = PlayerShip.Find(World);
        int zone = GameDirector?.GetComponent<SkillManager>()?.expCubeZone ?? 0;
        GetRange?.Transform.LocalScale = new Vector3(4f * (zone + 2));
    }

    public void FixedUpdate()
    {
        var p = Transform.Position;
        if (!canHoming)
        {
            Transform.Position = new Vector3(p.X, 0f, p.Z - DriftStep);
            return;
        }
        if (Player is null || Player.IsDestroyed) return;
        var to = Player.Transform.Position - p;
        if (to.LengthSquared() > 0f) Transform.Position = p + HomingStep * Vector3.Normalize(to);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsDestroyed || !other.GameObject.CompareTag(Tags.Player)) return;
        GameDirector?.GetComponent<ExpCon>()?.ExpPlus(1);
        GameDirector?.GetComponent<ScoreCon>()?.ScorePlus(5);
        Destroy(GameObject);
    }
}
