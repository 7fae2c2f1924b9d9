using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Progression;

/// <summary>The screen bomb: a volume that grows by 2 on each axis every physics step until it spans 200, wrecking every enemy and enemy shell it sweeps over.</summary>
public sealed class BomCon : Component, IFixedUpdate, ITriggerEnter
{
    public const float Growth = 2f, FullScale = 200f;
    public const int Damage = 9999;

    public void FixedUpdate()
    {
        Transform.LocalScale += new Vector3(Growth);
        if (Transform.LocalScale.X >= FullScale) Destroy(GameObject);
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(Tags.Enemy)) go.GetComponent<iDamage>()?.TakeDamage(Damage);
        else if (go.CompareTag(Tags.EnemyShell)) Destroy(go);
    }
}
