/*
 * Drives the complete game scene headlessly and checks its wiring, timing, camera and the ways out
 * of a finished run. A test creates the scene through TestWorlds, advances it by simulated seconds
 * and then inspects components on the object tagged as game director. Loading a scene replaces
 * that object, so the director is looked up again after each load. Run results live in the static
 * StaticList, which is why the class shares the profile collection and resets after every test.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Enemies;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Director;
using Weldwing.Game.Stage;

namespace Weldwing.Game.Tests.Director;

[Collection(ProfileCollection.Name)]
public sealed class GameSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so the reset happens
    /// even when an assertion has failed.
    /// </summary>
    public void Dispose() => StaticList.Reset();

    static GameObject Director(World world) => world.FindWithTag(Tags.GameDirector)!;

    [Fact]
    public void GameScene_PlaysAMinute_WithoutAWarningOrErrorInTheLog()
    {
        using var log = new LogCapture();
        var world = TestWorlds.GameScene(seed: 11);

        world.Advance(60f);

        Assert.Empty(log.Problems);
        Assert.True(Director(world).GetComponent<WaveCon>()!.countWave >= 1);
    }

    [Fact]
    public void TwoRunsWithOneSeed_MatchAfterHalfAMinute()
    {
        // Condenses a run into one string: wave, enemy level, navigator text, object count and
        // enemy positions. Positions are joined in the order the world returns them, so a changed
        // order counts as a difference too.
        static string State(World world)
        {
            var wave = Director(world).GetComponent<WaveCon>()!;
            var enemies = new List<GameObject>();
            world.FindAllWithTag(Tags.Enemy, enemies);
            var poses = string.Join(";", enemies.Select(e => e.Transform.Position.ToString()));
            return $"{wave.countWave} {wave.enemyLevel} {world.Find("NaviRoidText")!.GetComponent<Label>()!.Text} {world.ObjectCount} {poses}";
        }

        var first = TestWorlds.GameScene(seed: 21);
        first.Advance(30f);
        // Taken before the second world exists, so the two runs cannot mix through static state.
        string one = State(first);
        var second = TestWorlds.GameScene(seed: 21);
        second.Advance(30f);

        Assert.Equal(one, State(second));
    }

    [Fact]
    public void Director_CarriesTheRunWideServicesInTheirOrder()
    {
        var world = TestWorlds.GameScene();
        var director = Director(world);

        Type[] order =
        [
            typeof(AudioSource), typeof(WaveCon), typeof(EnemyGenerate), typeof(CSVReader), typeof(SkillManager),
            typeof(ExpCon), typeof(SpecialManager), typeof(ScoreCon), typeof(GameOverCon), typeof(BackCon),
        ];
        // Other component types are filtered out first, so extra components may sit between the
        // listed ones, but the listed ones must keep this relative order.
        var kinds = director.Components.Select(c => c.GetType()).Where(order.Contains).ToArray();
        Assert.Equal(order, kinds);
        Assert.Same(director.Components[0], director.GetComponent<AudioSource>());
    }

    [Fact]
    public void FirstWave_IsHandedToTheSpawnerThreeSecondsAfterItBegins()
    {
        var world = TestWorlds.GameScene();
        var spawner = Director(world).GetComponent<EnemyGenerate>()!;

        // Brackets the three-second delay: nothing at 2.9 seconds, wave 1 at 3.1.
        world.Advance(2.9f);
        Assert.Equal(0, spawner.countWave);
        world.Advance(0.2f);
        Assert.Equal(1, spawner.countWave);
    }

    [Fact]
    public void Camera_FramesTheNearEndAcrossTheWidth_AndTheFarEdgeBelowTheTopBar()
    {
        var world = TestWorlds.GameScene();
        var camera = world.Find("Main Camera")!.GetComponent<Camera>()!;

        foreach (var x in (float[])[-20f, 20f])
        {
            var near = OnScreen(camera, new Vector3(x, 0f, -5f));
            Assert.InRange(near.X, 0f, 1f);
            Assert.InRange(near.Y, 0.15f, 0.4f);
            // The far edge is tested narrower than the near one: x = 20 becomes 20 * 17 / 20 = 17.
            var far = OnScreen(camera, new Vector3(x * 17f / 20f, 0f, 60f));
            Assert.InRange(far.X, 0f, 1f);
            Assert.InRange(far.Y, 0.6f, 0.88f);
        }
        Assert.True(OnScreen(camera, new Vector3(10f, 0f, 20f)).X > 0.5f, "+x is on the right");
    }

    [Theory]
    [InlineData("MenuButton", SceneNames.Menu)]
    [InlineData("ReplayButton", SceneNames.Game)]
    public void ResultButtons_LeaveForTheirScenes_OnceTheGuardTimeIsOver(string button, string target)
    {
        var world = TestWorlds.GameScene();
        world.Advance(1f);
        Director(world).GetComponent<GameOverCon>()!.GameOver();
        world.Advance(1.1f);
        var press = world.Find(button)!.GetComponent<Button>()!;

        // This click comes 1.1 seconds after the game over and must be ignored, so no fade starts.
        // The same button works 1.6 seconds later, and 0.3 seconds are enough to finish the change
        // of scene.
        press.Click();
        Assert.False(world.Scenes.IsFading);
        world.Advance(1.6f);
        press.Click();
        world.Advance(0.3f);

        Assert.Equal(target, world.Scenes.Current);
        Assert.Equal(1f, world.Clock.TimeScale);
    }

    [Fact]
    public void Replay_StartsAFreshRun_WithTheWaveCountFromOne()
    {
        var world = TestWorlds.GameScene();
        var wave = Director(world).GetComponent<WaveCon>()!;
        world.Advance(1f);
        // A value no fresh run starts with, so a count carried over the reload would be noticed.
        wave.countWave = 12;

        world.Scenes.LoadNow(SceneNames.Game);
        world.Advance(0.1f);

        Assert.Equal(1, Director(world).GetComponent<WaveCon>()!.countWave);
    }

    /// <summary>Where a point lands in the camera's picture (0 to 1 from the bottom-left) at the screen fit's 1 : 2 shape.</summary>
    static Vector2 OnScreen(Camera camera, Vector3 point)
    {
        var t = camera.Transform;
        var d = point - t.Position;
        float forward = Vector3.Dot(d, t.Forward);
        // Dividing by 360 instead of 180 yields half the vertical angle in radians. At 60 degrees
        // the tangent is about 0.577, so 10 units ahead the picture reaches 5.77 up and, at half
        // the width, 2.89 sideways. The result is meaningful only for points in front of the
        // camera, where forward is positive.
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float x = Vector3.Dot(d, t.Right) / (forward * tan * 0.5f);
        float y = Vector3.Dot(d, t.Up) / (forward * tan);
        return new Vector2((x + 1f) / 2f, (y + 1f) / 2f);
    }
}
