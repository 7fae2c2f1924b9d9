/*
 * Checks how local and world poses follow from each other through a parent's position, rotation
 * and scale, and how the hierarchy is changed and searched. Expected values are worked out by hand
 * from right-angle turns and a scale of 2, and Near compares them by distance to absorb float
 * error.
 */
using System.Numerics;

namespace Weldwing.Engine.Tests.Core;

public class TransformTests
{
    readonly World world = new();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void AChildOfAMovedTurnedScaledParent_HasTheComposedWorldPose()
    {
        var parent = world.Create("Ship").Transform;
        parent.Position = new Vector3(10, 0, 5);
        parent.Rotation = Rotation.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.Create("Muzzle", parent).Transform;

        // The parent doubles (0, 0, 1) to (0, 0, 2), its yaw of 90 turns that to (2, 0, 0), and
        // its position brings it to (12, 0, 5).
        child.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(12, 0, 5), child.Position);
        Near(Vector3.UnitX, child.Forward);
        // Setting the world position runs the same steps backwards: (0, 4, 0) from the parent,
        // unchanged by the yaw, halved to (0, 2, 0).
        child.Position = new Vector3(10, 4, 5);
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void SetParent_KeepsTheWorldPoseAndScale_OrTheLocalOnesWhenAsked()
    {
        var parent = world.Create("Ship").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Rotation.Euler(0, 180, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var block = world.Create("Block").Transform;
        block.Position = new Vector3(4, 0, 0);
        block.Rotation = Rotation.Euler(0, 90, 0);

        block.SetParent(parent);

        Near(new Vector3(4, 0, 0), block.Position);
        Near(Vector3.UnitX, block.Forward);
        Near(Vector3.One, block.LossyScale);
        var loose = world.Create("Loose").Transform;
        loose.LocalPosition = new Vector3(1, 0, 0);
        // The local (1, 0, 0) is kept, so the block jumps: doubled to 2, turned by 180 to (-2, 0,
        // 0), then moved to (-1, 2, 3).
        loose.SetParent(parent, keepWorld: false);
        Near(new Vector3(-1, 2, 3), loose.Position);
    }

    [Fact]
    public void SetParent_RefusesAnObjectItselfOrItsDescendants()
    {
        var root = world.Create("Root").Transform;
        var leaf = world.Create("Leaf", world.Create("Mid", root).Transform).Transform;

        // Either call would close a loop in the hierarchy, so it must throw.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(leaf));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root));
    }

    [Fact]
    public void Find_TakesAChildNameOrAPath()
    {
        var root = world.Create("Boss").Transform;
        var arm = world.Create("Arm", root).Transform;
        var gun = world.Create("Gun", arm).Transform;

        Assert.Same(arm, root.Find("Arm"));
        Assert.Same(gun, root.Find("Arm/Gun"));
        // A bare name reaches direct children only; the grandchild needs its path.
        Assert.Null(root.Find("Gun"));
    }

    [Fact]
    public void RotateTurnsAboutTheObjectsOwnAxes_AndTranslateMovesInWorldSpace()
    {
        var t = world.Create("Enemy").Transform;
        t.Rotation = Rotation.Euler(0, 180, 0);

        t.Rotate(new Vector3(0, 90, 0));
        // The object faces -X by now, so a move along its own axes would end at (-2, 0, 0).
        t.Translate(new Vector3(0, 0, 2));

        Near(-Vector3.UnitX, t.Forward);
        Near(new Vector3(0, 0, 2), t.Position);
    }
}
