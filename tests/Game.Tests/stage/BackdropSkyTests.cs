/*
 * Tests how the sky turns and how it is exchanged. BackCon writes the angle into the "_Rotation"
 * value of the material in use, so the tests set and read it there. Where a random sky is
 * expected, a second GameRandom with the same seed repeats the draws to predict it.
 */
using Weldwing.Engine;
using Weldwing.Game.Scenes.Stage;

namespace Weldwing.Game.Tests.Stage;

public sealed class BackdropSkyTests
{
    /// <summary>
    /// One step is 0.02 s, so speed 10 turns 0.2 degrees: 359.9 wraps to 0.1 and 0.05 turned
    /// backwards gives 359.85. A tiny negative turn would round to 360 in a float once 360 is
    /// added, yet has to come out as 0. Speed 90000 makes 1800 degrees, five full turns, and ends
    /// where it began.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.01f)]
    [InlineData(359.995f, 0.5f, 0.005f)]
    [InlineData(359.9f, 10f, 0.1f)]
    [InlineData(0.05f, -10f, 359.85f)]
    [InlineData(0f, -0.0001f, 0f)]
    [InlineData(10f, 90000f, 10f)]
    public void TheSkyTurnsEveryPhysicsStep_WrappedInto0To360(float start, float speed, float expected)
    {
        var rig = new BackdropRig();
        rig.Back.rotateSpeed = speed;
        rig.Skies[0].SetFloat("_Rotation", start);

        rig.World.Tick(Clock.FixedStep);
        float angle = rig.Skies[0].GetFloat("_Rotation");

        Assert.InRange(angle, 0f, 359.99999f);
        Assert.Equal(expected, angle, 0.001f);
    }

    [Fact]
    public void TheDefaultTurn_IsHalfADegreeASecond()
    {
        var rig = new BackdropRig();
        float start = rig.Skies[0].GetFloat("_Rotation");

        rig.Run(10f);

        Assert.Equal(0.5f, rig.Back.rotateSpeed);
        Assert.Equal(start + 5f, rig.Skies[0].GetFloat("_Rotation"), 1);
    }

    [Theory]
    [InlineData(3UL)]
    [InlineData(77UL)]
    public void ChangeSkyBox_PutsUpASeededSky_WhichTurnsOnFromItsOwnAngle(ulong seed)
    {
        var rig = new BackdropRig(seed);
        var replay = new GameRandom(seed);
        // Repeats the three draws made for the first obstacle at the start: kind, x and y. Without
        // them the next draw would not match the sky's. Both ends of Range are included, so 0 to 8
        // covers nine skies.
        replay.Range(0, 5); replay.Range(-20, 20); replay.Range(-150, -51);
        var next = rig.Skies[replay.Range(0, 8)];
        next.SetFloat("_Rotation", 42f);
        float oldAngle = rig.Skies[0].GetFloat("_Rotation");

        rig.Back.ChangeSkyBox();
        rig.Run(2f);

        Assert.Same(next, rig.World.Render.Skybox);
        Assert.Same(next, rig.Back.skyboxMaterial);
        // Two seconds at the default half degree a second take 42 to 43.
        Assert.Equal(43f, next.GetFloat("_Rotation"), 1);
        // The draw may pick the sky already showing, and then its angle has changed. Otherwise the
        // replaced sky must keep the angle it had.
        if (next != rig.Skies[0]) Assert.Equal(oldAngle, rig.Skies[0].GetFloat("_Rotation"));
    }

    [Fact]
    public void ChangeSkyBox_ReachesAllNineSkies()
    {
        var rig = new BackdropRig();
        var seen = new HashSet<Material>();

        // With nine equally likely skies, missing a given one 300 times running is practically
        // impossible, and the fixed seed makes the result repeat.
        for (int n = 0; n < 300; n++)
        {
            rig.Back.ChangeSkyBox();
            seen.Add(rig.World.Render.Skybox!);
        }

        Assert.Equal(9, seen.Count);
    }

    [Fact]
    public void TheNineSkies_AreDistinctMoods_AndFreshForEveryScene()
    {
        var skies = Skies.Create();

        Assert.Equal(9, skies.Length);
        Assert.Equal(9, skies.Select(s => (s.Color, s.SkyTop)).Distinct().Count());
        Assert.Equal(9, skies.Select(s => s.Name).Distinct().Count());
        // Turning changes the material itself, so a shared set would carry its angles into the
        // next scene.
        Assert.DoesNotContain(Skies.Create()[0], skies);
    }
}
