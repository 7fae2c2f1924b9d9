/*
 * Covers how blocks and modules weld to the ship's formation, fire rings of shells and break
 * apart. Tests set values on rig.Skills, place blocks with rig.Block, then step or drive until
 * contact. A weld shows as makeHold on the UnionCon, with CollObject naming the thing it joined,
 * so chains are checked by following those links. Some skills are read when a block starts, which
 * makes the order of setting them, creating blocks and stepping matter.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Unions;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Tests.Unions;

public sealed class UnionAttachmentTests
{
    /// <summary>
    /// Brings the angle into one positive turn and rounds it to a tenth, so headings compare
    /// exactly: -45 becomes 315.
    /// </summary>
    static float Yaw(GameObject shell) => MathF.Round((Rotation.ToEuler(shell.Transform.Rotation).Y + 360f) % 360f, 1);

    [Fact]
    public void ABlockFlyingIntoTheShip_IsWeldedOnce_AndASecondBlockWeldsOntoItWithoutARingFromTheFirst()
    {
        var rig = new UnionRig();
        rig.Skills.spreadHold = 2;
        rig.Skills.spreadBound = 1;
        var first = rig.Block(new Vector3(0, 0, 8), yaw: 180);
        var union = first.GetComponent<UnionCon>()!;

        Assert.InRange(rig.StepUntil(() => union.makeHold, 100), 1, 100);
        // Welded, the block rides the formation: still, once the stick holds the ship still.
        var body = first.GetComponent<Rigidbody>()!;
        Assert.Equal(rig.ShipRb.Velocity, body.Velocity);
        rig.Drive(Vector3.Zero, 1);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Constraints.FreezeRotation, body.Constraints);
        Assert.Equal((Tags.HitBoxU, Layers.Formation, 0), (first.Tag, first.Layer, first.GetComponent<UnionShotCon>()!.shotID));
        Assert.Same(rig.Ship, union.CollObject);
        Assert.Equal(1, rig.Audio.Count(UnionSounds.Hold));
        var ring = rig.Named("UnionShell");
        // A capture ring is four shells on the diagonals, which sets it apart from a bounce ring
        // on the quarter turns.
        Assert.Equal([45f, 135f, 225f, 315f], ring.Select(Yaw).Order());

        // The ship moves off with its new block; the block keeps its pose relative to the ship.
        var offset = first.Transform.Position - rig.Ship.Transform.Position;
        var turn = first.Transform.Rotation;
        // Placed 6 ahead of the welded block and turned to fly back at it, so it meets that block
        // before the ship.
        var second = rig.Block(first.Transform.Position + new Vector3(0, 0, 6), yaw: 180);
        Assert.InRange(rig.StepUntil(() => second.GetComponent<UnionCon>()!.makeHold, 100), 1, 100);
        rig.Drive(new Vector3(12, 0, 0), 20);

        Assert.Same(first, second.GetComponent<UnionCon>()!.CollObject);
        Assert.Equal(2, rig.Audio.Count(UnionSounds.Hold));
        // Two capture rings; a bounce ring from the first block would stand at whole quarter turns. The
        // other shells are the blocks' volleys, fired along barrels left at whatever angle the spin had.
        var shells = rig.World.Objects.Where(o => !o.IsDestroyed && o.Name == "UnionShell").ToList();
        Assert.Equal(8, shells.Count(s => Yaw(s) % 90f == 45f));
        Assert.DoesNotContain(shells, s => Yaw(s) % 90f == 0f);
        Assert.True(Vector3.Distance(offset, first.Transform.Position - rig.Ship.Transform.Position) < 1e-3f);
        Assert.True(Rotation.Angle(turn, first.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void TwoFreeBlocksMeeting_EachFireOneBounceRing_AtHalfDamage()
    {
        var rig = new UnionRig();
        rig.Skills.spreadBound = 1;
        rig.Skills.unionAtkUp = 1;
        var a = rig.Block(new Vector3(-4, 0, 30), yaw: 90);
        var b = rig.Block(new Vector3(4, 0, 30), yaw: -90);

        Assert.InRange(rig.StepUntil(() => rig.Named("UnionShell").Count > 0, 100), 1, 100);
        // One more step lets the second block's ring appear if the two do not fire in the same
        // step.
        rig.Steps(1);

        var ring = rig.Named("UnionShell");
        Assert.Equal(8, ring.Count);
        Assert.All(ring, s => Assert.Equal(19, s.GetComponent<Weldwing.Game.Player.ShellDmgCon>()!.shellDmg));
        // Each direction occurs twice, once per block, which shows two full rings and not eight
        // shells from one.
        Assert.Equal([0f, 0f, 90f, 90f, 180f, 180f, 270f, 270f], ring.Select(Yaw).Order());
        Assert.False(a.GetComponent<UnionCon>()!.makeHold || b.GetComponent<UnionCon>()!.makeHold);
    }

    [Fact]
    public void ABlockThatMayNoLongerBeHeld_NeitherWeldsNorFiresARing()
    {
        var rig = new UnionRig();
        rig.Skills.spreadHold = 1;
        rig.Skills.spreadBound = 1;
        var block = rig.Block(new Vector3(0, 0, 8), yaw: 180);
        // The block gets one step to start before the ban, which is then in place well ahead of
        // contact.
        rig.Steps(1);
        block.GetComponent<UnionCon>()!.banHold = true;

        // As many steps as the welding test allows for the same approach, so a missing weld is not
        // just a late one.
        rig.Steps(100);

        Assert.False(block.GetComponent<UnionCon>()!.makeHold);
        Assert.Null(block.GetComponent<FixedJoint>());
        Assert.Empty(rig.Named("UnionShell"));
    }

    /// <summary>
    /// Expected width is 2 + 0.4 × unionSize: 0 gives 2, -2 gives 1.2 and -4 gives 0.4. Height
    /// stays at 2 in each row.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2f)]
    [InlineData(true, 0, 2f)]
    [InlineData(false, -2, 1.2f)]
    [InlineData(true, -4, 0.4f)]
    public void MoveFixAndUnionSize_AreReadWhenABlockStarts(bool moveFix, int unionSize, float width)
    {
        var rig = new UnionRig();
        // This block starts under the old values. It has to keep its full size and its motion
        // after the skills change, which shows they are not read again.
        var before = rig.Block(new Vector3(-10, 0, 40));
        rig.Steps(1);
        rig.Skills.moveFix = moveFix;
        rig.Skills.unionSize = unionSize;
        var block = rig.Block(new Vector3(10, 0, 40));
        rig.Steps(5);

        var body = block.GetComponent<Rigidbody>()!;
        // Compares the flag with complete stillness, so a moveFix block must have no velocity or
        // spin, and a normal one must have some.
        Assert.Equal(moveFix, body.Velocity == Vector3.Zero && body.AngularVelocity == Vector3.Zero);
        Assert.True(Vector3.Distance(new Vector3(width, 2f, width), block.Transform.LocalScale) < 1e-5f);
        Assert.Equal(new Vector3(2f), before.Transform.LocalScale);
        Assert.NotEqual(Vector3.Zero, before.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void BreakingABlockThatCarriesAChain_BreaksTheChainOneLevelPerStep_NearestFirst()
    {
        var rig = new UnionRig();
        rig.Skills.moveFix = true;
        // Starts at z 3.35, 5.40, 7.45 and 9.50, close enough that the ship's push closes the gaps
        // and each block welds to the one before it.
        var chain = Enumerable.Range(0, 4).Select(i => rig.Block(new Vector3(0, 0, 3.35f + 2.05f * i))).ToList();
        rig.Drive(new Vector3(0, 0, 5), 10);
        Assert.All(chain, b => Assert.True(b.GetComponent<UnionCon>()!.makeHold));
        Assert.Equal([rig.Ship, chain[0], chain[1], chain[2]], chain.Select(b => b.GetComponent<UnionCon>()!.CollObject));

        chain[0].GetComponent<UnionHpCon>()!.Break();
        // Holds the step at which a block was first seen as scrap. Null means not seen, and
        // becomes -1 below so that the comparison fails.
        var brokeAt = new long?[4];
        for (int step = 0; step < 6; step++)
        {
            // Looking comes before stepping, so step 0 shows the state left by Break itself: the
            // first block is scrap at once, and the others follow one step apart.
            for (int i = 0; i < 4; i++)
                if (brokeAt[i] is null && chain[i].CompareTag(Tags.Scrap)) brokeAt[i] = step;
            rig.Steps(1);
        }

        Assert.Equal([0, 1, 2, 3], brokeAt.Select(s => s ?? -1));
        Assert.All(chain, b => Assert.Null(b.GetComponent<FixedJoint>()));
        Assert.Equal(4, rig.Named("UnionBreak").Count);
    }

    [Fact]
    public void AModuleAttachedToTheShip_CarriesTheBlocksThatWeldOntoIt()
    {
        var rig = new UnionRig();
        var module = rig.Module(0, new Vector3(0, 0, -6));
        // The module has to be welded before the block is placed, since the block's position is
        // measured from where the module came to rest.
        Assert.InRange(rig.StepUntil(() => module.GetComponent<UnionMCon>()!.makeHold, 100), 1, 100);
        rig.Skills.moveFix = true;
        var block = rig.Block(module.Transform.Position + new Vector3(0, 0, -2.3f));

        // Driving backwards presses the module against the block 2.3 behind it; the block must
        // then name the module, not the ship, as what it joined.
        rig.Drive(new Vector3(0, 0, -3), 10);

        Assert.Same(module, block.GetComponent<UnionCon>()!.CollObject);
    }
}
