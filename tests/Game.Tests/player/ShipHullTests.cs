/*
 * Checks how many hull points the equipped drone gives the ship, and what hits, heals and capacity
 * gains do to them. Each test builds its own ShipRig and calls PlayerHpCon directly; where an
 * effect plays out over frames, it lets time pass with Steps or Seconds. Results are read both
 * from the hull's fields and, in most tests, from the HUD rows, so the numbers and the display
 * must agree.
 */
using Weldwing.Game.Scenes.Ship;
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Stage;

namespace Weldwing.Game.Tests.Player;

/// <summary>
/// The rig writes the equipped drone into the static StaticList and resets it on Dispose. xUnit
/// does not run tests of one collection in parallel with each other, so two rigs in it cannot
/// overwrite each other's profile.
/// </summary>
[Collection(ProfileCollection.Name)]
public sealed class ShipHullTests
{
    /// <summary>
    /// The rows sit on both sides of the levels where capacity changes: drone 3 has 2 points at
    /// level 1, 3 at levels 5 and 9, and 4 at level 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 4, 1)]
    [InlineData(0, 5, 2)]
    [InlineData(0, 9, 2)]
    [InlineData(0, 10, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 5, 2)]
    [InlineData(1, 10, 2)]
    [InlineData(2, 4, 1)]
    [InlineData(2, 10, 2)]
    [InlineData(3, 1, 2)]
    [InlineData(3, 5, 3)]
    [InlineData(3, 9, 3)]
    [InlineData(3, 10, 4)]
    public void Capacity_FollowsTheEquippedDroneAndItsLevel_AndIsShownFull(int drone, int level, int capacity)
    {
        using var rig = new ShipRig(drone, level);

        Assert.Equal(capacity, rig.Hull.maxHp);
        Assert.Equal(capacity, rig.Hull.currentHp);
        Assert.Equal(capacity, rig.Shown(rig.Hud.HpFrame));
        Assert.Equal(capacity, rig.Shown(rig.Hud.Hp));
        // Shown only counts active objects. Together with that count, this proves that the lit
        // frames are the first ones in the row, without gaps.
        Assert.True(rig.Hud.HpFrame.Take(capacity).All(o => o.ActiveSelf));
        // The rig creates this image with a fill of 0, so a value of 1 must have been written by
        // the ship.
        Assert.Equal(1f, rig.Hud.HpUI.GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void AHit_MakesTheShipInvincibleForOneSecondWhileItFlashes_IgnoringEvenRams()
    {
        using var rig = new ShipRig(drone: 3, level: 10);
        var look = rig.Hull.MaterialObject!.GetComponent<MeshRenderer>()!;
        var normal = look.Material;

        rig.Hull.TakeDamage(1);
        Assert.Equal(3f, rig.Hull.currentHp);
        Assert.Equal(3, rig.Shown(rig.Hud.Hp));
        Assert.Same(rig.Hull.DmgMt, look.Material);
        Assert.Same(Sounds.PlayerDamage, rig.Audio.Last);

        rig.Seconds(0.15f);
        Assert.Same(normal, look.Material);
        // Time since the first hit: the ram lands at 0.5 s and another hit at 0.94 s, both
        // ignored; the hit at 1.04 s counts and takes the hull from 3 to 2.
        rig.Seconds(0.35f);
        rig.Hull.TakeDamage(10);
        rig.Seconds(0.44f);
        rig.Hull.TakeDamage(1);
        Assert.Equal(3f, rig.Hull.currentHp);
        Assert.Equal(4, rig.Shown(rig.Hud.HpFrame));

        rig.Seconds(0.1f);
        Assert.Same(normal, look.Material);
        rig.Hull.TakeDamage(1);
        Assert.Equal(2f, rig.Hull.currentHp);
        Assert.Equal(2, rig.Shown(rig.Hud.Hp));
    }

    [Fact]
    public void ARamOfTen_DestroysAFullHull_StopsShipAndGun_ExplodesAndEndsTheRun()
    {
        using var rig = new ShipRig(drone: 3, level: 10);
        rig.Ship.Transform.Position = new Vector3(4, 0, 2);
        rig.Hud.Joystick.Set(1f, 0f);
        // The ship has to be moving first, or the zero velocity checked after the ram would prove
        // nothing.
        rig.Steps(3);
        Assert.NotEqual(Vector3.Zero, rig.Body.Velocity);

        rig.Hull.TakeDamage(10);

        // No frame runs between the ram and these checks, so TakeDamage itself must set both bans,
        // stop the body and spawn the explosion.
        Assert.True(rig.Move.banMove);
        Assert.True(rig.Gun.banShot);
        Assert.Equal(Vector3.Zero, rig.Body.Velocity);
        Assert.Equal(0, rig.Shown(rig.Hud.Hp));
        var explosion = Assert.Single(rig.World.Objects, o => o.Name == Effects.Explosion.Name);
        Assert.Equal(rig.Ship.Transform.Position, explosion.Transform.Position);
        Assert.Equal(Quaternion.Identity, explosion.Transform.Rotation);

        Assert.Equal(1, StaticList.countPlay);

        // The stick is still held to the right, so an unchanged position shows that the wreck no
        // longer obeys it.
        var at = rig.Ship.Transform.Position;
        rig.Seconds(1.1f);
        Assert.Equal(0f, rig.World.Clock.TimeScale);
        Assert.Equal(at, rig.Ship.Transform.Position);
        // The side guns fire on until the pause; the main gun stopped with the hull.
        Assert.DoesNotContain(rig.World.Objects, o => !o.IsDestroyed && o.Name == PlayerShellTemplates.Main.Name);
        Assert.False(rig.Ship.IsDestroyed);
    }

    [Fact]
    public void ADestroyedShip_IgnoresHitsAfterItsFlash()
    {
        using var rig = new ShipRig(drone: 0, level: 1);
        rig.Hull.TakeDamage(1);
        // The result screen would freeze the run here; keep it running to reach the end of the flash.
        rig.Seconds(1.05f);
        rig.World.Clock.TimeScale = 1f;
        rig.Seconds(0.15f);
        // The flash is over at 1.2 s, so only the empty hull can be the reason the next hit is
        // ignored.
        Assert.False(rig.Hull.mutekiMode);

        rig.Hull.TakeDamage(1);

        Assert.Equal(0f, rig.Hull.currentHp);
        Assert.False(rig.Hull.mutekiMode);
        Assert.Equal(1, StaticList.countPlay);
        Assert.DoesNotContain(rig.World.Objects, o => o.Name == Effects.Explosion.Name && !o.IsDestroyed);
    }

    [Fact]
    public void Heal_RestoresOnePointBelowCapacity_AndAtFullOnlyPlaysTheSound()
    {
        using var rig = new ShipRig(drone: 3, level: 5);
        int played = rig.Audio.Played;

        rig.Hull.HpHeal();
        Assert.Equal(3f, rig.Hull.currentHp);
        Assert.Equal(3, rig.Shown(rig.Hud.Hp));
        Assert.Equal(played + 1, rig.Audio.Played);
        Assert.Same(Sounds.Heal, rig.Audio.Last);

        rig.Hull.TakeDamage(1);
        rig.Hull.HpHeal();
        Assert.Equal(3f, rig.Hull.currentHp);
        Assert.Equal(3, rig.Shown(rig.Hud.Hp));
        Assert.Same(Sounds.Heal, rig.Audio.Last);
    }

    [Fact]
    public void HpUp_AddsAFilledPointUpToTen_ThenDoesNothing()
    {
        using var rig = new ShipRig(drone: 3, level: 10);
        rig.Hull.TakeDamage(1);
        // The hit leaves 3 of 4 points. HpUp raises both numbers, giving 4 of 5, so the missing
        // point stays missing.
        rig.Hull.HpUp();
        Assert.Equal(5f, rig.Hull.maxHp);
        Assert.Equal(4f, rig.Hull.currentHp);
        Assert.Equal(5, rig.Shown(rig.Hud.HpFrame));
        Assert.Equal(4, rig.Shown(rig.Hud.Hp));

        for (int i = 0; i < 5; i++) rig.Hull.HpUp();
        Assert.Equal(10f, rig.Hull.maxHp);
        Assert.Equal(9f, rig.Hull.currentHp);
        int played = rig.Audio.Played;

        // At the cap of 10 the call does not even fill the missing point: the hull stays at 9 of
        // 10 and no sound plays.
        rig.Hull.HpUp();

        Assert.Equal(10f, rig.Hull.maxHp);
        Assert.Equal(9f, rig.Hull.currentHp);
        Assert.Equal(10, rig.Shown(rig.Hud.HpFrame));
        Assert.Equal(9, rig.Shown(rig.Hud.Hp));
        Assert.Equal(played, rig.Audio.Played);
    }

    [Fact]
    public void DevelopmentSwitch_KeepsTheHullWhole()
    {
        // The default drone 0 at level 1 has a single point, so without the switch this hit would
        // destroy the ship.
        using var rig = new ShipRig();
        rig.Hull.mutekiDebag = true;

        rig.Hull.TakeDamage(10);

        Assert.Equal(1f, rig.Hull.currentHp);
        Assert.False(rig.Move.banMove);
    }
}
