/*
 * Exercises the special cube, its three-button panel and what the choices and pickups do in a
 * running game. ProgressionRig supplies the world, ship, hull and panel, and the tests move it in
 * two ways: Steps counts physics steps, while Real lets unscaled time pass. The panel holds the
 * time scale at 0, so its slides and its delayed resume can be followed only with Real. Press
 * wraps a whole visit to the panel, and Enemy builds a bare target that logs its damage.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Progression;
using Weldwing.Game.Tests.Enemies;

namespace Weldwing.Game.Tests.Progression;

[Collection(ProfileCollection.Name)]
public sealed class SpecialTests
{
    [Fact]
    public void ASpecialCube_FreezesAtTheTouch_TheTitleThenTheButtonsSlideIn_AndBomResumesPointThreeLater()
    {
        using var rig = new ProgressionRig();
        var cube = rig.World.Spawn(PickupTemplates.SpecialCube, rig.Ship.Transform.Position + new Vector3(0f, 0f, 1f), Quaternion.Identity);
        rig.Steps(2);
        Assert.True(cube.IsDestroyed);
        Assert.Equal(0f, rig.TimeScale);
        var title = rig.Special.LevelUpText!.Transform;
        var buttons = rig.Special.SpecialButton.Select(b => b!.Transform).ToArray();

        // Times add up from the touch: at 0.45 s the title is still moving and the middle button
        // has not left its hidden place, at 0.5 s the title has arrived, and at 1.02 s the three
        // buttons have too.
        rig.Real(0.45f);
        Assert.NotEqual(SpecialManager.TitleShown, title.LocalPosition);
        Assert.Equal(SpecialManager.ButtonHidden[1], buttons[1].LocalPosition);
        rig.Real(0.05f);
        Assert.Equal(SpecialManager.TitleShown, title.LocalPosition);
        rig.Real(0.52f);
        for (int i = 0; i < 3; i++) Assert.Equal(SpecialManager.ButtonShown[i], buttons[i].LocalPosition);

        rig.Special.Bom();
        // The resume falls between 0.28 s and 0.32 s after the choice. The title is still sliding
        // out at that point, so the game runs again before the panel has gone; by 0.82 s
        // everything is back in its hidden place.
        rig.Real(0.28f);
        Assert.Equal(0f, rig.TimeScale);
        rig.Real(0.04f);
        Assert.Equal(1f, rig.TimeScale);
        Assert.NotEqual(SpecialManager.TitleOut, title.LocalPosition);
        rig.Real(0.5f);
        Assert.Equal(SpecialManager.TitleOut, title.LocalPosition);
        for (int i = 0; i < 3; i++) Assert.Equal(SpecialManager.ButtonHidden[i], buttons[i].LocalPosition);
    }

    [Fact]
    public void TheBomb_WrecksEnemiesAndErasesEnemyShellsAsItGrows_AndLivesNinetyFiveSteps()
    {
        using var rig = new ProgressionRig();
        // Distances from the bomb at the origin decide who is hit when: this enemy is at 20 units
        // (12, 16), the other at about 70 (14, 68.6), and the shell at about 42.4 (30, 30).
        var near = Enemy(rig, new Vector3(12f, 0f, 16f));
        var far = Enemy(rig, new Vector3(-14f, 0f, 68.6f));
        var shell = rig.World.Create("Shell");
        shell.Tag = Tags.EnemyShell;
        shell.Layer = Layers.EnemyShell;
        shell.Transform.Position = new Vector3(30f, 0f, 30f);
        shell.AddComponent(new Rigidbody { UseGravity = false, Constraints = Constraints.FreezePositionY });
        shell.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.3f });
        var bomb = rig.World.Spawn(PickupTemplates.Bom, Vector3.Zero, Quaternion.Identity);

        // The volume's radius is half its scale, 10 + 2 per step: 20 units after 15 steps, 70 after 65.
        rig.Steps(17);
        // After 17 steps the radius is (10 + 34) / 2 = 22, past the near enemy and well short of
        // the shell. After 41 steps it is 46, past the shell but not the far enemy, and after 66
        // it is 71, which reaches that one.
        Assert.Equal([BomCon.Damage], near.Hits);
        Assert.False(shell.IsDestroyed);
        rig.Steps(24);
        Assert.True(shell.IsDestroyed);
        Assert.Empty(far.Hits);
        rig.Steps(25);
        Assert.Equal([BomCon.Damage], far.Hits);
        // The near enemy has been inside the volume for dozens of steps by now, so a single entry
        // shows that damage comes once and not per step.
        Assert.Single(near.Hits);

        // 17 + 24 + 25 = 66 steps have run, so this brings the total to 94, and the one step after
        // it to 95. Changing the counts above means changing the 66 here.
        rig.Steps(94 - 66);
        Assert.False(bomb.IsDestroyed);
        rig.Steps(1);
        Assert.True(bomb.IsDestroyed);
    }

    /// <summary>
    /// The collider is a trigger and gravity is off, so the target stays where it was put and the
    /// distances worked out by the caller hold. DamageLog records the hits that the assertions
    /// read.
    /// </summary>
    static DamageLog Enemy(ProgressionRig rig, Vector3 at)
    {
        var go = rig.World.Create("Enemy");
        go.Tag = Tags.Enemy;
        go.Layer = Layers.Enemy;
        go.Transform.Position = at;
        go.AddComponent(new Rigidbody { UseGravity = false, Constraints = Constraints.FreezeRotation | Constraints.FreezePositionY });
        go.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1f });
        return go.AddComponent<DamageLog>();
    }

    [Fact]
    public void AHealCube_DriftsAtHalfACubesPace_AndTouchedByAModule_RepairsTheShip()
    {
        using var rig = new ProgressionRig();
        // One point of health out of three leaves room for two, so ending at 2 shows a repair of
        // one point and not a full one.
        rig.Hull.maxHp = 3;
        rig.Hull.currentHp = 1;
        var drifting = rig.World.Spawn(PickupTemplates.HealCube, new Vector3(10f, 2f, 40f), Quaternion.Identity);
        var module = rig.Module(new Vector3(-30f, 0f, 30f));
        var cube = rig.World.Spawn(PickupTemplates.HealCube, module.Transform.Position, Quaternion.Identity);
        rig.Steps(20);

        // Twenty steps carry the cube one unit towards the ship, from z 40 to 39, and its height
        // has gone from 2 to 0 on the way.
        ProgressionRig.AssertNear(new Vector3(10f, 0f, 39f), drifting.Transform.Position);
        Assert.True(cube.IsDestroyed);
        Assert.Equal(2f, rig.Hull.currentHp);
    }

    [Fact]
    public void TheThreeChoices_BombFromTheShip_RepairTheHullInFull_OrLineUpBlocksAhead_OnceEach_ThenResume()
    {
        using var rig = new ProgressionRig();
        var choice = rig.Director.GetComponent<SpecialChoiceCon>()!;
        rig.Hull.maxHp = 5;
        rig.Hull.currentHp = 1;
        Press(rig, 1);
        Assert.Equal(5f, rig.Hull.currentHp);

        rig.Ship.Transform.Position = new Vector3(4f, 0f, -2f);
        // The blocks appear while the game is still frozen, in a row ahead of the ship.
        var blocks = new List<System.Numerics.Vector3>();
        float shipZ = 0f;
        // The callback runs between the click and the resume, so the ship's z and the block
        // positions are read at the same frozen moment and can be compared exactly.
        Press(rig, 2, () =>
        {
            shipZ = rig.Ship.Transform.Position.Z;
            blocks.AddRange(rig.World.Objects.Where(o => !o.IsDestroyed && o.Name == "Union").Select(o => o.Transform.Position));
        });
        Assert.Equal(SpecialChoiceCon.ReinforceCount, blocks.Count);
        Assert.All(blocks, b => Assert.Equal(shipZ + SpecialChoiceCon.ReinforceAhead, b.Z, 3));
        // As many different x values as blocks means that no two share a place in the row.
        Assert.Equal(SpecialChoiceCon.ReinforceCount, blocks.Select(b => b.X).Distinct().Count());

        // The panel is opened a third time and clicked three times without waiting. The first
        // click takes the bomb; the repeat must not add a second one, and the click on another
        // button must leave the block count at what the earlier choice produced.
        rig.Special.SpecialGet();
        rig.Special.SpecialButton[0]!.GetComponent<Button>()!.Click();
        rig.Special.SpecialButton[0]!.GetComponent<Button>()!.Click();
        rig.Special.SpecialButton[2]!.GetComponent<Button>()!.Click();
        Assert.Equal(1, rig.Count("Bom"));
        Assert.Equal(SpecialChoiceCon.ReinforceCount, rig.Count("Union"));
        rig.Real(0.4f);
        Assert.Equal(1f, rig.TimeScale);
    }

    [Theory]
    [InlineData(Key.Digit1, "Bom")]
    [InlineData(Key.Digit3, "Union")]
    public void OnTheSpecialPanel_TheNumberKeysTakeTheirButton(Key key, string spawned)
    {
        using var rig = new ProgressionRig();
        rig.Special.SpecialGet();
        // The buttons need about 1.02 s to slide in, so the key is pressed after they have
        // settled. It is held for one short tick and then released.
        rig.Real(1.1f);
        rig.World.Input.SetKey(key, true, true);
        rig.World.Tick(0.01f);
        rig.World.Input.SetKey(key, false, false);
        rig.Real(0.4f);

        Assert.True(rig.Count(spawned) > 0);
        Assert.Equal(1f, rig.TimeScale);
    }

    /// <summary>
    /// Opens the panel, waits out the slide, clicks, and lets the 0.3 s or so before the resume go
    /// by. The optional callback sees the world after the click while it is still frozen. The
    /// closing assertion expects time to run again, so this helper does not suit a case where a
    /// card offer is open as well.
    /// </summary>
    static void Press(ProgressionRig rig, int button, Action? frozen = null)
    {
        rig.Special.SpecialGet();
        rig.Real(1.1f);
        rig.Special.SpecialButton[button]!.GetComponent<Button>()!.Click();
        frozen?.Invoke();
        rig.Real(0.4f);
        Assert.Equal(1f, rig.TimeScale);
    }

    [Fact]
    public void ASpecialPanelOpenedWithAnOffer_LeavesTheRunFrozenUntilTheCardIsTapped()
    {
        using var rig = new ProgressionRig();
        // Without settling, the level-up offer stays open beneath the special panel, and two
        // things now hold the game still. Finishing the panel must not restart time by itself;
        // picking the card does.
        rig.LevelUp(settle: false);
        rig.Special.SpecialGet();
        rig.Real(1.5f);
        rig.Special.SpecialButton[1]!.GetComponent<Button>()!.Click();
        rig.Real(0.5f);
        Assert.Equal(0f, rig.TimeScale);
        rig.Pick(0);
        Assert.Equal(1f, rig.TimeScale);
    }
}
