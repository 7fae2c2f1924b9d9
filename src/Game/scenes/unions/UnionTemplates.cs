using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Unions;
using static Weldwing.Game.Scenes.Art.ModelParts;

namespace Weldwing.Game.Scenes.Unions;

/// <summary>
/// The union block: a cube of scale 2 with four barrels (one shown per barrel skill level), pale metal
/// with a warm lamp on top while free, blue steel with a blue lamp once welded, charred when scrap. Barrel 0 points along
/// the block's forward axis, 1 to the right, 2 to the left, 3 backwards, so any captured orientation
/// keeps some fire going up the field once the block has two or more.
/// </summary>
public static class UnionTemplates
{
    /// <summary>Hits an attached block takes; each enemy shell or touch deals 1.</summary>
    public const int BlockHp = 4;
    /// <summary>The launch impulse of 30 gives 10 units per second; the spin is capped by the body.</summary>
    public const float BlockMass = 3f;

    static readonly Quaternion[] BarrelTurns = [Rotation.Euler(0, 0, 0), Rotation.Euler(0, 90, 0), Rotation.Euler(0, -90, 0), Rotation.Euler(0, 180, 0)];

    public static readonly Template Block = new("Union", root =>
    {
        root.Tag = Tags.Union;
        root.Layer = Layers.FreeUnion;
        root.Transform.LocalScale = new Vector3(2f);
        root.AddComponent(new Rigidbody { Mass = BlockMass, UseGravity = false, Drag = 0f, AngularDrag = 0.5f, Constraints = Constraints.FreezePositionY });
        root.AddComponent(new BoxCollider { Size = Vector3.One, Bounciness = 1f, Friction = 0f });
        root.AddComponent<AudioSource>();

        var body = Part(root, Shape.Box, new(0.96f), UnionLooks.BlockBody);
        Part(root, Shape.Box, new(1.02f, 0.16f, 1.02f), UnionLooks.BlockTrim, new(0f, -0.3f, 0f));
        // The lamp covers most of the top face, which is what the camera sees of a block.
        var lamp = Part(root, Shape.Box, new(0.78f, 0.06f, 0.78f), UnionLooks.FreeLamp, new(0f, 0.5f, 0f));

        var shotPositions = new GameObject?[4];
        var muzzles = new GameObject?[4];
        for (int i = 0; i < 4; i++)
        {
            var mount = root.World.Create("Mount", root.Transform);
            mount.Transform.LocalRotation = BarrelTurns[i];
            var barrel = Part(mount, Shape.Cylinder, new(0.2f, 0.55f, 0.2f), UnionLooks.Barrel, new(0f, 0f, 0.72f), Rotation.Euler(90, 0, 0));
            barrel.Name = "Muzzle";
            barrel.Tag = Tags.Muzzle;
            barrel.SetActive(false);
            muzzles[i] = barrel;
            var shot = root.World.Create($"ShotPosition{i}", mount.Transform);
            shot.Transform.LocalPosition = new Vector3(0f, 0f, 1.1f);
            shotPositions[i] = shot;
        }

        root.AddComponent(new UnionCon { HoldSE = UnionSounds.Hold });
        root.AddComponent(new UnionHpCon { maxHp = BlockHp, ExplosionTemplate = UnionEffects.Break, BigBreakTemplate = UnionEffects.BigBreak });
        root.AddComponent(new UnionShotCon
        {
            ShotPosition = shotPositions,
            Muzzle = muzzles,
            ShellTemplate = [UnionShellTemplates.Normal, UnionShellTemplates.Lead],
            ShotSE = UnionSounds.BlockShot,
        });
        root.AddComponent(new UnionLookCon
        {
            Lamp = lamp.GetComponent<MeshRenderer>(),
            FreeMt = UnionLooks.FreeLamp,
            HoldMt = UnionLooks.HoldLamp,
            ScrapMt = UnionLooks.ScrapLamp,
            Body = body.GetComponent<MeshRenderer>(),
            FreeBodyMt = UnionLooks.BlockBody,
            HoldBodyMt = UnionLooks.HeldBody,
            ScrapBodyMt = UnionLooks.ScrapBody,
        });
    });
}
