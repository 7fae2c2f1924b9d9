using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Bosses;

/// <summary>
/// The bosses' looks, built from primitives round a main hull that sits on the body itself (the part
/// that flashes when hit). Each has its own silhouette and colour from above; every model is built
/// with its front along +z, and the templates turn the body so that the front faces the ship.
/// </summary>
static class BossModels
{
    public static readonly Material DmgMt = Palette.Mt(Palette.Role.EnemyHitFlash);

    public static readonly Material WardenMt = Metal("BossWarden", 0xE07A1E);
    public static readonly Material LatticeMt = Metal("BossLattice", 0x2F8FD8);
    public static readonly Material TwinMt = Metal("BossTwin", 0x8A3CE0);
    public static readonly Material HiveMt = Metal("BossHive", 0x6E8A2A);
    public static readonly Material SovereignMt = Metal("BossSovereign", 0xB01A3A);

    static readonly Material Dark = Metal("BossDark", 0x24242C);
    static readonly Material Gold = Glow("BossGold", 0xFFC94A, 0xC08A10);
    static readonly Material Amber = Glow("BossAmber", 0xFFB030, 0xFF8A00);
    static readonly Material Ice = Glow("BossIce", 0x80F4FF, 0x30D0FF);
    static readonly Material Violet = Glow("BossViolet", 0xE090FF, 0xB050FF);
    static readonly Material Lime = Glow("BossLime", 0xC8FF60, 0x80E020);
    static readonly Material Red = Glow("BossRed", 0xFF4050, 0xFF1030);

    static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>Boss 0: a broad orange crab with two claw pods and three gun ports in its brow.</summary>
    public static float Warden(GameObject body)
    {
        Hull(body, Shape.Box, new(7f, 1.6f, 4f), WardenMt);
        Part(body, Shape.Box, new(3f, 1.2f, 3.2f), WardenMt, new(-5f, 0f, 0.6f), new(0f, -20f, 0f));
        Part(body, Shape.Box, new(3f, 1.2f, 3.2f), WardenMt, new(5f, 0f, 0.6f), new(0f, 20f, 0f));
        Part(body, Shape.Cone, new(1.4f, 2.4f, 1.4f), Dark, new(-6.2f, 0f, 2.6f), AlongZ);
        Part(body, Shape.Cone, new(1.4f, 2.4f, 1.4f), Dark, new(6.2f, 0f, 2.6f), AlongZ);
        Part(body, Shape.Box, new(5.6f, 0.5f, 1f), Amber, new(0f, 0.6f, 1.8f));
        Part(body, Shape.Sphere, new(2f, 1.2f, 2f), Amber, new(0f, 1f, -0.6f));
        foreach (float x in (float[])[-2f, 0f, 2f])
            Part(body, Shape.Cylinder, new(0.6f, 1.4f, 0.6f), Dark, new(x, 0f, 2.4f), AlongZ);
        return 4.5f;
    }

    /// <summary>Boss 1: a blue ring station with a bright core and three turrets along its front rim.</summary>
    public static float Lattice(GameObject body)
    {
        Hull(body, Shape.Cylinder, new(8f, 0.8f, 8f), LatticeMt);
        Part(body, Shape.Cylinder, new(5.2f, 1f, 5.2f), Dark);
        Part(body, Shape.Sphere, new(3f), Ice, new(0f, 0.6f, 0f));
        for (int i = 0; i < 6; i++)
        {
            var q = Rotation.Euler(0f, 60f * i + 30f, 0f);
            Part(body, Shape.Box, new(0.6f, 0.6f, 2.4f), LatticeMt, Vector3.Transform(new Vector3(0f, 0f, 4.6f), q), new(0f, 60f * i + 30f, 0f));
        }
        foreach (float x in (float[])[-3f, 0f, 3f])
        {
            Part(body, Shape.Cylinder, new(1.2f, 1.2f, 1.2f), Ice, new(x, 0.5f, 3.2f));
            Part(body, Shape.Cylinder, new(0.4f, 1.4f, 0.4f), Dark, new(x, 0.5f, 4.1f), AlongZ);
        }
        return 4.2f;
    }

