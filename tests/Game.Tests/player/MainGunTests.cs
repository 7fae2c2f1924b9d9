/*
 * Checks the timing, damage, speed, muzzles and sound of the ship's main gun. A test builds a
 * ShipRig, sets upgrades on rig.Gun, and calls Volleys, which steps the rig and notes when new
 * shells appear. Volleys also collects those shells in the shells field for closer checks
 * afterwards. xUnit creates a new instance for each test case, so that list starts empty every
 * time.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Director;
using Weldwing.Game.Player;
using Weldwing.Game.Scenes.Art;
using Weldwing.Game.Scenes.Ship;

namespace Weldwing.Game.Tests.Player;

[Collection(ProfileCollection.Name)]
public sealed class MainGunTests
{
    readonly List<GameObject> shells = [];

    [Fact]
    public void FirstVolley_ComesAfterOneSecond_ThenEveryHalfSecond()
    {
        using var rig = new ShipRig();

        // With the first volley at step 50 or 51 and one every 25 steps, 130 steps hold exactly
        // four volleys and so three gaps.
        var volleys = Volleys(rig, 130);

        // Fifty steps of 0.02 s fall a hair short of 1 s in single precision, so the first volley may take a step more.
        Assert.InRange(volleys[0].Step, 50, 51);
        Assert.Equal([25, 25, 25], volleys.Zip(volleys.Skip(1), (a, b) => b.Step - a.Step).ToArray());
        Assert.All(volleys, v => Assert.Equal(1, v.Shells));
    }

    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(0, 2, 120)]
    [InlineData(0, 8, 180)]
    [InlineData(0, 9, 100)]
    [InlineData(0, 10, 100)]
    [InlineData(1, 0, 80)]
    [InlineData(1, 5, 110)]
    [InlineData(1, 10, 150)]
    [InlineData(2, 2, 100)]
    [InlineData(2, 3, 120)]
    [InlineData(2, 9, 200)]
    [InlineData(2, 10, 200)]
    [InlineData(3, 7, 160)]
    [InlineData(3, 9, 200)]
    [InlineData(3, 10, 200)]
    public void ShellDamage_StartsFromTheEquippedDronesLevel(int drone, int level, int damage)
    {
        using var rig = new ShipRig(drone, level);

        // Step 52 lies after the first volley and well before the second, so there is exactly one
        // shell to inspect.
        Volleys(rig, 52);

        Assert.Equal(damage, Assert.Single(shells).GetComponent<ShellDmgCon>()!.shellDmg);
    }

    [Theory]
    [InlineData(0, 1, 3, 0, 0, 0, 160, 25)]
    [InlineData(1, 1, 1, 0, 0, 0, 96, 25)]
    [InlineData(2, 10, 0, 5, 4, 1, 200, 16)]
    [InlineData(3, 9, 0, 10, 9, 2, 200, 3)]
    [InlineData(1, 10, 2, 3, 1, 2, 210, 23)]
    public void Volley_ScalesDamageSpeedRateAndMuzzlesWithTheUpgrades(
        int drone, int level, int atkUp, int spdUp, int rpdUp, int times, int damage, int gapSteps)
    {
        using var rig = new ShipRig(drone, level);
        rig.Gun.shotAtkUp = atkUp;
        rig.Gun.shotSpdUp = spdUp;
        rig.Gun.shotRpdUp = rpdUp;
        rig.Gun.shotTimes = times;

        // The run ends after the second volley and before a third. With the shortest gap of 3,
        // volleys at 51 and 54 fit into 55 steps, while the next would come at 57.
        var volleys = Volleys(rig, 52 + gapSteps);

        // Upgrades act on the drone's base damage: drone 1 at level 10 starts from 150, and two
        // attack upgrades raise it to 210.
        Assert.Equal(2, volleys.Count);
        Assert.Equal(gapSteps, volleys[1].Step - volleys[0].Step);
        Assert.All(volleys, v => Assert.Equal(times + 1, v.Shells));
        // The push acts for one fixed step, so speed is force * step / mass. Five speed upgrades
        // double the force from 1000 to 2000 and with it the speed.
        float speed = (1000 + 200 * spdUp) * Clock.FixedStep / PlayerShellTemplates.MainMass;
        Assert.All(shells, s =>
        {
            Assert.Equal(damage, s.GetComponent<ShellDmgCon>()!.shellDmg);
            var v = s.GetComponent<Rigidbody>()!.Velocity;
            Assert.Equal(0f, v.X, 3);
            Assert.Equal(0f, v.Y, 3);
            Assert.Equal(speed, v.Z, 2);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ExtraMuzzles_FireFromTheNoseFirst_ThenTheWingGuns(int times)
    {
        using var rig = new ShipRig();
        rig.Ship.Transform.Position = new Vector3(-5, 0, 3);
        rig.Gun.shotTimes = times;

        Volleys(rig, 52);

        // Extra shots take the muzzles in the order of ShotPosition. Both sides are sorted by x,
        // since the order in which shells are found need not match. The ship stands off centre, so
        // muzzle positions must follow it.
        var muzzles = rig.Gun.ShotPosition.Take(times + 1).Select(m => m!.Transform.Position.X).Order();
        Assert.Equal(muzzles, shells.Select(s => s.Transform.Position.X).Order());
        Assert.All(shells, s => Assert.Equal(Vector3.UnitZ, s.Transform.Up, new Vector3Tolerance(1e-5f)));
    }

    [Fact]
    public void AShell_CrossesTheFieldInAboutASecond()
    {
        using var rig = new ShipRig();
        Volleys(rig, 52);
        var shell = Assert.Single(shells);
        float start = shell.Transform.Position.Z;

        rig.Seconds(1f);

        Assert.InRange(shell.Transform.Position.Z - start, 62f, 70f);
    }

    [Fact]
    public void EveryVolley_PlaysTheFiringSoundOnce()
    {
        using var rig = new ShipRig();
        rig.Gun.shotTimes = 2;
        int before = rig.Audio.Played;

        // These 77 steps hold two volleys of three shells, so a sound played per shell would add
        // six instead of two.
        Volleys(rig, 52 + 25);

        Assert.Equal(before + 2, rig.Audio.Played);
        Assert.Same(Sounds.Shot, rig.Audio.Last);
    }

    [Fact]
    public void OtherPatternsAndABannedGun_FireNothing()
    {
        using var pattern = new ShipRig();
        pattern.Gun.shotID = 1;
        // At least four volleys would fit into these 150 steps if the gun fired.
        Assert.Empty(Volleys(pattern, 150));

        using var banned = new ShipRig();
        banned.Gun.banShot = true;
        Assert.Empty(Volleys(banned, 150));
        Assert.Equal(0, banned.Audio.Played);
    }

    // Steps the rig and notes each step at which new main gun shells appeared (side guns fire shells of their own).
    List<(int Step, int Shells)> Volleys(ShipRig rig, int steps)
    {
        // Compares the live main shells with those already collected, and the surplus is the new
        // volley. This needs every collected shell to be still in the world, because a vanished
        // one would lower the count. Steps are numbered from 1 in each call.
        var volleys = new List<(int, int)>();
        var found = new List<GameObject>();
        for (int step = 1; step <= steps; step++)
        {
            rig.Steps(1);
            rig.World.FindAllWithTag(Tags.Shell, found);
            found.RemoveAll(s => s.Name != PlayerShellTemplates.Main.Name);
            int fresh = found.Count - shells.Count;
            if (fresh == 0) continue;
            shells.AddRange(found.Except(shells));
            volleys.Add((step, fresh));
        }
        return volleys;
    }

    sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values that Equals accepts as equal must share a hash code, and with a tolerance a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
