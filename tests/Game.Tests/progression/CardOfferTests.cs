/*
 * Checks the card offer that a level-up opens: its timing, the pools it deals from, and what a
 * chosen card does. Tests drive the full run scene through ProgressionRig, which feeds experience
 * until the level rises, lets real time pass while the run is frozen, and clicks a card's Button.
 * SkillManager deals the IDs and each SkillCardCon holds one, so many tests overwrite skillID
 * after the deal to choose a skill without depending on the random draw.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Progression;

namespace Weldwing.Game.Tests.Progression;

[Collection(ProfileCollection.Name)]
public sealed class CardOfferTests
{
    [Fact]
    public void AnOffer_FreezesAtTheLevelUp_DealsAfterPointFour_PlacesTheCards_AndResumesOneSecondAfterTheTap()
    {
        using var rig = new ProgressionRig(seed: 5);
        rig.LevelUp(settle: false);
        Assert.Equal(0f, rig.TimeScale);
        // A Y scale of 0 means the panel is folded flat; it unfolds to full size while the offer
        // opens and folds again when it closes.
        Assert.Equal(new Vector3(1f, 0f, 1f), rig.Skills.LevelUpPanel!.Transform.LocalScale);

        // Time since the level-up: nothing is dealt at 0.35 s, the IDs are there at 0.45 s, the
        // panel is open at 0.55 s, and the cards are ready by 1.55 s. The run stays frozen
        // throughout.
        rig.Real(0.35f);
        Assert.Equal(0, rig.Card(2).GetComponent<SkillCardCon>()!.skillID);
        rig.Real(0.1f);
        Assert.Equal(rig.Skills.skillIDOut, Enumerable.Range(0, 3).Select(i => rig.Card(i).GetComponent<SkillCardCon>()!.skillID).ToArray());
        Assert.All(rig.Skills.skillIDOut, id => Assert.InRange(id, 0, 6));
        var title = rig.Card(0).Transform.Children[1].GameObject.GetComponent<Label>()!.Text;
        // Rows of csvDatas1 are indexed by skill ID, and column 1 holds the title.
        Assert.Equal(rig.Director.GetComponent<CSVReader>()!.csvDatas1[rig.Skills.skillIDOut[0]][1], title);
        Assert.NotNull(rig.Card(0).Transform.Children[0].GameObject.GetComponent<Image>()!.Sprite);
        rig.Real(0.1f);
        Assert.Equal(Vector3.One, rig.Skills.LevelUpPanel.Transform.LocalScale);
        Assert.False(rig.Skills.CardsReady);

        rig.Real(1f);
        Assert.True(rig.Skills.CardsReady);
        for (int i = 0; i < 3; i++) Assert.Equal(SkillManager.CardSlots[i], rig.Card(i).Transform.LocalPosition);
        Assert.Equal(0f, rig.TimeScale);

        rig.Pick(1, settle: false);
        rig.Real(0.95f);
        Assert.Equal(0f, rig.TimeScale);
        rig.Real(0.1f);
        Assert.Equal(1f, rig.TimeScale);
        for (int i = 0; i < 3; i++) Assert.Equal(SkillManager.CardSlots[i] + new Vector3(-250f, 0f, 0f), rig.Card(i).Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 0f, 1f), rig.Skills.LevelUpPanel.Transform.LocalScale);
    }

    /// <summary>
    /// Levels 2, 10 and 15 deal modules, IDs 0 to 6; the other levels listed deal skills, IDs 11 to
    /// 33. The rows next to 10 and 15 catch a pool that starts or ends one level off.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 6)]
    [InlineData(3, 11, 33)]
    [InlineData(9, 11, 33)]
    [InlineData(10, 0, 6)]
    [InlineData(15, 0, 6)]
    [InlineData(16, 11, 33)]
    public void TheDeal_DrawsThreeDifferentIDsFromTheLevelsPool(int level, int first, int last)
    {
        using var rig = new ProgressionRig(seed: (ulong)level);
        rig.Exp.nowLevel = level;
        for (int deal = 0; deal < 40; deal++)
        {
            rig.Skills.SkillSelect();
            Assert.All(rig.Skills.skillIDOut, id => Assert.InRange(id, first, last));
            Assert.Equal(3, rig.Skills.skillIDOut.Distinct().Count());
        }
    }

    /// <summary>
    /// Each entry holds a skill ID, a number of picks, the field it changes and that field's value
    /// at the cap. The picks go past the cap: shotRpdUp stops at 9 but is picked 10 times. The cap
    /// of unionSize is negative because that skill counts down.
    /// </summary>
    public static TheoryData<int, int, string, float> Effects => new()
    {
        { 11, 11, "shotSpdUp", 10 }, { 12, 10, "shotRpdUp", 9 }, { 13, 11, "moveSpdUp", 10 }, { 15, 3, "shotTimes", 2 },
        { 16, 11, "expCubeZone", 10 }, { 17, 6, "countUnionWave", 5 }, { 18, 11, "countUnionTime", 10 },
        { 20, 11, "unionAtkUp", 10 }, { 21, 11, "unionSpdUp", 10 }, { 22, 11, "unionRpdUp", 10 },
        { 23, 5, "spreadBreak", 4 }, { 24, 5, "spreadHold", 4 }, { 25, 5, "spreadBound", 4 }, { 26, 6, "leadAtkUp", 5 },
        { 27, 4, "countMuzzle", 3 }, { 28, 5, "boundHpUp", 4 }, { 29, 6, "mutekiHold", 5 }, { 30, 5, "dropRateUp", 4 },
        { 32, 5, "unionSize", -4 }, { 19, 2, "reUnion", 1 }, { 31, 2, "preShot", 1 }, { 33, 2, "moveFix", 1 }, { 14, 12, "maxHp", 10 },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachSkill_RaisesItsCounterOneStepPerPick_AndStopsAtItsCap(int id, int picks, string counter, float capped)
    {
        using var rig = new ProgressionRig();
        float start = Read(rig, counter);
        for (int pick = 1; pick <= picks; pick++)
        {
            // Going back to level 3 each round keeps repeated picks from climbing to 10 or 15,
            // where modules are dealt instead of skills.
            rig.Exp.nowLevel = 3;
            rig.LevelUp();
            rig.Card(0).GetComponent<SkillCardCon>()!.skillID = id;
            rig.Pick(0);
            Assert.Equal(1f, rig.TimeScale);
            if (pick == 1) Assert.NotEqual(start, Read(rig, counter));
        }
        Assert.Equal(capped, Read(rig, counter));
    }

    /// <summary>
    /// Finds the counter by name through reflection, on the component that owns it; names not
    /// listed here are looked up on SkillManager. GetField sees only public fields, so renaming one
    /// or turning it into a property makes this throw at run time. Flags count as 0 or 1, so they
    /// share the table with numbers.
    /// </summary>
    static float Read(ProgressionRig rig, string counter)
    {
        object? holder = counter switch
        {
            "shotSpdUp" or "shotRpdUp" or "shotTimes" => rig.Ship.GetComponent<PlayerShotCon>(),
            "moveSpdUp" => rig.Ship.GetComponent<PlayerCon>(),
            "maxHp" => rig.Hull,
            "countUnionWave" or "countUnionTime" => rig.Director.GetComponent<WaveCon>(),
            _ => rig.Skills,
        };
        var value = holder!.GetType().GetField(counter)!.GetValue(holder)!;
        return value is bool b ? (b ? 1f : 0f) : Convert.ToSingle(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void ASecondTap_AfterAChoice_AppliesNothing_AndTheRunResumesOnce()
    {
        using var rig = new ProgressionRig();
        rig.Exp.nowLevel = 3;
        rig.LevelUp();
        rig.Card(0).GetComponent<SkillCardCon>()!.skillID = 27;
        rig.Card(2).GetComponent<SkillCardCon>()!.skillID = 20;
        rig.Pick(0, settle: false);
        rig.Real(0.2f);
        rig.Pick(2, settle: false);
        rig.Real(1f);

        Assert.Equal((1, 0), (rig.Skills.countMuzzle, rig.Skills.unionAtkUp));
        Assert.Equal(1f, rig.TimeScale);
        // By now the offer has closed, and a late tap on its card must still change nothing.
        rig.Pick(2);
        Assert.Equal(0, rig.Skills.unionAtkUp);
    }

    [Fact]
    public void ATapBeforeTheDeal_ActsOnTheCardsOldID_AndTheOfferDealsNoCardsAfterIt()
    {
        using var rig = new ProgressionRig();
        rig.Exp.nowLevel = 3;
        // The ID is planted before the level-up because the tap at 0.2 s comes before the deal at
        // 0.4 s. Finding 29 still there at 0.7 s shows that the tap cancelled the deal.
        rig.Card(1).GetComponent<SkillCardCon>()!.skillID = 29;
        rig.LevelUp(settle: false);
        rig.Real(0.2f);
        rig.Pick(1, settle: false);
        rig.Real(0.5f);

        Assert.Equal(1, rig.Skills.mutekiHold);
        Assert.Equal(29, rig.Card(1).GetComponent<SkillCardCon>()!.skillID);
        rig.Real(1f);
        Assert.Equal(1f, rig.TimeScale);
        Assert.False(rig.Skills.CardsReady);
    }

    [Fact]
    public void AModuleCard_SendsInThatModuleFromBehindTheShip()
    {
        using var rig = new ProgressionRig(seed: 3);
        // Empty templates named by their index make the spawned object's name reveal which ID was
        // used, and nothing in them moves it from its spawn point.
        rig.Skills.UnionM = [.. Enumerable.Range(0, 7).Select(i => new Template("Module" + i, _ => { }))];
        rig.LevelUp();
        int id = rig.Card(2).GetComponent<SkillCardCon>()!.skillID;
        rig.Pick(2);

        // "Module" plus one digit is seven characters, so the length check leaves out objects with
        // longer names.
        var module = Assert.Single(rig.World.Objects, o => !o.IsDestroyed && o.Name.StartsWith("Module", StringComparison.Ordinal) && o.Name.Length == 7);
        Assert.Equal("Module" + id, module.Name);
        Assert.Equal((0f, -15f), (module.Transform.Position.Y, module.Transform.Position.Z));
        Assert.InRange(module.Transform.Position.X, -15f, 15f);
    }

    [Theory]
    [InlineData(Key.Digit1, 0)]
    [InlineData(Key.Digit2, 1)]
    [InlineData(Key.Digit3, 2)]
    public void TheNumberKeys_TakeTheirCard_AndTheModuleKeysOfDebugBuildsStandAside(Key key, int picked)
    {
        using var rig = new ProgressionRig();
        rig.Skills.UnionM = [.. Enumerable.Range(0, 7).Select(i => new Template("Module" + i, _ => { }))];
        rig.Exp.nowLevel = 3;
        rig.LevelUp();
        // These IDs raise spreadBreak, spreadHold and spreadBound in that order, so Digit2 must
        // give 0, 1, 0.
        int[] ids = [23, 24, 25];
        for (int i = 0; i < 3; i++) rig.Card(i).GetComponent<SkillCardCon>()!.skillID = ids[i];
        // The key is down for a single frame, as in a short press.
        rig.World.Input.SetKey(key, true, true);
        rig.World.Tick(0.01f);
        rig.World.Input.SetKey(key, false, false);
        rig.Real(1.1f);

        Assert.Equal(new[] { picked == 0 ? 1 : 0, picked == 1 ? 1 : 0, picked == 2 ? 1 : 0 }, new[] { rig.Skills.spreadBreak, rig.Skills.spreadHold, rig.Skills.spreadBound });
        Assert.Equal(1f, rig.TimeScale);
        Assert.DoesNotContain(rig.World.Objects, o => o.Name.StartsWith("Module", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryCardText_FitsItsBoxOnOneLine_AndEveryDealtCardHasAPicture()
    {
        using var rig = new ProgressionRig();
        var rows = rig.Director.GetComponent<CSVReader>()!.csvDatas1;
        // The second argument of Range is a count, so this covers IDs 0 to 6 and 11 to 33, the two
        // pools that are dealt.
        foreach (int id in Enumerable.Range(0, 7).Concat(Enumerable.Range(11, 23)))
        {
            var row = rows[id];
            Assert.NotNull(rig.World.Services.Resources.LoadImage(row[0]));
            // A full-width glyph is one em wide; nothing in the font is wider.
            Assert.True(row[1].Length * LevelUpPanelBuilder.TitleFont <= LevelUpPanelBuilder.TitleBox.X, $"title of {id}: {row[1]}");
            // The end of the range is exclusive: columns 2 and 3 are the two description lines.
            foreach (var line in row[2..4])
                Assert.True(line.Length * LevelUpPanelBuilder.LineFont <= LevelUpPanelBuilder.LineBox.X, $"line of {id}: {line}");
        }
    }
}
