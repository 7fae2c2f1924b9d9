using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Ordnance;
using Weldwing.Game.Scenes.Art;
using static Weldwing.Game.Scenes.Art.ModelParts;

namespace Weldwing.Game.Scenes.Bosses;

/// <summary>The one boss shell the enemies do not share: a rail that lies along its push.</summary>
static class BossShellTemplates
{
    static readonly Material RailMt = Make("BossRail", 0xFFE060, 0xFFB000);
    static readonly Material CoreMt = Make("BossRailCore", 0xFFFFFF, 0xFFF0D0);

    /// <summary>
    /// Gold lance pushed along its nose (local z), so a muzzle's own rotation lays it along its flight;
    /// the last boss's push of 4000 sends it at 40 u/s. It pierces and vanishes after 5 s.
    /// </summary>
    public static readonly Template Rail = new("BossRail", go =>
    {
        go.Tag = Tags.EnemyShell;
        go.Layer = Layers.EnemyShell;
        go.AddComponent(new Rigidbody { Mass = 2f, UseGravity = false });
        go.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 3.4f, Direction = 2 });
        Part(go, Shape.Capsule, new Vector3(0.6f, 3.4f, 0.6f), RailMt, rotation: Rotation.Euler(90f, 0f, 0f));
        Part(go, Shape.Capsule, new Vector3(0.25f, 3.8f, 0.25f), CoreMt, rotation: Rotation.Euler(90f, 0f, 0f));
        go.AddComponent<EnemyRailShellCon>();
    });
}
