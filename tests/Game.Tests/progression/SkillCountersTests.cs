/*
 * Checks that a run's SkillManager starts from zero whatever happened in the run before it. The
 * test finds the manager through the director tag, dirties its record by reflection, loads the
 * game scene again and inspects the new manager. Reflection brings a newly added public int or
 * bool field under the check without any edit here.
 */
using System.Reflection;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Tests.Director;

namespace Weldwing.Game.Tests.Progression;

[Collection(ProfileCollection.Name)]
public sealed class SkillCountersTests : IDisposable
{
    /// <summary>
    /// Takes public instance fields of type int or bool; fields of other types stay outside the
    /// check.
    /// </summary>
    static readonly FieldInfo[] Record = typeof(SkillManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(int) || f.FieldType == typeof(bool))
        .ToArray();

    public void Dispose() => StaticList.Reset();

    static SkillManager Skills(World world) => world.FindWithTag(Tags.GameDirector)!.GetComponent<SkillManager>()!;

    [Fact]
    public void EveryRun_StartsWithAllCountersAtZeroAndAllFlagsOff_WhateverThePreviousRunPicked()
    {
        var world = TestWorlds.GameScene();
        world.Advance(0.5f);
        AssertFresh(Skills(world));

        var picked = Skills(world);
        // True and -3 both differ from a fresh value, so a field carried into the next run would
        // show up.
        foreach (var field in Record)
            field.SetValue(picked, field.FieldType == typeof(bool) ? true : -3);

        world.Scenes.LoadNow(SceneNames.Game);
        world.Advance(0.5f);

        Assert.NotSame(picked, Skills(world));
        AssertFresh(Skills(world));
    }

    static void AssertFresh(SkillManager skills)
    {
        foreach (var field in Record)
            Assert.True(field.FieldType == typeof(bool) ? !(bool)field.GetValue(skills)! : (int)field.GetValue(skills)! == 0,
                $"{field.Name} starts at {field.GetValue(skills)}");
    }
}
