/*
 * Checks that a seeded simulation repeats bit for bit. Run builds a walled arena with a swaying,
 * shooting ship and twelve drifting blocks, steps it 400 times and returns one line of text for
 * each surviving object. The tests compare those lines between two equal seeds, after ids were
 * drawn elsewhere, and between a fresh and a cleared world.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>Welds itself to whatever formation member it first touches, as a free union block does.</summary>
    sealed class Sticky : Component, ICollisionEnter
    {
        public void OnCollisionEnter(Collision collision)
        {
            // One joint per block is enough, and only objects tagged Player are sticky. A welded
            // block takes that tag itself, so later blocks can attach to it and the formation
            // grows outwards.
            if (GetComponent<FixedJoint>() is not null || collision.GameObject.Tag != "Player") return;
            GameObject.Tag = "Player";
            GameObject.AddComponent(new FixedJoint { ConnectedBody = collision.GameObject.GetComponent<Rigidbody>() });
        }
    }

    /// <summary>Fires a shell at a random angle every few steps; shells die on their first touch.</summary>
    sealed class Gun : Component, IFixedUpdate
    {
        int steps;

        public void FixedUpdate()
        {
            // Fires on steps 3, 6, 9 and so on, which makes 133 shots in a run of 400 steps.
            if (++steps % 3 != 0) return;
            var shell = PhysicsScene.Ball(World, "shell", Transform.Position + Vector3.UnitZ * 2, 0.2f, trigger: true, mass: 0.5f);
            shell.GameObject.AddComponent(new ContactProbe { OnEnter = _ => World.Destroy(shell.GameObject) });
            shell.AddForce(new Vector3(Random.Range(-300f, 300f), 0, 600f));
        }
    }

    static List<string> Run(ulong seed, World? reused = null)
    {
        var world = reused ?? new World(seed);
        // A reused world's generator has already moved on, so it must restart before the first
        // block position is drawn.
        world.Random.Reseed(seed);
        PhysicsScene.Box(world, "left", new Vector3(-20, 0, 30), new Vector3(4, 10, 80)).Bounciness = 0.8f;
        PhysicsScene.Box(world, "right", new Vector3(20, 0, 30), new Vector3(4, 10, 80)).Bounciness = 0.8f;
        PhysicsScene.Box(world, "far", new Vector3(0, 0, 70), new Vector3(44, 10, 4)).Bounciness = 0.8f;
        var ship = PhysicsScene.Ball(world, "ship", Vector3.Zero, 1f);
        ship.GameObject.Tag = "Player";
        ship.GameObject.AddComponent<Gun>();
        for (int i = 0; i < 12; i++)
        {
            var block = PhysicsScene.Ball(world, "block" + i, new Vector3(world.Random.Range(-15, 15), 0, world.Random.Range(20, 60)));
            block.GameObject.AddComponent<Sticky>();
            block.AddForce(new Vector3(world.Random.Range(-30f, 30f), 0, world.Random.Range(-30f, 0f)), ForceMode.Impulse);
            block.AddTorque(new Vector3(0, 100, 0), ForceMode.Impulse);
        }
        for (int i = 0; i < 400; i++)
        {
            // The velocity is set again before each step, so collisions and welded blocks cannot
            // lastingly push the ship off its sway.
            ship.Velocity = new Vector3(MathF.Sin(i * 0.05f) * 20f, 0, 0);
            world.Step();
        }
        return world.Objects.Where(o => !o.IsDestroyed)
            .Select(o => $"{o.Name} {o.Tag} {Bits(o.Transform.Position)} {Bits(o.Transform.Rotation)}").ToList();
    }

    /// <summary>
    /// Raw bits make the comparison exact: a change in the last bit shows, and so does 0 against
    /// -0, which compare equal as floats.
    /// </summary>
    static string Bits(Vector3 v) => $"{BitConverter.SingleToInt32Bits(v.X)},{BitConverter.SingleToInt32Bits(v.Y)},{BitConverter.SingleToInt32Bits(v.Z)}";

    static string Bits(Quaternion q) => $"{Bits(new Vector3(q.X, q.Y, q.Z))},{BitConverter.SingleToInt32Bits(q.W)}";

    [Fact]
    public void TwoRunsWithOneSeed_EndInIdenticalPoses()
    {
        var first = Run(42);
        var second = Run(42);
        Assert.Equal(first, second);
        // Makes sure that at least one block was really welded; otherwise two uneventful runs
        // could match and prove little. The other seed below shows that the seed does affect the
        // result.
        Assert.Contains(first, line => line.StartsWith("block") && line.Contains("Player"));
        Assert.NotEqual(first, Run(43));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(777)]
    [InlineData(100_003)]
    public void ARunAfterOtherWorldsDrewTheLibrarysIds_MatchesAQuietRun(int idsDrawnElsewhere)
    {
        var quiet = Run(42);
        // The counter behind these ids is static, so drawing from it shifts the ids that the next
        // run's objects receive. The result must not depend on their values.
        for (int i = 0; i < idsDrawnElsewhere; i++) Jitter2.World.RequestId();

        Assert.Equal(quiet, Run(42));
    }

    [Fact]
    public void ARunAfterASceneChange_MatchesTheSameRunInAFreshWorld()
    {
        var world = new World(7);
        Run(7, world);
        // Without this, objects from the first run would stay in the world, disturb the second and
        // appear in its listing.
        world.Clear();
        Assert.Equal(Run(42), Run(42, world));
    }
}
