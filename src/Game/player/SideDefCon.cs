using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Player;

/// <summary>A barrier sphere: sized by drone 2's level, it erases every enemy shell that enters it.</summary>
public sealed class SideDefCon : Component, ITriggerEnter
{
    protected override void Start()
    {
        int level = StaticList.droneLevel.Length > 2 ? StaticList.droneLevel[2] : 0;
        Transform.LocalScale = new Vector3(BarrierScale(level));
    }

    public static float BarrierScale(int level) => level switch
    {
        >= 10 => 2.5f,
        >= 7 => 2f,
        >= 2 => 1.5f,
        _ => 1f,
    };

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.EnemyShell)) Destroy(other.GameObject);
    }
}
