/*
 * Checks how experience points become levels and how cubes bring them in. The first test feeds
 * ExpCon directly; the others spawn pickups into the ProgressionRig scene and step physics,
 * because falling, homing and touching happen over frames. A collected cube ends up as a point in
 * ExpCon and as score in ScoreCon.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Progression;
using Weldwing.Game.Tests.Director;

namespace Weldwing.Game.Tests.Progression;

[Collection(ProfileCollection.Name)]
public sealed class ExperienceTests
{
    /// <summary>
    /// Leaving level n takes 15 × n points. Level 3 therefore needs 15 + 30 = 45 in total and level
    /// 10 needs 15 × 45 = 675. With 25 points, 10 of the 30 for level 3 are filled.
    /// </summary>
    [Theory]
    [InlineData(14, 1, 14f / 15f)]
    [InlineData(15, 2, 0f)]
    [InlineData(25, 2, 10f / 30f)]
    [InlineData(45, 3, 0f)]
    [InlineData(90, 4, 0f)]
    [InlineData(150, 5, 0f)]
    [InlineData(675, 10, 0f)]
    [InlineData(1575, 15, 0f)]
    public void Points_RaiseTheLevelByTheTable_AndTheBarShowsTheShareOfTheNextLevel(int points, int level, float bar)
    {
        using var rig = new ProgressionRig();
        for (int i = 0; i < points; i++) rig.Exp.ExpPlus(1);

        Assert.Equal(level, rig.Exp.nowLevel);
        Assert.Equal(level.ToString(), rig.Exp.LevelText!.Text);
        Assert.Equal(bar, rig.Exp.ExpSlider!.FillAmount, 5);
        Assert.Equal(points, rig.World.Audio().Count(Sounds.Pickup));
        Assert.Equal(level - 1, rig.World.Audio().Count(Sounds.LevelUp));
        // A level-up freezes the run, yet points given while it is frozen still count, since
        // ExpPlus is called without any frame running.
        Assert.Equal(level == 1 ? 1f : 0f, rig.TimeScale);
    }

    /// <summary>
    /// In the same 50 steps the heal cube covers 2.5 units, half as far as the other two.
    /// </summary>
    [Theory]
    [InlineData("ExpCube", 35f)]
    [InlineData("SpecialCube", 35f)]
    [InlineData("HealCube", 37.5f)]
    public void ACubeOutOfReach_SinksToThePlaneAndDriftsTowardsTheNearEnd_KeepingItsX_AndStandsStillInAPause(string name, float z)
    {
        using var rig = new ProgressionRig();
        var template = name switch { "ExpCube" => PickupTemplates.ExpCube, "SpecialCube" => PickupTemplates.SpecialCube, _ => PickupTemplates.HealCube };
        var cube = rig.World.Spawn(template, new Vector3(12f, 3f, 40f), Quaternion.Identity);
        rig.Steps(50);

        ProgressionRig.AssertNear(new Vector3(12f, 0f, z), cube.Transform.Position);
        rig.World.Clock.TimeScale = 0f;
        rig.Real(1f);
        Assert.Equal(z, cube.Transform.Position.Z, 3);
    }

    /// <summary>
    /// The scale is 8 plus 4 per magnet step, so 10 steps give 48.
    /// </summary>
    [Theory]
    [InlineData(0, 8f)]
    [InlineData(1, 12f)]
    [InlineData(10, 48f)]
    public void ACubesRange_IsScaledByTheMagnetSkillReadWhenTheCubeStarts(int zone, float scale)
    {
        using var rig = new ProgressionRig();
        rig.Skills.expCubeZone = zone;
        var cube = rig.World.Spawn(PickupTemplates.ExpCube, new Vector3(0f, 0f, 40f), Quaternion.Identity);
        rig.Steps(1);
        // The skill is raised after the cube has started, and the cube must keep its first scale:
        // 12 for one step, not 16.
        rig.Skills.expCubeZone = zone + 1;
        rig.Steps(1);

        Assert.Equal(new Vector3(scale), cube.GetComponent<ExpCubeCon>()!.GetRange!.Transform.LocalScale);
    }

    [Fact]
    public void ACubeInRange_HomesOnTheShip_AndBringsOnePointAndFiveScore()
    {
        using var rig = new ProgressionRig();
        // The cube starts about 6.7 units from the ship, inside its range but too far away to
        // touch.
        var cube = rig.World.Spawn(PickupTemplates.ExpCube, rig.Ship.Transform.Position + new Vector3(6f, 0f, 3f), Quaternion.Identity);
        rig.Steps(3);
        // Homing, but not yet there: entering the range is not touching the cube.
        Assert.True(cube.GetComponent<ExpCubeCon>()!.canHoming);
        Assert.False(cube.IsDestroyed);
        Assert.Equal(0f, rig.Exp.nowExp);
        rig.Steps(30);

        Assert.True(cube.IsDestroyed);
        Assert.Equal(1f, rig.Exp.nowExp);
        Assert.Equal(5, rig.Score.currentScore);
    }

    [Fact]
    public void ACubeTouchedByAWeldedModule_CountsLikeOneTouchedByTheShip()
    {
        using var rig = new ProgressionRig();
        // The module stands well away from the ship, so only its own collider can collect the cube
        // placed on it.
        var module = rig.Module(new Vector3(-30f, 0f, 30f));
        var cube = rig.World.Spawn(PickupTemplates.ExpCube, module.Transform.Position, Quaternion.Identity);
        rig.Steps(2);

        Assert.True(cube.IsDestroyed);
        Assert.Equal(1f, rig.Exp.nowExp);
        Assert.Equal(5, rig.Score.currentScore);
    }
}
