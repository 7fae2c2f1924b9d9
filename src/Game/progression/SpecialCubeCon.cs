using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Progression;

/// <summary>A special cube: drifts towards the near end; touched by anything tagged "Player", it opens the special panel.</summary>
public sealed class SpecialCubeCon : Component, IFixedUpdate, ITriggerEnter
{
    public const float DriftStep = 0.1f;

    public GameObject? GameDirector;

    protected override void Start() => GameDirector = FindWithTag(Tags.GameDirector);

    public void FixedUpdate()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, 0f, p.Z - DriftStep);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsDestroyed || !other.GameObject.CompareTag(Tags.Player)) return;
        GameDirector?.GetComponent<SpecialManager>()?.SpecialGet();
        Destroy(GameObject);
    }
}
