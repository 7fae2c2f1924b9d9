/*
 * Checks what the enemy shell templates are built from, without any ship or target. The shells are
 * spawned in an empty world, most looked up by name through EnemyHitRuleTests.Named, and their
 * components are read directly or after a single physics step. The speed test ties each template's
 * mass to the forces that the guns apply.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Scenes.Ordnance;

namespace Weldwing.Game.Tests.Ordnance;

public sealed class ShellTemplateTests
{
    /// <summary>
    /// A name listed here must be known to EnemyHitRuleTests.Named, which turns it into the
    /// template to spawn.
    /// </summary>
    public static TheoryData<string> Every => ["Normal", "Heavy", "Light", "Second", "Rail", "Sword", "Debris", "Missile", "Homing", "Bomb", "Mine", "BombFragment", "MineFragment"];

    [Theory, MemberData(nameof(Every))]
    public void EveryShell_IsATaggedFlatFlyingTriggerWithAModel(string kind)
    {
        var world = new World();
        var shell = world.Spawn(EnemyHitRuleTests.Named(kind), Vector3.Zero, Quaternion.Identity);

        Assert.Equal(Tags.EnemyShell, shell.Tag);
        var body = shell.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        Assert.False(body.UseGravity);
        // A missing collider yields null, which Assert.True rejects just as it rejects false.
        Assert.True(shell.GetComponent<Collider>()?.IsTrigger);
        Assert.NotNull(shell.GetComponentInChildren<MeshRenderer>()?.Material);
    }

    /// <summary>The pushes the guns give each kind (one ordinary force over a 0.02 s step).</summary>
    [Theory]
    [InlineData("Normal", 800)]
    [InlineData("Normal", 1100)]
    [InlineData("Second", 600)]
    [InlineData("Second", 800)]
    [InlineData("Heavy", 1500)]
    [InlineData("Heavy", 2400)]
    [InlineData("Light", 300)]
    [InlineData("Rail", 4000)]
    [InlineData("Rail", 7000)]
    [InlineData("Sword", 4000)]
    [InlineData("BombFragment", 800)]
    [InlineData("MineFragment", 800)]
    public void PushedShells_CrossTheFieldInTwoToFourSeconds(string kind, float push)
    {
        var world = new World();
        var shell = world.Spawn(EnemyHitRuleTests.Named(kind), Vector3.Zero, Rotation.Euler(90, 0, 0));
        var body = shell.GetComponent<Rigidbody>()!;

        body.AddForce(new Vector3(0, 0, -push));
        // One tick of exactly a fixed step lets the force act once, giving a speed of push * 0.02
        // / mass. Crossing 65 units in 2 to 4 s needs 16.25 to 32.5 units per second. Leaving drag
        // aside, Normal's pushes of 800 and 1100 therefore fit only a mass between about 0.68 and
        // 0.98.
        world.Tick(Clock.FixedStep);
        float crossing = 65f / body.Velocity.Length();

        Assert.InRange(crossing, 2f, 4f);
    }

    [Fact]
    public void Rail_LiesAlongTheFieldUnderTheGunsSpawnRotation()
    {
        var world = new World();
        var rail = world.Spawn(EnemyShellTemplates.Rail, Vector3.Zero, Rotation.Euler(90, 0, 0));
        var lance = rail.GetComponent<CapsuleCollider>()!;

        var axis = rail.Transform.TransformDirection(Vector3.UnitY);

        Assert.Equal(1, lance.Direction);
        Assert.True(lance.Height > 4 * lance.Radius);
        // Capsule direction 1 is the local y axis, which the pitch of 90 degrees turns onto z. The
        // absolute value accepts either end pointing forward.
        Assert.Equal(1f, MathF.Abs(axis.Z), 3);
    }
}
