using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Progression;

/// <summary>A cube's pick-up range: once anything tagged "Player" enters it, the cube homes for good.</summary>
public sealed class ExpGetRangeCon : Component, ITriggerEnter
{
    public GameObject? ExpCube;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        ExpCube?.GetComponent<ExpCubeCon>()?.canHoming = true;
    }
}
