/*
 * Checks when a block's gun fires, how many shells leave per volley and what damage, speed and
 * piercing they have. Each test builds its own UnionRig, sets skills before the block comes in,
 * lets physics steps run and then reads the spawned shells. Volleys are timed by the step in which
 * the shot sound is recorded, while shells are found by name among the top-level objects. One test
 * spawns shells from their templates without a gun, and one breaks the block directly to see its
 * ring.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Unions;

namespace Weldwing.Game.Tests.Unions;

public sealed class UnionGunTests
{
    /// <summary>A still block far up the field whose gun fires while free, so volleys can be timed without a capture.</summary>
    static GameObject Firing(UnionRig rig)
    {
        // Without moveFix the block would drift during the timing, and without preShot its gun
        // would wait for a capture.
        rig.Skills.moveFix = true;
        rig.Skills.preShot = true;
        return rig.Block(new Vector3(0, 0, 40));
    }

    /// <summary>The steps at which a volley's sound played, over <paramref name="steps"/> steps.</summary>
    static List<int> Volleys(UnionRig rig, int steps)
    {
        var at = new List<int>();
        for (int i = 0; i < steps; i++)
        {
            // The count is compared around a single step, so several muzzles firing in one step
            // still give one entry.
            int before = rig.Audio.Count(UnionSounds.BlockShot);
            rig.Steps(1);
            if (rig.Audio.Count(UnionSounds.BlockShot) > before) at.Add(i);
        }
        return at;
    }

    /// <summary>
    /// The rows work out to damage 30 + 9 per attack skill, speed 50 + 15 per speed skill, and a
    /// beat of 50 steps less 5 per rapid skill, held at one step: ten skills would give 0 and yield
    /// 1. Shells per volley are countMuzzle + 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 30, 50f, 50, 1)]
    [InlineData(2, 1, 3, 0, 48, 65f, 35, 1)]
    [InlineData(0, 0, 7, 3, 30, 50f, 15, 4)]
    [InlineData(10, 10, 10, 3, 120, 200f, 1, 4)]
    public void Volleys_FollowTheUnionSkillsTakenBeforeTheBlockCameIn(int atk, int spd, int rpd, int muzzles, int damage, float speed, int beatSteps, int perVolley)
    {
        var rig = new UnionRig();
        (rig.Skills.unionAtkUp, rig.Skills.unionSpdUp, rig.Skills.unionRpdUp, rig.Skills.countMuzzle) = (atk, spd, rpd, muzzles);
        var block = Firing(rig);
        // This step lets the block start and take its skills. Zeroing two of them afterwards must
        // change nothing, which shows that the gun keeps its own values.
        rig.Steps(1);
        rig.Skills.unionAtkUp = 0;
        rig.Skills.countMuzzle = 0;

        // A one-step beat may already have fired during the step above, so those shells are taken
        // off the total later.
        int earlier = rig.Named("UnionShell").Count;
        var volleys = Volleys(rig, 3 * beatSteps + 2);
        Assert.All(volleys.Zip(volleys.Skip(1)), pair => Assert.Equal(beatSteps, pair.Second - pair.First));
        // A window of 3 beats + 2 steps holds three or four volleys on a long beat, and five when
        // the beat is one step (3 × 1 + 2).
        Assert.InRange(volleys.Count, 3, 5);
        var shells = rig.Named("UnionShell");
        Assert.Equal(perVolley * volleys.Count, shells.Count - earlier);
        Assert.Equal(perVolley, block.Transform.Children.Count(c => c.GameObject.Name == "Mount" && c.Children[0].GameObject.ActiveSelf));
        Assert.All(shells, s => Assert.Equal(damage, s.GetComponent<ShellDmgCon>()!.shellDmg));
        var newest = shells[^1].GetComponent<Rigidbody>()!;
        // The last shell may have appeared in the window's final step, so it gets one more for its
        // push to show as velocity.
        rig.Steps(1);
        Assert.Equal(speed, newest.Velocity.Length(), 2);
    }

    [Fact]
    public void TheFirstVolleysOfABlock_UseTheLeadShell_TwoPerLeadSkill()
    {
        var rig = new UnionRig();
        rig.Skills.leadAtkUp = 1;
        Firing(rig);
        rig.Steps(1);
        var names = new List<string>();
        for (int volley = 0; volley < 3; volley++)
        {
            // Skipping this many objects leaves the new ones only while spawns go to the end of
            // the list and nothing older is removed.
            int before = rig.World.ObjectCount;
            rig.Steps(50);
            names.AddRange(rig.World.Objects.Skip(before).Where(o => o.Transform.Parent is null && o.Name.EndsWith("Shell")).Select(o => o.Name));
        }
        // One lead skill covers two volleys, so the third falls back to the normal shell. Three
        // names also prove one shell per 50-step window.
        Assert.Equal(["LeadShell", "LeadShell", "UnionShell"], names);
    }

    [Fact]
    public void ALeadShell_PiercesThreeEnemies_WhereANormalShellStopsAtOne()
    {
        var rig = new UnionRig();
        // The enemies stand at z = 20, 26, 32 and 38 on the shells' line. The fourth is there to
        // show that piercing ends.
        var enemies = Enumerable.Range(0, 4).Select(i => rig.Enemy(new Vector3(0, 0, 20 + 6 * i), 1f)).ToList();
        foreach (var (template, x) in new[] { (UnionShellTemplates.Lead, 0f), (UnionShellTemplates.Normal, 0f) })
        {
            var shell = rig.World.Spawn(template, new Vector3(x, 0, 10), Quaternion.Identity);
            // No gun fires these shells, so the damage and the push are set by hand.
            shell.GetComponent<ShellDmgCon>()!.shellDmg = 30;
            shell.GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 0, 500));
            rig.Steps(60);
        }
        // The first enemy takes both shells (30 + 30), the next two only the lead one, the last
        // none.
        Assert.Equal([60, 30, 30, 0], enemies.Select(e => e.hits.Sum()));
    }

    [Theory]
    [InlineData(1, new[] { 0f, 90f, 180f, 270f })]
    [InlineData(2, new[] { 45f, 135f, 225f, 315f })]
    [InlineData(3, new[] { 22.5f, 112.5f, 202.5f, 292.5f })]
    [InlineData(4, new[] { 67.5f, 157.5f, 247.5f, 337.5f })]
    [InlineData(0, new float[0])]
    public void ABreakRing_FiresFourShellsAtTheLevelsYaws_WhateverTheBlocksOwnHeading(int level, float[] yaws)
    {
        var rig = new UnionRig();
        rig.Skills.spreadBreak = level;
        rig.Skills.moveFix = true;
        // The odd heading of 33 would shift each yaw if the ring followed the block.
        var block = rig.Block(new Vector3(0, 0, 40), yaw: 33f);
        rig.Steps(1);
        block.GetComponent<Weldwing.Game.Unions.UnionHpCon>()!.Break();

        var ring = rig.Named("UnionShell");
        // Adding 360 before the remainder brings negative yaws into range, so -90 becomes 270.
        // Sorting makes the spawn order irrelevant.
        Assert.Equal(yaws, ring.Select(s => MathF.Round((Rotation.ToEuler(s.Transform.Rotation).Y + 360f) % 360f, 1)).Order());
        Assert.All(ring, s => Assert.Equal(30, s.GetComponent<ShellDmgCon>()!.shellDmg));
    }
}
