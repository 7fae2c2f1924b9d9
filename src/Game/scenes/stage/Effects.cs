using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Scenes.Stage;

/// <summary>
/// Short-lived visual effects: an explosion for ships and enemies, a spark where a shell hits. Each
/// grows and fades a glowing sphere, throws a few fragments outward and removes itself.
/// </summary>
public static class Effects
{
    // Fragment headings in degrees about the vertical axis and their reach, uneven so bursts look ragged.
    static readonly (float Yaw, float Reach)[] Burst =
    [
        (10, 3.4f), (52, 2.6f), (95, 3.8f), (140, 2.9f), (183, 3.5f), (228, 2.4f), (271, 3.9f), (318, 2.8f),
    ];
    static readonly (float Yaw, float Reach)[] Sparks = [(20, 1.1f), (110, 0.8f), (200, 1.2f), (290, 0.9f)];

    static readonly Material Shard = new("ExplosionShard", Color.Hex(0xFFB347)) { Emission = Color.Hex(0xFF7A1A) };
    static readonly Material Spark = new("HitSpark", Color.Hex(0xFFF2A8)) { Emission = Color.Hex(0xFFD060) };

    public static readonly Template Explosion = new("Explosion", root =>
    {
        root.AddComponent(new AudioSource { Clip = Sounds.Explosion, PlayOnAwake = true });
        Glow(root, Color.Hex(0xFF6A00), 0.4f, 4.5f, 0.5f);
        Glow(root, Color.Hex(0xFFF0C0), 0.3f, 2.5f, 0.25f);
        Fragments(root, Burst, 0.45f, Shard, 0.6f);
        root.World.Destroy(root, 0.7f);
    });

    public static readonly Template Hit = new("HitFX", root =>
    {
        Glow(root, Color.Hex(0xFFE070), 0.2f, 1.4f, 0.2f);
        Fragments(root, Sparks, 0.15f, Spark, 0.25f);
        root.World.Destroy(root, 0.3f);
    });

    // A sphere of its own material that swells from one size to another while it fades out.
    static void Glow(GameObject root, Color color, float from, float to, float seconds)
    {
        var glow = root.World.Create("Glow", root.Transform);
        glow.AddComponent(new MeshRenderer
        {
            Shape = Shape.Sphere,
            Material = new Material("Glow", color.WithAlpha(0.9f)) { Emission = color, Transparent = true },
        });
        var fade = glow.AddComponent<EffectFade>();
        glow.Transform.LocalScale = new Vector3(from);
        glow.Transform.TweenScale(new Vector3(to), seconds).SetEase(Ease.OutQuad);
        fade.TweenFade(0f, seconds).SetEase(Ease.InQuad);
    }

    // Small cubes flung outward in the plane of play, shrinking to nothing as they go.
    static void Fragments(GameObject root, (float Yaw, float Reach)[] headings, float size, Material look, float seconds)
    {
        foreach (var (yaw, reach) in headings)
        {
            var turn = Rotation.Euler(0, yaw, 0);
            var piece = root.World.Create("Fragment", root.Transform);
            piece.AddComponent(new MeshRenderer { Shape = Shape.Box, Material = look });
            piece.Transform.LocalRotation = turn * Rotation.Euler(yaw, 0, yaw * 0.5f);
            piece.Transform.LocalScale = new Vector3(size);
            piece.Transform.TweenLocalMove(Vector3.Transform(new Vector3(0, 0.3f, reach), turn), seconds).SetEase(Ease.OutQuad);
            piece.Transform.TweenScale(Vector3.Zero, seconds).SetEase(Ease.InQuad);
        }
    }
}
