using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Unions;

/// <summary>A laser bolt: pushed off hard along its up axis, it passes through enemies and hurts each one it enters.</summary>
public sealed class LaserShellCon : Component, ITriggerEnter
{
    const float Launch = 5000f;

    public int shellPow = 10;

    protected override void Start() => GetComponent<Rigidbody>()?.AddForce(Transform.Up * Launch);

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(Tags.Enemy)) go.GetComponent<iDamage>()?.TakeDamage(shellPow);
    }
}
