using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Ordnance;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Stage;
using static Weldwing.Game.Scenes.Art.ModelParts;
using static Weldwing.Game.Scenes.Art.Palette;

namespace Weldwing.Game.Scenes.Bosses;

/// <summary>
/// The boss shells the enemies do not share: a slow, dense orb for the curtain bosses and a rail that
/// lies along its push. Both wear the enemy fire's hazard colours, so the colour-blind scheme repaints them.
/// </summary>
static class BossShellTemplates
{
    /// <summary>
    /// Heavy orange orb: the streams' 1500 send it at 12.5 u/s and the fans' 800 at 6.7 u/s down the
    /// field, so a boss that fills the field with them leaves time to read the gaps; it hits across
    /// 0.35 units, drawn half as large again.
    /// </summary>
    public static readonly Template Orb = new("BossOrb", go =>
    {
        Shell(go, mass: 2.4f);
        go.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.35f });
        go.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(1.05f), Material = Mt(Role.HazardOrange) });
        go.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(1.05f * 1.3f), Material = Mt(Role.HazardRim) });
        go.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new Vector3(1.05f * 2.2f), Material = HaloOf(Role.HazardOrange) });
        Part(go, Shape.Sphere, new Vector3(0.5f), Mt(Role.HazardCore));
        go.AddComponent<EnemyNormalShellCon>();
    });

    /// <summary>
    /// Lance pushed along its nose (local z), so a muzzle's own rotation lays it along its flight; the
    /// last boss's push of 4000 sends it at 16.7 u/s, slow enough to step out of its line. It pierces
    /// and vanishes after 5 s.
    /// </summary>
    public static readonly Template Rail = new("BossRail", go =>
    {
        Shell(go, mass: 4.8f);
        go.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.3f, Height = 3.4f, Direction = 2 });
        var along = Rotation.Euler(90f, 0f, 0f);
        var lance = Part(go, Shape.Capsule, new Vector3(0.6f, 3.4f, 0.6f), Mt(Role.HazardRed), rotation: along);
        lance.AddComponent(new MeshRenderer { Shape = Shape.Capsule, Size = new Vector3(0.6f, 3.4f, 0.6f) * 1.3f, Material = Mt(Role.HazardRim) });
        lance.AddComponent(new MeshRenderer { Shape = Shape.Capsule, Size = new Vector3(0.6f, 3.4f, 0.6f) * 2.2f, Material = HaloOf(Role.HazardRed) });
        Part(go, Shape.Capsule, new Vector3(0.25f, 3.8f, 0.25f), Mt(Role.HazardCore), rotation: along);
        go.AddComponent<EnemyRailShellCon>();
    });

    static void Shell(GameObject go, float mass)
    {
        go.Tag = Tags.EnemyShell;
        go.Layer = Layers.EnemyShell;
        go.AddComponent(new Rigidbody { Mass = mass, UseGravity = false });
        Effects.EnemyMuzzleFlash(go);
    }
}
