/*
 * Checks the damage and lifetime rules of enemy shells that do not steer, with the contacts
 * delivered by hand. ShellRig.Fire spawns a shell at the origin and runs one frame, ShellRig.Touch
 * passes it a trigger entry, and rig.Run lets its timers count. The shells get no push, so they
 * stay far from the ship and the unions, and the hull counts come from the Touch calls alone.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Ordnance;

namespace Weldwing.Game.Tests.Ordnance;

public sealed class PlainShellTests
{
    [Fact]
    public void Rail_DamagesTwoUnionsAndTheShip_OnceEach_AndFliesOn()
    {
        var rig = new ShellRig();
        var (first, firstBox) = rig.Union(new Vector3(30, 0, -40));
        var (second, secondBox) = rig.Union(new Vector3(-30, 0, -40));
        var rail = rig.Fire(EnemyShellTemplates.Rail);

        ShellRig.Touch(rail, firstBox);
        ShellRig.Touch(rail, secondBox);
        ShellRig.Touch(rail, rig.ShipBox);
        rig.Run(1f);

        Assert.Equal((1, 1, 1), (first.taken, second.taken, rig.ShipHull.taken));
        Assert.False(rail.IsDestroyed);
    }

    [Theory]
    [InlineData("Rail")]
    [InlineData("Sword")]
    public void PiercingShells_DamageOncePerEntry(string kind)
    {
        var rig = new ShellRig();
        var shell = rig.Fire(EnemyHitRuleTests.Named(kind));

        // Damage belongs to the entry: half a second without a new one adds nothing, while a
        // second entry by the same box costs another point.
        ShellRig.Touch(shell, rig.ShipBox);
        rig.Run(0.5f);
        Assert.Equal(1, rig.ShipHull.taken);

        ShellRig.Touch(shell, rig.ShipBox);
        Assert.Equal(2, rig.ShipHull.taken);
    }

    [Theory]
    [InlineData("Rail", 5f)]
    [InlineData("Debris", 0.3f)]
    public void TimedShells_VanishOnTheirOwnTimer_HitOrNot(string kind, float life)
    {
        var rig = new ShellRig();
        var shell = rig.Fire(EnemyHitRuleTests.Named(kind));
        ShellRig.Touch(shell, rig.ShipBox);

        // Fire has already used one frame, so a Debris shell is checked at about 0.27 s and 0.37
        // s, either side of its 0.3 s life.
        rig.Run(life - 0.05f);
        Assert.False(shell.IsDestroyed);
        rig.Run(0.1f);
        Assert.True(shell.IsDestroyed);
    }

    [Theory]
    [InlineData("Normal")]
    [InlineData("Second")]
    [InlineData("Sword")]
    public void UntimedShells_LiveUntilSomethingRemovesThem(string kind)
    {
        var rig = new ShellRig();
        var shell = rig.Fire(EnemyHitRuleTests.Named(kind));
        ShellRig.Touch(shell, rig.Other(Tags.Enemy).box);

        rig.Run(20f);

        Assert.False(shell.IsDestroyed);
    }

    [Fact]
    public void TimersCountGameTime_SoAPausedRailStaysPut()
    {
        var rig = new ShellRig();
        var rail = rig.Fire(EnemyShellTemplates.Rail);
        // Ten seconds is twice the rail's life, yet at time scale 0 none of it counts. The later 5
        // s plus the frame from Fire then just pass the limit.
        rig.World.Clock.TimeScale = 0;
        rig.Run(10f);
        Assert.False(rail.IsDestroyed);

        rig.World.Clock.TimeScale = 1;
        rig.Run(5f);
        Assert.True(rail.IsDestroyed);
    }
}
