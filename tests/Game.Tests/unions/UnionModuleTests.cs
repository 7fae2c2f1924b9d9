/*
 * Checks the modules that fly in from behind and weld to the ship or to a block held by it. Caught
 * brings a module to its weld, and Fired then records which shells appear in which physics step.
 * From those records the tests read beat, salvo size, damage and spread for each kind. The
 * remaining tests follow the weld itself: what a module may stick to, how it comes loose when its
 * block breaks, and how UnionMIns sends it in.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Unions;

namespace Weldwing.Game.Tests.Unions;

public sealed class UnionModuleTests
{
    /// <summary>A module sent at the ship's tail from just behind it; it is welded within a few steps.</summary>
    static GameObject Caught(UnionRig rig, int kind)
    {
        var module = rig.Module(kind, new Vector3(0, 0, -5));
        // The lower bound of 1 rejects both the -1 of a timeout and a module that was held before
        // any step.
        Assert.InRange(rig.StepUntil(() => module.GetComponent<UnionMCon>()!.makeHold, 40), 1, 40);
        return module;
    }

    /// <summary>Shells spawned over <paramref name="steps"/> steps, with the physics step each appeared in.</summary>
    static List<(long Step, GameObject Shell)> Fired(UnionRig rig, int steps, Action<long>? each = null)
    {
        // Starting from the objects already present keeps earlier shells out of the result. Later
        // the same set stops a shell from being listed again in each step it lives.
        var seen = new HashSet<GameObject>(rig.World.Objects);
        var fired = new List<(long, GameObject)>();
        for (int i = 0; i < steps; i++)
        {
            // The step number is read before the step runs, so a shell carries the number of the
            // step that spawned it. The callback also runs first, and a skill it changes already
            // applies in that step.
            long step = rig.World.Clock.PhysicsSteps;
            each?.Invoke(step);
            rig.Drive(Vector3.Zero, 1);
            foreach (var o in rig.World.Objects)
                if (o.Transform.Parent is null && o.CompareTag(Tags.Shell) && seen.Add(o)) fired.Add((step, o));
        }
        return fired;
    }

    /// <summary>
    /// A kind's sounds need not match its shells: kinds 2 and 5 spawn three shells but play four
    /// sounds per beat, kind 3 spawns five and plays one.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 100, 30, 1, 1)]
    [InlineData(1, 40, 150, 50, 1, 1)]
    [InlineData(2, 60, 20, 6, 3, 4)]
    [InlineData(3, 30, 70, 21, 5, 1)]
    [InlineData(4, 40, 100, 30, 1, 1)]
    [InlineData(5, 150, 30, 9, 3, 4)]
    [InlineData(6, 40, 20, 6, 5, 5)]
    public void EachKind_FiresItsBeatDamageAndSalvo_AndTakesAnAttackSkillFromItsNextBeat(int kind, int beatSteps, int damage, int step, int perBeat, int sounds)
    {
        var rig = new UnionRig();
        // Read before the module exists, because its first beat is counted from its start and not
        // from the weld.
        long started = rig.World.Clock.PhysicsSteps;
        var module = Caught(rig, kind);
        Assert.Equal(kind, module.GetComponent<UnionMShotCon>()!.shotID);
        // The first beat lasts the second the gun was created with, counted from the module's start.
        long firstBeat = started + 49;
        // The step numbered started is the module's first, so started + 49 is its fiftieth. Sounds
        // made by the catch are left out by counting from here.
        int soundsBefore = rig.Audio.Played.Count;
        // The window ends just before a fourth beat: its last step is firstBeat + 3 × beatSteps -
        // 1. The skill goes up one step after the first beat, so only the second and third may
        // show the higher damage.
        var fired = Fired(rig, (int)(firstBeat - rig.World.Clock.PhysicsSteps) + 3 * beatSteps,
            at => { if (at == firstBeat + 1) rig.Skills.unionAtkUp = 1; });

        // Shells of one salvo may leave in different steps, and the whole-number division puts
        // them together. With a beat of 40, offsets 0 to 39 give group 0 and 40 to 79 give group
        // 1.
        var beats = fired.GroupBy(f => (f.Step - firstBeat) / beatSteps).ToList();
        // Division rounds towards zero, so a shell that came slightly early would still land in
        // group 0. This check catches it.
        Assert.Equal(firstBeat, fired[0].Step);
        Assert.Equal([perBeat, perBeat, perBeat], beats.Select(b => b.Count()));
        Assert.Equal([damage, damage + step, damage + step], beats.Select(b => b.First().Shell.GetComponent<ShellDmgCon>()!.shellDmg));
        Assert.Equal(3 * sounds, rig.Audio.Played.Count - soundsBefore);
        // Three shells per beat must leave side by side, at three different x positions.
        if (perBeat == 3) Assert.Equal(3, beats[0].Select(f => MathF.Round(f.Shell.Transform.Position.X, 2)).Distinct().Count());
    }

    [Fact]
    public void AShotgunModule_FansFivePelletsTowardsTheField()
    {
        var rig = new UnionRig();
        Caught(rig, 3);
        // Sixty steps are enough to reach the first beat but may hold a second salvo as well, so
        // only the first five pellets are taken.
        var pellets = Fired(rig, 60).Take(5).Select(f => f.Shell.GetComponent<Rigidbody>()!).ToList();
        // 2500 × 0.02 / 0.5: 100 forward, sideways ±0.2 and ±0.1 of that.
        Assert.Equal([20f, 10f, 0f, -10f, -20f], pellets.Select(p => MathF.Round(p.Velocity.X, 2)));
        Assert.All(pellets, p => Assert.Equal(100f, p.Velocity.Z, 2));
    }

    [Fact]
    public void AModuleWhoseBlockBreaks_ComesLoose_AndTheShipCatchesItAgain()
    {
        var rig = new UnionRig();
        rig.Skills.moveFix = true;
        var block = rig.Block(new Vector3(0, 0, -3.4f));
        // The ship backs into the block, so the block sits at the tail, between the ship and the
        // incoming module.
        rig.Drive(new Vector3(0, 0, -5), 5);
        Assert.True(block.GetComponent<UnionCon>()!.makeHold);
        var module = rig.Module(0, new Vector3(0, 0, -9f));
        var mcon = module.GetComponent<UnionMCon>()!;
        Assert.InRange(rig.StepUntil(() => mcon.makeHold, 60), 1, 60);
        // The module must hold on to the block and not to the ship, or breaking the block would
        // not set it free.
        Assert.Same(block, mcon.CollObject);
        Assert.False(mcon.Boost!.ActiveSelf);

        block.GetComponent<UnionHpCon>()!.Break();
        // One step passes so that the module can notice the break before its state is read.
        rig.Drive(Vector3.Zero, 1);

        Assert.Equal((Tags.Union, Layers.FreeModule, false, -1), (module.Tag, module.Layer, mcon.makeHold, module.GetComponent<UnionMShotCon>()!.shotID));
        Assert.True(mcon.Boost.ActiveSelf);
        Assert.Null(module.GetComponent<FixedJoint>());
        var loose = module.Transform.Position;
        rig.Drive(Vector3.Zero, 20);
        Assert.True(Vector3.Distance(loose, module.Transform.Position) < 0.05f, "a loose module waits where it came off");

        // At -8 the ship covers 0.16 per step, up to 9.6 in 60 steps. The loop also ends without a
        // catch, and the next check then fails.
        for (int i = 0; i < 60 && !mcon.makeHold; i++) rig.Drive(new Vector3(0, 0, -8), 1);
        Assert.Same(rig.Ship, mcon.CollObject);
        // The gun returns from -1 to the module's own kind, which is 0 here.
        Assert.Equal((Tags.Player, Layers.FormationModule, 0), (module.Tag, module.Layer, module.GetComponent<UnionMShotCon>()!.shotID));
    }

    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(Tags.HitBoxU, true)]
    [InlineData(Tags.HitBoxP, false)]
    [InlineData(Tags.Wall, false)]
    public void AModule_WeldsOnlyToTheShipAndTheFormation(string tag, bool caught)
    {
        var rig = new UnionRig();
        // With the ship switched off, the anchor is the only body the module can weld to.
        rig.Ship.SetActive(false);
        var anchor = rig.World.Create("Anchor");
        anchor.Tag = tag;
        anchor.Transform.Position = new Vector3(0, 0, 10);
        // A kinematic anchor is not pushed away by the module that hits it.
        anchor.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });
        anchor.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 1) });
        var module = rig.Module(4, new Vector3(0, 0, 6));
        rig.Steps(60);
        Assert.Equal(caught, module.GetComponent<UnionMCon>()!.makeHold);
    }

    [Fact]
    public void UnionMIns_SendsTheModuleInFromBehindTheShip()
    {
        var rig = new UnionRig();
        rig.Skills.UnionMIns(5);
        // Neither 7 nor -1 is a module kind, and both calls must spawn nothing. The single module
        // found below proves it.
        rig.Skills.UnionMIns(7);
        rig.Skills.UnionMIns(-1);
        var module = Assert.Single(rig.World.Objects, o => o.Name.StartsWith("UnionM", StringComparison.Ordinal));
        Assert.Equal("UnionM5", module.Name);
        Assert.Equal((0f, -15f, Quaternion.Identity), (module.Transform.Position.Y, module.Transform.Position.Z, module.Transform.Rotation));
        // Only the sideways place varies between spawns, so it is checked as a range while height,
        // depth and heading are exact.
        Assert.InRange(module.Transform.Position.X, -15f, 15f);
        rig.Steps(10);
        Assert.Equal(10f, module.GetComponent<Rigidbody>()!.Velocity.Z, 3);
    }
}
