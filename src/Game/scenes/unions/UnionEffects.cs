using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Menu;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Stage;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Scenes.Unions;

/// <summary>A block's break: a cold flash and a crack, gone after a second; a chain's big break; and the spark of a union shell's hit.</summary>
public static class UnionEffects
{
    static readonly Material SparkMt = new("UnionSpark", Color.Hex(0xE0F6FF)) { Emission = Color.Hex(0x7CD8FF) };

    /// <summary>
    /// A formation's shells hit by the hundred a second: one shared-material bead that shrinks away,
    /// where the ship's hit effect fades a sphere of its own and throws fragments.
    /// </summary>
    public static readonly Template Spark = new("UnionSpark", root =>
    {
        root.AddComponent(new MeshRenderer { Shape = Shape.Sphere, Size = new(1.2f), Material = SparkMt });
        root.Transform.TweenScale(Vector3.Zero, 0.18f).SetEase(Ease.InQuad);
        root.World.Destroy(root, 0.2f);
    });

    public static readonly Template Break = new("UnionBreak", root =>
    {
        root.AddComponent(new AudioSource { Clip = Sounds.Break, PlayOnAwake = true });
        Flash(root, Color.Hex(0x60C8FF), 0.5f, 4f, 0.45f);
        Flash(root, Color.Hex(0xF0FAFF), 0.4f, 2.2f, 0.25f);
        root.AddComponent<ShellExploDestroyCon>();
    });

    /// <summary>
    /// A chain of blocks coming apart: a wide cold shock ring where it began and, when the player allows
    /// it, a shake of the view.
    /// </summary>
    public static readonly Template BigBreak = new("BigBreak", root =>
    {
        root.AddComponent(new ParticleBurst
        {
            Shape = Shape.Ring, Material = Palette.Mt(Palette.Role.FxShockRing), Lifetime = 0.5f,
            StartSize = new Vector3(2f, 1f, 2f), EndSize = new Vector3(16f, 1f, 16f),
        });
        if (Settings.On(root.World.Services.Settings, Settings.Shake)) root.AddComponent(new ScreenShake { Magnitude = 0.5f, Seconds = 0.5f });
        root.World.Destroy(root, 0.6f);
    });

    static void Flash(GameObject root, Color color, float from, float to, float seconds)
    {
        var glow = root.World.Create("Glow", root.Transform);
        glow.AddComponent(new MeshRenderer
        {
            Shape = Shape.Sphere,
            Material = new Material("UnionBreakGlow", color.WithAlpha(0.85f)) { Emission = color, Transparent = true },
        });
        glow.Transform.LocalScale = new Vector3(from);
        glow.Transform.TweenScale(new Vector3(to), seconds).SetEase(Ease.OutQuad);
        glow.AddComponent<EffectFade>().TweenFade(0f, seconds).SetEase(Ease.InQuad);
    }
}
