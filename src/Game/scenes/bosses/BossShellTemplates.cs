using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Ordnance;
using Weldwing.Game.Scenes.Art;
using static Weldwing.Game.Scenes.Art.ModelParts;

namespace Weldwing.Game.Scenes.Bosses;

/// <summary>The boss shells the enemies do not share: a slow, dense orb for the curtain bosses and a rail that lies along its push.</summary>
static class BossShellTemplates
{
    static readonly Material RailMt = Make("BossRail", 0xFFE060, 0xFFB000);
    static readonly Material CoreMt = Make("BossRailCore", 0xFFFFFF, 0xFFF0D0);
    static readonly Material OrbMt = Make("BossOrb", 0xFF5A1A, 0xC03000);

    /// <summary>
    /// Heavy orange orb: the streams' 1500 send it at 12.5 u/s and the fans' 800 at 6.7 u/s down the
    /// field, so a boss that fills the field with them leaves time to read the gaps; it hits across
    /// 0.35 units, drawn half as large again.
    /// </summary>
    public static readonly Template Orb = new("BossOrb", go =>
    {
        go.Tag = Tags.EnemyShell;
        go.Layer = Layers.EnemyShell;
        go.AddComponent(new Rigidbody { Mass = 2.4f, UseGravity = false });
        go.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.35f });
        go.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(1.05f), Material = OrbMt });
        Part(go, Shape.Sphere, new Vector3(0.5f), CoreMt);
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>
    /// Gold lance pushed along its nose (local z), so a muzzle's own rotation lays it along its flight;
    /// the last boss's push of 4000 sends it at 16.7 u/s, slow enough to step out of its line. It pierces and vanishes after 5 s.
    /// </summary>
    public static readonly Template Rail = new("BossRail", go =>
    {
        go.Tag = Tags.EnemyShell;
        go.Layer = Layers.EnemyShell;
        go.AddComponent(new Rigidbody { Mass = 4.8f, UseGravity = false });
        go.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 3.4f, Direction = 2 });
        Part(go, Shape.Capsule, new Vector3(0.6f, 3.4f, 0.6f), RailMt, rotation: Rotation.Euler(90f, 0f, 0f));
        Part(go, Shape.Capsule, new Vector3(0.25f, 3.8f, 0.25f), CoreMt, rotation: Rotation.Euler(90f, 0f, 0f));
        go.AddComponent<EnemyRailShellCon>();
    });
}