    /// <summary>Boss 2: a violet lozenge with a split prow; its two sub-units are glowing pods.</summary>
    public static float Twin(GameObject body)
    {
        Hull(body, Shape.Sphere, new(6f, 1.8f, 7f), TwinMt);
        Part(body, Shape.Box, new(1.2f, 1f, 4f), TwinMt, new(-1.4f, 0f, 3.4f), new(0f, 10f, 0f));
        Part(body, Shape.Box, new(1.2f, 1f, 4f), TwinMt, new(1.4f, 0f, 3.4f), new(0f, -10f, 0f));
        Part(body, Shape.Box, new(9f, 0.3f, 1.4f), Dark, new(0f, 0f, -1f));
        Part(body, Shape.Sphere, new(1.8f, 1f, 2.4f), Violet, new(0f, 0.9f, 0f));
        return 3.6f;
    }

    public static void TwinPod(GameObject sub)
    {
        Part(sub, Shape.Sphere, new(2.4f, 1.2f, 2.8f), TwinMt);
        Part(sub, Shape.Cylinder, new(3.2f, 0.2f, 3.2f), Violet);
        Part(sub, Shape.Cylinder, new(0.5f, 1.4f, 0.5f), Dark, new(0f, 0f, 1.6f), AlongZ);
    }

    /// <summary>Boss 3: a wide olive carrier whose deck holds two rows of missile cells.</summary>
    public static float Hive(GameObject body)
    {
        Hull(body, Shape.Box, new(12f, 1.4f, 4.6f), HiveMt);
        Part(body, Shape.Box, new(4f, 1.8f, 3f), Dark, new(0f, 0.4f, -0.4f));
        Part(body, Shape.Box, new(2.4f, 0.6f, 1f), Lime, new(0f, 1.4f, -0.2f));
        for (int i = 0; i < 10; i++)
            Part(body, Shape.Box, new(0.8f, 0.3f, 0.8f), Red, new(-5f + 10f / 9f * i, 0.8f, 1.2f));
        Part(body, Shape.Cylinder, new(0.5f, 1.6f, 0.5f), Dark, new(-1.6f, 0f, 2.8f), AlongZ);
        Part(body, Shape.Cylinder, new(0.5f, 1.6f, 0.5f), Dark, new(1.6f, 0f, 2.8f), AlongZ);
        return 3.2f;
    }

    /// <summary>Boss 4: a crimson dreadnought with a gold spine, a long rail and two gun blisters.</summary>
    public static float Sovereign(GameObject body)
    {
        Hull(body, Shape.Box, new(5f, 2f, 8f), SovereignMt);
        Part(body, Shape.Box, new(11f, 0.6f, 3f), SovereignMt, new(0f, 0f, -1.5f));
        Part(body, Shape.Box, new(1f, 0.8f, 9f), Gold, new(0f, 1.2f, 0f));
        Part(body, Shape.Cylinder, new(0.7f, 4f, 0.7f), Dark, new(0f, 0.4f, 5.5f), AlongZ);
        Part(body, Shape.Sphere, new(1.6f), Red, new(-2.6f, 0.6f, 2f));
        Part(body, Shape.Sphere, new(1.6f), Red, new(2.6f, 0.6f, 2f));
        Part(body, Shape.Box, new(1.4f, 1f, 1.4f), Dark, new(-5f, 0.4f, -1.5f));
        Part(body, Shape.Box, new(1.4f, 1f, 1.4f), Dark, new(5f, 0.4f, -1.5f));
        return 4.5f;
    }

    public static void SovereignWing(GameObject sub)
    {
        Part(sub, Shape.Cone, new(3.6f, 5f, 1.4f), SovereignMt, default, AlongZ);
        Part(sub, Shape.Box, new(4.4f, 0.3f, 1.2f), SovereignMt, new(0f, 0f, -1.6f));
        Part(sub, Shape.Box, new(0.5f, 1f, 3.6f), Gold, new(0f, 0.7f, -0.4f));
        Part(sub, Shape.Sphere, new(1.3f), Ice, new(0f, 0.5f, 1.8f));
    }

    /// <summary>The body's own mesh: the part that takes the hit flash.</summary>
    static void Hull(GameObject body, Shape shape, Vector3 size, Material look) =>
        body.AddComponent(new MeshRenderer { Shape = shape, Size = size, Material = look });

    static void Part(GameObject parent, Shape shape, Vector3 size, Material look, Vector3 offset = default, Vector3 euler = default) =>
        ModelParts.Part(parent, shape, size, look, offset, Rotation.Euler(euler));

    static Material Metal(string name, uint rgb)
    {
        var c = Color.Hex(rgb);
        return new(name, c) { Emission = new Color(c.R * 0.18f, c.G * 0.18f, c.B * 0.18f) };
    }

    static Material Glow(string name, uint rgb, uint emission) => ModelParts.Make(name, rgb, emission);
}
