/*
 * Checks where Boss 2, Boss 4 and their two sub-units move and look in each mode. Formation builds
 * the boss, lets one step run its start, then clears the mode flags and puts each piece at a known
 * place. A test sets a flag and calls Step, which returns the positions from before the step.
 * Pulled turns those into the expected ones, as each piece covers a fixed share of its gap. The
 * tests stay within the routines' first second, after which a routine could change the mode
 * itself.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Bosses;

namespace Weldwing.Game.Tests.Bosses;

/// <summary>The sub-units' formations of Boss 2 and Boss 4 by mode, one physics step at a time, and what turns to face the ship.</summary>
public sealed class BossFormationTests
{
    /// <summary>
    /// Off the centre line on purpose: from a body at (0, 0, 45) the ship lies about 3.7 degrees
    /// off straight ahead, enough for Looks to tell the two facings apart.
    /// </summary>
    static readonly Vector3 Ship = new(3f, 0f, -2f);
    static readonly Quaternion Ahead = Rotation.Euler(0f, 180f, 0f);

    sealed class Formation
    {
        public readonly BossRig Rig = new(ship: Ship);
        public readonly GameObject[] Subs;
        public readonly GameObject?[] Follow, Guard, Muzzles;
        public readonly Boss2Con? B2;
        public readonly Boss4Con? B4;
        /// <summary>
        /// Away from both the body's place and the mid-field point (0, 0, 40), so easing to the
        /// target cannot be mistaken for a mode's pull.
        /// </summary>
        public readonly Vector3 Target = new(-6f, 0f, 48f);

        public Formation(int boss)
        {
            // The sub-units are not children of the body, so its movement does not carry them
            // along. The same holds for the guard posts, while the follow points and muzzles do
            // ride on it.
            Subs = [Rig.Loose("Sub0", new(8f, 0f, 44f)), Rig.Loose("Sub1", new(-8f, 0f, 44f))];
            Follow = Rig.Points(2, "Follow");
            Guard = [Rig.Loose("Guard0", new(-5f, 0f, 30f)), Rig.Loose("Guard1", new(5f, 0f, 30f))];
            Muzzles = Rig.Points(7);
            if (boss == 2) B2 = Rig.Body.AddComponent(new Boss2Con { Sub = Subs, FollowPosition = Follow, ShotPosition = Muzzles });
            else B4 = Rig.Body.AddComponent(new Boss4Con { Sub = Subs, FollowPosition = Follow, GuardPosition = Guard, ShotPosition = Muzzles });
            // Has to come before the flags and positions are set, or the start could overwrite
            // them.
            Rig.Field.Steps(1);
            // From here on each test decides the mode and the target; the state routines wait their first second out.
            if (B2 is not null) B2.modeFannel = false;
            if (B4 is not null) B4.modeFannel = B4.modeFace = B4.modeGuard = B4.modeSummon = false;
            // Undoes whatever the first step moved. The sub-units face away from Ahead, so a later
            // match proves that they turned.
            Rig.Body.Transform.SetPositionAndRotation(new(0f, 0f, 45f), Ahead);
            Subs[0].Transform.SetPositionAndRotation(new(8f, 0f, 44f), Quaternion.Identity);
            Subs[1].Transform.SetPositionAndRotation(new(-8f, 0f, 44f), Quaternion.Identity);
            SetTarget(Target);
        }

        public void SetTarget(Vector3 t)
        {
            if (B2 is not null) B2.TargetPosition = t;
            if (B4 is not null) B4.TargetPosition = t;
        }

        /// <summary>One step, returning where each piece was before it.</summary>
        public (Vector3 Body, Vector3 Sub0, Vector3 Sub1) Step()
        {
            var before = (Rig.Body.Transform.Position, Subs[0].Transform.Position, Subs[1].Transform.Position);
            Rig.Field.Steps(1);
            return before;
        }

        /// <summary>
        /// For example, a body at z 45 pulled towards z 40 with a share of 0.05 ends at 44.75.
        /// </summary>
        public static Vector3 Pulled(Vector3 from, Vector3 to, float share) => from + (to - from) * share;
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A dot product of 0.9999 allows an error of about 0.8 degrees. The direction is taken from
    /// where the piece stands after the step.
    /// </summary>
    static void Looks(Transform t, Vector3 at) => Assert.True(Vector3.Dot(t.Forward, Vector3.Normalize(at - t.Position)) > 0.9999f, $"{t.GameObject.Name} faces {t.Forward}");

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void FannelMode_PullsTheBodyToMidField_AndSpreadsTheSubUnitsToAimAtTheShip(int boss)
    {
        var f = new Formation(boss);
        if (f.B2 is not null) f.B2.modeFannel = true; else f.B4!.modeFannel = true;
        var (body, s0, s1) = f.Step();
        Near(Formation.Pulled(body, new(0f, 0f, 40f), 0.05f), f.Rig.Body.Transform.Position);
        // From (8, 0, 44) a tenth of the way leads to (8.7, 0, 41.6).
        Near(Formation.Pulled(s0, new(15f, 0f, 20f), 0.1f), f.Subs[0].Transform.Position);
        Near(Formation.Pulled(s1, new(-15f, 0f, 20f), 0.1f), f.Subs[1].Transform.Position);
        Looks(f.Subs[0].Transform, Ship);
        Looks(f.Subs[1].Transform, Ship);

        // Without the ship the sub-units keep the facing they had.
        var facing = f.Subs[0].Transform.Rotation;
        // The mode stays on and the sub-units keep moving, so any aim still applied would alter
        // the rotation during the two steps.
        f.Rig.World.Destroy(f.Rig.Field.Ship);
        f.Step();
        f.Step();
        Assert.Equal(facing, f.Subs[0].Transform.Rotation);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Otherwise_TheBodyEasesToItsTarget_AndTheSubUnitsToTheirFollowPoints_FacingTheNearEnd(int boss)
    {
        var f = new Formation(boss);
        var (body, s0, s1) = f.Step();
        Near(Formation.Pulled(body, f.Target, 0.05f), f.Rig.Body.Transform.Position);
        // The follow points ride on the body: the pull aims at where they are now.
        Near(Formation.Pulled(s0, f.Follow[0]!.Transform.Position, 0.1f), f.Subs[0].Transform.Position, 0.02f);
        // The body moves about 0.34 in this step. A pull towards the follow point's earlier place
        // would be off by a tenth of that, 0.034, and break the 0.02 limit.
        Near(Formation.Pulled(s1, f.Follow[1]!.Transform.Position, 0.1f), f.Subs[1].Transform.Position, 0.02f);
        Assert.All(f.Subs, s => Assert.True(Rotation.Angle(Ahead, s.Transform.Rotation) < 0.01f));
    }

    static void Near(Vector3 expected, Vector3 actual, float within) => Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, got {actual}");

    [Fact]
    public void Boss4_GuardMode_SendsTheSubUnitsToTheirPostsFacingEachOthersPost_WhileTheBodyFollowsItsTarget()
    {
        var f = new Formation(4);
        f.B4!.modeGuard = true;
        var (body, s0, s1) = f.Step();
        Near(Formation.Pulled(body, f.Target, 0.05f), f.Rig.Body.Transform.Position);
        // The posts are fixed in the world, so the narrow default tolerance is enough here.
        Near(Formation.Pulled(s0, f.Guard[0]!.Transform.Position, 0.1f), f.Subs[0].Transform.Position);
        Near(Formation.Pulled(s1, f.Guard[1]!.Transform.Position, 0.1f), f.Subs[1].Transform.Position);
        // The aim crosses over: each sub-unit looks at the post of the other, not at the other
        // sub-unit.
        Looks(f.Subs[0].Transform, f.Guard[1]!.Transform.Position);
        Looks(f.Subs[1].Transform, f.Guard[0]!.Transform.Position);
    }

    [Fact]
    public void Boss4_TheSummonFlag_HoldsItsOwnFormation()
    {
        var f = new Formation(4);
        // Only the flag is set and the Summon routine is not started, so the formation must depend
        // on the flag alone.
        f.B4!.modeSummon = true;
        var (body, s0, s1) = f.Step();
        Near(Formation.Pulled(body, new(0f, 0f, 40f), 0.05f), f.Rig.Body.Transform.Position);
        // The sub-units go to z 60, behind the body's z 40, where fannel mode sends them in front
        // to z 20.
        Near(Formation.Pulled(s0, new(15f, 0f, 60f), 0.1f), f.Subs[0].Transform.Position);
        Near(Formation.Pulled(s1, new(-15f, 0f, 60f), 0.1f), f.Subs[1].Transform.Position);
        Assert.All(f.Subs, s => Assert.True(Rotation.Angle(Ahead, s.Transform.Rotation) < 0.01f));
    }

    [Fact]
    public void Boss4_FaceModeTurnsTheBodyToTheShip_AndItKeepsThatFacingAfter_WhileTheNormalGunsAlwaysAim()
    {
        var f = new Formation(4);
        // With no mode on, muzzles 1 and 2 must turn to the ship although the body carrying them
        // still looks straight ahead.
        f.Step();
        Looks(f.Muzzles[1]!.Transform, Ship);
        Looks(f.Muzzles[2]!.Transform, Ship);
        Assert.True(Rotation.Angle(Ahead, f.Rig.Body.Transform.Rotation) < 0.01f);

        f.B4!.modeFace = true;
        f.Step();
        Looks(f.Rig.Body.Transform, Ship);
        f.B4.modeFace = false;
        // Compared exactly after two more steps, so even a slow turn back to Ahead would fail.
        var facing = f.Rig.Body.Transform.Rotation;
        f.Step();
        f.Step();
        Assert.Equal(facing, f.Rig.Body.Transform.Rotation);
    }
}
