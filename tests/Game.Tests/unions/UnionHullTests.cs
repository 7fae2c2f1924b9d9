/*
 * Checks how a block loses its hull and what happens when it breaks. Welded blocks wear out by
 * damage, free ones by wall contacts, and a protection time counted from entry holds damage off.
 * Most cases get a captured block from Welded, which drives the ship into it, and then call
 * TakeDamage or Break on its UnionHpCon. The result is read from the block's tag, its hit points
 * or contact count, and the objects spawned around it.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Unions;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Tests.Unions;

public sealed class UnionHullTests
{
    /// <summary>A still block welded to the ship's nose.</summary>
    static GameObject Welded(UnionRig rig)
    {
        // A block that moved by itself could leave the ship's path before contact.
        rig.Skills.moveFix = true;
        var block = rig.Block(new Vector3(0, 0, 3.4f));
        // The ship's nose is at z = 2.3, half its length of 4.6, so a small gap has to be closed.
        // Ten steps are the limit, and the loop stops at the weld so the ship does not push on.
        for (int i = 0; i < 10 && !block.GetComponent<UnionCon>()!.makeHold; i++) rig.Drive(new Vector3(0, 0, 5), 1);
        Assert.True(block.GetComponent<UnionCon>()!.makeHold);
        rig.Drive(Vector3.Zero, 1);
        return block;
    }

    /// <summary>
    /// Three single hits leave the block whole and the fourth breaks it. One hit larger than the
    /// remaining points breaks it as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, true)]
    [InlineData(new[] { 1, 1, 1 }, false)]
    [InlineData(new[] { 1, 1, 1, 1 }, true)]
    [InlineData(new[] { 100 }, true)]
    public void AnAttachedBlock_BreaksWhenItsHitsAreSpent(int[] hits, bool broken)
    {
        var rig = new UnionRig();
        var block = Welded(rig);
        foreach (int hit in hits) block.GetComponent<UnionHpCon>()!.TakeDamage(hit);
        Assert.Equal(broken, block.CompareTag(Tags.Scrap));
    }

    [Fact]
    public void ABrokenBlock_IsFallingScrap_WithOneExplosionAndOneBreakRing()
    {
        var rig = new UnionRig();
        rig.Skills.spreadBreak = 1;
        var block = Welded(rig);
        var hull = block.GetComponent<UnionHpCon>()!;
        // Two hits more than the hull holds land on what is already scrap. They must not set off a
        // second explosion or ring.
        for (int i = 0; i < UnionTemplates.BlockHp + 2; i++) hull.TakeDamage(1);
        rig.Steps(30);

        var body = block.GetComponent<Rigidbody>()!;
        Assert.Equal((Tags.Scrap, Constraints.None, true, 1000f), (block.Tag, body.Constraints, body.UseGravity, body.Mass));
        Assert.True(block.GetComponent<UnionCon>()!.banHold);
        Assert.Equal(-1, block.GetComponent<UnionShotCon>()!.shotID);
        Assert.Null(block.GetComponent<FixedJoint>());
        Assert.Single(rig.Named("UnionBreak"));
        // A volley's shell flies at 50 without speed skills, so the limit of 70 counts the ring's
        // shells alone.
        Assert.Equal(4, rig.Named("UnionShell").Count(s => s.GetComponent<Rigidbody>()!.Velocity.Length() > 70f));
        Assert.True(block.Transform.Position.Y < -1f, "scrap falls");
    }

    [Fact]
    public void AFreeBlock_IgnoresDamage()
    {
        var rig = new UnionRig();
        var block = rig.Block(new Vector3(0, 0, 30));
        rig.Steps(10);
        // The damage is far above the hull's points, so an unchanged value means the hit was
        // refused and not merely survived.
        block.GetComponent<UnionHpCon>()!.TakeDamage(1000);
        Assert.Equal(UnionTemplates.BlockHp, block.GetComponent<UnionHpCon>()!.currentHp);
        Assert.NotEqual(Tags.Scrap, block.Tag);
    }

    [Fact]
    public void Protection_RunsFromTheBlocksEntry_NotItsCapture()
    {
        var rig = new UnionRig();
        rig.Skills.mutekiHold = 2;
        rig.Skills.moveFix = true;
        var block = rig.Block(new Vector3(0, 0, 3.4f));
        var hull = block.GetComponent<UnionHpCon>()!;
        // The block waits a full second uncaptured, which separates the two possible starting
        // points of the protection.
        rig.StepUntil(() => rig.World.Clock.GameTime >= 1.0, 100);
        rig.Drive(new Vector3(0, 0, 5), 5);
        Assert.True(block.GetComponent<UnionCon>()!.makeHold);

        hull.TakeDamage(1);
        // Two mutekiHold levels protect for about four seconds. Counted from entry that ends near
        // 4.0, counted from the capture it would end after 5.0. The hit at 3.9 must therefore fail
        // and the one after 4.0 must count.
        rig.StepUntil(() => rig.World.Clock.GameTime >= 3.9, 200);
        hull.TakeDamage(1);
        Assert.Equal(UnionTemplates.BlockHp, hull.currentHp);
        rig.World.Advance(0.2f);
        hull.TakeDamage(1);
        Assert.Equal(UnionTemplates.BlockHp - 1, hull.currentHp);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 6)]
    public void AFreeBlock_WearsOutOnItsWallContact_ThreeMorePerBounceSkill(int boundHpUp, int breakingContact)
    {
        var rig = new UnionRig();
        rig.Skills.boundHpUp = boundHpUp;
        // A corridor along z, walls 12 apart, with a wall across each end.
        rig.Wall(new Vector3(-4, 0, 0), new Vector3(2, 4, 40));
        // With half of each wall's thickness taken off, the inner faces lie at x = ±3 and z = ±20.
        // The end walls are 10 wide and cover the corners, so the block cannot get out.
        rig.Wall(new Vector3(4, 0, 0), new Vector3(2, 4, 40));
        rig.Wall(new Vector3(0, 0, 21), new Vector3(10, 4, 2));
        rig.Wall(new Vector3(0, 0, -21), new Vector3(10, 4, 2));
        // An active ship at the origin would overlap the block and could capture it.
        rig.Ship.SetActive(false);
        var block = rig.Block(new Vector3(0, 0, 0));
        var hull = block.GetComponent<UnionHpCon>()!;

        // Holds the contact count seen at the last check before the block became scrap. Together
        // with the final count it shows that the break came exactly on the expected contact.
        int before = -1;
        int steps = rig.StepUntil(() =>
        {
            if (block.CompareTag(Tags.Scrap)) return true;
            before = hull.countBreak;
            return false;
        }, 3000);

        // StepUntil gives -1 when 3000 steps pass without a break, and 0 would mean the block was
        // scrap from the start.
        Assert.True(steps > 0, $"count {hull.countBreak} at {block.Transform.Position} v {block.GetComponent<Rigidbody>()!.Velocity}");
        Assert.Equal((breakingContact - 1, breakingContact), (before, hull.countBreak));
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 20, 45)]
    public void ReUnion_CallsAFreshBlockIn_OnAboutThreeBreaksInTen(bool reUnion, int min, int max)
    {
        // The fixed seed makes the number of called-in blocks repeatable. The range of 20 to 45
        // leaves room around the expected 30 in 100.
        var rig = new UnionRig(seed: 11);
        // The WaveCon carries the template for the block that is called in, and the step after it
        // lets it start.
        rig.Director.AddComponent(new WaveCon { UnionTemplate = UnionTemplates.Block });
        rig.Steps(1);
        rig.Skills.reUnion = reUnion;
        rig.Skills.moveFix = true;
        int calledIn = 0;
        for (int i = 0; i < 100; i++)
        {
            var block = rig.Block(new Vector3(0, 0, -30));
            rig.Steps(1);
            // Blocks called in by earlier rounds stay in the world, so only the growth across this
            // one Break is added.
            int before = rig.Named("Union").Count;
            block.GetComponent<UnionHpCon>()!.Break();
            calledIn += rig.Named("Union").Count - before;
            // Clearing the broken block keeps the next one from appearing inside it at the same
            // spot.
            rig.World.Destroy(block);
        }
        Assert.InRange(calledIn, min, max);
    }
}
